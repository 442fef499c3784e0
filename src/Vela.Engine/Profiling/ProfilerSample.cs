namespace Vela.Engine.Profiling;

/// <summary>One finished sample of a frame.</summary>
/// <param name="Depth">0 for a sample that no other holds.</param>
/// <param name="Start">In ticks of <see cref="System.Diagnostics.Stopwatch"/>.</param>
/// <param name="Duration">In the same ticks.</param>
public readonly record struct ProfilerSample(string Name, int Depth, long Start, long Duration)
{
    /// <summary>What the main thread allocated while the sample was open, its children's included; the log keeps none.</summary>
    public long AllocatedBytes { get; init; }

    public double Milliseconds => Duration * 1000.0 / System.Diagnostics.Stopwatch.Frequency;
}
