namespace Vela.Engine.Audio;

/// <summary>One source's place in the mix. While the mixer holds a voice, it is only touched under the mixer's lock.</summary>
internal sealed class Voice
{
    // The cursor is fixed-point, in frames of the waveform, so that a long clip does not drift.
    private const int FractionBits = 32;
    private const float FractionScale = 1f / (1L << FractionBits);

    private long _cursor;
    private VoiceGain _gain;
    private VoiceGain? _targetGain;

    public Waveform? Waveform { get; set; }

    public bool Loops { get; set; }

    /// <summary>True while the mixer holds the voice.</summary>
    public bool IsPlaying { get; set; }

    /// <summary>The position in the waveform, in seconds.</summary>
    public float Time
    {
        get => Waveform is null ? 0 : (float)((double)_cursor / (1L << FractionBits) / Waveform.SampleRate);
        set
        {
            double frame = Waveform is not null && value > 0 ? Math.Min((double)value * Waveform.SampleRate, Waveform.FrameCount) : 0;
            _cursor = (long)(frame * (1L << FractionBits));
        }
    }

    /// <summary>Keeps the voice waiting until its next <see cref="SetGain"/>, so that it never starts at a stale volume.</summary>
    public void AwaitGain() => _targetGain = null;

    /// <summary>The gain glides there over the next block, since a jump would click.</summary>
    public void SetGain(VoiceGain gain)
    {
        if (_targetGain is null)
        {
            _gain = gain;
        }

        _targetGain = gain;
    }

    /// <summary>Adds the next frames to a block of the mix. False once the waveform has ended.</summary>
    public bool AddTo(Span<Vector2> block)
    {
        if (Waveform is not { } waveform)
        {
            return false;
        }

        if (_targetGain is not { } target)
        {
            return true;
        }

        ReadOnlySpan<short> samples = waveform.Samples;
        int channels = waveform.Channels;
        int rightOffset = channels - 1;
        int lastFrame = waveform.FrameCount - 1;
        int frameAfterLast = Loops ? 0 : lastFrame;
        long end = (long)waveform.FrameCount << FractionBits;
        long step = ((long)waveform.SampleRate << FractionBits) / Mixer.SampleRate;
        Vector4 gain = _gain.Matrix / Waveform.FullScale;
        Vector4 glide = ((target.Matrix / Waveform.FullScale) - gain) / block.Length;
        long cursor = _cursor;

        foreach (ref Vector2 output in block)
        {
            if (cursor >= end)
            {
                if (!Loops)
                {
                    break;
                }

                cursor %= end;
            }

            int frame = (int)(cursor >> FractionBits);
            int at = frame * channels;
            int next = (frame == lastFrame ? frameAfterLast : frame + 1) * channels;
            var from = new Vector2(samples[at], samples[at + rightOffset]);
            var to = new Vector2(samples[next], samples[next + rightOffset]);
            Vector2 input = from + ((to - from) * ((uint)cursor * FractionScale));
            gain += glide;
            output += (new Vector2(gain.X, gain.Y) * input.X) + (new Vector2(gain.Z, gain.W) * input.Y);
            cursor += step;
        }

        _gain = target;
        _cursor = cursor;
        return Loops || cursor < end;
    }
}
