using System.Runtime.CompilerServices;

namespace Vela.Engine.Graphics;

/// <summary>A mesh as connected faces. Vertices at one position, split only for their other attributes, are one point.</summary>
internal sealed class Surface
{
    /// <summary>How much more it costs to move the outline of an open surface than to dent it.</summary>
    private const float BorderWeight = 10;

    private readonly Vector2[] _uvs;

    /// <summary>Takes the sub-meshes that are made of triangles.</summary>
    public Surface(Mesh mesh)
    {
        Vector2[] uvs = [.. mesh.GetUvs(0), .. Array.ConvertAll(mesh.GetWideUvs(0).ToArray(), uv => uv.AsVector2())];
        _uvs = uvs.Length >= mesh.VertexCount ? uvs : [];
        Points = new(mesh.VertexCount);
        Faces = new(mesh.Indices.Length / 3);
        Point[] pointOf = Weld(mesh.Positions);
        for (int subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
        {
            ReadOnlySpan<int> indices = mesh.GetTopology(subMesh) == Topology.Triangles ? mesh.GetIndices(subMesh) : [];
            for (int i = 0; i < indices.Length; i += 3)
            {
                AddFace(subMesh, indices.Slice(i, 3), pointOf);
            }
        }

        foreach (Face face in Faces)
        {
            for (int corner = 0; corner < 3; corner++)
            {
                ClassifyEdge(face, face.Points[corner], face.Points[(corner + 1) % 3]);
            }
        }
    }

    public List<Point> Points { get; }

    public List<Face> Faces { get; }

    /// <summary>The triangle indices of what is left of a sub-mesh.</summary>
    public int[] IndicesOf(int subMesh)
    {
        List<int> indices = [];
        foreach (Face face in Faces)
        {
            if (face.SubMesh == subMesh && !face.IsRemoved)
            {
                indices.AddRange(face.Vertices);
            }
        }

        return [.. indices];
    }

    private Point[] Weld(ReadOnlySpan<Vector3> positions)
    {
        var points = new Dictionary<Vector3, Point>(positions.Length);
        var pointOf = new Point[positions.Length];
        for (int vertex = 0; vertex < positions.Length; vertex++)
        {
            if (!points.TryGetValue(positions[vertex], out Point? point))
            {
                points[positions[vertex]] = point = new Point(positions[vertex], vertex);
                Points.Add(point);
            }

            // Two texture coordinates at one place: a seam.
            point.IsPinned |= _uvs.Length > 0 && _uvs[vertex] != _uvs[point.Vertex];
            pointOf[vertex] = point;
        }

        return pointOf;
    }

    private void AddFace(int subMesh, ReadOnlySpan<int> vertices, Point[] pointOf)
    {
        var face = new Face(subMesh);
        for (int corner = 0; corner < 3; corner++)
        {
            face.Vertices[corner] = vertices[corner];
            face.Points[corner] = pointOf[vertices[corner]];
        }

        if (face.Points[0] == face.Points[1] || face.Points[1] == face.Points[2] || face.Points[2] == face.Points[0])
        {
            return;
        }

        Faces.Add(face);
        foreach (Point point in face.Points)
        {
            point.Faces.Add(face);
            point.Quadric.AddPlane(point.Position, face.Normal);
        }
    }

    private void ClassifyEdge(Face face, Point from, Point to)
    {
        int neighbours = 0;
        bool divides = false;
        foreach (Face other in from.Faces)
        {
            if (other != face && other.Has(to))
            {
                neighbours++;
                divides |= other.SubMesh != face.SubMesh || IsSeamOrFold(face, other, from, to);
            }
        }

        foreach (Point end in (ReadOnlySpan<Point>)[from, to])
        {
            end.IsPinned |= divides || neighbours > 1;
            if (neighbours == 0)
            {
                Vector3 edge = to.Position - from.Position;
                Vector3 outward = Vector3.Cross(edge, face.Normal) / edge.Length();
                end.IsOnBorder = true;
                end.Quadric.AddPlane(end.Position, outward * BorderWeight);
            }
        }
    }

    /// <summary>Whether the texture jumps across the edge between two faces, or is mirrored there.</summary>
    private bool IsSeamOrFold(Face face, Face other, Point from, Point to) =>
        _uvs.Length > 0
        && (_uvs[face.VertexAt(from)] != _uvs[other.VertexAt(from)]
            || _uvs[face.VertexAt(to)] != _uvs[other.VertexAt(to)]
            || UvWinding(face) * UvWinding(other) < 0);

    private float UvWinding(Face face) =>
        Vector2.Cross(_uvs[face.Vertices[1]] - _uvs[face.Vertices[0]], _uvs[face.Vertices[2]] - _uvs[face.Vertices[0]]);

    [InlineArray(3)]
    internal struct Corners<T>
    {
        private T _first;
    }

    internal sealed class Point(Vector3 position, int vertex)
    {
        public Quadric Quadric;

        public Vector3 Position => position;

        /// <summary>The first of the mesh's vertices at this position.</summary>
        public int Vertex => vertex;

        public List<Face> Faces { get; } = new(8);

        /// <summary>It lies on a seam, a fold-over or between sub-meshes, and must stay.</summary>
        public bool IsPinned { get; set; }

        public bool IsOnBorder { get; set; }

        /// <summary>The neighbour that it is best merged into. Earlier plans stay queued, and are passed over.</summary>
        public Point? PlannedTarget { get; set; }

        public double PlannedCost { get; set; }
    }

    internal sealed class Face(int subMesh)
    {
        public Corners<int> Vertices;
        public Corners<Point> Points;

        public int SubMesh => subMesh;

        public bool IsRemoved { get; set; }

        public Vector3 Normal => Vector3.Cross(Points[1].Position - Points[0].Position, Points[2].Position - Points[0].Position);

        public bool Has(Point point) => Points[0] == point || Points[1] == point || Points[2] == point;

        public int CornerAt(Point point) => Points[0] == point ? 0 : Points[1] == point ? 1 : 2;

        public int VertexAt(Point point) => Vertices[CornerAt(point)];
    }
}
