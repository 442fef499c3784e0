namespace Vela.Engine.Animation;

/// <summary>Plays clips by name on the transforms of its object and below, between the frame and late-frame callbacks.</summary>
public sealed class ClipPlayer : Behaviour
{
    private static readonly List<ClipPlayer> Running = [];

    private readonly Dictionary<string, ClipState> _states = [];

    private readonly ClipBlend _blend = new();

    [Stored]
    private List<KeyframeClip?> _clips = [];

    [Stored]
    private string _defaultClip = "";

    private Pose? _pose;

    static ClipPlayer() => FrameLoop.Add(FramePhase.Animation, AdvanceAll);

    /// <summary>The clip that starts by itself when the player is enabled; empty for none.</summary>
    public string DefaultClip
    {
        get => _defaultClip;
        set => _defaultClip = value;
    }

    public bool IsPlaying => _blend.IsPlaying;

    /// <summary>Adds a clip under its name, in place of any other of that name.</summary>
    public void AddClip(KeyframeClip clip)
    {
        _clips.RemoveAll(other => other?.Name == clip.Name);
        _clips.Add(clip);
        if (_states.Remove(clip.Name, out ClipState? replaced))
        {
            _blend.Remove(replaced);
        }
    }

    /// <summary>The state of the clip with that name, or null.</summary>
    public ClipState? FindState(string name)
    {
        if (_states.TryGetValue(name, out ClipState? state))
        {
            return state;
        }

        foreach (KeyframeClip? clip in _clips)
        {
            if (clip.Exists() && clip.Name == name)
            {
                return _states[name] = new ClipState(clip);
            }
        }

        return null;
    }

    /// <summary>Switches to a clip at once; one that is playing already goes on. False when there is no such clip.</summary>
    public bool Play(string name) => CrossFade(name, 0);

    /// <summary>Blends from the present pose into a clip. False when there is no such clip.</summary>
    public bool CrossFade(string name, float seconds)
    {
        if (FindState(name) is not { } state)
        {
            return false;
        }

        _blend.CrossFade(state, seconds);
        return true;
    }

    /// <summary>Stops every clip. The pose stays as it is.</summary>
    public void Stop() => _blend.Stop();

    /// <summary>Poses the transforms as a clip has them at a time, now, without touching what plays.</summary>
    public bool Sample(string name, float time)
    {
        if (FindState(name) is not { } state)
        {
            return false;
        }

        _pose ??= new Pose(Transform);
        state.AddTo(_pose, state.Wrap(time), 1);
        _pose.Apply();
        return true;
    }

    internal void Advance(float seconds) => _blend.Advance(seconds, _pose ??= new Pose(Transform));

    protected override void OnEnable()
    {
        Running.Add(this);
        if (_blend.Latest is null)
        {
            Play(_defaultClip);
        }
    }

    protected override void OnDisable()
    {
        Running.Remove(this);
        Stop();
    }

    private static void AdvanceAll()
    {
        foreach (ClipPlayer player in Running)
        {
            player.Advance(Clock.DeltaTime);
        }
    }
}
