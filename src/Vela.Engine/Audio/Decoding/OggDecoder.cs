using NVorbis;

namespace Vela.Engine.Audio;

/// <summary>Reads Ogg Vorbis files.</summary>
internal static class OggDecoder
{
    private const int PageHeaderSize = 27;
    private const int FlagsOffset = 5;
    private const int LastPageFlag = 0x04;

    public static bool Recognizes(ReadOnlySpan<byte> file) => file.StartsWith("OggS"u8);

    public static Waveform Decode(byte[] file)
    {
        if (!IsWhole(file))
        {
            throw new InvalidDataException("it is cut short, or not an Ogg file");
        }

        using var reader = new VorbisReader(new MemoryStream(file, writable: false));
        return SoundDecoder.Drain(reader.ReadSamples, reader.Channels, reader.SampleRate);
    }

    // The library plays what there is of a cut file without a word, so we walk the pages up to the one marked last.
    private static bool IsWhole(ReadOnlySpan<byte> rest)
    {
        while (rest.Length >= PageHeaderSize && Recognizes(rest))
        {
            int segmentCount = rest[PageHeaderSize - 1];
            int size = PageHeaderSize + segmentCount;
            if (size > rest.Length)
            {
                return false;
            }

            foreach (byte segmentSize in rest.Slice(PageHeaderSize, segmentCount))
            {
                size += segmentSize;
            }

            if (size > rest.Length)
            {
                return false;
            }

            if ((rest[FlagsOffset] & LastPageFlag) != 0)
            {
                return true;
            }

            rest = rest[size..];
        }

        return false;
    }
}
