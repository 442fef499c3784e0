using System.Text;
using Vela.Lua;

namespace VelaFramework;

/// <summary>One named set of resources, with its own files, caches, downloads and version.</summary>
[LuaBound]
public sealed class ResourceGroup
{
    private const float DefaultCacheTime = ResourceManager.ASSET_CACHE_TIME_USE_DEFAULT;

    private readonly ResourceGroupFlags m_Flags;
    private uint m_Version;
    private string? m_ServerUrl;

    internal ResourceGroup(string name, ResourceMode mode, string? serverUrl, ResourceGroupFlags flags)
    {
        this.name = name;
        this.mode = mode;
        m_ServerUrl = serverUrl;
        m_Flags = flags;
        assetManager = new AssetManager(this);
        fileManager = new FileManager(this);
        downloadManager = new DownloadManager(this);
        if (mode != ResourceMode.Editor)
        {
            hotUpdateManager = mode == ResourceMode.HotUpdate ? new HotUpdateManager(this) : null;
            bundleManager = new BundleManager(this);
            loadBundleManager = new LoadBundleManager(this);
        }
    }

    /// <summary>Raised with the handle of every asset load of any group.</summary>
    public static event Action<AssetRequest>? onLoadAssetRequest;

    /// <summary>Raised with the handle of every scene load of any group.</summary>
    public static event Action<BaseRequest>? onLoadSceneRequest;

    public string name { get; }

    public ResourceMode mode { get; }

    /// <summary>Appended to the address that the server's version is read from, to get past caches.</summary>
    public string? urlVersion { get; internal set; }

    public bool vfsLoadFromFile => (m_Flags & ResourceGroupFlags.VFSLoadFromFile) != 0;

    public AssetManager assetManager { get; }

    public FileManager fileManager { get; }

    public DownloadManager downloadManager { get; }

    /// <summary>Null in editor mode.</summary>
    public BundleManager? bundleManager { get; }

    /// <summary>Null in editor mode.</summary>
    public LoadBundleManager? loadBundleManager { get; }

    /// <summary>Null unless the mode is hot update.</summary>
    public HotUpdateManager? hotUpdateManager { get; }

    /// <summary>Whether the group has a server address of its own, and so does not follow the version list.</summary>
    public bool useCustomServerUrl => !string.IsNullOrEmpty(m_ServerUrl);

    public string? serverUrl
    {
        get => useCustomServerUrl ? m_ServerUrl : ResourceManager.GetVersion(name).url;
        set => m_ServerUrl = value;
    }

    /// <summary>The version on the server. It can be set only while the group has an address of its own.</summary>
    public uint version
    {
        get => useCustomServerUrl ? m_Version : ResourceManager.GetVersion(name).version;
        set
        {
            if (useCustomServerUrl)
            {
                m_Version = value;
            }
        }
    }

    internal bool isDestroyed { get; private set; }

    public static AssetRequest AssetNotExist(PathID path, Type? type, bool loadAll) =>
        AssetRequest.Error(null, path, type, loadAll, LoadErrors.AssetNotExist);

    public void Init()
    {
        fileManager.LoadFileList();
        hotUpdateManager?.Init();
        bundleManager?.LoadManifest();
    }

    /// <summary>Like <see cref="Init"/>, but can download the manifest. Gives an error text, which is empty on success.</summary>
    public async Task<string> InitAsync()
    {
        string error = await fileManager.LoadFileListAsync();
        if (!string.IsNullOrEmpty(error))
        {
            return error;
        }

        hotUpdateManager?.Init();
        return bundleManager == null ? "" : await bundleManager.LoadManifestAsync();
    }

    public void Update()
    {
        downloadManager.Update();
        bundleManager?.Update();
        assetManager.Update();
    }

    /// <summary>Releases everything that nobody holds. Instances go first, then assets, then archives: each frees the next.</summary>
    public void ClearMemory()
    {
        DisposeAfterDestroy.UpdateAll();
        assetManager.ClearMemory();
        bundleManager?.ClearMemory();
    }

    /// <summary>
    /// Drops what is cached of the old version after an update, and reads the new manifest. What is in use stays as it is
    /// for its holders; every later load gets the new version, down to its last dependency.
    /// </summary>
    public void Restart()
    {
        ResourceManager.ClearPools(this);
        ClearMemory();
        assetManager.Retire();
        bundleManager?.Retire();
        loadBundleManager?.Retire();
        bundleManager?.LoadManifest();
    }

