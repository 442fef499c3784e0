namespace VelaFramework;

/// <summary>
/// A read-only window on a larger source, such as one file inside a package file. Neither seeking nor reading is clamped
/// to the window: callers stay within it.
/// </summary>
public abstract class RangeStream : Stream
{
    private const string ReadOnlyMessage = "A range stream can only be read.";

    /// <summary>Where the window begins in the source.</summary>
    public int offset { get; set; }

    public int length { get; set; }

    /// <summary>The key that <see cref="Encryptor"/> applies to every read, or null.</summary>
    public string? encryptKey { get; set; }

    public override long Length => length;

    public override bool CanRead => true;

    public override bool CanSeek => true;

    public override bool CanWrite => false;

    public void SetRange(int offset, int length, string? key)
    {
        (this.offset, this.length, encryptKey) = (offset, length, key);
        Position = 0;
    }

    public override int Read(byte[] buffer, int offset, int count)
    {
        int position = (int)Position;
        int read = ReadSource(buffer.AsSpan(offset, count));
        Encryptor.Decrypt(buffer, offset, read, encryptKey, position);
        return read;
    }

    public override long Seek(long offset, SeekOrigin origin) => origin switch
    {
        SeekOrigin.Begin => Position = offset,
        SeekOrigin.Current => Position += offset,
        SeekOrigin.End => Position = length + offset,
        _ => 0,
    };

    // A window is read-only for good, not yet to be written: writing, resizing and even flushing fail, with the error a
    // stream gives for what it does not support.
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException(ReadOnlyMessage);

    public override void SetLength(long value) => throw new NotSupportedException(ReadOnlyMessage);

    public override void Flush() => throw new NotSupportedException(ReadOnlyMessage);

    /// <summary>Reads from the source's position; 0 at its end.</summary>
    protected abstract int ReadSource(Span<byte> buffer);
}
