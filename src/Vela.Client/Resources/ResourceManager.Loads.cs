using System.Text;

namespace VelaFramework;

// Files, archives, assets and scenes, each from the last added group that holds the path.
public static partial class ResourceManager
{
    public static event Action<AssetRequest>? onLoadAssetRequest
    {
        add => ResourceGroup.onLoadAssetRequest += value;
        remove => ResourceGroup.onLoadAssetRequest -= value;
    }

    public static event Action<BaseRequest>? onLoadSceneRequest
    {
        add => ResourceGroup.onLoadSceneRequest += value;
        remove => ResourceGroup.onLoadSceneRequest -= value;
    }

    public static bool FileExists(PathID path) => FindGroupByFile(path)?.FileExists(path) ?? false;

    public static bool FileExists(string? path) => FileExists(new PathID(path));

    public static int GetFileSize(PathID path) => FindGroupByFile(path)?.GetFileSize(path) ?? 0;

    public static int GetFileSize(string? path) => GetFileSize(new PathID(path));

    public static Stream? OpenFile(PathID path) => FindGroupByFile(path)?.OpenFile(path);

    public static Stream? OpenFile(string? path) => OpenFile(new PathID(path));

    public static byte[]? LoadFile(PathID path) => FindGroupByFile(path)?.LoadFile(path);

    public static byte[]? LoadFile(string? path) => LoadFile(new PathID(path));

    public static string? LoadFileText(PathID path, Encoding? encoding = null) =>
        FindGroupByFile(path)?.LoadFileText(path, encoding);

    public static string? LoadFileText(string? path, Encoding? encoding = null) => LoadFileText(new PathID(path), encoding);

    /// <summary>In hot-update mode this, unlike <c>LoadFile</c>, downloads a file that is not here yet.</summary>
    public static FileRequest LoadFileAsync(PathID path) =>
        FindGroupByFile(path)?.LoadFileAsync(path) ?? FileRequest.Error(null, path, LoadErrors.FileNotExist);

    public static FileRequest LoadFileAsync(string? path) => LoadFileAsync(new PathID(path));

    /// <summary>Always true while there is exactly one group.</summary>
    public static bool ContainsBundle(PathID path) => FindGroupByBundle(path) != null;

    public static bool ContainsBundle(string? path) => ContainsBundle(new PathID(path));

    /// <summary>Opens the archive of this path, which is given without its extension.</summary>
    public static BundleRequest LoadBundle(PathID path) =>
        FindGroupByBundle(path)?.LoadBundle(path) ?? BundleRequest.Error(null, path, LoadErrors.FileNotExist);

    public static BundleRequest LoadBundle(string? path) => LoadBundle(new PathID(path));

    public static BundleRequest LoadBundleAsync(PathID path) =>
        FindGroupByBundle(path)?.LoadBundleAsync(path) ?? BundleRequest.Error(null, path, LoadErrors.FileNotExist);

    public static BundleRequest LoadBundleAsync(string? path) => LoadBundleAsync(new PathID(path));

    /// <summary>The assets of a group in a directory and below it, sorted. Null when there is no such group.</summary>
    public static PathID[]? FindAssets(string groupName, string? dir) => GetGroup(groupName)?.FindAssets(dir);

    /// <summary>Always true while there is exactly one group.</summary>
    public static bool ContainsAsset(PathID path) => FindGroupByAsset(path) != null;

    public static bool ContainsAsset(string? path) => ContainsAsset(new PathID(path));

    /// <summary>The asset stays loaded until the handle is disposed, and for the cache time, in seconds, after that.</summary>
    public static AssetRequest LoadAsset(PathID path, Type? type, float cacheTime = ASSET_CACHE_TIME_USE_DEFAULT) =>
        FindGroupByAsset(path)?.LoadAsset(path, type, cacheTime) ?? ResourceGroup.AssetNotExist(path, type, false);

    /// <summary>
    /// Loads the asset at a path, such as "Textures/hero.png", of a class such as <c>Vela.Texture</c>, and waits for it.
    /// The handle's <c>asset</c> holds it, or its <c>error</c> says why not; dispose the handle when it is no longer needed.
    /// </summary>
    public static AssetRequest LoadAsset(string? path, Type? type, float cacheTime = ASSET_CACHE_TIME_USE_DEFAULT) =>
        LoadAsset(new PathID(path), type, cacheTime);

    public static AssetRequest LoadAssetAsync(PathID path, Type? type, float cacheTime = ASSET_CACHE_TIME_USE_DEFAULT) =>
        FindGroupByAsset(path)?.LoadAssetAsync(path, type, cacheTime) ?? ResourceGroup.AssetNotExist(path, type, false);

    /// <summary>
    /// Starts loading the asset at a path without waiting: the handle is done in a later frame, and its
    /// <c>onComplete</c> handlers run then. A routine may also yield the handle to wait for it.
    /// </summary>
    public static AssetRequest LoadAssetAsync(string? path, Type? type, float cacheTime = ASSET_CACHE_TIME_USE_DEFAULT) =>
        LoadAssetAsync(new PathID(path), type, cacheTime);

    /// <summary>Loads every asset of a type from the archive of this path, which is given without its extension.</summary>
    public static AssetRequest LoadAllAssets(PathID path, Type? type, float cacheTime = ASSET_CACHE_TIME_USE_DEFAULT) =>
        FindGroupByBundle(path)?.LoadAllAssets(path, type, cacheTime) ?? ResourceGroup.AssetNotExist(path, type, true);

    public static AssetRequest LoadAllAssets(string? path, Type? type, float cacheTime = ASSET_CACHE_TIME_USE_DEFAULT) =>
        LoadAllAssets(new PathID(path), type, cacheTime);

    public static AssetRequest LoadAllAssetsAsync(PathID path, Type? type, float cacheTime = ASSET_CACHE_TIME_USE_DEFAULT) =>
        FindGroupByBundle(path)?.LoadAllAssetsAsync(path, type, cacheTime) ?? ResourceGroup.AssetNotExist(path, type, true);

    public static AssetRequest LoadAllAssetsAsync(string? path, Type? type, float cacheTime = ASSET_CACHE_TIME_USE_DEFAULT) =>
        LoadAllAssetsAsync(new PathID(path), type, cacheTime);

    public static SceneRequest LoadScene(PathID path, SceneLoadMode mode = SceneLoadMode.Single) =>
        FindGroupByBundle(path)?.LoadScene(path, mode) ?? SceneRequest.Error(null, path, mode, LoadErrors.FileNotExist);

    public static SceneRequest LoadScene(string? path, SceneLoadMode mode = SceneLoadMode.Single) =>
        LoadScene(new PathID(path), mode);

    public static SceneRequest LoadSceneAsync(PathID path, SceneLoadMode mode = SceneLoadMode.Single) =>
        FindGroupByBundle(path)?.LoadSceneAsync(path, mode) ?? SceneRequest.Error(null, path, mode, LoadErrors.FileNotExist);

    public static SceneRequest LoadSceneAsync(string? path, SceneLoadMode mode = SceneLoadMode.Single) =>
        LoadSceneAsync(new PathID(path), mode);

    public static void GetAssetTaskCount(out int loadingCount, out int allCount)
    {
        (loadingCount, allCount) = (0, 0);
        foreach (ResourceGroup group in groups.Values)
        {
            allCount += group.assetManager.taskes.Count;
            loadingCount += group.assetManager.taskes.Count(static task => !task.isDone);
        }
    }
}
