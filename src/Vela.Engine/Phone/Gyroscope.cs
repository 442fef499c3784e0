namespace Vela.Engine.Phone;

/// <summary>
/// What the gyroscope tells: the device's attitude, gravity and the user's own acceleration in units of gravity, and
/// rates of turn in radians a second.
/// </summary>
public readonly record struct GyroscopeReading(
    Quaternion Attitude, Vector3 Gravity, Vector3 RotationRate, Vector3 RotationRateUnbiased, Vector3 UserAcceleration)
{
    /// <summary>What a gyroscope that is switched off reports.</summary>
    public static GyroscopeReading Off { get; } = new(Quaternion.Identity, default, default, default, default);
}

/// <summary>The device's gyroscope. It reads nothing until the game switches it on.</summary>
public sealed class Gyroscope
{
    public bool Enabled { get; set; }

    /// <summary>Seconds between two readings.</summary>
    public float UpdateInterval { get; set; } = 1f / 60;

    /// <summary>The latest reading while it is on, which the host writes; <see cref="GyroscopeReading.Off"/> while it is off.</summary>
    public GyroscopeReading Reading
    {
        get => Enabled ? field : GyroscopeReading.Off;
        set;
    } = GyroscopeReading.Off;
}
