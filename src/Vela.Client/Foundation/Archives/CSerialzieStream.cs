using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace VelaFramework;

/// <summary>The bytes under an archive. Writes grow the storage; an archive's reads are bounded by the capacity.</summary>
public sealed class CSerialzieStream(SerializeType arType) : Stream
{
    private const int GrowthBlock = 4096;

    private byte[] m_pData = [];
    private int m_nSize;
    private int m_nSizeMax;
    private int m_nPos;
    private SerializeType m_arType = arType;

    public override bool CanRead => m_arType == SerializeType.read;

    public override bool CanWrite => !CanRead;

    public override bool CanSeek => true;

    public override long Length => m_nSize;

    public override long Position
    {
        get => m_nPos;
        set => Seek(value, SeekOrigin.Begin);
    }

    internal SerializeType Mode => m_arType;

    internal int Capacity => m_nSizeMax;

    /// <summary>Everything before the position.</summary>
    internal ReadOnlySpan<byte> Written => m_pData.AsSpan(0, m_nPos);

    /// <summary>The data from the position on.</summary>
    internal ReadOnlySpan<byte> Unread => m_nPos < m_nSize ? m_pData.AsSpan(m_nPos..m_nSize) : default;

    /// <summary>The storage; its length is the capacity, not the length of the data.</summary>
    public byte[] GetBuffer() => m_pData;

    /// <summary>Rewinds and empties the stream, keeping its storage.</summary>
    public void Reset(SerializeType arType)
    {
        m_arType = arType;
        Flush();
    }

    /// <summary>Starts over on the given bytes: a reader uses the array itself, a writer a copy.</summary>
    public void Reset(SerializeType arType, byte[]? buffer, int size)
    {
        Reset(arType);
        ReadOnlySpan<byte> given = buffer.AsSpan(0, Math.Clamp(size, 0, buffer?.Length ?? 0));
        if (CanRead)
        {
            m_pData = buffer ?? [];
            m_nSize = m_nSizeMax = given.Length;
        }
        else
        {
            m_pData = new byte[Math.Max(size, 0)];
            given.CopyTo(m_pData);
            m_nSize = m_nSizeMax = m_pData.Length;
        }
    }

    /// <summary>Empties the stream, keeping its storage.</summary>
    public override void Flush() => m_nPos = m_nSize = 0;

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        int count = Math.Min(buffer.Length, Unread.Length);
        Unread[..count].CopyTo(buffer);
        m_nPos += count;
        return count;
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer) => buffer.CopyTo(Claim(buffer.Length));

    public override void WriteByte(byte value) => Claim(1)[0] = value;

    /// <summary>Moves within the capacity. From the end, a positive offset counts backwards.</summary>
    public override long Seek(long offset, SeekOrigin origin)
    {
        long target = origin switch
        {
            SeekOrigin.Begin => offset,
            SeekOrigin.Current => m_nPos + offset,
            _ => m_nSize - offset,
        };
        m_nPos = (int)Math.Clamp(target, 0, m_nSizeMax);
        if (CanWrite)
        {
            m_nSize = Math.Max(m_nSize, m_nPos);
        }

        return m_nPos;
    }

    public override void SetLength(long value)
    {
        m_nSize = (int)Math.Clamp(value, 0, m_nSizeMax);
        m_nPos = Math.Min(m_nPos, m_nSize);
    }

    /// <summary>Advances over the next <paramref name="count"/> bytes and returns them, still dirty, to be filled.</summary>
    internal Span<byte> Claim(int count)
    {
        if (count == 0)
        {
            return default;
        }

        if (!Holds(count))
        {
            Grow(count);
        }

        Span<byte> claimed = m_pData.AsSpan(m_nPos, count);
        m_nPos += count;
        m_nSize = Math.Max(m_nSize, m_nPos);
        return claimed;
    }

    /// <summary>Whether <paramref name="count"/> more bytes lie within the capacity.</summary>
    internal bool Holds(long count) => count >= 0 && m_nPos + count <= m_nSizeMax;

    /// <summary>Takes the next <paramref name="count"/> bytes; takes nothing and stays put when they are not all there.</summary>
    internal ReadOnlySpan<byte> Take(long count)
    {
        if (!Holds(count))
        {
            return default;
        }

        m_nPos += (int)count;
        return m_pData.AsSpan(m_nPos - (int)count, (int)count);
    }

    /// <summary>As <see cref="Take"/>, but advances by the whole width even past the end of the data.</summary>
    internal ReadOnlySpan<byte> TakeField(long width)
    {
        if (width < 0 || Holds(width))
        {
            return Take(width);
        }

        m_nPos = (int)Math.Min(m_nPos + width, int.MaxValue);
        return default;
    }

    // Values are copied as they lie in memory: the format is little-endian, like every machine that runs the client.
    internal void Put<T>(T value) where T : unmanaged => MemoryMarshal.Write(Claim(Unsafe.SizeOf<T>()), in value);

    /// <summary>The next value, or <paramref name="fallback"/> when the data has run out.</summary>
    internal T TakeOr<T>(T fallback) where T : unmanaged =>
        Take(Unsafe.SizeOf<T>()) is { IsEmpty: false } bytes ? MemoryMarshal.Read<T>(bytes) : fallback;

    private void Grow(int count)
    {
        long blocks = ((long)count + GrowthBlock - 1) / GrowthBlock;
        var grown = new byte[Math.Min((blocks * GrowthBlock) + (2L * m_nSizeMax), Array.MaxLength)];
        m_pData.AsSpan(0, m_nSize).CopyTo(grown);
        m_pData = grown;
        m_nSizeMax = grown.Length;
    }
}
