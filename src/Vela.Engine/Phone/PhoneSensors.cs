namespace Vela.Engine.Phone;

/// <summary>The sensors of the device that hosts the game. One that the device lacks is null.</summary>
public sealed class PhoneSensors
{
    /// <summary>A device without sensors.</summary>
    public static PhoneSensors None { get; } = new();

    public LocationService? Location { get; init; }

    public Accelerometer? Accelerometer { get; init; }

    public Gyroscope? Gyroscope { get; init; }

    public Compass? Compass { get; init; }
}
