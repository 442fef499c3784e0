namespace Vela.Engine.Phone;

public enum LocationServiceStatus
{
    Stopped,
    Initializing,
    Running,
    Failed,
}

/// <summary>A position fix. Angles are degrees, heights and accuracies metres, the time seconds since 1970.</summary>
public readonly record struct LocationInfo(
    float Latitude, float Longitude, float Altitude, float HorizontalAccuracy, float VerticalAccuracy, double Timestamp);

/// <summary>The device's position, while the game has it started. The host delivers the fixes.</summary>
public sealed class LocationService
{
    /// <summary>Whether the player allows the game to know where the device is. The host sets it.</summary>
    public bool IsEnabledByUser { get; set; } = true;

    public LocationServiceStatus Status { get; private set; }

    /// <summary>The latest fix; the host writes each one while the service runs.</summary>
    public LocationInfo LastData { get; set; }

    /// <summary>Starts the service, which fails when the player does not allow it.</summary>
    public void Start() => Status = IsEnabledByUser ? LocationServiceStatus.Running : LocationServiceStatus.Failed;

    public void Stop() => Status = LocationServiceStatus.Stopped;
}
