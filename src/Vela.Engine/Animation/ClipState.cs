namespace Vela.Engine.Animation;

/// <summary>How one clip plays on one <see cref="ClipPlayer"/>.</summary>
public sealed class ClipState
{
    private Binding[]? _bindings;

    internal ClipState(KeyframeClip clip) => (Clip, Loops) = (clip, clip.Loops);

    public KeyframeClip Clip { get; }

    /// <summary>1 is the clip's own pace. Below 0 it runs backwards.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The position in the clip, in seconds.</summary>
    public float Time { get; set; }

    /// <summary>At first as the clip says. A state that does not loop holds its last pose.</summary>
    public bool Loops { get; set; }

    /// <summary>Its share of the pose, from 0 to 1.</summary>
    public float Weight { get; internal set; }

    public bool IsPlaying { get; internal set; }

    /// <summary>Starts from the beginning, unless it is playing already.</summary>
    internal void Start()
    {
        if (!IsPlaying)
        {
            Time = Speed < 0 ? Clip.Length : 0;
            IsPlaying = true;
        }
    }

    internal void Advance(float seconds)
    {
        if (IsPlaying)
        {
            float time = Time + (seconds * Speed);
            IsPlaying = Loops || (Speed < 0 ? time > 0 : time < Clip.Length);
            Time = Wrap(time);
        }
    }

    /// <summary>Brings any time into the clip.</summary>
    internal float Wrap(float time)
    {
        float length = Clip.Length;
        if (length == 0 || !float.IsFinite(time))
        {
            return 0;
        }

        return Loops && (time < 0 || time > length) ? time - (MathF.Floor(time / length) * length) : Math.Clamp(time, 0, length);
    }

    internal void AddTo(Pose pose, float time, float weight)
    {
        _bindings ??= Bind(pose);
        foreach (ref Binding binding in _bindings.AsSpan())
        {
            pose.Add(binding.Channel, binding.Track.Evaluate(time, ref binding.Key), weight);
        }
    }

    /// <summary>Tracks for transforms that the hierarchy lacks are left out.</summary>
    private Binding[] Bind(Pose pose)
    {
        List<Binding> bindings = [];
        foreach (ClipTrack track in Clip.Tracks)
        {
            if (pose.FindChannel(track.Path, track.Property) is { } channel)
            {
                bindings.Add(new Binding { Track = track, Channel = channel });
            }
        }

        return [.. bindings];
    }

    private struct Binding
    {
        public ClipTrack Track;
        public int Channel;
        public int Key;
    }
}
