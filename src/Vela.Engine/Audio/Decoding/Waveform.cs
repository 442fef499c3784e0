namespace Vela.Engine.Audio;

/// <summary>A decoded sound: interleaved 16-bit samples in one or two channels. It never changes, so threads share it.</summary>
internal sealed class Waveform
{
    public const float FullScale = 32768f;

    private const int MaxSampleRate = 768_000;

    private Waveform(short[] samples, int channels, int sampleRate)
    {
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public short[] Samples { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    public int FrameCount => Samples.Length / Channels;

    /// <summary>Wraps interleaved samples. More than two channels are mixed down to one.</summary>
    /// <exception cref="InvalidDataException">There is not one whole frame, or the format is impossible.</exception>
    public static Waveform Create(short[] samples, int channels, int sampleRate)
    {
        if (channels < 1 || sampleRate is < 1 or > MaxSampleRate || samples.Length < channels)
        {
            throw new InvalidDataException($"{samples.Length} samples in {channels} channels at {sampleRate} Hz are no sound");
        }

        return channels <= 2 ? new(samples, channels, sampleRate) : new(MixDown(samples, channels), 1, sampleRate);
    }

    public static short Quantize(float sample) => (short)Math.Clamp(MathF.Round(sample * FullScale), short.MinValue, short.MaxValue);

    private static short[] MixDown(short[] samples, int channels)
    {
        var mono = new short[samples.Length / channels];
        for (int frame = 0; frame < mono.Length; frame++)
        {
            int sum = 0;
            foreach (short sample in samples.AsSpan(frame * channels, channels))
            {
                sum += sample;
            }

            mono[frame] = (short)(sum / channels);
        }

        return mono;
    }
}
