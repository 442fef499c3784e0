/*
 * Shifts positions by the window's offset, so that part of a seekable stream reads like a stream
 * of its own. Instances come from Create or OpenFile, which pass a missing source on as null.
 * Window and source share one position: moving the source moves the window, and disposing the
 * window closes the source.
 */
using System.Diagnostics.CodeAnalysis;

namespace VelaFramework;

/// <summary>A window on an ordinary stream, which it owns.</summary>
public sealed class StreamFileStream : RangeStream
{
    private StreamFileStream(Stream stream) => this.stream = stream;

    public Stream stream { get; }

    public override long Position
    {
        get => stream.Position - offset;
        set => stream.Position = value + offset;
    }

    [return: NotNullIfNotNull(nameof(stream))]
    public static StreamFileStream? Create(Stream? stream, int offset, int length, string? key)
    {
        if (stream is null)
        {
            return null;
        }

        var window = new StreamFileStream(stream);
        // SetRange stores the offset before it sets Position to 0, which puts the source on the
        // window's first byte.
        window.SetRange(offset, length, key);
        return window;
    }

    [return: NotNullIfNotNull(nameof(stream))]
    public static StreamFileStream? Create(Stream? stream, string? key) => Create(stream, 0, (int)(stream?.Length ?? 0), key);

    /// <summary>A window on a whole file, or null when it cannot be opened.</summary>
    public static StreamFileStream? OpenFile(string path, string? key) => Create(FileEx.OpenRead(path), key);

    protected override int ReadSource(Span<byte> buffer) => stream.Read(buffer);

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            stream.Dispose();
        }

        base.Dispose(disposing);
    }
}
