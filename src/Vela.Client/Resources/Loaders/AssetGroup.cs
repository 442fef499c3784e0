using Vela.Lua;

namespace VelaFramework;

/// <summary>Loads assets and keeps their handles, so that they can all be given back at once.</summary>
[LuaBound]
public sealed class AssetGroup : IDisposable
{
    private readonly List<BaseRequest> _requests = [];

    public EngineObject? LoadAsset(string? path, Type? type, float cacheTime = ResourceManager.ASSET_CACHE_TIME_USE_DEFAULT) =>
        Keep(ResourceManager.LoadAsset(path, type, cacheTime)).asset;

    public AssetRequest LoadAssetAsync(string? path, Type? type, float cacheTime = ResourceManager.ASSET_CACHE_TIME_USE_DEFAULT) =>
        Keep(ResourceManager.LoadAssetAsync(path, type, cacheTime));

    /// <summary>Gives back everything loaded so far. The group can be used again.</summary>
    public void Dispose()
    {
        _requests.ForEach(static request => request.Dispose());
        _requests.Clear();
    }

    private AssetRequest Keep(AssetRequest request)
    {
        _requests.Add(request);
        return request;
    }
}
