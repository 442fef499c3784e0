using BenchmarkDotNet.Attributes;
using Vela.Client.Voxel;
using VelaFramework.VoxelCollider;

namespace Vela.Benchmarks.Voxel;

/// <summary>
/// 200 bodies wandering over 256 × 256 columns of hills, walls and floating slabs, each moved across and let fall every
/// frame; one operation is one frame. The yardstick reads, for every body, the voxel at its height in its four columns.
/// </summary>
public class VoxelMoverBenchmarks
{
    private const int Bodies = 200;
    private const int Width = 256;
    private const int FramesPerRun = 1000;

    /// <summary>A frame's input at full speed: 20,000 a second at 30 frames a second.</summary>
    private const int Stride = 667;

    private const int Fall = 4;

    private SteppedEngine _engine = null!;
    private ControlVoxelMove[] _bodies = [];
    private (int X, int Z)[] _headings = [];
    private int _frame;

    [GlobalSetup]
    public void Build()
    {
        _engine = new SteppedEngine();
        VoxelColliderScriptableObject asset = new VoxelColliderScriptableObjectSerialize().Write(VoxelWorlds.Hills(Width));
        VoxelColliderData data = VoxelColliderData.ReadScriptableObject(asset);
        data.StartBoundary();
        var random = new Random(1);
        var bodies = new List<ControlVoxelMove>();
        while (bodies.Count < Bodies)
        {
            var body = new ControlVoxelMove(bodies.Count, 200, 50, 0x183C7EFFFF7E3C18, 1000, data);
            var feet = new Vector3(random.Next(2, Width - 3) * data.cs + 0.1f, 3, random.Next(2, Width - 3) * data.cs + 0.1f);
            if (body.SetPlayerPosition(feet))
            {
                body.RunDown(1000);
                bodies.Add(body);
            }
        }

        _bodies = [.. bodies];
        _headings = [.. _bodies.Select(_ => (random.Next(-Stride, Stride + 1), random.Next(-Stride, Stride + 1)))];
        MoveAndFall();
    }

    [GlobalCleanup]
    public void Stop() => _engine.Dispose();

    [Benchmark(Baseline = true, OperationsPerInvoke = FramesPerRun)]
    public int ReadTheirColumns()
    {
        int found = 0;
        for (int frame = 0; frame < FramesPerRun; frame++)
        {
            foreach (ControlVoxelMove body in _bodies)
            {
                for (int k = 0; k < 4; k++)
                {
                    found += body.GetVoxel(body.nowVoxel[k].spanIndex, body.playerPoint.Y).voxelIndex;
                }
            }
        }

        return found;
    }

    [Benchmark(OperationsPerInvoke = FramesPerRun)]
    public int MoveAndFall()
    {
        int height = 0;
        for (int frame = 0; frame < FramesPerRun; frame++, _frame++)
        {
            for (int i = 0; i < _bodies.Length; i++)
            {
                // Every body turns a quarter now and then, so that the crowd keeps meeting walls and each other.
                (int x, int z) = _headings[i];
                if ((_frame + i) % 90 == 0)
                {
                    _headings[i] = (x, z) = (-z, x);
                }

                ControlVoxelMove body = _bodies[i];
                body.Move(x, z);
                body.RunDown(Fall);
                height += body.playerPoint.Y;
            }
        }

        return height;
    }
}
