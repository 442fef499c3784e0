using System.Buffers.Binary;
using System.IO.Compression;

namespace VelaFramework;

/// <summary>A gzip stream behind four little-endian bytes that give its inflated length.</summary>
public static class GZip
{
    /// <summary>Room for a file list of about two million rows.</summary>
    internal const int MaxLength = 256 << 20;

    private const int PrefixSize = sizeof(int);
    private const int FirstCapacity = 16 << 10;

    public static byte[] CompressWithSize(byte[] bytes)
    {
        using var output = new MemoryStream();
        Span<byte> prefix = stackalloc byte[PrefixSize];
        BinaryPrimitives.WriteInt32LittleEndian(prefix, bytes.Length);
        output.Write(prefix);
        using (var gzip = new GZipStream(output, CompressionMode.Compress, leaveOpen: true))
        {
            gzip.Write(bytes);
        }

        return output.ToArray();
    }

    /// <exception cref="InvalidDataException">The length is absurd, or the stream is damaged or has another length.</exception>
    public static byte[] DecompressWithSize(byte[] bytes)
    {
        if (!BinaryPrimitives.TryReadInt32LittleEndian(bytes, out int length) || length is < 0 or > MaxLength)
        {
            throw new InvalidDataException("The compressed data does not begin with a plausible length.");
        }

        using var gzip = new GZipStream(new MemoryStream(bytes, PrefixSize, bytes.Length - PrefixSize), CompressionMode.Decompress);

        // The length may be a lie, so the result grows only as bytes really arrive.
        byte[] result = new byte[Math.Min(length, FirstCapacity)];
        for (int filled = 0; filled < length;)
        {
            if (filled == result.Length)
            {
                Array.Resize(ref result, Math.Min(length, filled * 2));
            }

            int count = gzip.Read(result.AsSpan(filled));
            filled += count > 0 ? count : throw new InvalidDataException("The compressed data ends early.");
        }

        // Reading past the last byte is also what makes the stream compare its checksum.
        return gzip.ReadByte() < 0 ? result : throw new InvalidDataException("The compressed data is longer than it says.");
    }
}
