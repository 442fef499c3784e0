using System.Text;

namespace VelaFramework;

/// <summary>The files of the installed data, by their path below its root.</summary>
public static class StreamingAssetsFile
{
    /// <summary>The prefix of every path: none, since the host opens files relative to the installed data.</summary>
    public static string dir => "";

    public static string GetFullPath(string path) => dir + path;

    public static Uri GetUri(string path) => new(Path.GetFullPath(Application.InstalledDataPath + "/" + path));

    public static bool Exists(string path) => AndroidAssetStream.Exists(GetFullPath(path));

    public static int GetSize(string path) => AndroidAssetStream.GetSize(GetFullPath(path));

    public static Stream? OpenRead(string path) => AndroidAssetStream.Open(GetFullPath(path), null);

    public static byte[]? ReadAllBytes(string path)
    {
        using Stream? stream = OpenRead(path);
        return FileSystem.ReadStream(stream);
    }

    public static string? ReadAllText(string path, Encoding? encoding = null)
    {
        using Stream? stream = OpenRead(path);
        return FileSystem.ReadStreamText(stream, encoding);
    }
}
