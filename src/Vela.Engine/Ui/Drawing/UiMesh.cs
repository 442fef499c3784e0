using System.Runtime.InteropServices;

namespace Vela.Engine.Ui;

/// <summary>A corner of a UI quad, in the local space of its graphic.</summary>
public record struct UiVertex(Vector2 Position, Color32 Color, Vector2 Uv);

/// <summary>
/// The editable geometry of one graphic: quads of four vertices in the order top left, top right,
/// bottom right, bottom left.
/// </summary>
public sealed class UiMesh
{
    public const int VerticesPerQuad = 4;
    public const int StreamVerticesPerQuad = 6;

    private readonly List<UiVertex> _vertices = [];
    private readonly List<int> _sourceIndices = [];

    /// <summary>The corners of a quad in the order of its two triangles.</summary>
    public static ReadOnlySpan<int> TriangleCorners => [0, 1, 2, 2, 3, 0];

    public int VertexCount => _vertices.Count;

    public int QuadCount => _sourceIndices.Count;

    /// <summary>The vertices, to be changed in place. Adding a quad invalidates the span.</summary>
    public Span<UiVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public UiVertex this[int index]
    {
        get => _vertices[index];
        set => _vertices[index] = value;
    }

    /// <summary>The index in the source string of the character that a quad shows, or -1.</summary>
    public int GetSourceIndex(int quad) => _sourceIndices[quad];

    public void Clear()
    {
        _vertices.Clear();
        _sourceIndices.Clear();
    }

    public void AddQuad(ReadOnlySpan<UiVertex> corners, int sourceIndex = -1)
    {
        if (corners.Length != VerticesPerQuad)
        {
            throw new ArgumentException($"A quad has {VerticesPerQuad} corners, and {corners.Length} were given.", nameof(corners));
        }

        _vertices.AddRange(corners[..VerticesPerQuad]);
        _sourceIndices.Add(sourceIndex);
    }

    /// <summary>Adds an upright quad between its bottom-left and top-right corners.</summary>
    public void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color32 color, int sourceIndex = -1) => AddQuad(
        [
            new UiVertex(new Vector2(min.X, max.Y), color, new Vector2(uvMin.X, uvMax.Y)),
            new UiVertex(max, color, uvMax),
            new UiVertex(new Vector2(max.X, min.Y), color, new Vector2(uvMax.X, uvMin.Y)),
            new UiVertex(min, color, uvMin),
        ],
        sourceIndex);

    public void AddText(TextLayout layout)
    {
        foreach (ref readonly TextQuad quad in layout.Quads)
        {
            AddQuad(quad.Min, quad.Max, quad.UvMin, quad.UvMax, quad.Color, quad.SourceIndex);
        }
    }

    /// <summary>Replaces the list's content by the vertices of all triangles, six to a quad.</summary>
    public void GetTriangleStream(List<UiVertex> stream)
    {
        stream.Clear();
        for (int first = 0; first < _vertices.Count; first += VerticesPerQuad)
        {
            foreach (int corner in TriangleCorners)
            {
                stream.Add(_vertices[first + corner]);
            }
        }
    }
}
