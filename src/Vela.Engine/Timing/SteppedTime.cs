namespace Vela.Engine.Timing;

/// <summary>A source of time that moves only when told to, for runs that must not depend on the machine's speed.</summary>
public sealed class SteppedTime : TimeProvider
{
    private long _ticks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Interlocked.Read(ref _ticks);

    /// <summary>Rounds up, so that thirty steps of a thirtieth make a whole second.</summary>
    public void Advance(double seconds) => Interlocked.Add(ref _ticks, (long)Math.Ceiling(seconds * TimeSpan.TicksPerSecond));
}
