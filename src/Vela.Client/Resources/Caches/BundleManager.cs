namespace VelaFramework;

/// <summary>Knows which of a group's archives holds an asset, and keeps an archive open while a handle refers to it.</summary>
public sealed class BundleManager
{
    /// <summary>Seconds between sweeps.</summary>
    public static float updateCacheInterval = 1;

    private readonly ResourceGroup m_Group;
    private readonly TaskCache<PathID, BundleLoadTask> _cache = new("bundle", static task => task.pathID, static _ => true);

    // Both lead to an archive's path: from that path without its extension, and from the path of an asset in it.
    private Dictionary<PathID, PathID> m_BundlePaths = [];
    private Dictionary<PathID, PathID> m_AssetBundles = [];

    internal BundleManager(ResourceGroup group) => m_Group = group;

    /// <summary>Null until it was first loaded.</summary>
    public CustomAssetBundleManifest? manifest { get; private set; }

    /// <summary>The tasks in the order they were made.</summary>
    public IReadOnlyList<BundleLoadTask> taskes => _cache.Tasks;

    private static PathID ManifestPath => new(CustomAssetBundleManifest.FileName);

    /// <summary>Reads the manifest. A missing one is empty; a damaged one throws.</summary>
    public void LoadManifest()
    {
        using Stream? stream = m_Group.OpenFile(ManifestPath);
        ReadManifest(stream);
    }

    /// <summary>Reads the manifest, after downloading it if need be. Gives an error text, which is empty on success.</summary>
    public async Task<string> LoadManifestAsync()
    {
        using FileRequest request = m_Group.LoadFileAsync(ManifestPath);
        await request.WhenDone();
        if (request.isError)
        {
            return request.error!;
        }

        ReadManifest(new MemoryStream(request.bytes!));
        return "";
    }

    /// <summary>Whether there is an archive of this path, which is given without its extension.</summary>
    public bool ContainsBundle(PathID path) => m_BundlePaths.ContainsKey(path);

    /// <summary>Completes an archive's path with its extension; empty when there is no such archive.</summary>
    public PathID GetBundlePath(PathID path) => m_BundlePaths.GetValueOrDefault(path);

    public bool ContainsAsset(PathID path) => m_AssetBundles.ContainsKey(path);

    /// <summary>The archive that holds the asset, else the archive that the path names, else the empty path.</summary>
    public PathID FindBundle(PathID path)
    {
        if (path.isEmpty)
        {
            return default;
        }

        return m_AssetBundles.TryGetValue(path, out PathID bundle) ? bundle : GetBundlePath(path);
    }

    /// <summary>The assets in a directory and below it, sorted.</summary>
    public PathID[] FindAssets(string? dir)
    {
        string prefix = PathEx.StandardizeDirectory(dir) ?? "";
        return [.. m_AssetBundles.Keys.Where(asset => asset.dir.StartsWith(prefix, StringComparison.Ordinal)).Order()];
    }

    public BundleRequest Load(PathID bundlePath, bool async)
    {
        BundleLoadTask task = _cache.Find(bundlePath) ?? _cache.Add(BundleLoadTask.Create(m_Group, bundlePath));
        var request = new BundleRequest(task);
        task.Run(async);
        return request;
    }

    public void Update() => _cache.SweepEvery(updateCacheInterval);

    public void ClearMemory() => _cache.Sweep(force: true);

    internal void Retire() => _cache.Retire();

    internal void Destroy() => _cache.Destroy();

    private void ReadManifest(Stream? stream)
    {
        var read = new CustomAssetBundleManifest();
        read.Load(stream);
        manifest = read;
        BuildIndexes(read.details);
    }

    private void BuildIndexes(IReadOnlyDictionary<PathID, CustomAssetBundleManifest.BundleDetails> bundles)
    {
        ResourceLog.Info($"Bundles:{bundles.Count}");

        string extension = FrameworkSettings.instance.bundleExt;
        int cut = string.IsNullOrEmpty(extension) ? 0 : extension.Length + 1;
        m_BundlePaths = new(bundles.Count);
        m_AssetBundles = new(bundles.Count);
        foreach ((PathID bundle, CustomAssetBundleManifest.BundleDetails details) in bundles)
        {
            int nameID = StringPool.Add(bundle.name, 0, Math.Max(0, bundle.name.Length - cut));
            m_BundlePaths[new PathID(bundle.dirID, nameID)] = bundle;
            foreach (PathID asset in details.assets)
            {
                m_AssetBundles[asset] = bundle;
            }
        }
    }
}
