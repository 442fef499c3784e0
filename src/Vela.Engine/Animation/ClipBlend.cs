namespace Vela.Engine.Animation;

/// <summary>The clip states that share one pose: the last one asked for fades in, the others fade out.</summary>
internal sealed class ClipBlend
{
    private readonly List<ClipState> _states = [];
    private float _fadeLeft;

    public bool IsPlaying => _states.Exists(static state => state.IsPlaying);

    /// <summary>From the one fading out longest to the one that was asked for last.</summary>
    public IReadOnlyList<ClipState> States => _states;

    /// <summary>The state that was asked for last, or null.</summary>
    public ClipState? Latest => _states.Count > 0 ? _states[^1] : null;

    public void Remove(ClipState state) => _states.Remove(state);

    /// <summary>Blends from the present pose into the state over some seconds; at once for 0.</summary>
    public void CrossFade(ClipState state, float seconds)
    {
        bool isFadingInAlready = _fadeLeft > 0 && Latest == state;
        _fadeLeft = seconds > 0 ? Math.Min(seconds, isFadingInAlready ? _fadeLeft : seconds) : 0;
        state.Start();
        _states.Remove(state);
        _states.Add(state);
        Fade(0);
    }

    /// <summary>Stops every state. The pose stays as it is.</summary>
    public void Stop()
    {
        Retire(_states.Count);
        _fadeLeft = 0;
    }

    /// <summary>Moves the states and the fade on, and writes the blend to the pose's transforms.</summary>
    public void Advance(float seconds, Pose pose)
    {
        if (_states.Count == 0 || (_fadeLeft == 0 && !IsPlaying))
        {
            return;
        }

        Fade(seconds);
        foreach (ClipState state in _states)
        {
            state.Advance(seconds);
            state.AddTo(pose, state.Time, state.Weight);
        }

        pose.Apply();
    }

    /// <summary>Every weight covers the same share of its way, so together they stay 1 however fades interrupt each other.</summary>
    private void Fade(float seconds)
    {
        if (seconds >= _fadeLeft)
        {
            Retire(_states.Count - 1);
            _states[0].Weight = 1;
            _fadeLeft = 0;
            return;
        }

        foreach (ClipState state in _states)
        {
            state.Weight = float.Lerp(state.Weight, state == _states[^1] ? 1 : 0, seconds / _fadeLeft);
        }

        _fadeLeft -= seconds;
    }

    private void Retire(int count)
    {
        for (int i = 0; i < count; i++)
        {
            (_states[i].IsPlaying, _states[i].Weight) = (false, 0);
        }

        _states.RemoveRange(0, count);
    }
}
