/*
 * Turns a sprite into a flat mesh, of one quad or a grid of tiles, and adds it as a single draw.
 * CollectDraws has Build refill the mesh through AddQuad when the mesh is gone or when the sprite,
 * colour, mode or area has changed since the last build. The bounds come from the same area as the
 * quads, so the two agree.
 */
using System.Runtime.InteropServices;

namespace Vela.Engine.Graphics;

public enum SpriteDrawMode
{
    Simple,

    /// <summary>Repeats the sprite over <see cref="SpriteRenderer.Size"/> from the bottom left, cutting the last tiles.</summary>
    Tiled,
}

/// <summary>Draws a sprite in its object's xy plane. Without a material it is alpha-blended.</summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>Beyond this many along a side the tiles stretch, so that a wild size cannot exhaust the memory.</summary>
    private const int MaxTilesPerSide = 256;

    /// <summary>
    /// Scratch lists shared by all sprite renderers. Build expects them empty and empties them
    /// again, so two builds must not overlap.
    /// </summary>
    private static readonly List<Vector3> Positions = [];
    private static readonly List<Vector2> Uvs = [];
    private static readonly List<Color> Colors = [];
    private static readonly List<int> Indices = [];
    private static Material? _defaultMaterial;

    private readonly PropertyBlock _drawProperties = new();
    private Mesh? _mesh;
    /// <summary>
    /// What the mesh was last built from. Size counts only through the area, so changing it in
    /// simple mode rebuilds nothing.
    /// </summary>
    private (Sprite?, Color, SpriteDrawMode, Rect) _built;

    [field: Stored]
    public Sprite? Sprite { get; set; }

    [field: Stored]
    public Color Color { get; set; } = Color.White;

    [field: Stored]
    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>The area that tiled drawing fills, in local units. The pivot keeps its relative place in it.</summary>
    [field: Stored]
    public Vector2 Size { get; set; } = Vector2.One;

    public override Bounds Bounds =>
        new Bounds(new Vector3(Area.Center, 0), new Vector3(Vector2.Abs(Area.Size), 0)).Transformed(Transform.LocalToWorld);

    private static Material DefaultMaterial => _defaultMaterial is { IsAlive: true }
        ? _defaultMaterial
        : _defaultMaterial = new Material(Shader.Require("Vela/Sprite")) { HideFlags = HideFlags.HiddenAndNotSaved };

    /// <summary>
    /// No sprite, or one with an empty rect, gives an empty area, which also keeps the division
    /// from zero. A pivot of (16, 16) in a 32 by 32 rect with Size (4, 2) puts the corner at (-2,
    /// -1).
    /// </summary>
    private Rect Area => Sprite switch
    {
        not { Rect: { Width: > 0, Height: > 0 } } => default,
        _ when DrawMode == SpriteDrawMode.Tiled => new Rect(-Sprite.Pivot / Sprite.Rect.Size * Size, Size),
        _ => Sprite.LocalRect,
    };

    protected internal override void CollectDraws(DrawList draws)
    {
        if (Sprite is not { IsAlive: true } sprite)
        {
            return;
        }

        if (_mesh is not { IsAlive: true } || _built != (sprite, Color, DrawMode, Area))
        {
            _mesh = _mesh.OrNull() ?? new Mesh { Name = "Sprite", HideFlags = HideFlags.HiddenAndNotSaved };
            _built = (sprite, Color, DrawMode, Area);
            Build(_mesh, sprite, Area);
        }

        // The sprite's texture is set after the copy, so it wins over a main texture from
        // SetPropertyBlock.
        GetPropertyBlock(_drawProperties);
        _drawProperties.SetTexture(ShaderId.MainTexture, sprite.Texture);
        draws.Add(
            new DrawCall(_mesh, SharedMaterial ?? DefaultMaterial, Transform.LocalToWorld) { Properties = _drawProperties });
    }

    protected override void OnCreate()
    {
        // The default material has no owner, so the base call leaves it shared.
        SharedMaterial ??= DefaultMaterial;
        base.OnCreate();
    }

    protected override void OnDestroy()
    {
        _mesh?.DestroyNow();
        base.OnDestroy();
    }

    private void Build(Mesh mesh, Sprite sprite, Rect area)
    {
        // An area 2.5 sprites wide gives 2.5 tiles: columns 0 and 1 are whole, and column 2 shows
        // the left half. At 512 sprites wide the count stops at 256 and each step is two sprites
        // long. A negative size keeps its sign in the step, so tiles run the other way.
        Vector2 tiles = Vector2.Min(Vector2.Abs(area.Size) / sprite.LocalRect.Size, new Vector2(MaxTilesPerSide));
        Vector2 step = area.Size / tiles;
        Rect uv = sprite.UvRect;
        for (int row = 0; row < tiles.Y; row++)
        {
            for (int column = 0; column < tiles.X; column++)
            {
                var cell = new Vector2(column, row);
                Vector2 shown = Vector2.Min(tiles - cell, Vector2.One);
                AddQuad(new Rect(area.Min + (cell * step), step * shown), new Rect(uv.Min, uv.Size * shown));
            }
        }

        mesh.Clear();
        mesh.SetPositions(CollectionsMarshal.AsSpan(Positions));
        mesh.SetUvs(0, CollectionsMarshal.AsSpan(Uvs));
        mesh.SetColors(CollectionsMarshal.AsSpan(Colors));
        mesh.SetIndices(CollectionsMarshal.AsSpan(Indices));
        Positions.Clear();
        Uvs.Clear();
        Colors.Clear();
        Indices.Clear();
    }

    private void AddQuad(Rect place, Rect uv)
    {
        int first = Positions.Count;
        foreach (Vector2 corner in (ReadOnlySpan<Vector2>)[Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX])
        {
            Positions.Add(new Vector3(place.Min + (corner * place.Size), 0));
            Uvs.Add(uv.Min + (corner * uv.Size));
            Colors.Add(Color);
        }

        // The corners run round the quad from its minimum, so two triangles share the diagonal.
        // The second quad starts at 4 and adds 4, 5, 6, 6, 7, 4.
        Indices.AddRange(first, first + 1, first + 2, first + 2, first + 3, first);
    }
}
