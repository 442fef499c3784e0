namespace Vela.Engine.Graphics;

/// <summary>
/// A mesh as connected faces. Vertices at one position, split only for their other attributes, are one point, which has the
/// number of the first of them. Each three corners in a row are a face, and the corners at a point are chained together.
/// </summary>
internal sealed class Surface : IDisposable
{
    public const int None = -1;

    private readonly RentedArray<Point> _points;
    private readonly RentedArray<Corner> _corners;

    /// <summary>Takes the sub-meshes that are made of triangles.</summary>
    public Surface(Mesh mesh)
    {
        PointCount = mesh.VertexCount;
        _points = new(PointCount);
        _corners = new(mesh.Indices.Length);
        Weld(mesh.Positions);
        for (int subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
        {
            ReadOnlySpan<int> indices = mesh.GetTopology(subMesh) == Topology.Triangles ? mesh.GetIndices(subMesh) : [];
            for (int i = 0; i < indices.Length; i += 3)
            {
                // A mesh that is being rebuilt can have its new positions and its old indices.
                if (Math.Max(indices[i], Math.Max(indices[i + 1], indices[i + 2])) < PointCount)
                {
                    AddFace(subMesh, indices.Slice(i, 3));
                }
            }
        }
    }

    /// <summary>With the numbers that welding left without a face.</summary>
    public int PointCount { get; }

    /// <summary>With the corners of removed faces.</summary>
    public int CornerCount { get; private set; }

    public int FaceCount { get; private set; }

    /// <summary>The next corner of the same face.</summary>
    public static int After(int corner) => corner % 3 == 2 ? corner - 2 : corner + 1;

    public static int Before(int corner) => corner % 3 == 0 ? corner + 2 : corner - 1;

    public ref Point PointAt(int point) => ref _points[point];

    public ref readonly Corner CornerAt(int corner) => ref _corners[corner];

    public Vector3 PositionOf(int corner) => _points[_corners[corner].Point].Position;

    /// <summary>The normal of the corner's face, as long as twice its area.</summary>
    public Vector3 NormalOf(int corner) => NormalOf(corner, PositionOf(corner));

    /// <summary>The normal that the corner's face would have with that corner somewhere else.</summary>
    public Vector3 NormalOf(int corner, Vector3 position) =>
        Vector3.Cross(PositionOf(After(corner)) - position, PositionOf(Before(corner)) - position);

    /// <summary>The one of the face's two other corners that lies at a point, or <see cref="None"/>.</summary>
    public int Beside(int corner, int point) =>
        _corners[After(corner)].Point == point ? After(corner) : _corners[Before(corner)].Point == point ? Before(corner) : None;

    /// <summary>The corners at a point, one for each of its faces.</summary>
    public Fan Around(int point) => new(_corners, _points[point].FirstCorner);

    public void RemoveFace(int corner)
    {
        Detach(After(corner));
        Detach(Before(corner));
        Detach(corner);
        FaceCount--;
    }

    /// <summary>Moves a corner to another vertex, and so to that vertex's point.</summary>
    public void MoveCorner(int corner, int vertex)
    {
        Detach(corner);
        Attach(corner, vertex);
    }

    /// <summary>The triangle indices of what is left of a sub-mesh.</summary>
    public int[] IndicesOf(int subMesh)
    {
        bool IsLeft(int corner) => _corners[corner].SubMesh == subMesh && _corners[corner].Point != None;
        return [.. Enumerable.Range(0, CornerCount).Where(IsLeft).Select(corner => _corners[corner].Vertex)];
    }

    public void Dispose()
    {
        _points.Dispose();
        _corners.Dispose();
    }

    private void Weld(ReadOnlySpan<Vector3> positions)
    {
        // A half-empty hash table of point numbers plus one; a taken slot sends the search on to the next.
        int size = (int)BitOperations.RoundUpToPowerOf2((uint)positions.Length * 2);
        using var table = new RentedArray<int>(size);
        for (int vertex = 0; vertex < positions.Length; vertex++)
        {
            int slot = positions[vertex].GetHashCode() & (size - 1);
            while (table[slot] != 0 && !positions[table[slot] - 1].Equals(positions[vertex]))
            {
                slot = (slot + 1) & (size - 1);
            }

            table[slot] = table[slot] == 0 ? vertex + 1 : table[slot];
            _points[vertex] = new Point { Position = positions[vertex], WeldedTo = table[slot] - 1, FirstCorner = None };
        }
    }

    private void AddFace(int subMesh, ReadOnlySpan<int> vertices)
    {
        (int a, int b, int c) = (_points[vertices[0]].WeldedTo, _points[vertices[1]].WeldedTo, _points[vertices[2]].WeldedTo);
        if (a == b || b == c || c == a)
        {
            return;
        }

        foreach (int vertex in vertices)
        {
            _corners[CornerCount].SubMesh = subMesh;
            Attach(CornerCount++, vertex);
        }

        Vector3 normal = NormalOf(CornerCount - 1);
        foreach (int point in (ReadOnlySpan<int>)[a, b, c])
        {
            _points[point].Quadric.AddPlane(_points[point].Position, normal);
        }

        FaceCount++;
    }

    private void Attach(int corner, int vertex)
    {
        ref Corner attached = ref _corners[corner];
        (attached.Vertex, attached.Point) = (vertex, _points[vertex].WeldedTo);
        ref Point point = ref _points[attached.Point];
        (attached.NextAtPoint, point.FirstCorner) = (point.FirstCorner, corner);
        point.FaceCount++;
    }

    private void Detach(int corner)
    {
        ref Point point = ref _points[_corners[corner].Point];
        ref int link = ref point.FirstCorner;
        while (link != corner)
        {
            link = ref _corners[link].NextAtPoint;
        }

        link = _corners[corner].NextAtPoint;
        _corners[corner].Point = None;
        point.FaceCount--;
    }

    internal struct Point
    {
        public Quadric Quadric;
        public Vector3 Position;

        /// <summary>The point of the vertex with this number: itself, unless an earlier vertex has the same position.</summary>
        public int WeldedTo;
        public int FirstCorner;
        public int FaceCount;

        /// <summary>It lies on a seam, a fold-over or between sub-meshes, and must stay.</summary>
        public bool IsPinned;
        public bool IsOnBorder;
    }

    internal struct Corner
    {
        /// <summary><see cref="None"/> once the face is removed.</summary>
        public int Point;
        public int Vertex;
        public int SubMesh;
        public int NextAtPoint;
    }

    /// <summary>Walks the corners at a point. The current one may be moved or removed on the way.</summary>
    internal struct Fan(RentedArray<Corner> corners, int next)
    {
        public int Current { get; private set; }

        public readonly Fan GetEnumerator() => this;

        public bool MoveNext()
        {
            Current = next;
            next = Current == None ? None : corners[Current].NextAtPoint;
            return Current != None;
        }
    }
}
