/*
 * Runs the same clear-and-refill loop on List and on BetterList, with List as the baseline that
 * BenchmarkDotNet compares the other against.
 */
using BenchmarkDotNet.Attributes;
using VelaFramework;

namespace Vela.Benchmarks.Foundation;

/// <summary>Clearing a list and refilling it with 20,000 vectors.</summary>
public class RefillBenchmarks
{
    private const int Count = 20_000;

    /// <summary>
    /// Kept between invocations: List.Clear leaves the capacity alone, so only the first refill
    /// grows this array.
    /// </summary>
    private readonly List<Vector3> _plain = [];
    private readonly BetterList<Vector3> _better = [];

    [Benchmark(Baseline = true)]
    public void PlainList()
    {
        _plain.Clear();
        for (int i = 0; i < Count; i++)
        {
            _plain.Add(new Vector3(i));
        }
    }

    [Benchmark]
    public void BetterList()
    {
        _better.Clear();
        for (int i = 0; i < Count; i++)
        {
            _better.Add(new Vector3(i));
        }
    }
}
