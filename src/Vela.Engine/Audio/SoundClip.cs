namespace Vela.Engine.Audio;

/// <summary>A decoded sound, ready for a <see cref="SoundSource"/> to play.</summary>
public sealed class SoundClip : EngineObject
{
    private Waveform? _waveform;

    internal SoundClip(Waveform waveform) => _waveform = waveform;

    /// <summary>In seconds.</summary>
    public float Length => (float)Waveform.FrameCount / Waveform.SampleRate;

    public int Channels => Waveform.Channels;

    public int SampleRate => Waveform.SampleRate;

    public override long SizeInBytes => (_waveform?.Samples.LongLength ?? 0) * sizeof(short);

    internal Waveform Waveform => _waveform ?? throw new DestroyedObjectException(this);

    /// <summary>Makes a clip of a WAV, Ogg or MP3 file. Null when the file is cut, damaged or not of that encoding.</summary>
    public static SoundClip? Decode(byte[] file, SoundEncoding encoding = SoundEncoding.Unknown)
    {
        try
        {
            return new SoundClip(SoundDecoder.Decode(file, encoding));
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    // Idle sources and scripts go on pointing at a clip long after it was unloaded.
    protected override void OnRelease() => _waveform = null;
}
