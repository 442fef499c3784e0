namespace Vela.Engine.Audio;

/// <summary>Plays one clip at a time, and only when told to. It stops when it is disabled. An object can carry several.</summary>
public sealed class SoundSource : Behaviour
{
    private readonly Voice _voice = new();

    [Stored]
    private SoundClip? _clip;

    [Stored]
    private bool _loops;

    [Stored]
    private float _volume = 1f;

    [Stored]
    private float _spatialBlend;

    [Stored]
    private float _fullVolumeDistance = 1f;

    /// <summary>Setting another clip stops the source.</summary>
    public SoundClip? Clip
    {
        get => _clip.OrNull();
        set
        {
            if (_clip != value)
            {
                Stop();
                _clip = value;
            }
        }
    }

    public bool Loops
    {
        get => _loops;
        set => _loops = value;
    }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = ToFraction(value);
    }

    /// <summary>0 plays the clip as it is; 1 places it at this object, panned and weakened by distance.</summary>
    public float SpatialBlend
    {
        get => _spatialBlend;
        set => _spatialBlend = ToFraction(value);
    }

    /// <summary>Beyond this distance from the listener, a positional sound halves with each doubling of the distance.</summary>
    public float FullVolumeDistance
    {
        get => _fullVolumeDistance;
        set => _fullVolumeDistance = value;
    }

    /// <summary>The position in the clip, in seconds.</summary>
    public float Time
    {
        get
        {
            lock (SoundSystem.Mixer.Gate)
            {
                return _voice.Time;
            }
        }

        set
        {
            lock (SoundSystem.Mixer.Gate)
            {
                _voice.Waveform = Clip?.Waveform;
                _voice.Time = value;
            }
        }
    }

    /// <summary>False while paused, and once a clip that does not loop has ended.</summary>
    public bool IsPlaying => _voice.IsPlaying;

    /// <summary>Starts from <see cref="Time"/>, which resumes after a pause; a source that is playing starts over.</summary>
    public void Play()
    {
        if (IsPlaying)
        {
            Stop();
        }

        if (IsRunning && Clip is { } clip)
        {
            _voice.Waveform = clip.Waveform;
            SoundSystem.Start(this, _voice);
        }
    }

    public void Pause() => SoundSystem.Mixer.Remove(_voice);

    /// <summary>Stops and rewinds.</summary>
    public void Stop()
    {
        Pause();
        _voice.Time = 0;
        _voice.Waveform = null;
    }

    /// <summary>Hands the frame's final settings to the voice, under the mixer's lock.</summary>
    internal void UpdateVoice(Transform? ears)
    {
        if (Clip is null)
        {
            Stop();
            return;
        }

        VoiceGain flat = VoiceGain.Flat(ToFraction(_volume));
        _voice.Loops = _loops;
        _voice.SetGain(_spatialBlend > 0 ? VoiceGain.Lerp(flat, PositionalGain(ears), ToFraction(_spatialBlend)) : flat);
    }

    protected override void OnDisable() => Stop();

    // NaN gives 0: one NaN in the mix would silence everything.
    private static float ToFraction(float value) => value > 0 ? Math.Min(value, 1) : 0;

    private VoiceGain PositionalGain(Transform? ears)
    {
        Vector3 offset = ears?.InverseTransformDirection(Transform.Position - ears.Position) ?? Transform.Position;
        // Within the full-volume distance the sound moves towards the middle, so it does not flip sides as it passes.
        float distance = Math.Max(offset.Length(), _fullVolumeDistance);
        float pan = (2 * ToFraction(0.5f + (offset.X / distance / 2))) - 1;
        return VoiceGain.Panned(ToFraction(_volume * _fullVolumeDistance / distance), pan);
    }
}
