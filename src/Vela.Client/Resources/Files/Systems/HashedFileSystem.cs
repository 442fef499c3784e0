namespace VelaFramework;

/// <summary>
/// The local store. A listed file lies under its hash, so a new version of it never overwrites the one being played;
/// any other path is a loose file.
/// </summary>
public sealed class HashedFileSystem(ResourceGroup group, string rootDir) : DirectoryFileSystem(group, rootDir)
{
    private const int DirectoryDigits = 2;

    public override string GetFullPath(PathID path) => GetFileInfo(path) is { } info ? GetFullPath(info) : base.GetFullPath(path);

    public override string GetFullPath(FileList.Info info)
    {
        string hash = info.hash.ToString();
        return string.Concat(rootDir, hash.AsSpan(0, DirectoryDigits), "/", hash);
    }

    /// <summary>A listed file exists only once it is whole; <see cref="FileSystem.GetSize"/> tells how much of it is there.</summary>
    public override bool Exists(PathID path) =>
        GetFileInfo(path) is { } info ? FileEx.GetSize(GetFullPath(info)) == info.length : base.Exists(path);

    // An empty file has its full size before it is fetched, so no load would ever fetch it.
    public override Stream? OpenRead(PathID path) =>
        GetFileInfo(path) is { length: 0 } ? new MemoryStream([], writable: false) : base.OpenRead(path);
}
