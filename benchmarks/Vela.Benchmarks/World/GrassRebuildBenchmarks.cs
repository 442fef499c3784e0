using BenchmarkDotNet.Attributes;
using Vela.Client.Pipeline;
using Vela.Sample.Scenes;
using VelaFramework;

namespace Vela.Benchmarks.World;

/// <summary>Rebuilding one buffer-driven grass layer of outer radius R, against a plain loop of the same cell tests.</summary>
public class GrassRebuildBenchmarks
{
    // The default layer's near disc and forward sector.
    private const float NearDiscSquared = 0.25f;
    private const float ForwardCosine = 0.51f;

    private DrawingEngine _engine = null!;
    private GrassGenerator.InstanceModule _layer = null!;
    private float[] _distances = [];

    /// <summary>The outer radius in cells: 30 gives 3,600 cells to test, 128 gives 65,536.</summary>
    [Params(30, 128)]
    public int Radius { get; set; }

    [GlobalSetup]
    public void BuildLayer()
    {
        _engine = new DrawingEngine();
        DefaultPipeline.Activate();
        var holder = new SceneObject("Grass") { IsActive = false };
        GrassGenerator grass = holder.AddComponent<GrassGenerator>();
        _layer = new GrassGenerator.InstanceModule
        {
            Thickness = Radius,
            InstanceMesh = GrassScene.Blade(),
            InstanceMaterial = new Material(Shader.Require(GrassGenerator.InstanceModule.IndirectShaderName)),
        };
        grass.IMs = [_layer];
        holder.IsActive = true;
        _distances = new float[4 * Radius * Radius];
    }

    [GlobalCleanup]
    public void Stop() => _engine.Dispose();

    /// <summary>Every cell tested, the kept ones uploaded with the draw's arguments.</summary>
    [Benchmark]
    public int Rebuild()
    {
        _layer.UpdateBuffers(isForceUpdate: true);
        return _layer.InstanceCount;
    }

    /// <summary>The yardstick: the disc-and-sector test of every cell, into an array made beforehand.</summary>
    [Benchmark(Baseline = true)]
    public int CellTests()
    {
        int side = 2 * Radius, kept = 0;
        for (int i = 0; i < side; i++)
        {
            for (int j = 0; j < side; j++)
            {
                float u = 2 * ((i / (float)side) - 0.5f), v = 2 * ((j / (float)side) - 0.5f);
                float e = (u * u) + (v * v);
                _distances[(i * side) + j] = e;
                kept += e < NearDiscSquared || (e < 1 && v / MathF.Sqrt(e + 1e-6f) > ForwardCosine) ? 1 : 0;
            }
        }

        return kept;
    }
}
