using BenchmarkDotNet.Attributes;
using Vela.Client.Pipeline;
using Vela.Sample.Scenes;

namespace Vela.Benchmarks.World;

/// <summary>
/// A whole frame of the grass scene at 320 × 180 with its two layers standing round a still walker, drawn by the
/// software renderer, against the same frame with the grass switched off.
/// </summary>
public class GrassFrameBenchmarks
{
    private DrawingEngine _engine = null!;

    [GlobalSetup(Target = nameof(FrameWithGrass))]
    public void BuildMeadow() => Build(withGrass: true);

    [GlobalSetup(Target = nameof(FrameWithoutGrass))]
    public void BuildBareGround() => Build(withGrass: false);

    [GlobalCleanup]
    public void Stop() => _engine.Dispose();

    [Benchmark]
    public void FrameWithGrass() => _engine.NextFrame();

    [Benchmark(Baseline = true)]
    public void FrameWithoutGrass() => _engine.NextFrame();

    private void Build(bool withGrass)
    {
        _engine = new DrawingEngine();
        DefaultPipeline.Activate();
        var scene = new GrassScene { PlaysShow = false };
        scene.Build();
        scene.Grass.SceneObject.IsActive = withGrass;
    }
}
