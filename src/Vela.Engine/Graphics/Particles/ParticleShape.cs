namespace Vela.Engine.Graphics;

public enum ParticleShapeKind
{
    /// <summary>From a disc of <see cref="ParticleShape.Radius"/> in the shape's xy plane, spreading up to <see cref="ParticleShape.Angle"/> from its z axis.</summary>
    Cone,

    /// <summary>From anywhere inside a ball of <see cref="ParticleShape.Radius"/>, straight outward.</summary>
    Sphere,

    /// <summary>From anywhere inside a unit box, along its z axis.</summary>
    Box,
}

/// <summary>
/// Where an emitter starts its particles and which way they go. The shape is placed in its system's space by
/// <see cref="Position"/>, <see cref="Rotation"/> and <see cref="Scale"/>, in that order outward; the scale stretches
/// the places but not the directions.
/// </summary>
public sealed class ParticleShape
{
    private const float DegreesToRadians = MathF.PI / 180f;

    [Stored]
    public ParticleShapeKind Kind = ParticleShapeKind.Cone;

    [Stored]
    public Vector3 Position;

    /// <summary>Euler angles in degrees.</summary>
    [Stored]
    public Vector3 Rotation;

    [Stored]
    public Vector3 Scale = Vector3.One;

    /// <summary>How much of the cone's circle particles leave from, in degrees from its x axis toward its y axis.</summary>
    [Stored]
    public float Arc = 360;

    /// <summary>How far from the cone's axis the particles at its rim lean, in degrees; those nearer the middle lean less.</summary>
    [Stored]
    public float Angle = 25;

    [Stored]
    public float Radius = 1;

    /// <summary>A start place and a unit direction in the system's space; <paramref name="turn"/> is <see cref="Rotation"/>.</summary>
    internal (Vector3 Position, Vector3 Direction) Sample(Random random, Quaternion turn)
    {
        (Vector3 place, Vector3 direction) = Kind switch
        {
            ParticleShapeKind.Sphere => SampleSphere(random),
            ParticleShapeKind.Box => (new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) - new Vector3(0.5f), Vector3.UnitZ),
            _ => SampleCone(random),
        };
        return (Position + turn.Rotate(place * Scale), turn.Rotate(direction));
    }

    private (Vector3, Vector3) SampleCone(Random random)
    {
        float around = random.NextSingle() * Math.Clamp(Arc, 0, 360) * DegreesToRadians;
        // The square root spreads the starts evenly over the disc's area rather than crowding the middle.
        float outward = MathF.Sqrt(random.NextSingle());
        float lean = outward * Math.Clamp(Angle, 0, 90) * DegreesToRadians;
        var spoke = new Vector2(MathF.Cos(around), MathF.Sin(around));
        return (new Vector3(spoke * (outward * Radius), 0), new Vector3(spoke * MathF.Sin(lean), MathF.Cos(lean)));
    }

    private (Vector3, Vector3) SampleSphere(Random random)
    {
        float height = (random.NextSingle() * 2) - 1;
        float around = random.NextSingle() * 2 * MathF.PI;
        float ring = MathF.Sqrt(1 - (height * height));
        var direction = new Vector3(ring * MathF.Cos(around), ring * MathF.Sin(around), height);
        // The cube root spreads the starts evenly through the ball's volume.
        return (direction * (MathF.Cbrt(random.NextSingle()) * Radius), direction);
    }
}
