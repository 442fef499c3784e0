using BenchmarkDotNet.Attributes;
using Kestrel;
using Vela.Client.Pipeline;

namespace Vela.Benchmarks.Models;

/// <summary>
/// One step of a blend between two lighting presets: sky, sun, clouds, fog, ambient and baked light written as
/// globals, and the main light turned. The yardstick blends as many numbers into globals in a plain loop.
/// </summary>
public class PresetBlendBenchmarks
{
    private const int Globals = 50;

    private readonly int[] _ids = new int[Globals];
    private readonly float[] _from = new float[Globals];
    private readonly float[] _to = new float[Globals];
    private SteppedEngine _engine = null!;
    private SceneLightSetting _day = null!;
    private SceneLightSetting _dusk = null!;
    private Transform _sun = null!;
    private int _step;

    [GlobalSetup]
    public void MakePresets()
    {
        _engine = new SteppedEngine();
        DefaultPipeline.Activate();
        _sun = new SceneObject("Sun").AddComponent<Light>().Transform;
        _day = new SceneObject("Day").AddComponent<SceneLightSetting>();
        _dusk = new SceneObject("Dusk").AddComponent<SceneLightSetting>();
        (_day._ES_SunBrightness, _dusk._ES_SunBrightness) = (10, 20);
        for (int i = 0; i < Globals; i++)
        {
            (_ids[i], _from[i], _to[i]) = (ShaderId.Of("_Plain" + i), i, 2 * i);
        }
    }

    [GlobalCleanup]
    public void Stop() => _engine.Dispose();

    [Benchmark]
    public void PresetBlend() => _day.Init(_sun, _dusk, Fraction());

    [Benchmark(Baseline = true)]
    public void PlainLoop()
    {
        float fraction = Fraction();
        for (int i = 0; i < Globals; i++)
        {
            ShaderGlobals.SetFloat(_ids[i], _from[i] + ((_to[i] - _from[i]) * fraction));
        }
    }

    private float Fraction() => _step++ % 100 / 100f;
}
