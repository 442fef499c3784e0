using System.Buffers.Binary;

namespace VelaFramework;

/// <summary>A 128-bit content hash: the sixteen bytes of a digest as four little-endian words.</summary>
public readonly record struct Hash128(uint Word0, uint Word1, uint Word2, uint Word3)
{
    public const int ByteCount = 16;
    public const int TextLength = ByteCount * 2;

    public static Hash128 FromBytes(ReadOnlySpan<byte> digest) => new(
        BinaryPrimitives.ReadUInt32LittleEndian(digest),
        BinaryPrimitives.ReadUInt32LittleEndian(digest[4..]),
        BinaryPrimitives.ReadUInt32LittleEndian(digest[8..]),
        BinaryPrimitives.ReadUInt32LittleEndian(digest[12..]));

    /// <summary>The digest in hexadecimal. Always small letters: the text names files, and Linux tells the cases apart.</summary>
    public override string ToString()
    {
        Span<byte> digest = stackalloc byte[ByteCount];
        BinaryPrimitives.WriteUInt32LittleEndian(digest, Word0);
        BinaryPrimitives.WriteUInt32LittleEndian(digest[4..], Word1);
        BinaryPrimitives.WriteUInt32LittleEndian(digest[8..], Word2);
        BinaryPrimitives.WriteUInt32LittleEndian(digest[12..], Word3);
        return Convert.ToHexStringLower(digest);
    }
}
