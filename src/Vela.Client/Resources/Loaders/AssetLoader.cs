using Vela.Lua;

namespace VelaFramework;

/// <summary>Holds one asset at a time, such as the picture of an icon. An empty path clears it.</summary>
[LuaBound]
public sealed class AssetLoader(Action<EngineObject?>? loadCallback) : BaseLoader<EngineObject, AssetRequest>(loadCallback)
{
    private const float DefaultCacheTime = ResourceManager.ASSET_CACHE_TIME_USE_DEFAULT;

    public void Load(string? path, Type? type, float cacheTime = DefaultCacheTime) => Load(new PathID(path), type, cacheTime);

    public void Load(PathID path, Type? type, float cacheTime = DefaultCacheTime)
    {
        if (MakeRoomFor(path))
        {
            Present(path.isEmpty ? null : ResourceManager.LoadAsset(path, type, cacheTime));
        }
    }

    public AssetRequest LoadAsync(string? path, Type? type, float cacheTime = DefaultCacheTime) =>
        LoadAsync(new PathID(path), type, cacheTime);

    /// <summary>The current asset stays until the new one is ready.</summary>
    public AssetRequest LoadAsync(PathID path, Type? type, float cacheTime = DefaultCacheTime)
    {
        if (KeepOnly(path) is { } known)
        {
            return known;
        }

        if (!path.isEmpty)
        {
            return PresentWhenDone(ResourceManager.LoadAssetAsync(path, type, cacheTime));
        }

        Unload();
        Present(null);
        return AssetRequest.Error(null, path, type, loadAll: false, error: null);
    }
}
