using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace VelaFramework;

/// <summary>One layer of a group's files: a root, its version and its file list. This base holds no files.</summary>
public class FileSystem : IDisposable
{
    public FileSystem(ResourceGroup group, string? rootDir = null)
    {
        this.group = group;
        this.rootDir = rootDir;
    }

    public ResourceGroup group { get; }

    public string? rootDir
    {
        get;
        set => field = PathEx.StandardizeDirectory(value);
    }

    /// <summary>0 until a list is loaded.</summary>
    public uint version { get; set; }

    public FileList fileList { get; set; } = new();

    public int fileCount => fileList.count;

    /// <summary>All bytes of a stream, from its start.</summary>
    public static byte[]? ReadStream(Stream? stream) => stream is null ? null : ReadToFill(stream, 0, (int)stream.Length);

    public static string? ReadStreamText(Stream? stream, Encoding? encoding = null) => Decode(ReadStream(stream), encoding);

    /// <summary>One file out of a package file, or null when the package is cut short.</summary>
    public static byte[]? ReadRange(Stream stream, int offset, int length)
    {
        // A damaged list must not size the array.
        if (length > stream.Length - offset)
        {
            return null;
        }

        if (stream is not RangeStream window)
        {
            return ReadToFill(stream, offset, length);
        }

        window.offset = offset;
        return ReadToFill(window, 0, length);
    }

    [SuppressMessage("Usage", "CA1816", Justification = "No layer has a finaliser.")]
    public virtual void Dispose()
    {
    }

    /// <summary>Completes with the empty text, or faulted.</summary>
    public virtual Task<string> LoadFileListAsync()
    {
        try
        {
            LoadFileList();
            return Task.FromResult("");
        }
        catch (Exception error)
        {
            return Task.FromException<string>(error);
        }
    }

    /// <exception cref="InvalidDataException">The list is damaged. The layer stays as it was.</exception>
    public virtual void LoadFileList() =>
        SetFileList(ReadAllText(new PathID(VersionFile.FileName)), ReadAllBytes(new PathID(FileList.FileName)));

    public virtual bool Contains(PathID path) =>
        fileList.Contains(path)
        || (group.vfsLoadFromFile && rootDir is not null && IsBelowRoot(path) && File.Exists(GetFullPath(path)));

    public bool Contains(FileList.Info? info) => fileList.Contains(info);

    public FileList.Info? GetFileInfo(PathID path) => fileList.GetFileInfo(path);

    public FileList.Info GetFileInfoAt(int index) => fileList[index];

    public virtual string GetFullPath(PathID path) => rootDir + path.dir + path.name;

    public virtual string GetFullPath(FileList.Info info) => GetFullPath(info.path);

    public virtual bool Exists(PathID path) => false;

    public virtual int GetSize(PathID path) => 0;

    public virtual Stream? OpenRead(PathID path) => null;

    public virtual byte[]? ReadAllBytes(PathID path)
    {
        using Stream? stream = OpenRead(path);
        return ReadStream(stream);
    }

    public virtual string? ReadAllText(PathID path, Encoding? encoding = null) => Decode(ReadAllBytes(path), encoding);

    public virtual void WriteAllBytes(PathID path, byte[] bytes)
    {
    }

    public virtual void WriteAllText(PathID path, string text, Encoding? encoding = null)
    {
    }

    /// <summary>Opens an asset archive in place; null when it is missing or damaged.</summary>
    public virtual AssetArchive? LoadAssetBundle(PathID path) =>
        Locate(path) is var (file, offset) ? AssetArchive.Open(file, offset) : null;

    public virtual ArchiveOpening? LoadAssetBundleAsync(PathID path) =>
        Locate(path) is var (file, offset) ? AssetArchive.OpenAsync(file, offset) : null;

    /// <summary>The file on disk, and the offset in it, at which an asset archive is opened in place; null when missing.</summary>
    internal virtual (string File, int Offset)? Locate(PathID path) => null;

    /// <summary>Paths come from the server's manifest too, and ".." in one must not lead out of the layer.</summary>
    private protected static bool IsBelowRoot(PathID path) => !PathEx.LeavesRoot(path.ToString());

    private protected void SetFileList(string? versionText, byte[]? listImage)
    {
        fileList.Load(listImage);
        version = VersionFile.ParseOrZero(versionText);
        ResourceLog.Info($"Version:{version}, FileList:{fileCount}");
    }

    private static string? Decode(byte[]? bytes, Encoding? encoding) =>
        bytes is null ? null : (encoding ?? Encoding.UTF8).GetString(bytes);

    private static byte[]? ReadToFill(Stream stream, int position, int length)
    {
        stream.Position = position;
        byte[] bytes = new byte[length];
        for (int filled = 0; filled < length;)
        {
            int count = stream.Read(bytes, filled, length - filled);
            if (count == 0)
            {
                return null;
            }

            filled += count;
        }

        return bytes;
    }
}
