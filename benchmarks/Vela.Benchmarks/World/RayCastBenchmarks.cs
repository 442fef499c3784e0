/*
 * Shows how the cost of a ray cast grows with the triangle count of the collider it meets. Each
 * benchmark has its own setup, which calls Build with a grid size, and both then run the same
 * CastAll. The fixed random seed gives both the same rays.
 */
using BenchmarkDotNet.Attributes;
using Vela.Testing;

namespace Vela.Benchmarks.World;

/// <summary>Slanting rays onto random points of the same hills, made of few triangles and of many.</summary>
public class RayCastBenchmarks
{
    private const int RayCount = 1024;

    private SteppedEngine _engine = null!;
    private Ray[] _rays = [];

    /// <summary>
    /// At two triangles a cell, 32 cells a side make 2 × 32² = 2,048 triangles, and 317 make
    /// 200,978.
    /// </summary>
    [GlobalSetup(Target = nameof(Against2000Triangles))]
    public void BuildCoarse() => Build(cells: 32);

    [GlobalSetup(Target = nameof(Against200000Triangles))]
    public void BuildFine() => Build(cells: 317);

    [GlobalCleanup]
    public void Stop() => _engine.Dispose();

    [Benchmark(Baseline = true, OperationsPerInvoke = RayCount)]
    public int Against2000Triangles() => CastAll();

    [Benchmark(OperationsPerInvoke = RayCount)]
    public int Against200000Triangles() => CastAll();

    private void Build(int cells)
    {
        _engine = new SteppedEngine();
        new SceneObject().AddComponent<MeshCollider>().Mesh = TestMeshes.Hills(cells);
        var random = new Random(1);
        Vector3 PointAt(float height) => new((random.NextSingle() * 2) - 1, height, (random.NextSingle() * 2) - 1);
        // Each ray starts at height 2 and points at another random spot at height 0, both within
        // -1 to 1 across. The difference is passed as it is, not scaled to unit length.
        _rays = [.. Enumerable.Range(0, RayCount).Select(_ => PointAt(2)).Select(origin => new Ray(origin, PointAt(0) - origin))];
        // Casting once here keeps any work done only on the first query out of the timing.
        CastAll();
    }

    private int CastAll()
    {
        int hits = 0;
        foreach (Ray ray in _rays)
        {
            hits += PhysicsWorld.CastRay(ray, out _) ? 1 : 0;
        }

        return hits;
    }
}
