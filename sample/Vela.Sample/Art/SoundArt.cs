using System.Runtime.InteropServices;

namespace Vela.Sample.Art;

/// <summary>The game's sounds, synthesised as mono WAV files.</summary>
public static class SoundArt
{
    private const int SampleRate = 22_050;

    public static void Write(ContentFolder content)
    {
        // A blow is a falling thump under a burst of noise; the chime is two notes, a fifth apart.
        var noise = new Random(5);
        float Burst(float time) => (noise.NextSingle() - 0.5f) * MathF.Exp(-40f * time);
        content.Write("Sound/hit.wav", Wav(0.25f, t => 0.7f * Note(t, 150f - 200f * t, 18f) + Burst(t)));
        content.Write("Sound/chime.wav", Wav(0.9f, t => 0.25f * (Note(t, 660f, 7f) + Note(t - 0.11f, 990f, 6f))));
    }

    /// <summary>
    /// Two seconds of a soft chord that loops without a click: every partial and the tremolo make whole cycles in it.
    /// </summary>
    public static byte[] Hum() => Wav(2f, t =>
        0.2f * (MathF.Sin(t * 110f * MathF.Tau) + (0.6f * MathF.Sin(t * 165f * MathF.Tau))) * (0.8f + (0.2f * MathF.Sin(t * 2f * MathF.Tau))));

    private static float Note(float time, float hertz, float decay) =>
        time < 0f ? 0f : MathF.Sin(time * hertz * MathF.Tau) * MathF.Exp(-decay * time);

    private static byte[] Wav(float seconds, Func<float, float> wave)
    {
        const short Pcm = 1, Channels = 1, BytesPerSample = sizeof(short);
        short[] samples =
        [
            .. Enumerable.Range(0, (int)(seconds * SampleRate))
                .Select(i => (short)(Scalar.Clamp(wave((float)i / SampleRate), -1f, 1f) * short.MaxValue)),
        ];
        ReadOnlySpan<byte> format =
            [.. Bytes(Pcm, Channels), .. Bytes(SampleRate, SampleRate * BytesPerSample), .. Bytes<short>(BytesPerSample, 16)];
        return Chunk("RIFF"u8, [.. "WAVE"u8, .. Chunk("fmt "u8, format), .. Chunk("data"u8, Bytes(samples))]);
    }

    private static byte[] Chunk(ReadOnlySpan<byte> name, ReadOnlySpan<byte> body) => [.. name, .. Bytes(body.Length), .. body];

    private static byte[] Bytes<T>(params ReadOnlySpan<T> values)
        where T : unmanaged => MemoryMarshal.AsBytes(values).ToArray();
}
