using BenchmarkDotNet.Attributes;
using Vela.Client.Pipeline;
using Vela.Sample.Scenes;
using VelaFramework;

namespace Vela.Benchmarks.Models;

/// <summary>
/// A frame of a direct instancer holding 1,500 points at its cap, one added and the oldest let go each frame, with its
/// draws laid out again: a batch of 1,023 and one of 477. The yardstick keeps the same matrices in a ring and copies
/// them into the same two arrays.
/// </summary>
public class DecalPointBenchmarks
{
    private const int Points = 1_500;
    private const int BatchSize = BatchInstanceDirect.BatchSize;
    private const int Row = 50;
    private const float Spacing = 0.5f;

    private readonly Matrix4[] _ring = new Matrix4[Points];
    private readonly Matrix4[] _first = new Matrix4[BatchSize];
    private readonly Matrix4[] _rest = new Matrix4[BatchSize];
    private SteppedEngine _engine = null!;
    private BatchInstanceDirect _points = null!;
    private int _added;

    [GlobalSetup]
    public void FillPoints()
    {
        _engine = new SteppedEngine();
        DefaultPipeline.Activate();
        _points = new SceneObject("Decals").AddComponent<BatchInstanceDirect>();
        (_points.InstanceMesh, _points.InstanceMaterial) = (Shapes.Quad(), Props.Paint(Color.White));
        (_points.PoolCapacity, _points.RecycleTime, _points.isTestClickDecal) = (Points, float.MaxValue, false);
        _points.Init();
        for (int frame = 0; frame < Points + 60; frame++)
        {
            PointFrame();
        }

        if (_points.GetPointCount() != Points)
        {
            throw new InvalidOperationException($"The instancer holds {_points.GetPointCount()} points, not {Points}.");
        }
    }

    [GlobalCleanup]
    public void Stop() => _engine.Dispose();

    [Benchmark]
    public void PointFrame()
    {
        _points.AddDecalPoint(false, null, NextPlace(), -Vector3.UnitY, Vector3.UnitZ, Vector3.One);
        _points.UpdateSelf();
        _engine.Frame();
    }

    [Benchmark(Baseline = true)]
    public Matrix4 PlainLoop()
    {
        _ring[_added % Points] = Matrix4.Compose(NextPlace(), Quaternion.Identity, Vector3.One);
        _ring.AsSpan(0, BatchSize).CopyTo(_first);
        _ring.AsSpan(BatchSize).CopyTo(_rest);
        return _rest[Points - BatchSize - 1];
    }

    /// <summary>Points on a field wide enough that 1,500 in a row never come too near each other, wrapping round it.</summary>
    private Vector3 NextPlace()
    {
        int spot = _added++ % (Points + Row);
        return new Vector3(spot % Row * Spacing, 0, spot / Row * Spacing);
    }
}
