namespace VelaFramework;

/// <summary>A group's loaded assets. Each stays for its cache time after the last handle on it was disposed.</summary>
public sealed class AssetManager
{
    /// <summary>A cache time for callers to pass, in seconds.</summary>
    public static float shortCacheTime = 60;

    /// <summary>A cache time for callers to pass, in seconds.</summary>
    public static float longCacheTime = 600;

    /// <summary>Seconds between sweeps.</summary>
    public static float updateCacheInterval = 1;

    private readonly ResourceGroup m_Group;

    private readonly TaskCache<TaskKey, AssetLoadTask> _cache =
        new("asset", static task => task.Key, static task => Clock.Time > task.lastUseTime + task.cacheTime);

    internal AssetManager(ResourceGroup group) => m_Group = group;

    /// <summary>The tasks in the order they were made, failed ones included.</summary>
    public IReadOnlyList<AssetLoadTask> taskes => _cache.Tasks;

    public AssetRequest Load(
        PathID path, bool async, Type? type, bool loadAll, float cacheTime = ResourceManager.ASSET_CACHE_TIME_USE_DEFAULT)
    {
        AssetLoadTask task = _cache.Find(new TaskKey(path, type, loadAll))
            ?? _cache.Add(AssetLoadTask.Create(m_Group, path, type, loadAll));
        task.SetCacheTime(cacheTime);

        // The handle comes first: finishing the task runs other callers' callbacks, which may clear memory.
        var request = new AssetRequest(task);
        task.Run(async);
        return request;
    }

    public void Update() => _cache.SweepEvery(updateCacheInterval);

    /// <summary>Releases every asset that no handle holds, whatever its cache time.</summary>
    public void ClearMemory() => _cache.Sweep(force: true);

    internal void Retire() => _cache.Retire();

    internal void Destroy() => _cache.Destroy();

    internal readonly record struct TaskKey(PathID path, Type? type, bool loadAll)
    {
        public override int GetHashCode() => path.GetHashCode();
    }
}
