namespace Vela.Engine.Tweens;

/// <summary>
/// An animation of one value over scaled time. It first moves in the tween phase after its creation, so set its
/// properties straight away; it reads its start value then, once its delay is over.
/// </summary>
public sealed class Tween
{
    private static readonly List<Tween> Running = [];

    private readonly EngineObject? _target;
    private readonly Func<Action<float>> _begin;
    private Action<float>? _show;
    private double _elapsed;
    private bool _isKilled;

    static Tween()
    {
        FrameLoop.Add(FramePhase.Tweens, AdvanceAll);
        EngineSession.Ended += Running.Clear;
    }

    /// <param name="target">The tween ends quietly when this is destroyed.</param>
    /// <param name="duration">The seconds that one loop takes.</param>
    /// <param name="begin">Reads the start value and gives what shows a progress, 0 at the start and 1 at the end.</param>
    public Tween(EngineObject? target, float duration, Func<Action<float>> begin)
    {
        (_target, Duration, _begin) = (target, duration, begin);
        Running.Add(this);
    }

    /// <summary>Raised after every change of the value.</summary>
    public event Action? Changed;

    /// <summary>Raised when the last loop has played to its end.</summary>
    public event Action? Completed;

    public float Duration { get; }

    public float Delay { get; set; }

    public Ease Ease { get; set; } = Ease.QuadraticOut;

    /// <summary>How often it plays; each loop restarts from the start value.</summary>
    public int Loops { get; set; } = 1;

    /// <summary>False once it has completed, was killed or was paused by <see cref="Seek"/>.</summary>
    public bool IsPlaying { get; private set; } = true;

    private bool CanShow => !_isKilled && _target is not { IsAlive: false };

    private double TotalDuration => (double)Duration * Math.Max(Loops, 1);

    public static Tween Float(EngineObject? target, Func<float> get, Action<float> set, float to, float duration) =>
        Between(target, get, set, to, duration, float.Lerp);

    public static Tween Vector(EngineObject? target, Func<Vector4> get, Action<Vector4> set, Vector4 to, float duration) =>
        Between(target, get, set, to, duration, Vector4.Lerp);

    /// <summary>Stops it where it stands, for good and without completing.</summary>
    public void Kill() => (_isKilled, IsPlaying) = (true, false);

    /// <summary>Shows the state at a time after the delay, and stays paused there.</summary>
    public void Seek(float time)
    {
        IsPlaying = false;
        if (CanShow)
        {
            Show(Math.Max(time, 0));
        }
    }

    internal static Tween Between<T>(
        EngineObject? target, Func<T> get, Action<T> set, T to, float duration, Func<T, T, float, T> interpolate) =>
        new(target, duration, () =>
        {
            T from = get();
            return progress => set(progress == 1 ? to : interpolate(from, to, progress));
        });

    private static void AdvanceAll()
    {
        // A tween that a callback starts lies past this count, and begins in the next frame.
        int count = Running.Count;
        for (int i = 0; i < count; i++)
        {
            Running[i].Advance();
        }

        Running.RemoveAll(static tween => !tween.IsPlaying);
    }

    private void Advance()
    {
        IsPlaying &= CanShow;
        _elapsed += Clock.DeltaTime;
        double time = _elapsed - Delay;
        if (!IsPlaying || time < 0)
        {
            return;
        }

        try
        {
            Show(time);
            if (IsPlaying && time >= TotalDuration)
            {
                IsPlaying = false;
                Completed?.Invoke();
            }
        }
        catch (Exception error)
        {
            Kill();
            Log.Exception(error);
        }
    }

    private void Show(double time)
    {
        _show ??= _begin();
        _show(time >= TotalDuration ? 1 : Easing.Apply(Ease, (float)(time % Duration / Duration)));
        Changed?.Invoke();
    }
}
