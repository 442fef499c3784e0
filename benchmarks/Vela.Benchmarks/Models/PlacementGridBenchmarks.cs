/*
 * Measures a terrain-following grid against bare ray casts on the same ground. Setup builds a wavy
 * collider, a camera, the grid and a fixed set of downward rays, then runs warm-up frames and
 * checks that the grid has found heights. The grid benchmark moves the pointer and steps the
 * engine, while the yardstick only casts the prepared rays.
 */
using BenchmarkDotNet.Attributes;
using Vela.Sample.Scenes;
using Vela.Testing;
using VelaFramework;

namespace Vela.Benchmarks.Models;

/// <summary>
/// A frame of the placement grid, 10 × 10 cells, following a moving pointer over a terrain of 20,000 triangles: a ray
/// through the pointer, one down at each of 121 corners and 100 cell middles, and the cells reshaped. The yardstick
/// casts the same 222 rays in a plain loop.
/// </summary>
public class PlacementGridBenchmarks
{
    private const int TerrainCells = 100;
    private const float TerrainSide = 60;
    private const int GridSide = 10;

    /// <summary>
    /// 1 + 11 × 11 + 10 × 10 = 222 rays.
    /// </summary>
    private readonly Ray[] _rays = new Ray[1 + ((GridSide + 1) * (GridSide + 1)) + (GridSide * GridSide)];
    private SteppedEngine _engine = null!;
    private int _frame;

    [GlobalSetup]
    public void BuildTerrain()
    {
        _engine = new SteppedEngine();
        Mesh ground = TestMeshes.Sheet(TerrainCells, uv =>
            new Vector3((uv.X - 0.5f) * TerrainSide, 0.6f * MathF.Sin(uv.X * 18) * MathF.Cos(uv.Y * 15), (uv.Y - 0.5f) * TerrainSide));
        var terrain = new SceneObject("Ground") { Layer = Layers.Find("Depth") };
        terrain.AddComponent<MeshCollider>().Mesh = ground;

        Camera camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 16, -10);
        camera.Transform.LookAt(Vector3.Zero);
        TerrainGrid grid = new SceneObject("Placement grid").AddComponent<TerrainGrid>();
        (grid.TerrainCamera, grid.gridWidth, grid.gridHeight) = (camera, GridSide, GridSide);
        grid.InstanceMesh = PlacementGridScene.CellTemplate();
        (grid.cellMaterialValid, grid.cellMaterialInvalid) = (Props.Paint(Color.Green), Props.Paint(Color.Red));

        // The fixed seed gives the same rays in every run. They start at height 200, above ground
        // that stays within 0.6 of zero, with x and z from -10 up to 10, well inside the terrain's
        // side of 60.
        var random = new Random(3);
        for (int i = 0; i < _rays.Length; i++)
        {
            var from = new Vector3((random.NextSingle() - 0.5f) * 20, 200, (random.NextSingle() - 0.5f) * 20);
            _rays[i] = new Ray(from, -Vector3.UnitY);
        }

        for (int frame = 0; frame < 30; frame++)
        {
            GridFrame();
        }

        // Guards the measurement: a grid whose rays all missed would still run, but its time would
        // mean nothing.
        if (grid._heights.Length != (GridSide + 1) * (GridSide + 1) || !grid._heights.Any(height => height != 0))
        {
            throw new InvalidOperationException("The grid found no ground under it.");
        }
    }

    [GlobalCleanup]
    public void Stop() => _engine.Dispose();

    [Benchmark]
    public void GridFrame()
    {
        // The pointer swings between x = 120 and 200, one sweep in about 126 frames, so the grid
        // can't settle in one place.
        InputQueue.MoveMouse(new Vector2(160 + (40 * MathF.Sin(_frame++ * 0.05f)), 90));
        _engine.Frame();
    }

    [Benchmark(Baseline = true)]
    public float PlainRays()
    {
        float heights = 0;
        foreach (Ray ray in _rays)
        {
            if (PhysicsWorld.CastRay(ray, out RayHit hit))
            {
                heights += hit.Point.Y;
            }
        }

        // Returning the sum keeps the casts from being optimised away; a miss adds nothing.
        return heights;
    }
}
