namespace Vela.Engine.Maths;

/// <summary>A half line. Its direction has length 1, or 0 when it was given none.</summary>
public readonly record struct Ray
{
    public Ray(Vector3 origin, Vector3 direction) => (Origin, Direction) = (origin, direction.Normalized());

    public Vector3 Origin { get; }

    public Vector3 Direction { get; }

    public Vector3 PointAt(float distance) => Origin + Direction * distance;

    /// <summary>Finds where the ray meets a plane, from either side.</summary>
    public bool Hits(Plane plane, out float distance)
    {
        distance = -Plane.DotCoordinate(plane, Origin) / Vector3.Dot(plane.Normal, Direction);
        return distance >= 0f && float.IsFinite(distance);
    }
}
