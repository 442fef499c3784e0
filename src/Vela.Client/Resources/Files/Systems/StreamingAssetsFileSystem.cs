namespace VelaFramework;

/// <summary>The installed layer: files at byte offsets in the package files of the group's directory.</summary>
public sealed class StreamingAssetsFileSystem(ResourceGroup group, string dir) : FileSystem(group)
{
    private const int NoPackage = -1;

    private readonly string m_Dir = PathEx.StandardizeDirectory(dir);
    private readonly string m_StreamingAssetsRoot = Application.InstalledDataPath + "/";
    private readonly Dictionary<int, string> m_PackagePaths = [];

    // One package stays open, so that reading many of its files costs one open.
    private int m_CurrentPackageKey = NoPackage;
    private AndroidAssetStream? m_CurrentPackage;

    /// <summary>Whether a loose file of the installed data goes before the packed file of the same path.</summary>
    public bool loadFromFile => group.vfsLoadFromFile;

    public override void Dispose()
    {
        ClosePackage();
        base.Dispose();
    }

    public override void LoadFileList()
    {
        SetFileList(
            StreamingAssetsFile.ReadAllText(m_Dir + VersionFile.FileName),
            StreamingAssetsFile.ReadAllBytes(m_Dir + FileList.FileName));
        ClosePackage();
        OpenPackage(0, 0);
    }

    public override bool Contains(PathID path) => IsLoose(path) || base.Contains(path);

    public override bool Exists(PathID path) => Contains(path);

    public override int GetSize(PathID path)
    {
        int looseSize = loadFromFile ? StreamingAssetsFile.GetSize(GetFullPath(path)) : 0;
        return looseSize > 0 ? looseSize : GetFileInfo(path)?.length ?? 0;
    }

    public override Stream? OpenRead(PathID path) => ReadAllBytes(path) is { } bytes ? new MemoryStream(bytes) : null;

    public override byte[]? ReadAllBytes(PathID path)
    {
        if (IsLoose(path))
        {
            return StreamingAssetsFile.ReadAllBytes(GetFullPath(path));
        }

        return GetFileInfo(path) is { } info && OpenPackage(info.package, info.subPackage) is { } package
            ? ReadRange(package, info.offset, info.length)
            : null;
    }

    internal override (string File, int Offset)? Locate(PathID path)
    {
        if (IsLoose(path))
        {
            return (m_StreamingAssetsRoot + GetFullPath(path), 0);
        }

        return GetFileInfo(path) is { } info
            ? (m_StreamingAssetsRoot + GetPackagePath(info.package, info.subPackage), info.offset)
            : null;
    }

    private bool IsLoose(PathID path) => loadFromFile && StreamingAssetsFile.Exists(GetFullPath(path));

    private AndroidAssetStream? OpenPackage(short package, short subPackage)
    {
        int key = FileSystemUtility.GetPackageKey(package, subPackage);
        if (key != m_CurrentPackageKey)
        {
            ClosePackage();
            m_CurrentPackageKey = key;
            m_CurrentPackage = AndroidAssetStream.Open(GetPackagePath(package, subPackage), null);
        }

        return m_CurrentPackage;
    }

    private void ClosePackage()
    {
        m_CurrentPackage?.Dispose();
        m_CurrentPackage = null;
        m_CurrentPackageKey = NoPackage;
    }

    private string GetPackagePath(short package, short subPackage)
    {
        int key = FileSystemUtility.GetPackageKey(package, subPackage);
        if (!m_PackagePaths.TryGetValue(key, out string? path))
        {
            m_PackagePaths[key] = path = FileSystemUtility.GetPackagePath(m_Dir, package, subPackage);
        }

        return path;
    }
}
