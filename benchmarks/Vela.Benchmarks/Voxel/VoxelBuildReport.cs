/*
 * Prints the time and heap peak of several ways to build voxel colliders from generated terrain.
 * Run passes each way to Measure as a delegate, and Measure repeats it, watches the heap through a
 * PeakSampler and prints the middle values. The helper methods each do one build: Rasterise stops
 * after filling the grid, FineSpace and InOnePiece go on to a collider space, and InTiles lets a
 * scene component build on its own threads and merges the results. The engine serves InTiles,
 * which needs a frame to be stepped.
 */
using System.Diagnostics;
using Vela.Client.Voxel;

namespace Vela.Benchmarks.Voxel;

/// <summary>
/// Building colliders from meshes: in one piece from 20,000 triangles over 32 × 32 units, beside rasterising the
/// same triangles alone; and in tiles on worker threads over 5 × 5 units, beside the same window in one piece on one
/// thread. Each figure is the middle of three runs.
/// </summary>
public sealed class VoxelBuildReport : IReport
{
    private const int Runs = 3;

    public void Run(TextWriter output)
    {
        using var engine = new SteppedEngine();
        VoxelColliderMesh terrain = VoxelWorlds.Terrain(32, 100);
        output.WriteLine($"{terrain.triangles.Count / 3} triangles over 32 × 32 units:");
        // Each run works on a copy of its own, so nothing a build does to its mesh can reach the
        // next. The copy is made inside the timed call and counts towards the figures.
        Measure(output, "  rasterising alone", () => Rasterise(VoxelWorlds.Copy(terrain)));
        Measure(output, "  the fine space alone, voids removed", () => FineSpace(VoxelWorlds.Copy(terrain)));
        Measure(output, "  CreateVoxelColliderSpace", () =>
            new CreateVoxelCollider(new CreateVoxelCollider.Data { mesh = VoxelWorlds.Copy(terrain) }).CreateVoxelColliderSpace(new VoxelCollidesConfig()));

        VoxelColliderMesh yard = VoxelWorlds.Terrain(5, 40);
        output.WriteLine($"{yard.triangles.Count / 3} triangles over 5 × 5 units, on columns of 0.0625:");
        Measure(output, "  in one piece on one thread", () => InOnePiece(VoxelWorlds.Copy(yard)));
        // Passes the mesh itself, because InTiles copies its vertices and triangles into a new
        // Mesh.
        Measure(output, "  in tiles on worker threads", () => InTiles(engine, yard));
    }

    private static void Measure(TextWriter output, string what, Func<object> build)
    {
        var times = new List<double>();
        var peaks = new List<long>();
        for (int run = 0; run < Runs; run++)
        {
            // The second collection takes what the finalizers have let go of, so the previous
            // run's objects do not raise the starting level.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            long before = GC.GetTotalMemory(forceFullCollection: false);
            // Declared in the loop body, so it is disposed, and its thread joined, at the end of
            // every run.
            using var sampler = new PeakSampler();
            long started = Stopwatch.GetTimestamp();
            GC.KeepAlive(build());
            times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            peaks.Add(sampler.Peak - before);
        }

        // Times and peaks are sorted apart, so the two middle values printed may come from
        // different runs.
        times.Sort();
        peaks.Sort();
        output.WriteLine($"{what}: {times[Runs / 2]:0} ms, heap peak {peaks[Runs / 2] / (1024.0 * 1024):0} MB above the start, garbage included");
    }

    /// <summary>
    /// Does only the first stage: it derives the window from the mesh and fills a grid that has one
    /// slot for spans in each column, widthX × widthZ in all.
    /// </summary>
    private static MeshToVoxel.SpanGrid Rasterise(VoxelColliderMesh mesh)
    {
        var config = new VoxelCollidesConfig();
        MeshToVoxel.VoxelColliderSpaceConfig window = MeshToVoxel.GetVoxelColliderSpaceConfig(config, mesh);
        var grid = new MeshToVoxel.SpanGrid
        {
            cs = window.cs,
            ch = window.ch,
            widthX = window.allWidthX,
            widthZ = window.allWidthZ,
            bmin = window.minVertices,
            bmax = window.maxVertices,
            height = window.maxHeight,
            spans = new MeshToVoxel.SolidSpan?[window.allWidthX * window.allWidthZ],
        };
        MeshToVoxel.FillFromTriangles(window.vertices, window.triangles, window.triangles.Count / 3, grid);
        return grid;
    }

