namespace VelaFramework;

/// <summary>Directory calls on any path that do not mind what already exists or is missing.</summary>
public static class DirectoryEx
{
    public static void CreateDirectory(string dir) => Directory.CreateDirectory(dir);

    /// <summary>Leaves an empty directory, deleting whatever it held.</summary>
    public static void CreateNew(string dir)
    {
        Delete(dir, recursive: true);
        CreateDirectory(dir);
    }

    public static void Delete(string path, bool recursive)
    {
        if (Directory.Exists(path))
        {
            Directory.Delete(path, recursive);
        }
    }

    public static void CreateDirectoryForFile(string path)
    {
        string parent = PathEx.RemoveBack(path, 1);
        if (parent.Length > 0)
        {
            CreateDirectory(parent);
        }
    }

    /// <summary>Replaces <paramref name="dst"/> by <paramref name="src"/>.</summary>
    /// <exception cref="IOException">One lies inside the other, so that clearing the way would destroy the source.</exception>
    public static void Move(string src, string dst)
    {
        if (!Directory.Exists(src) || FileEx.IsSamePath(src, dst))
        {
            return;
        }

        if (IsInside(src, dst) || IsInside(dst, src))
        {
            throw new IOException($"Cannot move \"{src}\" to \"{dst}\": one lies inside the other.");
        }

        Delete(dst, recursive: true);
        CreateDirectoryForFile(dst);
        Directory.Move(src, dst);
    }

    /// <summary>Copies the files of all levels, keeping what else <paramref name="dst"/> holds. A missing source copies nothing.</summary>
    public static void Copy(string src, string dst)
    {
        if (!Directory.Exists(src))
        {
            return;
        }

        foreach (string file in Directory.GetFiles(src, "*.*", SearchOption.AllDirectories))
        {
            FileEx.Copy(file, Path.Combine(dst, Path.GetRelativePath(src, file)));
        }
    }

    /// <summary>False for a missing directory.</summary>
    public static bool IsEmpty(string path) => Directory.Exists(path) && !Directory.EnumerateFileSystemEntries(path).Any();

    public static string[] GetDirectories(string path) => Directory.Exists(path) ? Directory.GetDirectories(path) : [];

    internal static bool IsInside(string path, string dir) =>
        FileEx.Normalize(path).StartsWith(FileEx.Normalize(dir) + Path.DirectorySeparatorChar, StringComparison.Ordinal);
}
