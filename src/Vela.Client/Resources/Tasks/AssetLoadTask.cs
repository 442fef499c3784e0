namespace VelaFramework;

/// <summary>Loads one asset, or all assets of an archive, and holds the archive open while it lives.</summary>
public sealed class AssetLoadTask : LoadTask
{
    private const int WaitingForBundle = 0;
    private const int Loading = 1;

    private bool m_LoadAll;
    private AssetLoading? m_AssetRequest;

    public Type type { get; private set; } = typeof(EngineObject);

    /// <summary>Seconds that the asset stays after its last use: the longest that any requester asked for.</summary>
    public float cacheTime { get; private set; }

    /// <summary>When the last handle was given back.</summary>
    public float lastUseTime { get; private set; }

    public BundleRequest? bundleRequest { get; private set; }

    public override int updatePriority => LoadPriority.Asset;

    /// <summary>What the manager files the task under. Its type is the caller's, which may be null.</summary>
    internal AssetManager.TaskKey Key { get; private set; }

    public override void OnUpdate()
    {
        switch (state)
        {
            case Initialised:
                if (StartBundleLoad(async: true))
                {
                    state = WaitingForBundle;
                }

                break;
            case WaitingForBundle when bundleRequest!.isDone:
                StartAssetLoad();
                break;
            case Loading when m_AssetRequest!.IsDone:
                FinishAssetLoad();
                break;
        }
    }

    internal static AssetLoadTask Create(ResourceGroup? group, PathID pathID, Type? type, bool loadAll)
    {
        AssetLoadTask task = ObjectPool<AssetLoadTask>.Alloc();
        task.Init(group, pathID);
        task.Key = new AssetManager.TaskKey(pathID, type, loadAll);
        task.type = type ?? typeof(EngineObject);
        task.m_LoadAll = loadAll;
        task.cacheTime = 0;

        // A task without a group only carries its maker's text.
        if (pathID.isEmpty && group != null)
        {
            task.Error(LoadErrors.PathIsNull);
        }

        return task;
    }

    internal void SetCacheTime(float seconds)
    {
        if (seconds > cacheTime)
        {
            cacheTime = seconds;
        }
    }

    internal override void Release()
    {
        base.Release();
        if (refCount == 1)
        {
            lastUseTime = Clock.Time;
        }
    }

    private protected override void LoadSync()
    {
        if (m_AssetRequest != null)
        {
            FinishAssetLoad();
        }
        else if (StartBundleLoad(async: false) && ArchiveOrFail() is { } archive)
        {
            SetDone(m_LoadAll ? archive.LoadAll(type) : archive.Load(pathID.ToString(), type), LoadErrors.AssetNotExist);
        }
    }

    private protected override void OnDestroy()
    {
        base.OnDestroy();
        bundleRequest?.Dispose();
        bundleRequest = null;
        m_AssetRequest = null;
        ObjectPool<AssetLoadTask>.Recycle(this);
    }

    private bool StartBundleLoad(bool async)
    {
        bundleRequest?.Dispose();
        bundleRequest = null;
        PathID bundlePath = Owner.bundleManager?.FindBundle(pathID) ?? default;
        if (bundlePath.isEmpty)
        {
            Error(LoadErrors.FileNotExist);
            return false;
        }

        bundleRequest = Owner.bundleManager!.Load(bundlePath, async);
        return true;
    }

    private AssetArchive? ArchiveOrFail()
    {
        AssetArchive? archive = bundleRequest!.assetBundle;
        if (archive == null)
        {
            Error(bundleRequest.error ?? LoadErrors.FileNotExist);
        }

        return archive;
    }

    private void StartAssetLoad()
    {
        if (ArchiveOrFail() is { } archive)
        {
            // Holding itself keeps the task from the sweeps while the engine works on it.
            Retain();
            m_AssetRequest = m_LoadAll ? archive.LoadAllAsync(type) : archive.LoadAsync(pathID.ToString(), type);
            state = Loading;
        }
    }

    private void FinishAssetLoad()
    {
        object? loaded = m_LoadAll ? m_AssetRequest!.Assets : m_AssetRequest!.Asset;
        m_AssetRequest = null;
        Release();
        SetDone(loaded, LoadErrors.AssetNotExist);
    }
}