    private static VoxelColliderSpace FineSpace(VoxelColliderMesh mesh)
    {
        MeshToVoxel.VoxelColliderSpaceConfig window = MeshToVoxel.GetVoxelColliderSpaceConfig(new VoxelCollidesConfig(), mesh);
        return MeshToVoxel.MeshToVoxelColliderSpace(window, window.allWidthX - 9, window.allWidthZ - 9, window.minVertices, window.maxVertices);
    }

    private static VoxelColliderSpace InOnePiece(VoxelColliderMesh mesh)
    {
        // A cell size of 0.0625 puts 16 columns on a unit, so 5 units span 80.
        MeshToVoxel.VoxelColliderSpaceConfig window = MeshToVoxel.GetVoxelColliderSpaceConfig(new VoxelCollidesConfig { cs = 0.0625f }, mesh);
        return CreateVoxelCollider.CreateItemSpace(window, window.allWidthX - 9, window.allWidthZ - 9, window.minVertices, window.maxVertices);
    }

    private static VoxelColliderSpace InTiles(SteppedEngine engine, VoxelColliderMesh yard)
    {
        var mesh = new Mesh();
        mesh.SetPositions([.. yard.vertices]);
        mesh.SetIndices([.. yard.triangles]);
        SceneObject ground = MeshRenderer.Create("Ground", mesh, new Material(Shader.Require("Kes/Standard/Unlit"))).SceneObject;
        CreateVoxelColliderTest builder = new SceneObject("Tiles").AddComponent<CreateVoxelColliderTest>();
        builder.mMeshFilter = [ground.Transform];
        // The frame lets the component start its threads. Merging has to wait until all of them
        // have ended, or it could meet tiles that are not finished.
        engine.Frame();
        builder.allThread.ForEach(thread => thread.Join());
        VoxelColliderSpace merged = builder.Merge(builder.voxConfig!);
        // Both objects go before the next run, which would otherwise find this run's ground and
        // builder still in the scene.
        ground.DestroyNow();
        builder.SceneObject.DestroyNow();
        return merged;
    }

    /// <summary>Watches the managed heap every millisecond on a thread of its own.</summary>
    private sealed class PeakSampler : IDisposable
    {
        private readonly Thread _thread;
        /// <summary>
        /// Volatile, so that the sampling loop sees the change made by the thread that calls
        /// Dispose.
        /// </summary>
        private volatile bool _isDone;
        private long _peak;

        public PeakSampler()
        {
            _thread = new Thread(() =>
            {
                while (!_isDone)
                {
                    // Only this thread writes the peak, so reading, comparing and exchanging in
                    // separate steps loses nothing. Interlocked keeps the 64-bit value whole for
                    // the reader, on 32-bit systems too.
                    Interlocked.Exchange(ref _peak, Math.Max(Interlocked.Read(ref _peak), GC.GetTotalMemory(forceFullCollection: false)));
                    Thread.Sleep(1);
                }
            })
            { IsBackground = true };
            _thread.Start();
        }

        /// <summary>
        /// Looks at the heap once more, so that even a build that ends between two samples is
        /// counted with what it leaves.
        /// </summary>
        public long Peak => Math.Max(Interlocked.Read(ref _peak), GC.GetTotalMemory(forceFullCollection: false));

        public void Dispose()
        {
            // The flag has to be set before the join, which would otherwise wait forever for the
            // loop to end.
            _isDone = true;
            _thread.Join();
        }
    }
}
