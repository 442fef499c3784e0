/*
 * Proves from the frame headers that a layer III file is complete, then decodes it to a Waveform.
 * Decode skips a leading ID3 tag, IsWhole hops from frame to frame by the sizes that FrameSize
 * computes, and only then does NLayer get the bytes, with SoundDecoder.Drain collecting its
 * samples.
 */
using NLayer;

namespace Vela.Engine.Audio;

/// <summary>Reads MP3 files.</summary>
internal static class Mp3Decoder
{
    private const int FrameHeaderSize = 4;
    private const int TagHeaderSize = 10;
    private const int Version1 = 3;
    private const int Version2 = 2;
    private const int ReservedVersion = 1;

    private static ReadOnlySpan<short> Version1Kilobits => [0, 32, 40, 48, 56, 64, 80, 96, 112, 128, 160, 192, 224, 256, 320, 0];

    private static ReadOnlySpan<short> Version2Kilobits => [0, 8, 16, 24, 32, 40, 48, 56, 64, 80, 96, 112, 128, 144, 160, 0];

    private static ReadOnlySpan<int> Version1SampleRates => [44100, 48000, 32000, 0];

    public static bool Recognizes(ReadOnlySpan<byte> file) => file.StartsWith("ID3"u8) || FrameSize(file) > 0;

    public static Waveform Decode(byte[] file)
    {
        if (!IsWhole(SkipTag(file)))
        {
            throw new InvalidDataException("it is cut short, or not an MP3 file");
        }

        using var reader = new MpegFile(new MemoryStream(file, writable: false));
        return SoundDecoder.Drain(reader.ReadSamples, reader.Channels, reader.SampleRate);
    }

    // The format has no end mark: a cut shows only as a last frame that is shorter than its header says.
    private static bool IsWhole(ReadOnlySpan<byte> rest)
    {
        rest = rest.TrimStart((byte)0);
        int frames = 0;
        for (int size = FrameSize(rest); size > 0; size = FrameSize(rest))
        {
            if (size > rest.Length)
            {
                return false;
            }

            rest = rest[size..];
            frames++;
        }

        // The walk also ends at bytes that are no frame header, such as a tag at the end, so one
        // whole frame is enough.
        return frames > 0;
    }

    private static ReadOnlySpan<byte> SkipTag(ReadOnlySpan<byte> file)
    {
        if (file.Length < TagHeaderSize || !file.StartsWith("ID3"u8))
        {
            return file;
        }

        // Four bytes of seven bits each, without the header: 00 00 02 01 gives 2 * 128 + 1 = 257,
        // so the audio starts at 267. A size beyond the file leaves nothing, which IsWhole
        // refuses.
        int size = 0;
        foreach (byte sevenBits in file[6..TagHeaderSize])
        {
            size = (size << 7) | (sevenBits & 0x7F);
        }

        return file[Math.Min(TagHeaderSize + size, file.Length)..];
    }

    /// <summary>The size of the layer III frame that starts here, or 0 if none does.</summary>
    private static int FrameSize(ReadOnlySpan<byte> header)
    {
        if (header.Length < FrameHeaderSize || header[0] != 0xFF || (header[1] & 0xE6) != 0xE2)
        {
            return 0;
        }

        int version = (header[1] >> 3) & 3;
        int kilobits = (version == Version1 ? Version1Kilobits : Version2Kilobits)[header[2] >> 4];
        int sampleRate = Version1SampleRates[(header[2] >> 2) & 3] / (version switch { Version1 => 1, Version2 => 2, _ => 4 });
        // The zeros in the tables mark unusable indexes; they must be caught before the division
        // by the sample rate.
        if (version == ReservedVersion || kilobits == 0 || sampleRate == 0)
        {
            return 0;
        }

        int samplesPerFrame = version == Version1 ? 1152 : 576;
        int padding = (header[2] >> 1) & 1;
        // FF FB 90 00 means 128 kilobits at 44100 Hz: 144 * 128000 / 44100 rounds down to 417
        // bytes, without padding.
        return (samplesPerFrame / 8 * kilobits * 1000 / sampleRate) + padding;
    }
}
