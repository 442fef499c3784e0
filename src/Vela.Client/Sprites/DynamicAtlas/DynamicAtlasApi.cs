namespace VelaFramework.DynamicAtlas;

/// <summary>
/// Copies sprites and textures into large atlases at run time, so that many small images are drawn from one texture. The
/// "Atlas" operations use a pool that grows by itself, the "UnmanagedAtlas" ones an atlas that the caller has made. What
/// is refused, does not fit or is not there gives null. Call <see cref="Init"/> first. Main thread only.
/// </summary>
public static class DynamicAtlasApi
{
    private static readonly DynamicAtlas_SystemSettings DefaultPoolSettings = new()
    {
        sprite_max_height = 512,
        sprite_max_widht = 512,
        sprite_min_size = 16,
        atlas_max_count = 1,
        atlas_max_width = 2048,
        atlas_max_height = 2048,
    };

    private static DynamicAtlas_Module? _module;

    static DynamicAtlasApi() => EngineSession.Ended += Release;

    private static DynamicAtlas_Module Module =>
        _module ?? throw new InvalidOperationException($"Call {nameof(DynamicAtlasApi)}.{nameof(Init)} first.");

    private static DynamicAtlas_System Pool => Module.SYS_MANAGED;

    private static DynamicAtlas_System Named => Module.SYS_UNMANAGED;

    /// <summary>Starts the packer afresh, with a pool of one atlas of 2048 x 2048 for sprites of up to 512 x 512.</summary>
    public static void Init()
    {
        Release();
        var resources = new DynamicAtlas_SharedResources();
        _module = new DynamicAtlas_Module(resources, new(resources), new(resources) { settings = DefaultPoolSettings });
    }

    /// <summary>Destroys every atlas and its sprites.</summary>
    public static void Release()
    {
        _module?.RES.Destroy();
        _module?.SYS_UNMANAGED.Release();
        _module?.SYS_MANAGED.Release();
        _module = null;
    }

    public static void ManagedSettings(DynamicAtlas_SystemSettings settings) => Pool.settings = settings;

    public static void ManagedSettings_Sprite(int max_width, int max_height, int min_size) => Pool.settings =
        Pool.settings with { sprite_max_widht = max_width, sprite_max_height = max_height, sprite_min_size = min_size };

    public static void ManagedSettings_Atlas(int width, int height, int max_count) =>
        Pool.settings = Pool.settings with { atlas_max_width = width, atlas_max_height = height, atlas_max_count = max_count };

    /// <summary>The handle of the atlas of that name. One that exists keeps its size.</summary>
    public static int UnmanagedAtlas_Create(string name, int width, int height, int min_size) =>
        Named.FindOrCreate(name, width, height, min_size).hash;

    public static void UnmanagedAtlas_Destroy(int handle) => Named.Destroy(handle);

    public static Sprite? UnmanagedAtlas_SpriteAdd(int handle, Sprite? src, string url) =>
        UnmanagedAtlas_SpriteAddByHash(handle, src, String_Hash64(url));

    /// <summary>The sprite must cover its whole texture; one that is packed with others is refused.</summary>
    public static Sprite? UnmanagedAtlas_SpriteAddByHash(int handle, Sprite? src, long hash) =>
        src is { IsAlive: true, IsPacked: false } ? Named.Find(handle)?.add_sprite(src, hash) : null;

    public static Sprite? UnmanagedAtlas_ImageAdd(int handle, Texture? tex, string url) =>
        UnmanagedAtlas_ImageAddByHash(handle, tex, String_Hash64(url));

    public static Sprite? UnmanagedAtlas_ImageAddByHash(int handle, Texture? tex, long hash) =>
        tex.Exists() ? Named.Find(handle)?.add_image(tex, hash) : null;

    public static void UnmanagedAtlas_SpriteRemove(int handle, string url) =>
        UnmanagedAtlas_SpriteRemoveByHash(handle, String_Hash64(url));

    public static void UnmanagedAtlas_SpriteRemoveByHash(int handle, long hash) => Named.Find(handle)?.remove_sprite(hash);

    public static Sprite? UnmanagedAtlas_SpriteFetch(int handle, string url) =>
        UnmanagedAtlas_SpriteFetchByHash(handle, String_Hash64(url));

    public static Sprite? UnmanagedAtlas_SpriteFetchByHash(int handle, long hash) => Named.Find(handle)?.get_sprite(hash);

    public static Sprite? Atlas_SpriteAdd(Sprite? src, string url) => Atlas_SpriteAddByHash(src, String_Hash64(url));

    /// <summary>The sprite must cover its whole texture, and that must be within the pool's limits for sprites.</summary>
    public static Sprite? Atlas_SpriteAddByHash(Sprite? src, long hash) => Pool.Fetch(hash)
        ?? (src.Exists() && IsWithinLimits(src.Texture) ? Pool.Place(hash, atlas => atlas.add_sprite(src, hash)) : null);

    public static Sprite? Atlas_ImageAdd(Texture? tex, string url) => Atlas_ImageAddByHash(tex, String_Hash64(url));

    public static Sprite? Atlas_ImageAddByHash(Texture? tex, long hash) =>
        Pool.Fetch(hash) ?? (tex.Exists() ? Pool.Place(hash, atlas => atlas.add_image(tex, hash)) : null);

    public static void Atlas_SpriteRemove(string url) => Atlas_SpriteRemoveByHash(String_Hash64(url));

    public static void Atlas_SpriteRemoveByHash(long hash) => Pool.Remove(hash);

    public static Sprite? Atlas_SpriteFetch(string url) => Atlas_SpriteFetchByHash(String_Hash64(url));

    public static Sprite? Atlas_SpriteFetchByHash(long hash) => Pool.Fetch(hash);

    public static long String_Hash64(string text) => DynamicAtlas_Utils.hash64(text);

    public static int String_Hash32(string text) => DynamicAtlas_Utils.hash32(text);

    private static bool IsWithinLimits(Texture texture) =>
        texture.Width <= Pool.settings.sprite_max_widht && texture.Height <= Pool.settings.sprite_max_height;

    private sealed record DynamicAtlas_Module(
        DynamicAtlas_SharedResources RES, DynamicAtlas_System SYS_UNMANAGED, DynamicAtlas_System SYS_MANAGED);
}
