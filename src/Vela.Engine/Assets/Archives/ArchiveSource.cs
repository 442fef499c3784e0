using Microsoft.Win32.SafeHandles;

namespace Vela.Engine.Assets;

/// <summary>The bytes of an archive: in memory, or from an offset on in a file that is held open. Any thread may read.</summary>
internal sealed class ArchiveSource : IDisposable
{
    private readonly SafeFileHandle? _file;
    private readonly byte[]? _bytes;
    private readonly long _offset;
    private readonly long _available;

    public ArchiveSource(byte[] bytes)
    {
        _bytes = bytes;
        _available = bytes.Length;
    }

    public ArchiveSource(string file, long offset)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(offset);

        // An update may delete the file while the archive is in use.
        _file = File.OpenHandle(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        _offset = offset;
        _available = RandomAccess.GetLength(_file) - offset;
    }

    public void Require(long start, long length)
    {
        if (start + length > _available)
        {
            throw new EndOfStreamException("The archive is cut short.");
        }
    }

    public byte[] Read(long start, int length)
    {
        Require(start, length);
        byte[] bytes = GC.AllocateUninitializedArray<byte>(length);
        Read(start, bytes);
        return bytes;
    }

    public void Read(long start, Span<byte> destination)
    {
        if (_file == null)
        {
            _bytes.AsSpan((int)start, destination.Length).CopyTo(destination);
            return;
        }

        for (int done = 0; done < destination.Length;)
        {
            int read = RandomAccess.Read(_file, destination[done..], _offset + start + done);
            done += read > 0 ? read : throw new EndOfStreamException("The archive's file has shrunk.");
        }
    }

    public void Dispose() => _file?.Dispose();
}
