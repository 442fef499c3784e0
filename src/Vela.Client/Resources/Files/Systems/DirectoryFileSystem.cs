/*
 * Reads and writes single files on disk at the place GetFullPath gives, which a derived layer can
 * override. A path that leads out of the root counts as missing when read, and a write to it is
 * logged and dropped.
 */
using System.Text;

namespace VelaFramework;

/// <summary>A layer whose files lie loose below its root.</summary>
public class DirectoryFileSystem(ResourceGroup group, string rootDir) : FileSystem(group, rootDir)
{
    public override bool Exists(PathID path) => IsBelowRoot(path) && File.Exists(GetFullPath(path));

    public override int GetSize(PathID path) => IsBelowRoot(path) ? FileEx.GetSize(GetFullPath(path)) : 0;

    /// <summary>
    /// Asks Exists first, so a stricter override of it, such as one that compares sizes, also
    /// governs opening.
    /// </summary>
    public override Stream? OpenRead(PathID path) => Exists(path) ? StreamFileStream.OpenFile(GetFullPath(path), null) : null;

    public override void WriteAllBytes(PathID path, byte[] bytes)
    {
        if (!IsBelowRoot(path))
        {
            Log.Error($"\"{path}\" lies outside \"{rootDir}\" and was not written.");
            return;
        }

        FileEx.WriteAllBytes(GetFullPath(path), bytes);
    }

    public override void WriteAllText(PathID path, string text, Encoding? encoding = null) =>
        WriteAllBytes(path, (encoding ?? Encoding.UTF8).GetBytes(text));

    internal override (string File, int Offset)? Locate(PathID path) => Exists(path) ? (GetFullPath(path), 0) : null;
}
