/*
 * Decodes a RIFF wave file into 16-bit samples without a codec library. Decode finds the format
 * chunk, picks from it a reader for one sample, and runs that over the data chunk. FindChunk
 * starts from the top on each call, so the two chunks may come in any order. Waveform.Create has
 * the last word on the channel count and sample rate.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Vela.Engine.Audio;

/// <summary>Reads RIFF wave files with integer samples of 8 to 32 bits, or floating-point ones.</summary>
internal static class WavDecoder
{
    private const int FileHeaderSize = 12;
    private const int ChunkHeaderSize = 8;
    private const int PlainFormatSize = 16;
    private const int SubFormatOffset = 24;
    private const int IntegerFormat = 1;
    private const int FloatFormat = 3;
    private const int ExtensibleFormat = 0xFFFE;

    /// <summary>What an encoder that wrote to a pipe leaves as a size: the chunk runs to the end of the file.</summary>
    private const uint OpenSize = uint.MaxValue;

    private delegate short SampleReader(ReadOnlySpan<byte> bytes);

    public static bool Recognizes(ReadOnlySpan<byte> file) =>
        file.Length >= FileHeaderSize && file.StartsWith("RIFF"u8) && file[8..].StartsWith("WAVE"u8);

    public static Waveform Decode(ReadOnlySpan<byte> file)
    {
        // A caller can name the encoding and so bypass recognition. FindChunk also relies on the
        // file header being there.
        if (!Recognizes(file))
        {
            throw new InvalidDataException("it is not a WAV file");
        }

        ReadOnlySpan<byte> format = FindChunk(file, "fmt "u8);
        if (format.Length < PlainFormatSize)
        {
            throw new InvalidDataException("its format chunk is too short");
        }

        int kind = ReadUInt16LittleEndian(format);
        // The extensible format keeps its real kind further on. If the chunk is too short for
        // that, the kind stays 0xFFFE and ReaderFor refuses it.
        if (kind == ExtensibleFormat && format.Length >= SubFormatOffset + sizeof(ushort))
        {
            kind = ReadUInt16LittleEndian(format[SubFormatOffset..]);
        }

        int bits = ReadUInt16LittleEndian(format[14..]);
        // Must come before the division by sampleSize: it throws for unsupported widths, among
        // them those below 8 bits, which would make the size zero.
        SampleReader read = ReaderFor(kind, bits);
        int sampleSize = bits / 8;
        ReadOnlySpan<byte> data = FindChunk(file, "data"u8);
        // Rounds down, so a partial sample at the end is dropped.
        var samples = new short[data.Length / sampleSize];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = read(data.Slice(i * sampleSize, sampleSize));
        }

        return Waveform.Create(samples, ReadUInt16LittleEndian(format[2..]), ReadInt32LittleEndian(format[4..]));
    }

    /// <summary>
    /// Eight-bit samples are unsigned: 0 becomes -32768, 128 becomes 0 and 255 becomes 32512. Wider
    /// integers keep only their top two bytes, which come last in little-endian order.
    /// </summary>
    private static SampleReader ReaderFor(int kind, int bits) => (kind, bits) switch
    {
        (IntegerFormat, 8) => bytes => (short)((bytes[0] - 128) << 8),
        (IntegerFormat, 16 or 24 or 32) => bytes => ReadInt16LittleEndian(bytes[^2..]),
        (FloatFormat, 32) => bytes => Waveform.Quantize(ReadSingleLittleEndian(bytes)),
        (FloatFormat, 64) => bytes => Waveform.Quantize((float)ReadDoubleLittleEndian(bytes)),
        _ => throw new InvalidDataException($"WAV format {kind} with {bits} bits is not supported"),
    };

    private static ReadOnlySpan<byte> FindChunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> id)
    {
        ReadOnlySpan<byte> rest = file[FileHeaderSize..];
        while (rest.Length >= ChunkHeaderSize)
        {
            ReadOnlySpan<byte> body = rest[ChunkHeaderSize..];
            uint declared = ReadUInt32LittleEndian(rest[4..]);
            // A long, because a declared size can exceed an int. Once it is known to fit the body,
            // the casts below cannot overflow.
            long size = declared == OpenSize ? body.Length : declared;
            // Any chunk that claims more than is left ends the search, even if it is not the one
            // wanted.
            if (size > body.Length)
            {
                break;
            }

            if (rest.StartsWith(id))
            {
                return body[..(int)size];
            }

            // Chunks start on even offsets.
            rest = body[(int)Math.Min(size + (size & 1), body.Length)..];
        }

        throw new InvalidDataException("it is cut short");
    }
}
