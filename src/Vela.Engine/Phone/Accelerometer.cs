namespace Vela.Engine.Phone;

/// <summary>One reading of the accelerometer, in units of gravity, and the seconds since the one before.</summary>
public readonly record struct AccelerationEvent(Vector3 Acceleration, float DeltaTime);

/// <summary>The device's acceleration, which the host writes as readings arrive.</summary>
public sealed class Accelerometer
{
    /// <summary>The latest reading, in units of gravity.</summary>
    public Vector3 Acceleration { get; set; }

    /// <summary>The readings that arrived since the last frame, oldest first.</summary>
    public IReadOnlyList<AccelerationEvent> Events { get; set; } = [];
}
