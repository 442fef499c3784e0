/*
 * Puts the persistent-data directory before a relative path and leaves the file work to File and
 * FileEx. The directory is asked for again on each call, so nothing here needs to be set up or
 * refreshed.
 */
using System.Text;

namespace VelaFramework;

/// <summary>The files of the persistent-data directory, by their path below it.</summary>
public static class PersistantDataFile
{
    public static string dir => Application.PersistentDataPath + "/";

    public static string GetFullPath(string path) => dir + path;

    /// <summary>
    /// Path.GetFullPath makes the joined path absolute, because this Uri constructor throws on a
    /// relative one.
    /// </summary>
    public static Uri GetUri(string path) => new(Path.GetFullPath(GetFullPath(path)));

    public static bool Exists(string path) => File.Exists(GetFullPath(path));

    public static int GetSize(string path) => FileEx.GetSize(GetFullPath(path));

    public static Stream? OpenRead(string path) => FileEx.OpenRead(GetFullPath(path));

    public static byte[]? ReadAllBytes(string path) => FileEx.ReadAllBytes(GetFullPath(path));

    public static string? ReadAllText(string path, Encoding? encoding = null) => FileEx.ReadAllText(GetFullPath(path), encoding);

    public static void WriteAllBytes(string path, byte[] bytes) => FileEx.WriteAllBytes(GetFullPath(path), bytes);

    public static void WriteAllText(string path, string text) => FileEx.WriteAllText(GetFullPath(path), text);
}
