using System.Buffers;

namespace Vela.Engine.Audio;

/// <summary>Turns the bytes of a sound file into samples. Safe on any thread.</summary>
internal static class SoundDecoder
{
    private const int FramesPerRead = 4096;

    /// <summary>About 45 minutes of stereo. A small hostile file can claim to hold days of silence.</summary>
    internal const int MaxSamples = 1 << 28;

    /// <exception cref="InvalidDataException">The file is cut, damaged or of another kind.</exception>
    public static Waveform Decode(byte[] file, SoundEncoding encoding)
    {
        try
        {
            return (encoding == SoundEncoding.Unknown ? Recognize(file) : encoding) switch
            {
                SoundEncoding.Wav => WavDecoder.Decode(file),
                SoundEncoding.Ogg => OggDecoder.Decode(file),
                SoundEncoding.Mp3 => Mp3Decoder.Decode(file),
                _ => throw new InvalidDataException("it is not a WAV, Ogg or MP3 file"),
            };
        }
        catch (Exception error) when (error is not InvalidDataException)
        {
            // The codec libraries report damage with whatever exception it happens to cause.
            throw new InvalidDataException($"it is damaged ({error.Message})", error);
        }
    }

    /// <summary>Reads a codec's output to its end.</summary>
    public static Waveform Drain(Func<float[], int, int, int> read, int channels, int sampleRate)
    {
        var block = new float[FramesPerRead * channels];
        var samples = new ArrayBufferWriter<short>();
        for (int count = read(block, 0, block.Length); count > 0; count = read(block, 0, block.Length))
        {
            if (samples.WrittenCount + count > MaxSamples)
            {
                throw new InvalidDataException("it is too long");
            }

            Span<short> target = samples.GetSpan(count);
            for (int i = 0; i < count; i++)
            {
                target[i] = Waveform.Quantize(block[i]);
            }

            samples.Advance(count);
        }

        return Waveform.Create(samples.WrittenSpan.ToArray(), channels, sampleRate);
    }

    private static SoundEncoding Recognize(ReadOnlySpan<byte> file) =>
        WavDecoder.Recognizes(file) ? SoundEncoding.Wav
        : OggDecoder.Recognizes(file) ? SoundEncoding.Ogg
        : Mp3Decoder.Recognizes(file) ? SoundEncoding.Mp3
        : SoundEncoding.Unknown;
}
