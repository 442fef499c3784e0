using Microsoft.Win32.SafeHandles;

namespace Vela.Engine.Files;

/// <summary>
/// One file of the installed data, read as a phone reads a file of its application package: forwards, or again from the
/// start. Nothing outside the installed data can be opened.
/// </summary>
public sealed class InstalledFile : IDisposable
{
    private readonly SafeFileHandle _file;
    private readonly int _length;
    private int _position;

    private InstalledFile(SafeFileHandle file)
    {
        _file = file;
        _length = (int)Math.Min(RandomAccess.GetLength(file), int.MaxValue);
    }

    /// <summary>The bytes between the position and the end.</summary>
    public int Available => _length - _position;

    /// <summary>Opens a file by its path below the installed-data directory.</summary>
    /// <exception cref="IOException">There is no such file.</exception>
    public static InstalledFile Open(string path)
    {
        string root = Path.GetFullPath(Application.InstalledDataPath + Path.DirectorySeparatorChar);
        string fullPath = Path.GetFullPath(root + path);
        if (!fullPath.StartsWith(root, StringComparison.Ordinal))
        {
            throw new FileNotFoundException($"\"{path}\" lies outside the installed data.");
        }

        return new InstalledFile(File.OpenHandle(fullPath));
    }

    public void Reset() => _position = 0;

    /// <summary>Moves forwards, at most to the end.</summary>
    public void Skip(long count) => _position += (int)Math.Clamp(count, 0, Available);

    /// <summary>The count of bytes read; 0 at the end.</summary>
    public int Read(Span<byte> buffer)
    {
        int count = RandomAccess.Read(_file, buffer[..Math.Min(buffer.Length, Available)], _position);
        _position += count;
        return count;
    }

    public void Dispose() => _file.Dispose();
}
