/*
 * Times moving or destroying all children of one parent at two sizes, so that the growth can be
 * compared. Either benchmark uses up the tree, which is why engine and tree are rebuilt before
 * each iteration.
 */
using BenchmarkDotNet.Attributes;

namespace Vela.Benchmarks.Core;

/// <summary>Twice the children must cost about twice as much to move and destroy, in any order.</summary>
public class TreeScalingBenchmarks
{
    private SteppedEngine _engine = null!;
    private Transform _newParent = null!;
    private SceneObject[] _children = [];

    [Params(10_000, 20_000)]
    public int Count { get; set; }

    [IterationSetup]
    public void Build()
    {
        _engine = new SteppedEngine();
        Transform parent = new SceneObject().Transform;
        _newParent = new SceneObject().Transform;
        _children = [.. Enumerable.Range(0, Count).Select(_ => new SceneObject("Child", parent))];
        // The fixed seed repeats one shuffled order, so children leave from scattered places while
        // runs stay comparable.
        new Random(1).Shuffle(_children);
    }

    [IterationCleanup]
    public void Stop() => _engine.Dispose();

    [Benchmark]
    public void Reparent() => Array.ForEach(_children, child => child.Transform.SetParent(_newParent));

    [Benchmark]
    public void Destroy()
    {
        Array.ForEach(_children, child => child.Destroy());
        _engine.Frame();
    }
}
