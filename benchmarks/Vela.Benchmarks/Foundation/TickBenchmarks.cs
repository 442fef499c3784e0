/*
 * Measures a frame with 2,000 registered tickers, a frame with 500 looping tweens, and one
 * get-and-recycle round of the pools. Each frame benchmark has a setup that starts the engine and
 * adds its own load, which the benchmark then steps through the shared engine. Cleanup disposes
 * that engine.
 */
using BenchmarkDotNet.Attributes;
using VelaFramework;

namespace Vela.Benchmarks.Foundation;

/// <summary>The foundation's per-frame work, none of which may allocate.</summary>
public class TickBenchmarks
{
    private const int Objects = 2_000;
    private const int Turnover = 200;
    private const int Priorities = 5;
    private const int Tweens = 500;

    private readonly Ticker[] _tickers = [.. Enumerable.Range(0, Objects).Select(i => new Ticker(i % Priorities))];
    private SteppedEngine _engine = null!;
    private int _next;

    /// <summary>
    /// Serves only benchmarks without a targeted setup; the targeted ones replace it, so they call
    /// it themselves.
    /// </summary>
    [GlobalSetup]
    public void Start() => _engine = new SteppedEngine();

    [GlobalSetup(Target = nameof(UpdateManagerFrame))]
    public void AddTickers()
    {
        Start();
        Array.ForEach(_tickers, CustomUpdateManager.instance.AddObject);
    }

    [GlobalSetup(Target = nameof(TweenFrame))]
    public void AddTweens()
    {
        Start();
        for (int i = 0; i < Tweens; i++)
        {
            Transform target = new SceneObject().Transform;
            Tween tween = i % 2 == 0 ? target.MoveTo(Vector3.One, 1) : target.BlendPunchRotation(new Punch(Vector3.One), 1);
            // Keeps the tweens looping, so that later frames still have them to update.
            tween.Loops = int.MaxValue;
        }
    }

    [GlobalCleanup]
    public void Stop() => _engine.Dispose();

    [Benchmark]
    public void UpdateManagerFrame()
    {
        for (int i = 0; i < Turnover; i++)
        {
            // Carries on where the last invocation stopped: the first takes tickers 1 to 200, and
            // ten go round all 2,000.
            Ticker ticker = _tickers[_next = (_next + 1) % Objects];
            CustomUpdateManager.instance.RemoveObject(ticker);
            CustomUpdateManager.instance.AddObject(ticker);
        }

        _engine.Frame();
    }

    [Benchmark]
    public void TweenFrame() => _engine.Frame();

    [Benchmark]
    public void PooledBufferAndObject()
    {
        BufferPool.Recycle(BufferPool.Get(1000, powOf2: true));
        ObjectPool<object>.Recycle(ObjectPool<object>.Alloc());
    }

    private sealed class Ticker(int priority) : ICustomUpdateObject
    {
        public int Ticks;

        public int updatePriority => priority;

        public void OnUpdate() => Ticks++;
    }
}
