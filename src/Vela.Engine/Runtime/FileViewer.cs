namespace Vela.Engine.Runtime;

/// <summary>The platform's own viewer of files, such as a text editor for a text file.</summary>
public static class FileViewer
{
    /// <summary>Asks the platform to show a file. Without a window, or in one that shows nothing, nothing opens.</summary>
    /// <returns>Whether the platform took the request.</returns>
    public static bool Open(string path) => Application.Window?.OpenFile(Path.GetFullPath(path)) ?? false;
}
