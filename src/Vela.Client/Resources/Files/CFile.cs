namespace VelaFramework;

/// <summary>
/// The plain file calls of the downloader and the store's clean-up. They never throw: a failure shows as 0, −1, a null
/// handle or a short count.
/// </summary>
public static class CFile
{
    private const int Success = 0;
    private const int Failure = -1;

    private static readonly EnumerationOptions RegularFiles = new() { AttributesToSkip = FileAttributes.ReparsePoint };

    /// <summary>0 when the file is missing.</summary>
    public static int GetFileSize(string path) => FileEx.GetSize(path);

    public static void CreateDirectoriesForFile(string path) => Try(() => DirectoryEx.CreateDirectoryForFile(path));

    /// <summary>Opens a file to append to it (a mode that begins with "a"), replace it ("w") or change it in place ("r+").</summary>
    public static Handle OpenFile(string path, string mode)
    {
        FileMode fileMode = mode switch
        {
            ['a', ..] => FileMode.Append,
            ['w', ..] => FileMode.Create,
            _ => FileMode.Open,
        };
        FileAccess access = fileMode != FileMode.Open || mode.Contains('+') ? FileAccess.Write : FileAccess.Read;
        FileStream? file = null;
        Try(() =>
        {
            StoreWrites.Announce(path);
            // Unbuffered, so that what WriteFile counts has reached the system and outlives the process.
            file = new FileStream(path, fileMode, access, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
        });
        return new Handle(file, appends: fileMode == FileMode.Append);
    }

    /// <summary>A file opened for appending is written at its end, whatever the position.</summary>
    public static void SetFilePosition(Handle handle, int position)
    {
        if (handle is { File: { } file, Appends: false })
        {
            Try(() => file.Position = position);
        }
    }

    /// <summary>The count of bytes that really were written.</summary>
    public static int WriteFile(Handle handle, byte[] buffer, int offset, int length)
    {
        if (handle.File is not { CanWrite: true } file)
        {
            return 0;
        }

        long start = file.Position;
        bool grows = handle.Appends || start == file.Length;
        try
        {
            StoreWrites.Announce(file.Name);
            file.Write(buffer, offset, length);
            return length;
        }
        catch (Exception error) when (FileEx.IsFileFailure(error))
        {
            // A disk that fills up takes the first bytes and refuses the rest.
            int written = grows ? (int)Math.Clamp(GetFileSize(file.Name) - start, 0, length) : 0;
            file.Position = start + written;
            return written;
        }
    }

    public static void FlushFile(Handle handle) => Try(() => handle.File?.Flush());

    public static void CloseFile(Handle handle) => handle.File?.Dispose();

    /// <summary>0 when the file was removed, else −1. The path ends at its first 0 character, if it has one.</summary>
    public static int RemoveFile(char[] path) => RemoveFile(new string(Terminated(path)));

    public static int RemoveFile(string path)
    {
        bool removed = File.Exists(path) && Try(() =>
        {
            StoreWrites.Announce(path);
            File.Delete(path);
        });
        return removed ? Success : Failure;
    }

    /// <summary>Begins a search for the regular files directly inside a directory; null when it has none.</summary>
    public static IEnumerator<string>? FindFirstFile(string dir, out string name)
    {
        IEnumerator<string>? search = null;
        name = "";
        if (Try(() => search = Directory.EnumerateFiles(dir, "*", RegularFiles).GetEnumerator())
            && FindNextFile(search!, out name) == Success)
        {
            return search;
        }

        search?.Dispose();
        return null;
    }

    /// <summary>0 with the next file's name, or −1 when there are no more.</summary>
    public static int FindNextFile(IEnumerator<string> search, out string name)
    {
        bool found = false;
        Try(() => found = search.MoveNext());
        name = found ? Path.GetFileName(search.Current) : "";
        return found ? Success : Failure;
    }

    public static int FindFileClose(IEnumerator<string> search) => Try(search.Dispose) ? Success : Failure;

    /// <summary>
    /// The paths of the regular files directly inside a directory, each closed by a 0 character. The array is reused:
    /// copy a path to keep it.
    /// </summary>
    public static IEnumerable<char[]> EnumerateFiles(string dir)
    {
        if (FindFirstFile(dir, out string name) is not { } search)
        {
            yield break;
        }

        try
        {
            char[] result = [];
            do
            {
                while (!result.AsSpan().TryWrite($"{dir}/{name}\0", out _))
                {
                    result = new char[(dir.Length + name.Length + 1) * 2];
                }

                yield return result;
            }
            while (FindNextFile(search, out name) == Success);
        }
        finally
        {
            FindFileClose(search);
        }
    }

    /// <summary>The characters before the first 0.</summary>
    internal static ReadOnlySpan<char> Terminated(char[] path) =>
        Array.IndexOf(path, '\0') is >= 0 and int end ? path.AsSpan(0, end) : path;

    private static bool Try(Action call)
    {
        try
        {
            call();
            return true;
        }
        catch (Exception error) when (FileEx.IsFileFailure(error))
        {
            return false;
        }
    }

    /// <summary>An open file, or none.</summary>
    public readonly struct Handle
    {
        internal Handle(FileStream? file, bool appends) => (File, Appends) = (file, appends);

        public bool IsNull => File is null;

        internal FileStream? File { get; }

        internal bool Appends { get; }
    }
}
