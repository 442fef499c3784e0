/*
 * Times one engine frame over 10,000 behaviours against a bare loop that raises the same call on
 * each directly. Two setups fill a fresh engine: one with counters, shared by PlainLoop and Frame,
 * the other with idlers that override nothing. Each benchmark relies on the setup that names it in
 * its targets.
 */
using BenchmarkDotNet.Attributes;

namespace Vela.Benchmarks.Core;

/// <summary>What the engine adds to the bare cost of calling 10,000 behaviours.</summary>
public class FrameBenchmarks
{
    private const int Count = 10_000;

    private SteppedEngine _engine = null!;
    private Behaviour[] _counters = [];

    [GlobalSetup(Targets = [nameof(PlainLoop), nameof(Frame)])]
    public void AddCounters()
    {
        _engine = new SteppedEngine();
        _counters = [.. Enumerable.Range(0, Count).Select(_ => new SceneObject().AddComponent<Counter>())];
    }

    /// <summary>
    /// Leaves _counters empty, since the idle benchmark reaches its behaviours through the engine
    /// and not through the array.
    /// </summary>
    [GlobalSetup(Target = nameof(FrameOfIdleBehaviours))]
    public void AddIdlers()
    {
        _engine = new SteppedEngine();
        for (int i = 0; i < Count; i++)
        {
            new SceneObject().AddComponent<Idler>();
        }
    }

    [GlobalCleanup]
    public void Stop() => _engine.Dispose();

    [Benchmark(Baseline = true)]
    public void PlainLoop()
    {
        foreach (Behaviour counter in _counters)
        {
            counter.RaiseFrame();
        }
    }

    [Benchmark]
    public void Frame() => _engine.Frame();

    [Benchmark]
    public void FrameOfIdleBehaviours() => _engine.Frame();

    private sealed class Counter : Behaviour
    {
        public int Frames;

        protected override void OnFrame() => Frames++;
    }

    private sealed class Idler : Behaviour;
}
