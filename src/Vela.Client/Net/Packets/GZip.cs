using System.IO.Compression;

namespace ZipUtil;

/// <summary>Compression for network messages.</summary>
public static class GZip
{
    /// <summary>Inflates the zlib stream at the start of <paramref name="input"/>, and gives the count of bytes produced.</summary>
    /// <exception cref="InvalidDataException">The stream is corrupt or cut short, or its content does not fit.</exception>
    public static int DecompressWithSize(byte[] input, int sizeOfInput, ref byte[] output)
    {
        using var zlib = new ZLibStream(new ExpectedInput(input, sizeOfInput), CompressionMode.Decompress);
        int length = zlib.ReadAtLeast(output, output.Length, throwOnEndOfStream: false);
        return zlib.ReadByte() < 0 ? length : throw new InvalidDataException($"The data inflates to more than {length} bytes.");
    }

    /// <inheritdoc cref="VelaFramework.GZip"/>
    public static byte[] CompressWithSize(byte[] input) => VelaFramework.GZip.CompressWithSize(input);

    /// <inheritdoc cref="VelaFramework.GZip.DecompressWithSize"/>
    public static byte[] DecompressWithSize(byte[] input) => VelaFramework.GZip.DecompressWithSize(input);

    /// <summary>
    /// The inflater takes the end of its input for the end of the data, even before the checksum. It never asks for more
    /// after a whole stream, though, so being asked gives a cut one away.
    /// </summary>
    private sealed class ExpectedInput(byte[] bytes, int length) : MemoryStream(bytes, 0, length, writable: false)
    {
        public override int Read(byte[] buffer, int offset, int count) =>
            Position < Length ? base.Read(buffer, offset, count) : throw new InvalidDataException("The compressed data ends early.");
    }
}
