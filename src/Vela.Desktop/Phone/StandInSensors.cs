namespace Vela.Desktop;

/// <summary>The sensors of the stand-in device: a phone lying still and face up, in one place, pointing east.</summary>
internal static class StandInSensors
{
    private static readonly DateTimeOffset FixTime = new(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);

    public static PhoneSensors Create()
    {
        var gravity = new Vector3(0, 0, -1);
        return new PhoneSensors
        {
            Location = new LocationService
            {
                LastData = new LocationInfo(48.8584f, 2.2945f, 35, 5, 3, FixTime.ToUnixTimeSeconds()),
            },
            Accelerometer = new Accelerometer { Acceleration = gravity, Events = [new AccelerationEvent(gravity, 1f / 60)] },
            Gyroscope = new Gyroscope
            {
                Reading = new GyroscopeReading(Quaternion.Identity, gravity, default, default, default),
            },
            Compass = new Compass
            {
                Reading = new CompassReading(5, 90, new Vector3(0, 20, -40), FixTime.ToUnixTimeSeconds(), 91),
            },
        };
    }
}
