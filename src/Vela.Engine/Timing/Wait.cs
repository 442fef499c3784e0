namespace Vela.Engine.Timing;

/// <summary>Something that a routine can yield to wait until it is done. It is asked once a frame.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

/// <summary>A pause that a routine can yield. It holds no state, so one can be kept and yielded many times.</summary>
public sealed class Wait
{
    private Wait(double duration, bool isRealTime) => (Duration, IsRealTime) = (duration, isRealTime);

    /// <summary>Resumes after the frame was drawn.</summary>
    public static Wait EndOfFrame { get; } = new(0, isRealTime: false);

    internal double Duration { get; }

    internal bool IsRealTime { get; }

    internal double Now => IsRealTime ? Clock.PreciseRealTime : Clock.PreciseTime;

    public static Wait Seconds(float seconds) => new(seconds, isRealTime: false);

    public static Wait RealSeconds(float seconds) => new(seconds, isRealTime: true);
}
