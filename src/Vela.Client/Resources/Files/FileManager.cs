using System.Text;

namespace VelaFramework;

/// <summary>
/// A group's files, in two layers: the installed packages, and above them the local store that updates fill. A file that
/// an update did not change is always read from its package.
/// </summary>
public sealed class FileManager : IDisposable
{
    private readonly FileSystem? _installed;
    private readonly FileSystem? _local;

    public FileManager(ResourceGroup group)
    {
        this.group = group;
        groupDirectory = $"{ResourceConfig.RESOURCE_GROUPS}/{group.name}/";
        if (mode == ResourceMode.Editor)
        {
            return;
        }

        _installed = new StreamingAssetsFileSystem(group, groupDirectory);
        _local = mode == ResourceMode.HotUpdate
            ? new HashedFileSystem(group, PersistantDataFile.dir + groupDirectory)
            : new FileSystem(group);
    }

    public ResourceGroup group { get; }

    public string groupDirectory { get; }

    public ResourceMode mode => group.mode;

    public FileSystem installedFileSystem => _installed ?? throw NoLayers();

    public FileSystem localFileSystem => _local ?? throw NoLayers();

    /// <summary>The layer whose list describes the version being played.</summary>
    private FileSystem Newest => localFileSystem.version != 0 ? localFileSystem : installedFileSystem;

    /// <summary>Loads the installed layer. Whether the local one is still valid is for the hot update to decide.</summary>
    public void LoadFileList() => installedFileSystem.LoadFileList();

    public Task<string> LoadFileListAsync() => installedFileSystem.LoadFileListAsync();

    /// <summary>The layer that serves the path.</summary>
    public FileSystem Resolve(PathID path) =>
        localFileSystem.version == 0 || installedFileSystem.Contains(localFileSystem.GetFileInfo(path))
            ? installedFileSystem
            : localFileSystem;

    public FileList.Info? GetFileInfo(PathID path) => Newest.GetFileInfo(path);

    public bool Contains(PathID path) => Newest.Contains(path);

    public bool Exists(PathID path) => Resolve(path).Exists(path);

    public int GetSize(PathID path) => Resolve(path).GetSize(path);

    public Stream? OpenRead(PathID path) => Resolve(path).OpenRead(path);

    public byte[]? ReadAllBytes(PathID path) => Resolve(path).ReadAllBytes(path);

    public string? ReadAllText(PathID path, Encoding? encoding = null) => Resolve(path).ReadAllText(path, encoding);

    /// <summary>Reads a whole file across frames. In hot-update mode a file that is missing is downloaded first.</summary>
    public FileRequest LoadFileAsync(PathID path) => FileBytesTask.Start(group, path);

    public AssetArchive? LoadAssetBundle(PathID path) => Resolve(path).LoadAssetBundle(path);

    public ArchiveOpening? LoadAssetBundleAsync(PathID path) => Resolve(path).LoadAssetBundleAsync(path);

    public void Dispose()
    {
        _installed?.Dispose();
        _local?.Dispose();
    }

    private InvalidOperationException NoLayers() => new($"The group \"{group.name}\" is in editor mode and has no files.");
}
