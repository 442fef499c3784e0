using System.Buffers.Binary;

namespace Vela.Testing;

/// <summary>
/// Gives damaged PNG and Ogg files the checksums of what they now hold, so that a decoder reads on past its check. Bytes
/// that are no whole chunk or page stay as they are.
/// </summary>
public static class Checksums
{
    private const int PngSignatureSize = 8;
    private const int PngChunkFrame = 12;
    private const int OggHeaderSize = 27;
    private const int OggChecksumOffset = 22;

    private static readonly uint[] PngTable = Table(0xEDB88320u, reflected: true);
    private static readonly uint[] OggTable = Table(0x04C11DB7u, reflected: false);

    public static byte[] SealPng(byte[] png)
    {
        for (int at = PngSignatureSize; at + PngChunkFrame <= png.Length;)
        {
            long length = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at));
            if (at + PngChunkFrame + length > png.Length)
            {
                break;
            }

            Span<byte> typeAndData = png.AsSpan(at + 4, 4 + (int)length);
            BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(at + 8 + (int)length), ~Accumulate(PngTable, typeAndData, reflected: true));
            at += PngChunkFrame + (int)length;
        }

        return png;
    }

    public static byte[] SealOgg(byte[] ogg)
    {
        for (int at = 0; at + OggHeaderSize <= ogg.Length && ogg.AsSpan(at).StartsWith("OggS"u8);)
        {
            int segments = ogg[at + OggHeaderSize - 1];
            if (at + OggHeaderSize + segments > ogg.Length)
            {
                break;
            }

            int size = OggHeaderSize + segments;
            foreach (byte segment in ogg.AsSpan(at + OggHeaderSize, segments))
            {
                size += segment;
            }

            if (at + size > ogg.Length)
            {
                break;
            }

            Span<byte> page = ogg.AsSpan(at, size);
            page.Slice(OggChecksumOffset, sizeof(uint)).Clear();
            BinaryPrimitives.WriteUInt32LittleEndian(page[OggChecksumOffset..], Accumulate(OggTable, page, reflected: false));
            at += size;
        }

        return ogg;
    }

    private static uint Accumulate(uint[] table, ReadOnlySpan<byte> bytes, bool reflected)
    {
        uint crc = reflected ? uint.MaxValue : 0;
        foreach (byte value in bytes)
        {
            crc = reflected ? (crc >> 8) ^ table[(byte)(crc ^ value)] : (crc << 8) ^ table[(byte)((crc >> 24) ^ value)];
        }

        return crc;
    }

    private static uint[] Table(uint polynomial, bool reflected) =>
    [
        .. Enumerable.Range(0, 256).Select(index =>
        {
            uint crc = reflected ? (uint)index : (uint)index << 24;
            for (int bit = 0; bit < 8; bit++)
            {
                crc = reflected
                    ? (crc >> 1) ^ ((crc & 1) == 0 ? 0 : polynomial)
                    : (crc << 1) ^ ((crc >> 31) == 0 ? 0 : polynomial);
            }

            return crc;
        }),
    ];
}
