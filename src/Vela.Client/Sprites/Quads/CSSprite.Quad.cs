using VelaFramework;

namespace Vela.Client.Sprites;

// The quad's geometry and the components that draw it.
public partial class CSSprite
{
    /// <summary>Keeps filtering from reaching into a packed frame's neighbours.</summary>
    private const float TileInset = 0.5f;

    private MeshHolder? _holder;
    private MeshRenderer? _renderer;

    /// <summary>Outlines a rectangle for this frame. Despite their names, the last two values are its far edges.</summary>
    public static void DrawRect2(float sx, float sy, float width, float height) => DrawRect(sx, sy, width, height, 1);

    /// <summary>As <see cref="DrawRect2"/>, with every corner scaled.</summary>
    public static void DrawRect(float sx, float sy, float width, float height, float PixelRatio)
    {
        ReadOnlySpan<Vector3> corners = [new(sx, sy, 0), new(sx, height, 0), new(width, height, 0), new(width, sy, 0)];
        for (int i = 0; i < corners.Length; i++)
        {
            DebugLines.Draw(corners[i] * PixelRatio, corners[(i + 1) % corners.Length] * PixelRatio, Color.Yellow);
        }
    }

    /// <summary>Builds a tile frame, with the origin at the lower left of the untrimmed picture.</summary>
    public virtual void AssignSpriteUV(MapSpriteData data)
    {
        var area = new Rect(data.offset + ((data.size - data.rect.Size) / 2), data.rect.Size);
        Vector2 stored = data.rotated ? new Vector2(data.rect.Height, data.rect.Width) : data.rect.Size;
        Vector2 topLeft = (data.rect.Min + new Vector2(TileInset)) / mSize;
        Vector2 bottomRight = (data.rect.Min + stored - new Vector2(TileInset)) / mSize;
        SetUvs(new Vector2(topLeft.X, 1 - bottomRight.Y), new Vector2(bottomRight.X, 1 - topLeft.Y), data.rotated);
        Build(area, isSlant, isShown: !string.IsNullOrEmpty(mSpriteName))?.Bounds =
            new Bounds(new Vector3(area.Center, 0), new Vector3(area.Size, 0));
    }

    /// <summary>Builds the whole texture, centred and never slanted.</summary>
    public virtual void AssignSpriteUV()
    {
        SetUvs(Vector2.Zero, Vector2.One);
        Build(new Rect(-mSize / 2, mSize), slanted: false, isShown: !string.IsNullOrEmpty(mSpriteName));
    }

    /// <summary>Builds a model-atlas frame, with the origin at its pivot.</summary>
    public void AssignSpriteUV(Sprite spriteData)
    {
        Vector2 corner = Vector2.Truncate(spriteData.Rect.Min);
        SetUvs(corner / mSize, (corner + Vector2.Truncate(spriteData.Rect.Size)) / mSize);
        Build(new Rect(-spriteData.Pivot, spriteData.Rect.Size), isSlant, isShown: true);
    }

    /// <summary>A copy of the corners; null before the first build.</summary>
    public Vector3[]? GetMeshVertices() => _holder.OrNull()?.Mesh.Positions.ToArray();

    /// <summary>Empties the quad and takes its material off. The components stay.</summary>
    public void ResetMesh()
    {
        mMaterial = null;
        _renderer.OrNull()?.SharedMaterial = null;
        _holder.OrNull()?.Mesh.Clear();
    }

    /// <summary>Destroys the mesh, its two components and the material, even one that other sprites share.</summary>
    public void DestroyAll()
    {
        // The components go at once, or a build later in this frame would take them up again just before they die.
        ObjectEx.Destroy(_renderer.OrNull()?.SharedMaterial);
        _holder.OrNull()?.Mesh.DestroyNow();
        _renderer?.DestroyNow();
        _holder?.DestroyNow();
        (mMaterial, _renderer, _holder) = (null, null, null);
    }

    private static void SetUvs(Vector2 min, Vector2 max, bool rotated = false)
    {
        Vector2 upperLeft = new(min.X, max.Y);
        Vector2 lowerRight = new(max.X, min.Y);
        ReadOnlySpan<Vector2> corners = rotated ? [upperLeft, max, min, lowerRight] : [min, upperLeft, lowerRight, max];
        corners.CopyTo(FrameData.uvs);
    }

    /// <summary>Copies the scratch quad into the sprite's own mesh. Null when there is no texture to draw.</summary>
    private Mesh? Build(Rect area, bool slanted, bool isShown)
    {
        if (Texture == null)
        {
            return null;
        }

        _holder = _holder.OrNull() ?? SceneObject.AddMissingComponent<MeshHolder>();
        _renderer = _renderer.OrNull() ?? SceneObject.AddMissingComponent<MeshRenderer>();
        _renderer.SharedMaterial = MainMaterial;
        _renderer.Enabled = isShown;
        (getUV, IsUVChange) = (area.Size, true);
        SetVertices(area, slanted);

        Mesh mesh = _holder.Mesh;
        mesh.Clear();
        mesh.SetPositions(FrameData.MeshVertices);
        mesh.SetNormals(FrameData.MeshVertices);
        mesh.SetColors(FrameData.meshColorList);
        mesh.SetIndices(FrameData.array2);
        mesh.SetUvs(0, FrameData.uvs);
        return mesh;
    }

    private void SetVertices(Rect area, bool slanted)
    {
        float lean = angle * Scalar.DegreesToRadians;
        Matrix3x2 slant = slanted
            ? Matrix3x2.CreateRotation(isNegative ? lean : -lean) * Matrix3x2.CreateScale(1, MathF.Sin(lean))
            : Matrix3x2.Identity;
        ReadOnlySpan<Vector2> corners = [area.Min, new(area.X, area.YMax), new(area.XMax, area.Y), area.Max];
        for (int i = 0; i < corners.Length; i++)
        {
            FrameData.MeshVertices[i] = new Vector3(Vector2.Transform(corners[i], slant), 0);
        }
    }
}
