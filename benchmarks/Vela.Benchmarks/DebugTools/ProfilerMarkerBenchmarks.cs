using BenchmarkDotNet.Attributes;

namespace Vela.Benchmarks.DebugTools;

/// <summary>
/// What a profiler sample costs where it stays in the code: with the profiler off, and with it on, beside the cheapest
/// work there is, bumping a counter.
/// </summary>
public class ProfilerMarkerBenchmarks
{
    private static readonly ProfilerMarker Outer = new("Benchmark.Outer");
    private static readonly ProfilerMarker Inner = new("Benchmark.Inner");

    private const int SamplesAFrame = 1000;

    private SteppedEngine _engine = null!;
    private int _counter;

    [GlobalSetup]
    public void Start() => _engine = new SteppedEngine();

    [GlobalCleanup]
    public void Stop() => _engine.Dispose();

    [Benchmark(Baseline = true)]
    public int Counter() => ++_counter;

    [Benchmark]
    public int DisabledSample()
    {
        using var sample = Outer.Auto();
        return ++_counter;
    }

    /// <summary>A frame of 500 samples, each holding one more, and the frame's end that publishes them.</summary>
    [Benchmark(OperationsPerInvoke = SamplesAFrame)]
    public int EnabledSample()
    {
        Profiler.Enabled = true;
        for (int i = 0; i < SamplesAFrame / 2; i++)
        {
            using var outer = Outer.Auto();
            using var inner = Inner.Auto();
            ++_counter;
        }

        Profiler.Enabled = false;
        Profiler.EndFrame();
        return _counter;
    }
}
