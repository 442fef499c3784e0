using BenchmarkDotNet.Attributes;
using Vela.Client.Voxel;
using VelaFramework.VoxelCollider;

namespace Vela.Benchmarks.Voxel;

/// <summary>
/// Reading a stored collider of 256 × 256 columns of three voxels (flat ground, a free-form layer, air) back into a
/// space, beside making the same columns and voxels without reading anything into them.
/// </summary>
public class VoxelReadBenchmarks
{
    private const int Width = 256;

    private SteppedEngine _engine = null!;
    private VoxelColliderScriptableObject _asset = null!;
    private readonly VoxelColliderScriptableObjectSerialize _reader = new();

    [GlobalSetup]
    public void Build()
    {
        _engine = new SteppedEngine();
        _asset = _reader.Write(VoxelWorlds.Layered(Width));
    }

    [GlobalCleanup]
    public void Stop() => _engine.Dispose();

    [Benchmark(Baseline = true)]
    public VoxelColliderSpace.Span[] MakeTheObjects()
    {
        var spans = new VoxelColliderSpace.Span[Width * Width];
        for (int c = 0; c < spans.Length; c++)
        {
            spans[c] = new VoxelColliderSpace.Span { index = c, voxels = [new() { spanIndex = c }, new() { spanIndex = c, index = 1 }, new() { spanIndex = c, index = 2 }] };
        }

        return spans;
    }

    [Benchmark]
    public VoxelColliderSpace Read() => _reader.Read(_asset);
}
