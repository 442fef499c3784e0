namespace Vela.Testing;

/// <summary>Sounds made by code.</summary>
public static class TestSounds
{
    /// <summary>A sound that holds one value, so that the mix shows its gain directly.</summary>
    public static byte[] Level(float level, double seconds) => Wav(seconds, (_, _) => level);

    public static float Tone(double time) => 0.5f * (float)double.SinPi(2 * 440 * time);

    /// <summary>A WAV file of a function of time and channel. 32 bits are floats, fewer are integers.</summary>
    public static byte[] Wav(double seconds, Func<double, int, float> wave, int sampleRate = 22050, int channels = 1, int bits = 16)
    {
        int frames = (int)(seconds * sampleRate);
        int frameSize = channels * bits / 8;
        var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        writer.Write(36 + (frames * frameSize));
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)(bits == 32 ? 3 : 1));
        writer.Write((short)channels);
        writer.Write(sampleRate);
        writer.Write(sampleRate * frameSize);
        writer.Write((short)frameSize);
        writer.Write((short)bits);
        writer.Write("data"u8);
        writer.Write(frames * frameSize);
        for (int i = 0; i < frames * channels; i++)
        {
            float sample = wave((double)(i / channels) / sampleRate, i % channels);
            writer.Write(bits switch
            {
                8 => [(byte)(128 + (sample * 127))],
                32 => BitConverter.GetBytes(sample),
                _ => BitConverter.GetBytes((int)(sample * (double)int.MaxValue))[^(bits / 8)..],
            });
        }

        return file.ToArray();
    }
}
