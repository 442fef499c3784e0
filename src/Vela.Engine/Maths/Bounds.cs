namespace Vela.Engine.Maths;

/// <summary>A box along the axes.</summary>
public record struct Bounds
{
    public Vector3 Center;

    /// <summary>Half the size.</summary>
    public Vector3 Extents;

    public Bounds(Vector3 center, Vector3 size) => (Center, Extents) = (center, size * 0.5f);

    public readonly Vector3 Size => Extents * 2f;

    public readonly Vector3 Min => Center - Extents;

    public readonly Vector3 Max => Center + Extents;

    public static Bounds FromCorners(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    /// <summary>The smallest box around the points; empty and at the origin when there are none.</summary>
    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
        {
            return default;
        }

        Vector3 min = points[0], max = points[0];
        foreach (Vector3 point in points)
        {
            min = Vector3.MinNative(min, point);
            max = Vector3.MaxNative(max, point);
        }

        return FromCorners(min, max);
    }

    public readonly Bounds Including(Bounds other) => FromCorners(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public readonly bool Contains(Vector3 point) => Vector3.LessThanOrEqualAll(Vector3.Abs(point - Center), Extents);

    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Vector3.Max(point, Min), Max);

    /// <summary>The smallest box along the axes around this one after it was transformed.</summary>
    public readonly Bounds Transformed(in Matrix4 matrix)
    {
        Vector4 extents = Vector4.Abs(matrix.GetColumn(0) * Extents.X)
            + Vector4.Abs(matrix.GetColumn(1) * Extents.Y)
            + Vector4.Abs(matrix.GetColumn(2) * Extents.Z);
        return new Bounds { Center = matrix.TransformPoint(Center), Extents = extents.AsVector3() };
    }

    public override readonly string ToString() => $"{Center} ± {Extents}";
}
