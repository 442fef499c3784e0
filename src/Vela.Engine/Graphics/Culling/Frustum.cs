namespace Vela.Engine.Graphics;

/// <summary>The six planes of a view volume.</summary>
public readonly struct Frustum
{
    public const int PlaneCount = 6;

    private readonly FourPlanes _sides;
    private readonly FourPlanes _ends;
    private readonly Matrix4 _worldToClip;

    public Frustum(in Matrix4 worldToClip)
    {
        _worldToClip = worldToClip;
        (Vector4 x, Vector4 y) = (worldToClip.GetRow(0), worldToClip.GetRow(1));
        (Vector4 z, Vector4 w) = (worldToClip.GetRow(2), worldToClip.GetRow(3));
        _sides = new FourPlanes(Matrix4.FromColumns(w + x, w - x, w + y, w - y));
        _ends = new FourPlanes(Matrix4.FromColumns(w + z, w - z, w + z, w - z));
    }

    /// <summary>
    /// Writes the six planes: left, right, bottom, top, near, far. Their normals are of unit length and point inwards, so a
    /// point p lies inside where normal · p + distance > 0 for all of them.
    /// </summary>
    public void CopyPlanes(Span<Plane> destination)
    {
        (Vector4 x, Vector4 y) = (_worldToClip.GetRow(0), _worldToClip.GetRow(1));
        (Vector4 z, Vector4 w) = (_worldToClip.GetRow(2), _worldToClip.GetRow(3));
        ReadOnlySpan<Vector4> planes = [w + x, w - x, w + y, w - y, w + z, w - z];
        for (int index = 0; index < PlaneCount; index++)
        {
            destination[index] = Plane.Normalize(new Plane(planes[index]));
        }
    }

    /// <summary>False only when the box lies wholly outside one of the planes.</summary>
    public bool Touches(in Bounds bounds) => !_sides.Exclude(bounds) && !_ends.Exclude(bounds);

    /// <summary>Planes stored by component, so that one pass tests all four. Their normals point inwards.</summary>
    private readonly struct FourPlanes(Matrix4 planes)
    {
        private readonly Vector4 _x = planes.GetRow(0);
        private readonly Vector4 _y = planes.GetRow(1);
        private readonly Vector4 _z = planes.GetRow(2);
        private readonly Vector4 _w = planes.GetRow(3);

        public bool Exclude(in Bounds box)
        {
            Vector4 distance = (_x * box.Center.X) + (_y * box.Center.Y) + (_z * box.Center.Z) + _w;
            Vector4 reach =
                (Vector4.Abs(_x) * box.Extents.X) + (Vector4.Abs(_y) * box.Extents.Y) + (Vector4.Abs(_z) * box.Extents.Z);
            return Vector4.LessThanAny(distance + reach, Vector4.Zero);
        }
    }
}
