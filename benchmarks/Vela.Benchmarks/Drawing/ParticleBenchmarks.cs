using BenchmarkDotNet.Attributes;

namespace Vela.Benchmarks.Drawing;

/// <summary>
/// A particle system bursting 32 particles a frame that live about a second, so that about 1,000 are alive: a frame of
/// ageing and moving them and laying out their quads, against a plain loop that does the same to arrays.
/// </summary>
public class ParticleBenchmarks
{
    private const int Burst = 32;
    private const int Alive = 1_000;
    private const float FrameSeconds = 1 / 30f;

    private readonly Vector3[] _positions = new Vector3[Alive];
    private readonly Vector3[] _velocities = new Vector3[Alive];
    private readonly float[] _ages = new float[Alive];
    private readonly Vector3[] _corners = new Vector3[Alive * 4];
    private readonly Vector4[] _looks = new Vector4[Alive * 4];
    private SteppedEngine _engine = null!;
    private ParticleSystem _system = null!;

    [GlobalSetup(Target = nameof(Bursts))]
    public void BuildSystem()
    {
        _engine = new SteppedEngine();
        _system = new SceneObject("Sparks").AddComponent<ParticleSystem>();
        (_system.Lifetime, _system.Speed) = (new ParticleRange(0.8f, 1.2f), new ParticleRange(1, 3));
        _system.ColorOverLifetime = new Gradient(new GradientKey(0, Color.White), new GradientKey(1, new Color(1, 1, 1, 0)));
        _system.SizeOverLifetime = Curve.Linear(0, 1, 1, 0.4f);
        for (int frame = 0; frame < 60; frame++)
        {
            Bursts();
        }
    }

    [GlobalCleanup(Target = nameof(Bursts))]
    public void Stop() => _engine.Dispose();

    /// <summary>A burst, a frame of the engine, and the bounds that culling asks for, which lay out the quads.</summary>
    [Benchmark]
    public float Bursts()
    {
        _system.Emit(Burst);
        _engine.Frame();
        return _system.Bounds.Extents.X;
    }

    /// <summary>The yardstick: the same particles moved, aged and written out as four corners each, without shapes or curves.</summary>
    [Benchmark(Baseline = true)]
    public float PlainLoop()
    {
        float reach = 0;
        for (int index = 0; index < Alive; index++)
        {
            _ages[index] = (_ages[index] + FrameSeconds) % 1;
            _positions[index] += _velocities[index] * FrameSeconds;
            for (int corner = 0; corner < 4; corner++)
            {
                _corners[(index * 4) + corner] = _positions[index];
                _looks[(index * 4) + corner] = new Vector4(corner, _ages[index], 1 - _ages[index], 1);
            }

            reach = MathF.Max(reach, _positions[index].X);
        }

        return reach;
    }
}
