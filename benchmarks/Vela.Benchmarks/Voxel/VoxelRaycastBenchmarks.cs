/*
 * Times two ray queries of one VoxelRaycast over the same 10,000 segments. Build writes the hills
 * to an asset, loads it through a driver component and gives that driver to the caster before
 * asking the caster for its space. It then draws the rays once, as world points for Walk and as
 * column positions for ColumnRays. Both benchmarks return the sum of their results' X, so the
 * casts cannot be dropped as unused work.
 */
using BenchmarkDotNet.Attributes;
using Vela.Client.Voxel;
using VelaFramework.VoxelCollider;

namespace Vela.Benchmarks.Voxel;

/// <summary>
/// 10,000 rays of 100 columns each over 256 × 256 columns of hills and walls, near the walls' tops, so that a few stop
/// early. The mini-cell walk stands beside the plain column ray over the same ends.
/// </summary>
public class VoxelRaycastBenchmarks
{
    private const int Rays = 10_000;
    private const int Width = 256;
    private const int RayColumns = 100;

    private SteppedEngine _engine = null!;
    private VoxelRaycast _cast = null!;
    private (Vector3 From, Vector3 To)[] _rays = [];
    private (Int3 From, Int3 To)[] _columns = [];
    private readonly List<Int3> _mini = [];
    private readonly List<Int3> _list = [];
    private readonly List<Int2> _list2 = [];

    [GlobalSetup]
    public void Build()
    {
        _engine = new SteppedEngine();
        VoxelColliderScriptableObject asset = new VoxelColliderScriptableObjectSerialize().Write(VoxelWorlds.Hills(Width));
        var driver = new SceneObject("Driver").AddComponent<ControlVoxelMoveTest>();
        driver.ScriptableObjectToCollider(asset);
        _cast = new SceneObject("Ray").AddComponent<VoxelRaycast>();
        _cast.controlVoxelMoveTest = driver;
        VoxelColliderSpace space = _cast.VoxelCollides;

        var random = new Random(1);
        var rays = new List<(Vector3, Vector3)>();
        const float Span = RayColumns * VoxelColliderSpace.MINI_SIZE;
        // A ray whose end leaves the field is thrown away and drawn again, so the loop ends with
        // exactly 10,000. With 256 columns of 8 mini cells, the ends lie between 8 and 2040.
        while (rays.Count < Rays)
        {
            float angle = random.NextSingle() * MathF.Tau;
            var from = new Vector2(random.Next(8, (Width * 8) - 8), random.Next(8, (Width * 8) - 8));
            Vector2 to = from + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Span);
            if (to.X is > 8 and < (Width * 8) - 8 && to.Y is > 8 and < (Width * 8) - 8)
            {
                // Wall tops in Hills lie between 500 and 580, ground of 100 to 180 plus 400, so
                // ends at 560 to 699 clear all but the tallest.
                rays.Add((At(space, from, random.Next(560, 700)), At(space, to, random.Next(560, 700))));
            }
        }

        _rays = [.. rays];
        // Converting here keeps the cost of finding the columns out of the timed column rays.
        _columns = [.. _rays.Select(ray => (space.GetVoxelPosition(ray.From), space.GetVoxelPosition(ray.To)))];
        // A first pass over every ray grows the three lists to the size they need, and Clear keeps
        // that capacity for the timed passes.
        Walk();
        ColumnRays();
    }

    [GlobalCleanup]
    public void Stop() => _engine.Dispose();

    [Benchmark(Baseline = true, OperationsPerInvoke = Rays)]
    public float ColumnRays()
    {
        float reach = 0;
        foreach ((Int3 from, Int3 to) in _columns)
        {
            reach += _cast.Bresenhamline(from, to).X;
        }

        return reach;
    }

    [Benchmark(OperationsPerInvoke = Rays)]
    public float Walk()
    {
        float reach = 0;
        foreach ((Vector3 from, Vector3 to) in _rays)
        {
            _mini.Clear();
            _list.Clear();
            _list2.Clear();
            reach += _cast.Bresenhamline6(from, to, _mini, _list, _list2).X;
        }

        return reach;
    }

    /// <summary>
    /// The offset is half a mini cell, cs / 16 being half of cs / 8, and half a voxel height, which
    /// keeps the point off the cell borders, where rounding could pick a neighbour.
    /// </summary>
    private static Vector3 At(VoxelColliderSpace space, Vector2 mini, int height) =>
        space.GetWorldPointMini(new Int3((int)mini.X, height, (int)mini.Y)) + new Vector3(space.cs / 16, space.ch / 2, space.cs / 16);
}
