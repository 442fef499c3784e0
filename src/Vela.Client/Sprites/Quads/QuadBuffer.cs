using VelaFramework;

namespace Vela.Client.Sprites;

/// <summary>Collects the quads of one fill. It keeps its storage, so only a text longer than any before allocates.</summary>
/// <param name="corners">Where each of a quad's four vertices lies, as shares of its rectangle.</param>
/// <param name="triangles">The six indices of one quad.</param>
internal sealed class QuadBuffer(Vector2[] corners, int[] triangles)
{
    private readonly BetterList<Vector3> _positions = [];
    private readonly BetterList<Vector2> _uvs = [];
    private readonly BetterList<Vector2> _uvMins = [];
    private readonly BetterList<Vector2> _uvMaxes = [];
    private readonly BetterList<Color> _colors = [];
    private readonly BetterList<int> _indices = [];

    /// <summary>For font glyphs: top left, bottom left, bottom right, top right.</summary>
    public static QuadBuffer ForText { get; } = new([new(0, 1), new(0, 0), new(1, 0), new(1, 1)], [0, 1, 2, 0, 2, 3]);

    /// <summary>For sprites: top left, top right, bottom left, bottom right.</summary>
    public static QuadBuffer ForSprites { get; } = new([new(0, 1), new(1, 1), new(0, 0), new(1, 0)], [0, 1, 2, 2, 1, 3]);

    public void Clear()
    {
        _positions.Clear();
        _uvs.Clear();
        _uvMins.Clear();
        _uvMaxes.Clear();
        _colors.Clear();
        _indices.Clear();
    }

    /// <summary>Drops the storage.</summary>
    public void Release()
    {
        Clear();
        _positions.Trim();
        _uvs.Trim();
        _uvMins.Trim();
        _uvMaxes.Trim();
        _colors.Trim();
        _indices.Trim();
    }

    /// <param name="uvBounds">The part of the texture that the quad may sample, for a shader that asks.</param>
    public void Add(Rect area, Rect uv, Color color, Rect uvBounds = default)
    {
        foreach (int corner in triangles)
        {
            _indices.Add(_positions.size + corner);
        }

        foreach (Vector2 corner in corners)
        {
            _positions.Add(new Vector3(area.Min + (corner * area.Size), 0));
            _uvs.Add(uv.Min + (corner * uv.Size));
            _uvMins.Add(Vector2.Min(uvBounds.Min, uvBounds.Max));
            _uvMaxes.Add(Vector2.Max(uvBounds.Min, uvBounds.Max));
            _colors.Add(color);
        }
    }

    /// <summary>Copies the quads into an empty mesh, with the texture bounds in UV channels 1 and 2 if asked.</summary>
    public void WriteText(Mesh mesh, bool withUvBounds)
    {
        Write(mesh);
        if (withUvBounds)
        {
            mesh.SetUvs(1, _uvMins.AsSpan());
            mesh.SetUvs(2, _uvMaxes.AsSpan());
        }
    }

    /// <summary>Copies the quads into an empty mesh, with the positions as normals too.</summary>
    public void WriteSprites(Mesh mesh)
    {
        Write(mesh);
        mesh.SetNormals(_positions.AsSpan());
    }

    private void Write(Mesh mesh)
    {
        mesh.SetPositions(_positions.AsSpan());
        mesh.SetColors(_colors.AsSpan());
        mesh.SetUvs(0, _uvs.AsSpan());
        mesh.SetIndices(_indices.AsSpan());
    }
}
