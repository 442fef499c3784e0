using System.Collections;
using BenchmarkDotNet.Attributes;
using Vela.Client.DebugTools;

namespace Vela.Benchmarks.DebugTools;

/// <summary>
/// The samples that debug pages take on request: the object and memory pages over 50,000 engine objects, beside
/// gathering those objects; and the collection page's scan through 500,000 objects, beside a plain walk that only notes
/// each object once.
/// </summary>
public class DebugSamplesBenchmarks
{
    private const int Objects = 50_000;
    private const int Names = 500;
    private const int Shelves = 1_000;
    private const int CratesEach = 500;

    private SteppedEngine _engine = null!;
    private DebugMemoryProfilerPanel<EngineObject> _memory = null!;
    private DebugCollectionProfilerPanel _collections = null!;

    [GlobalSetup]
    public void Build()
    {
        _engine = new SteppedEngine();
        for (int i = 0; i < Objects; i++)
        {
            _ = new Mesh { Name = $"mesh {i % Names}" };
        }

        Store.Shelves = [.. Enumerable.Range(0, Shelves).Select(_ => Enumerable.Range(0, CratesEach).Select(i => new Crate(i)).ToList())];
        (_memory, _collections) = (new("Object"), new());
    }

    [GlobalCleanup]
    public void Stop()
    {
        Store.Shelves = [];
        _engine.Dispose();
    }

    [Benchmark(Baseline = true)]
    public int GatherObjects() => ObjectRegistry.All<EngineObject>().Length;

    /// <summary>A page's first sample: as the page keeps every sample it takes, each run has a page of its own.</summary>
    [Benchmark]
    public int ObjectSample()
    {
        var page = new DebugObjectProfilerPanel();
        page.TakeSample();
        return page.timeSamples[^1].count;
    }

    [Benchmark]
    public int MemorySample()
    {
        _memory.TakeSample();
        return _memory.samples.Count;
    }

    [Benchmark]
    public int PlainWalk()
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var pending = new Stack<object>([Store.Shelves]);
        while (pending.TryPop(out object? item))
        {
            if (seen.Add(item) && item is IEnumerable items)
            {
                foreach (object? element in items)
                {
                    pending.Push(element!);
                }
            }
        }

        return seen.Count;
    }

    [Benchmark]
    public int CollectionScan()
    {
        _collections.RefreshCollections();
        return _collections.collections.Count;
    }

    private static class Store
    {
        [System.Diagnostics.CodeAnalysis.SuppressMessage("Usage", "CA2211", Justification = "The field is what the scan walks.")]
        public static List<List<Crate>> Shelves = [];
    }

    private sealed record Crate(int Number);
}
