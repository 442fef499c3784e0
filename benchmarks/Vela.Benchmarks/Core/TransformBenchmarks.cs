/*
 * Times moving the root of every tree and then reading the position of every node in it. The
 * positions are summed and returned, so the reads have a visible result.
 */
using BenchmarkDotNet.Attributes;

namespace Vela.Benchmarks.Core;

/// <summary>Moving 1,000 roots of 10 descendants each.</summary>
public class TransformBenchmarks
{
    private readonly List<Transform> _roots = [];
    private readonly List<Transform> _all = [];
    private SteppedEngine _engine = null!;

    [GlobalSetup]
    public void Build()
    {
        _engine = new SteppedEngine();
        for (int tree = 0; tree < 1_000; tree++)
        {
            Transform node = new SceneObject().Transform;
            _roots.Add(node);
            _all.Add(node);
            for (int depth = 0; depth < 10; depth++)
            {
                // The inner assignment makes each new node the parent of the next, so a tree is
                // one chain of 11 nodes, and _all ends with 11,000 entries, parents before
                // children.
                _all.Add(node = new SceneObject("Link", node).Transform);
            }
        }
    }

    [GlobalCleanup]
    public void Stop() => _engine.Dispose();

    [Benchmark]
    public Vector3 MoveAndReadEveryPosition()
    {
        foreach (Transform root in _roots)
        {
            root.LocalPosition += Vector3.UnitX;
        }

        Vector3 sum = default;
        foreach (Transform node in _all)
        {
            sum += node.Position;
        }

        return sum;
    }
}
