using BenchmarkDotNet.Attributes;
using VelaFramework;

namespace Vela.Benchmarks.Foundation;

/// <summary>One frame's sweep for destroyed objects, which must not grow with the number of bindings.</summary>
public class DisposalSweepBenchmarks
{
    private SteppedEngine _engine = null!;

    [Params(500, 5_000)]
    public int Bindings { get; set; }

    [GlobalSetup]
    public void Bind()
    {
        _engine = new SteppedEngine();
        for (int i = 0; i < Bindings; i++)
        {
            DisposeAfterDestroy.Add(new SceneObject(), Stream.Null);
        }
    }

    [GlobalCleanup]
    public void Stop()
    {
        _engine.Dispose();
        DisposeAfterDestroy.UpdateAll();
    }

    [Benchmark]
    public void Sweep() => DisposeAfterDestroy.Update();
}
