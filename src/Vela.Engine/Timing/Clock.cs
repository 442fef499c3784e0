namespace Vela.Engine.Timing;

/// <summary>The engine's times, in seconds since it started. All but the real time stand still during a frame.</summary>
public static class Clock
{
    public const float FixedStep = 0.02f;

    /// <summary>After a hitch the game slows down instead of leaping ahead by more than this.</summary>
    public const float LongestDelta = 1f / 3f;

    private const float SmoothingWeight = 0.2f;
    private const double EarliestRealTime = 1e-4;

    private static TimeProvider _source = TimeProvider.System;
    private static long _startTimestamp = _source.GetTimestamp();
    private static double _unscaledTime;
    private static double _fixedTime;
    private static float _frameDelta;
    private static bool _isInFixedStep;
    private static double _sceneOpenedAt;

    /// <summary>Game time, which follows <see cref="TimeScale"/>.</summary>
    public static float Time => (float)PreciseTime;

    /// <summary>The game time since the last frame, or <see cref="FixedStep"/> during a fixed step.</summary>
    public static float DeltaTime => _isInFixedStep ? FixedStep : _frameDelta;

    /// <summary>The delta averaged over the last few frames; 0 while paused.</summary>
    public static float SmoothDeltaTime { get; private set; }

    public static float UnscaledTime => (float)_unscaledTime;

    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>The time at this very moment, from any thread. Never 0, so callers can use 0 for "not yet".</summary>
    public static float RealTime => (float)PreciseRealTime;

    /// <summary>How fast game time runs; 0 pauses it.</summary>
    public static float TimeScale
    {
        get;
        set => field = value >= 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(TimeScale), value, "The time scale must be 0 or more.");
    } = 1f;

    /// <summary>Game time since the last scene was opened, or since the start before any.</summary>
    public static float TimeSinceSceneLoad => (float)(PreciseTime - _sceneOpenedAt);

    /// <summary>The number of the current frame; 0 before the first.</summary>
    public static int FrameCount { get; private set; }

    /// <summary><see cref="Time"/> without the rounding that a float suffers after some hours.</summary>
    public static double PreciseTime { get; private set; }

    /// <summary><see cref="RealTime"/> without the rounding that a float suffers after some hours.</summary>
    public static double PreciseRealTime => Math.Max(Elapsed, EarliestRealTime);

    /// <summary>True when time moves only as the host steps it, so that no real time passes between frames.</summary>
    internal static bool IsStepped => _source is SteppedTime;

    private static double Elapsed => _source.GetElapsedTime(_startTimestamp).TotalSeconds;

    internal static void Restart(TimeProvider source)
    {
        (_source, _startTimestamp) = (source, source.GetTimestamp());
        PreciseTime = _unscaledTime = _fixedTime = _sceneOpenedAt = 0;
        _frameDelta = SmoothDeltaTime = UnscaledDeltaTime = 0f;
        TimeScale = 1f;
        FrameCount = 0;
    }

    internal static void BeginFrame()
    {
        double now = Elapsed;
        double unscaledDelta = now - _unscaledTime;
        double delta = Math.Min(unscaledDelta, LongestDelta) * TimeScale;

        _unscaledTime = now;
        PreciseTime += delta;
        UnscaledDeltaTime = (float)unscaledDelta;
        _frameDelta = (float)delta;
        bool startsAfresh = delta == 0 || SmoothDeltaTime == 0f;
        SmoothDeltaTime = startsAfresh ? _frameDelta : float.Lerp(SmoothDeltaTime, _frameDelta, SmoothingWeight);
        FrameCount++;
    }

    internal static void MarkSceneOpened() => _sceneOpenedAt = PreciseTime;

    /// <summary>Enters the next fixed step if one is due, and otherwise returns to the frame's own delta.</summary>
    internal static bool NextFixedStep()
    {
        _isInFixedStep = _fixedTime + FixedStep <= PreciseTime;
        if (_isInFixedStep)
        {
            _fixedTime += FixedStep;
        }

        return _isInFixedStep;
    }
}