    /// <summary>Unloads everything, held or not. Handles that are still out read as canceled.</summary>
    public void Destroy()
    {
        isDestroyed = true;
        hotUpdateManager?.WaitForRecords();
        assetManager.Destroy();
        bundleManager?.Destroy();
        downloadManager.Destroy();
        fileManager.Dispose();
    }

    /// <summary>Starts bringing the group up to the server's version. False unless the mode is hot update.</summary>
    public bool HotUpdate(Action<HotUpdateManager.Message>? onMessage)
    {
        if (hotUpdateManager == null)
        {
            return false;
        }

        ResourceManager.StartCoroutine(hotUpdateManager.UpdateVersion(onMessage));
        return true;
    }

    /// <summary>Starts fetching an optional package. Null when it is here already or the mode is not hot update.</summary>
    public DownloadTask? DownloadPackage(int package) =>
        hotUpdateManager == null || hotUpdateManager.IsPackageDownloaded(package) ? null : hotUpdateManager.DownloadPackage(package);

    public DownloadTask Download(FileList.Info info, int priority = 0, int retryCount = 0) =>
        downloadManager.Download(info, priority, retryCount);

    public bool ContainsFile(PathID path) => fileManager.Contains(path);

    public bool FileExists(PathID path) => fileManager.Exists(path);

    public int GetFileSize(PathID path) => fileManager.GetSize(path);

    public Stream? OpenFile(PathID path) => fileManager.OpenRead(path);

    public byte[]? LoadFile(PathID path) => fileManager.ReadAllBytes(path);

    public string? LoadFileText(PathID path, Encoding? encoding = null) => fileManager.ReadAllText(path, encoding);

    public FileRequest LoadFileAsync(PathID path) => fileManager.LoadFileAsync(path);

    public bool ContainsBundle(PathID path) => bundleManager?.ContainsBundle(path) ?? false;

    public bool ContainsAsset(PathID path) => bundleManager?.ContainsAsset(path) ?? false;

    public PathID[] FindAssets(string? dir) => bundleManager?.FindAssets(dir) ?? [];

    /// <summary>Opens the archive of this path, which is given without its extension.</summary>
    public BundleRequest LoadBundle(PathID path) => RequestBundle(path, async: false);

    public BundleRequest LoadBundleAsync(PathID path) => RequestBundle(path, async: true);

    public AssetRequest LoadAsset(PathID path, Type? type, float cacheTime = DefaultCacheTime) =>
        Announce(assetManager.Load(path, async: false, type, loadAll: false, cacheTime));

    public AssetRequest LoadAssetAsync(PathID path, Type? type, float cacheTime = DefaultCacheTime) =>
        Announce(assetManager.Load(path, async: true, type, loadAll: false, cacheTime));

    public AssetRequest LoadAllAssets(PathID path, Type? type, float cacheTime = DefaultCacheTime) =>
        Announce(assetManager.Load(path, async: false, type, loadAll: true, cacheTime));

    public AssetRequest LoadAllAssetsAsync(PathID path, Type? type, float cacheTime = DefaultCacheTime) =>
        Announce(assetManager.Load(path, async: true, type, loadAll: true, cacheTime));

    public SceneRequest LoadScene(PathID path, SceneLoadMode mode = SceneLoadMode.Single) => RequestScene(path, mode, async: false);

    public SceneRequest LoadSceneAsync(PathID path, SceneLoadMode mode = SceneLoadMode.Single) =>
        RequestScene(path, mode, async: true);

    internal static void ForgetListeners()
    {
        onLoadAssetRequest = null;
        onLoadSceneRequest = null;
    }

    private static AssetRequest Announce(AssetRequest request)
    {
        onLoadAssetRequest?.Invoke(request);
        return request;
    }

    private BundleRequest RequestBundle(PathID path, bool async) =>
        bundleManager?.GetBundlePath(path) is { isEmpty: false } bundlePath
            ? bundleManager.Load(bundlePath, async)
            : BundleRequest.Error(this, path, LoadErrors.FileNotExist);

    private SceneRequest RequestScene(PathID path, SceneLoadMode mode, bool async)
    {
        SceneLoadTask task = SceneLoadTask.Create(this, path, mode);
        task.Run(async);
        var request = new SceneRequest(task);
        task.Release();
        onLoadSceneRequest?.Invoke(request);
        return request;
    }
}
