namespace Vela.Engine.Physics;

/// <summary>A surface of triangles in its own space, searched through a tree. Colliders of one mesh share it.</summary>
internal sealed class TriangleTree
{
    private readonly BoundingVolumeTree _tree = new();
    private readonly Triangle[] _triangles;

    public TriangleTree(IEnumerable<Triangle> triangles, bool isConvex)
    {
        Triangle[] usable = [.. triangles.Where(triangle => triangle.Normal.Length() is > 0 and < float.MaxValue)];
        _tree.Build(Array.ConvertAll(usable, triangle => triangle.Bounds));
        _triangles = _tree.Reorder<Triangle>(usable);
        IsConvex = isConvex;
    }

    /// <summary>A convex surface encloses a solid; any other is only a shell.</summary>
    public bool IsConvex { get; }

    public ReadOnlySpan<Triangle> Triangles => _triangles;

    public Box Bounds => _tree.Bounds;

    /// <summary>Finds the nearest triangle that faces a ray. Distances are in lengths of the direction.</summary>
    public bool CastRay(Vector3 origin, Vector3 direction, float reach, out float distance, out Vector3 normal)
    {
        var nearest = new NearestTriangle(_triangles, origin, direction);
        _tree.CastRay(origin, direction, reach, ref nearest);
        distance = nearest.Distance;
        normal = nearest.Normal;
        return normal != Vector3.Zero;
    }

    /// <summary>Fills a list with the indices of the triangles in and near a box.</summary>
    public void Collect(in Box box, List<int> indices) => _tree.Collect(box, indices);

    public bool Encloses(Vector3 point)
    {
        if (!IsConvex)
        {
            return false;
        }

        foreach (Triangle triangle in _triangles)
        {
            if (Vector3.Dot(point - triangle.A, triangle.Normal) >= 0)
            {
                return false;
            }
        }

        return true;
    }

    private struct NearestTriangle(Triangle[] triangles, Vector3 origin, Vector3 direction) : IRayVisitor
    {
        public float Distance;
        public Vector3 Normal;

        public void Visit(int item, ref float reach)
        {
            if (triangles[item].CastRay(origin, direction, out float distance) && distance <= reach)
            {
                reach = Distance = distance;
                Normal = triangles[item].Normal;
            }
        }
    }
}
