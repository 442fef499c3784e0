/*
 * Turns a string into a mesh of textured quads, one for each quad of its layout, and draws it with
 * the font's material. Changing a setting while the component runs lays the whole text out again,
 * as do enabling it and a rebuild of its font's texture. The mesh therefore matches the settings
 * whenever draws are collected, and collecting does no layout work.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vela.Engine.Text;

/// <summary>A text that stands in the world, in its object's x-y plane, and shows through whatever is in front of it.</summary>
public sealed class WorldText : Renderer
{
    /// <summary>The size in the object's space of one pixel of a glyph.</summary>
    public const float UnitsPerPixel = 0.1f;

    private readonly TextLayout _layout = new();

    [Stored]
    private Font? _font;

    private Mesh? _mesh;

    [field: Stored]
    public string Text
    {
        get;
        set => Change(ref field, value);
    } = "";

    /// <summary>The built-in font, unless another is set.</summary>
    [AllowNull]
    public Font Font
    {
        get => _font.OrNull() ?? Font.Default;
        set => Change(ref _font, value);
    }

    [field: Stored]
    public int FontSize
    {
        get;
        set => Change(ref field, value);
    } = Font.DefaultSize;

    [field: Stored]
    public Color Color
    {
        get;
        set => Change(ref field, value);
    } = Color.White;

    /// <summary>The place of the text that lies at the object's position.</summary>
    [field: Stored]
    public Placement Anchor
    {
        get;
        set => Change(ref field, value);
    }

    public override Bounds Bounds => (_mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);

    protected internal override void CollectDraws(DrawList draws)
    {
        if (_mesh is { VertexCount: > 0 })
        {
            draws.Add(new DrawCall(_mesh, Font.Material, Transform.LocalToWorld) { Properties = Properties });
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Font.TextureRebuilt += OnFontRebuilt;
        BuildMesh();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Font.TextureRebuilt -= OnFontRebuilt;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _mesh?.DestroyNow();
    }

    private void Change<T>(ref T setting, T value)
    {
        // Compared before the assignment overwrites the old value. A change made while not running
        // is only stored, and OnEnable builds from it.
        bool hasChanged = !EqualityComparer<T>.Default.Equals(setting, value);
        setting = value;
        if (hasChanged && IsRunning)
        {
            BuildMesh();
        }
    }

    private void OnFontRebuilt(Font font)
    {
        // Glyphs may have moved in the texture, which leaves the mesh's coordinates stale. Another
        // font's rebuild does not affect them.
        if (IsRunning && font == Font)
        {
            BuildMesh();
        }
    }

    private void BuildMesh()
    {
        _layout.Generate(Text, new TextSettings(Font, FontSize) { Color = Color, Alignment = Anchor, ReadsTags = true });
        List<Vector3> positions = [];
        List<Vector2> uvs = [];
        List<Color32> colors = [];
        List<int> indices = [];
        foreach ((Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color32 color, _) in _layout.Quads)
        {
            int first = positions.Count;
            // Corners run top left, top right, bottom right, bottom left, and positions and uvs
            // must keep that order. The second quad gets 4, 5, 6 and 6, 7, 4.
            indices.AddRange(first, first + 1, first + 2, first + 2, first + 3, first);
            positions.AddRange(At(min.X, max.Y), At(max.X, max.Y), At(max.X, min.Y), At(min.X, min.Y));
            uvs.AddRange(new Vector2(uvMin.X, uvMax.Y), uvMax, new Vector2(uvMax.X, uvMin.Y), uvMin);
            colors.AddRange(color, color, color, color);
        }

        _mesh ??= new Mesh { Name = "World Text" };
        // The mesh is reused, so the old text's vertices go first. An empty text leaves none, and
        // CollectDraws then skips it.
        _mesh.Clear();
        _mesh.SetPositions([.. positions]);
        _mesh.SetUvs(0, [.. uvs]);
        _mesh.SetColors(colors.ToArray());
        _mesh.SetIndices([.. indices]);

        static Vector3 At(float x, float y) => new Vector3(x, y, 0) * UnitsPerPixel;
    }
}
