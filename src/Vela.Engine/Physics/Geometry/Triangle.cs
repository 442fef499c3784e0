namespace Vela.Engine.Physics;

/// <summary>A triangle whose corners run clockwise when seen from its front.</summary>
internal readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C)
{
    /// <summary>Triangles overlap by this share of their size, so that no ray slips between two neighbours.</summary>
    private const float EdgeOverlap = 1e-5f;

    /// <summary>Points out of the front; its length is twice the area.</summary>
    public Vector3 Normal => Vector3.Cross(B - A, C - A);

    public Box Bounds => new Box(A, A).Including(B).Including(C);

    public Triangle Transformed(in Matrix4x4 matrix) =>
        new(Vector3.Transform(A, matrix), Vector3.Transform(B, matrix), Vector3.Transform(C, matrix));

    /// <summary>Meets a ray with the front of the triangle. The distance is in lengths of the direction.</summary>
    public bool CastRay(Vector3 origin, Vector3 direction, out float distance)
    {
        Vector3 normal = Normal;
        Vector3 offset = origin - A;
        Vector3 sweep = Vector3.Cross(offset, direction);
        float approach = -Vector3.Dot(direction, normal);
        float towardB = Vector3.Dot(C - A, sweep);
        float towardC = Vector3.Dot(A - B, sweep);
        float margin = approach * EdgeOverlap;
        distance = Vector3.Dot(offset, normal) / approach;
        return approach > 0 && towardB >= -margin && towardC >= -margin && towardB + towardC <= approach + margin && distance >= 0;
    }

    /// <summary>The shortest way from the triangle to a segment; of no length if the segment pierces it.</summary>
    public Segment GapTo(in Segment segment)
    {
        if (IsPiercedBy(segment, out Vector3 point))
        {
            return new(point, point);
        }

        Segment gap = Segment.Shorter(new Segment(A, B).GapTo(segment), new Segment(B, C).GapTo(segment));
        gap = Segment.Shorter(gap, new Segment(C, A).GapTo(segment));
        foreach (Vector3 end in (ReadOnlySpan<Vector3>)[segment.Start, segment.End])
        {
            Vector3 foot = end - (Normal * (Vector3.Dot(end - A, Normal) / Normal.LengthSquared()));
            if (Surrounds(foot))
            {
                gap = Segment.Shorter(gap, new(foot, end));
            }
        }

        return gap;
    }

    public bool Crosses(in Triangle other) => HasEdgeThrough(other) || other.HasEdgeThrough(this);

    private bool HasEdgeThrough(in Triangle other) =>
        other.IsPiercedBy(new(A, B), out _) || other.IsPiercedBy(new(B, C), out _) || other.IsPiercedBy(new(C, A), out _);

    private bool IsPiercedBy(in Segment segment, out Vector3 point)
    {
        float startHeight = Vector3.Dot(segment.Start - A, Normal);
        float endHeight = Vector3.Dot(segment.End - A, Normal);
        point = segment.Start + (segment.Span * (startHeight / (startHeight - endHeight)));
        return startHeight * endHeight <= 0 && Surrounds(point);
    }

    /// <summary>Whether a point of the triangle's plane lies within it. False for NaN, which parallel and empty cases give.</summary>
    private bool Surrounds(Vector3 point)
    {
        Vector3 normal = Normal;
        return Vector3.Dot(Vector3.Cross(B - A, point - A), normal) >= 0
            && Vector3.Dot(Vector3.Cross(C - B, point - B), normal) >= 0
            && Vector3.Dot(Vector3.Cross(A - C, point - C), normal) >= 0;
    }
}
