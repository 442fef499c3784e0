/*
 * Appends protobuf values to one array, which grows on demand and is used again after Clear. Each
 * write reserves its bytes through Claim and fills the span it gets. Written must be read before
 * the next write, which may replace or overwrite the array beneath it.
 */
using System.Buffers.Binary;
using static Google.Protobuf.WireFormat;

namespace Vela.Lua;

/// <summary>Writes the wire format into a buffer that it keeps, as the library's output stream cannot without allocating.</summary>
internal sealed class WireWriter
{
    private const int FirstCapacity = 256;
    private const int BitsPerVarintByte = 7;
    private const byte MoreFollows = 0x80;

    private byte[] _buffer = new byte[FirstCapacity];
    private int _length;

    public ReadOnlySpan<byte> Written => _buffer.AsSpan(0, _length);

    public void Clear() => _length = 0;

    public void WriteTag(int number, WireType type) => WriteVarint(MakeTag(number, type));

    public void WriteInt64(long value) => WriteVarint((ulong)value);

    /// <summary>
    /// Zigzag folds the sign into the lowest bit, so small negatives stay short: -1 becomes 1 and 1
    /// becomes 2, where WriteInt64 spends ten bytes on any negative.
    /// </summary>
    public void WriteSInt64(long value) => WriteVarint((ulong)((value << 1) ^ (value >> 63)));

    public void WriteFixed32(uint value) => BinaryPrimitives.WriteUInt32LittleEndian(Claim(sizeof(uint)), value);

    public void WriteSFixed64(long value) => BinaryPrimitives.WriteInt64LittleEndian(Claim(sizeof(long)), value);

    /// <summary>A length-delimited value: its length, then its bytes.</summary>
    public void WriteBytes(ReadOnlySpan<byte> bytes)
    {
        WriteVarint((ulong)bytes.Length);
        WriteRaw(bytes);
    }

    public void WriteRaw(ReadOnlySpan<byte> bytes) => bytes.CopyTo(Claim(bytes.Length));

    private void WriteVarint(ulong value)
    {
        // Low seven bits go first: 300 gives 0xAC, then 0x02.
        for (; value >= MoreFollows; value >>= BitsPerVarintByte)
        {
            Claim(1)[0] = (byte)(value | MoreFollows);
        }

        Claim(1)[0] = (byte)value;
    }

    private Span<byte> Claim(int count)
    {
        if (_length + count > _buffer.Length)
        {
            // At least doubling keeps repeated one-byte claims from copying the array each time.
            Array.Resize(ref _buffer, Math.Max(_length + count, 2 * _buffer.Length));
        }

        _length += count;
        return _buffer.AsSpan(_length - count, count);
    }
}
