namespace Vela.Engine.Physics;

/// <summary>A box or a mesh: triangles in their own space, and the matrix that places them.</summary>
internal sealed class FacetedShape : Shape
{
    /// <summary>The thickness given to a shape that is scaled to nothing along one axis.</summary>
    private const float Sliver = 1e-5f;

    private static readonly TriangleTree Nothing = new([], isConvex: false);
    private static readonly List<int> Near = [];
    private static readonly List<int> NearInOther = [];

    private TriangleTree _surface = Nothing;
    private Matrix4x4 _toWorld;
    private Matrix4x4 _toLocal;

    public override Box Bounds => _surface.Triangles.IsEmpty ? Box.Empty : _surface.Bounds.Transformed(_toWorld);

    /// <summary>Without a surface, or scaled down to a line or a point, the shape is empty.</summary>
    public void Place(TriangleTree? surface, in Matrix4 toWorld)
    {
        (Vector4 x, Vector4 y, Vector4 z) = (toWorld.GetColumn(0), toWorld.GetColumn(1), toWorld.GetColumn(2));
        _toWorld = Matrix4x4.Create(Thicken(x, y, z), Thicken(y, z, x), Thicken(z, x, y), toWorld.GetColumn(3));
        _surface = Matrix4x4.Invert(_toWorld, out _toLocal) ? surface ?? Nothing : Nothing;
    }

    public override bool CastRay(Vector3 origin, Vector3 direction, float reach, out float distance, out Vector3 normal)
    {
        // The direction is not normalised again, so distances stay in world units under any scale.
        Vector3 localDirection = Vector3.TransformNormal(direction, _toLocal);
        if (!_surface.CastRay(Vector3.Transform(origin, _toLocal), localDirection, reach, out distance, out normal))
        {
            return false;
        }

        normal = NormalToWorld(normal);
        return true;
    }

    public override Contact DeepestContact(in Capsule capsule)
    {
        Contact deepest = default;
        _surface.Collect(capsule.Bounds.Transformed(_toLocal), Near);
        foreach (int index in Near)
        {
            Triangle triangle = _surface.Triangles[index];
            Vector3 gap = triangle.Transformed(_toWorld).GapTo(capsule.Axis).Span;
            float distance = gap.Length();
            if (capsule.Radius - distance > deepest.Depth)
            {
                deepest = new(distance > 0 ? gap / distance : NormalToWorld(triangle.Normal), capsule.Radius - distance);
            }
        }

        return deepest;
    }

    public override bool Overlaps(Shape other) => other is FacetedShape faceted
        ? Crosses(faceted) || EnclosesCornerOf(faceted) || faceted.EnclosesCornerOf(this)
        : other.Overlaps(this);

    public bool Encloses(Vector3 point) => !_surface.Triangles.IsEmpty && _surface.Encloses(Vector3.Transform(point, _toLocal));

    private static Vector4 Thicken(Vector4 axis, Vector4 second, Vector4 third) => axis != Vector4.Zero
        ? axis
        : new Vector4(Vector3.Cross(second.AsVector3(), third.AsVector3()).Normalized() * Sliver, 0);

    private Vector3 NormalToWorld(Vector3 normal) => Vector3.Normalize(Vector3.TransformNormal(normal, Matrix4x4.Transpose(_toLocal)));

    // Surfaces that do not cross lie wholly inside or wholly outside each other, so one corner tells.
    private bool EnclosesCornerOf(FacetedShape other) =>
        other._surface.Triangles is [var first, ..] && Encloses(Vector3.Transform(first.A, other._toWorld));

    private bool Crosses(FacetedShape other)
    {
        Matrix4x4 toOther = _toWorld * other._toLocal;
        _surface.Collect(other.Bounds.Transformed(_toLocal), Near);
        foreach (int index in Near)
        {
            Triangle triangle = _surface.Triangles[index].Transformed(toOther);
            other._surface.Collect(triangle.Bounds, NearInOther);
            foreach (int otherIndex in NearInOther)
            {
                if (triangle.Crosses(other._surface.Triangles[otherIndex]))
                {
                    return true;
                }
            }
        }

        return false;
    }
}
