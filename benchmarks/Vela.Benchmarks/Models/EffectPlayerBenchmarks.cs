/*
 * Times a frame of looping effect players against a plain loop over property blocks. StartEffects
 * lays out 500 quads, gives each player the same curve and gradient, and runs 90 frames before
 * timing. EffectFrame only steps the engine, which runs the players. PlainLoop keeps a clock of
 * its own, reads the shared curve and gradient, and writes to one block per player.
 */
using BenchmarkDotNet.Attributes;
using Vela.Client.Models;
using Vela.Sample.Scenes;

namespace Vela.Benchmarks.Models;

/// <summary>
/// A frame of 500 looping effect players of 5 items each (two colours, two floats and a vector of their material),
/// half of them billboards that turn to the camera: every item's curve read at the running time and set on the
/// renderer's block. The yardstick reads the same curves and sets the same values in a plain loop.
/// </summary>
public class EffectPlayerBenchmarks
{
    private const int Players = 500;
    private const float FrameSeconds = 1 / 30f;

    private readonly PropertyBlock[] _blocks = new PropertyBlock[Players];
    private SteppedEngine _engine = null!;
    private Curve _curve = null!;
    private Gradient _gradient = null!;
    private int[] _ids = [];
    private float _time;

    [GlobalSetup]
    public void StartEffects()
    {
        _engine = new SteppedEngine();
        (_curve, _gradient) = (Curve.Linear(0, 0, 1, 1), new Gradient(new GradientKey(0, Color.White), new GradientKey(1, Color.Red)));
        // The order is relied on in PlainLoop: 0 and 1 are colours, 2 and 3 floats, 4 the vector.
        _ids = [.. ((string[])["_Color", "_EmissionColor", "_Intensity", "_Cutoff", "_Lean"]).Select(ShaderId.Of)];
        new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        Material material = Props.Paint(Color.White);
        for (int i = 0; i < Players; i++)
        {
            MeshRenderer renderer = MeshRenderer.Create("Effect", Shapes.Quad(), material);
            // Rows of 25, all at depth 10: player 60 stands at x 10, y 2.
            renderer.Transform.Position = new Vector3(i % 25, i / 25, 10);
            // Kept inactive until the items are added, so the player becomes active with its full
            // set.
            renderer.SceneObject.IsActive = false;
            CustomPlayEffects effect = renderer.SceneObject.AddComponent<CustomPlayEffects>();
            effect.m_LifeTime = 2;
            effect.m_RendererMode = i % 2 == 0 ? CustomPlayEffects.RendererMode.Billboard : default;
            effect.allColor.Add(new CustomPlayEffectsMaterialColor { name = "_Color", isOpen = true, values = _gradient });
            effect.allColor.Add(new CustomPlayEffectsMaterialColor { name = "_EmissionColor", isOpen = true, values = _gradient });
            effect.allFloat.Add(new CustomPlayEffectsMaterialFloat { name = "_Intensity", isOpen = true, values = _curve });
            effect.allFloat.Add(new CustomPlayEffectsMaterialFloat { name = "_Cutoff", isOpen = true, values = _curve });
            effect.allVector.Add(new CustomPlayEffectsMaterialVector { name = "_Lean", isOpen = true, valuesX = _curve, valuesY = _curve });
            renderer.SceneObject.IsActive = true;
            _blocks[i] = new PropertyBlock();
        }

        for (int frame = 0; frame < 90; frame++)
        {
            EffectFrame();
        }
    }

    [GlobalCleanup]
    public void Stop() => _engine.Dispose();

    [Benchmark]
    public void EffectFrame() => _engine.Frame();

    [Benchmark(Baseline = true)]
    public void PlainLoop()
    {
        // Wraps at 2 seconds, the players' m_LifeTime, so a time of 1 gives a share of 0.5,
        // halfway through the gradient and curve.
        _time = (_time + FrameSeconds) % 2;
        float share = _time / 2;
        foreach (PropertyBlock block in _blocks)
        {
            // The gradient is read once for both colours, but the curve is read again for each of
            // the four values it fills.
            Color color = _gradient.Evaluate(share);
            block.SetColor(_ids[0], color);
            block.SetColor(_ids[1], color);
            block.SetFloat(_ids[2], _curve.Evaluate(share));
            block.SetFloat(_ids[3], _curve.Evaluate(share));
            block.SetVector(_ids[4], new Vector4(_curve.Evaluate(share), _curve.Evaluate(share), 0, 0));
        }
    }
}
