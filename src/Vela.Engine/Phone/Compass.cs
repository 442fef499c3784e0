namespace Vela.Engine.Phone;

/// <summary>
/// What the compass tells: headings in degrees from north, magnetic or true, their accuracy in degrees, the raw field in
/// microtesla, and the time of the reading in seconds since 1970.
/// </summary>
public readonly record struct CompassReading(
    float HeadingAccuracy, float MagneticHeading, Vector3 RawVector, double Timestamp, float TrueHeading);

/// <summary>The device's compass. It reads nothing until the game switches it on.</summary>
public sealed class Compass
{
    public bool Enabled { get; set; }

    /// <summary>The latest reading while it is on, which the host writes; zero while it is off.</summary>
    public CompassReading Reading
    {
        get => Enabled ? field : default;
        set;
    }
}
