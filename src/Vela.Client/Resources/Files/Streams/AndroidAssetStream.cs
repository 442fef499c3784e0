/*
 * Gives random access to a source that only moves forwards, by working out the position from the
 * bytes still available and by starting over for each seek. A new stream covers the whole file
 * until RangeStream's offset and length are changed. Exists, GetSize and Open share TryOpen, which
 * turns file failures into null; only Open logs them.
 */
using Vela.Engine.Files;

namespace VelaFramework;

/// <summary>A seekable window on a file of the application package, which the host only reads forwards.</summary>
public sealed class AndroidAssetStream : RangeStream
{
    private readonly InstalledFile _input;

    /// <exception cref="IOException">The package has no such file.</exception>
    public AndroidAssetStream(string path, string? key)
    {
        _input = InstalledFile.Open(path);
        // Taken before any byte is read, since Position relies on this count being the full size.
        length = startAvailable = _input.Available;
        encryptKey = key;
    }

    /// <summary>The size of the whole file.</summary>
    public int startAvailable { get; }

    public override long Position
    {
        // With 1000 bytes at the start, 700 still available and an offset of 200, the window's
        // position is 100.
        get => startAvailable - _input.Available - offset;
        set
        {
            // Skip counts from the current place, so the input must first return to its start,
            // even for a seek forwards.
            _input.Reset();
            _input.Skip(value + offset);
        }
    }

    public static bool Exists(string path)
    {
        using AndroidAssetStream? stream = TryOpen(path, null, out _);
        return stream is not null;
    }

    public static int GetSize(string path)
    {
        using AndroidAssetStream? stream = TryOpen(path, null, out _);
        return stream?.length ?? 0;
    }

    /// <summary>The opened file, or null when there is none.</summary>
    public static AndroidAssetStream? Open(string path, string? key)
    {
        AndroidAssetStream? stream = TryOpen(path, key, out string? failure);
        if (stream is null)
        {
            ResourceLog.Info($"path:{path} error:{failure}");
        }

        return stream;
    }

    protected override int ReadSource(Span<byte> buffer) => _input.Read(buffer);

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _input.Dispose();
        }

        base.Dispose(disposing);
    }

    private static AndroidAssetStream? TryOpen(string path, string? key, out string? failure)
    {
        try
        {
            failure = null;
            return new AndroidAssetStream(path, key);
        }
        catch (Exception error) when (FileEx.IsFileFailure(error))
        {
            failure = error.Message;
            return null;
        }
    }
}
