using System.Diagnostics.CodeAnalysis;

namespace VelaFramework;

/// <summary>Helpers for path texts.</summary>
public static class PathEx
{
    private const string Separators = "/\\";

    public static string Combine(string? dir, string path)
    {
        if (string.IsNullOrEmpty(dir))
        {
            return path;
        }

        return dir.EndsWith('/') ? dir + path : dir + "/" + path;
    }

    /// <summary>Turns "\" into "/" and closes the text with "/". Null and the empty text stay as they are.</summary>
    [return: NotNullIfNotNull(nameof(dir))]
    public static string? StandardizeDirectory(string? dir)
    {
        if (string.IsNullOrEmpty(dir))
        {
            return dir;
        }

        dir = dir.Replace('\\', '/');
        return dir.EndsWith('/') ? dir : dir + "/";
    }

    /// <summary>The text up to its last ".", even when that lies in a directory's name.</summary>
    public static string RemoveExtension(string path)
    {
        int dot = path.LastIndexOf('.');
        return dot < 0 ? path : path[..dot];
    }

    /// <summary>Removes the last <paramref name="n"/> components. A closing separator is not a component.</summary>
    public static string RemoveBack(string path, int n)
    {
        int end = path.Length;
        while (n > 0)
        {
            int separator = path.AsSpan(0, end).LastIndexOfAny(Separators);
            if (separator < 0)
            {
                return "";
            }

            if (separator != end - 1)
            {
                n--;
            }

            end = separator;
        }

        return path[..end];
    }

    /// <summary>The text after the last separator.</summary>
    internal static ReadOnlySpan<char> FileName(ReadOnlySpan<char> path) => path[(path.LastIndexOfAny(Separators) + 1)..];

    /// <summary>Whether the path, appended to a directory, would climb out of it at any point.</summary>
    internal static bool LeavesRoot(ReadOnlySpan<char> path)
    {
        int depth = 0;
        foreach (Range component in path.SplitAny(Separators))
        {
            depth += path[component] switch
            {
                ".." => -1,
                "" or "." => 0,
                _ => 1,
            };
            if (depth < 0)
            {
                return true;
            }
        }

        return false;
    }
}
