using VelaFramework.NativeMemory;

namespace VelaFramework.DynamicAtlas;

/// <summary>One atlas: a render target, the allocator over its area, and its sprites by key.</summary>
internal sealed unsafe class DynamicAtlas_Object
{
    private const string NamePrefix = "[DYNAMIC_ATLAS]";

    private readonly DynamicAtlas_SharedResources _resources;
    private readonly sheet_allocator_t* allocator;

    /// <summary>It is drawn into, and it is the texture of the atlas's sprites.</summary>
    private readonly RenderTexture render_target;

    private readonly Dictionary<long, (Sprite Sprite, int Uid)> sprites_mapped_by_urls = [];

    public DynamicAtlas_Object(string name, int width, int height, int minCell, DynamicAtlas_SharedResources resources)
    {
        _resources = resources;
        hash = DynamicAtlas_Utils.hash32(name);
        render_target = new RenderTexture(width, height) { Name = NamePrefix + name };
        allocator = API.SHEET_CREATE(render_target.Width, render_target.Height, minCell);
    }

    /// <summary>The atlas's handle.</summary>
    public int hash { get; }

    public Sprite? get_sprite(long key) => sprites_mapped_by_urls.GetValueOrDefault(key).Sprite;

    /// <summary>Copies a sprite's whole texture in, keeping its pivot, scale and border. Null when there is no room.</summary>
    public Sprite? add_sprite(Sprite src, long key) => Add(src.Texture, key, src.Pivot, src.PixelsPerUnit, src.Border);

    /// <summary>Copies a texture in, with the pivot in its middle. Null when there is no room.</summary>
    public Sprite? add_image(Texture tex, long key) =>
        Add(tex, key, new Vector2(tex.Width, tex.Height) / 2, Sprite.DefaultPixelsPerUnit, Vector4.Zero);

    /// <summary>Destroys the sprite at once, and leaves its area transparent and free.</summary>
    public void remove_sprite(long key)
    {
        if (sprites_mapped_by_urls.Remove(key, out (Sprite Sprite, int Uid) packed))
        {
            API.SHEET_FREE(allocator, packed.Uid);
            _resources.Clear(render_target, packed.Sprite.Rect);
            packed.Sprite.DestroyNow();
        }
    }

    public void Destroy()
    {
        API.SHEET_DESTROY(allocator);
        ObjectEx.Destroy(render_target);
        foreach ((Sprite sprite, _) in sprites_mapped_by_urls.Values)
        {
            ObjectEx.Destroy(sprite);
        }
    }

    private Sprite? Add(Texture source, long key, Vector2 pivot, float pixelsPerUnit, Vector4 border)
    {
        if (get_sprite(key) is { } known)
        {
            return known;
        }

        if (!try_alloc_rect(source.Width, source.Height, out int uid, out Rect area))
        {
            return null;
        }

        var sprite = new Sprite(render_target, area, pivot, pixelsPerUnit, border) { Name = NamePrefix + "sprite" };
        _resources.texture_blit(source, render_target, area);
        sprites_mapped_by_urls.Add(key, (sprite, uid));
        return sprite;
    }

    private bool try_alloc_rect(int width, int height, out int uid, out Rect area)
    {
        uid = API.SHEET_ALLOC(allocator, width, height);
        (int x, int y) = sheet_allocator_api.PositionOf(uid);
        area = new Rect(x, y, width, height);
        if (uid >= 0 && (area.XMax > render_target.Width || area.YMax > render_target.Height))
        {
            // The allocator covers the sides rounded up to powers of two, which may be more than there is.
            API.SHEET_FREE(allocator, uid);
            return false;
        }

        return uid >= 0;
    }
}
