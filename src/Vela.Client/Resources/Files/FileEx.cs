using System.Text;

namespace VelaFramework;

/// <summary>File calls on any path. A file that cannot be read gives null or 0, and a failed write is logged.</summary>
public static class FileEx
{
    public static void Delete(string path)
    {
        if (File.Exists(path))
        {
            File.Delete(path);
        }
    }

    public static void Copy(string src, string dst)
    {
        if (PrepareTransfer(src, dst))
        {
            File.Copy(src, dst, overwrite: true);
        }
    }

    public static void Move(string src, string dst)
    {
        if (PrepareTransfer(src, dst))
        {
            File.Move(src, dst, overwrite: true);
        }
    }

    public static int GetSize(string path) =>
        OrDefault(() => new FileInfo(path) is { Exists: true } file ? (int)Math.Min(file.Length, int.MaxValue) : 0);

    public static Stream? OpenRead(string path) => OrDefault(() => File.OpenRead(path));

    public static byte[]? ReadAllBytes(string path) => OrDefault(() => File.ReadAllBytes(path));

    /// <summary>Without an encoding the text is UTF-8, unless a byte-order mark says otherwise.</summary>
    public static string? ReadAllText(string path, Encoding? encoding = null) =>
        OrDefault(() => File.ReadAllText(path, encoding ?? Encoding.UTF8));

    public static void WriteAllBytes(string path, byte[] bytes) => Write(path, () => File.WriteAllBytes(path, bytes));

    public static void WriteAllText(string path, string text, Encoding? encoding = null) =>
        Write(path, () => File.WriteAllText(path, text, encoding ?? new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)));

    /// <summary>Whether an error is the file system's answer (missing, refused, full, a malformed path) and not a bug.</summary>
    internal static bool IsFileFailure(Exception error) =>
        error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;

    internal static bool IsSamePath(string first, string second) => Normalize(first) == Normalize(second);

    internal static string Normalize(string path) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));

    private static bool PrepareTransfer(string src, string dst)
    {
        if (!File.Exists(src) || IsSamePath(src, dst))
        {
            return false;
        }

        DirectoryEx.CreateDirectoryForFile(dst);
        return true;
    }

    private static T? OrDefault<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception error) when (IsFileFailure(error))
        {
            return default;
        }
    }

    private static void Write(string path, Action write)
    {
        try
        {
            DirectoryEx.CreateDirectoryForFile(path);
            write();
        }
        catch (Exception error) when (IsFileFailure(error))
        {
            Log.Error(error.Message);
        }
    }
}
