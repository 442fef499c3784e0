using BenchmarkDotNet.Attributes;
using Vela.Testing;

namespace Vela.Benchmarks.World;

/// <summary>How halving a mesh scales with its size.</summary>
public class SimplifierBenchmarks
{
    // 1,058 and 10,658 triangles: ten times as many.
    private readonly Mesh _small = TestMeshes.Torus(23);
    private readonly Mesh _large = TestMeshes.Torus(73);

    [Benchmark(Baseline = true)]
    public void Halve1000Triangles() => MeshSimplifier.Simplify(_small, 0.5f).DestroyNow();

    [Benchmark]
    public void Halve10000Triangles() => MeshSimplifier.Simplify(_large, 0.5f).DestroyNow();
}
