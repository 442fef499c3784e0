/*
 * Times moving the origin under many parented transforms against writing their positions directly.
 * Setup builds the objects, records each position before registering it, and shifts ten times as a
 * warm-up. Both benchmarks then advance the same counter, so that the origin differs from one call
 * to the next.
 */
using BenchmarkDotNet.Attributes;
using VelaFramework;

namespace Vela.Benchmarks.Models;

/// <summary>
/// A shift of the floating origin with 5,000 registered transforms, each a child of one of 50 holders. The yardstick
/// places the same transforms from an array of their true positions.
/// </summary>
public class OriginShiftBenchmarks
{
    private const int Objects = 5_000;
    private const int Holders = 50;

    private readonly Transform[] _transforms = new Transform[Objects];
    private readonly Vector3[] _truePositions = new Vector3[Objects];
    private SteppedEngine _engine = null!;
    private int _shift;

    [GlobalSetup]
    public void PlaceObjects()
    {
        _engine = new SteppedEngine();
        Transform[] holders = [.. Enumerable.Range(0, Holders).Select(i => new SceneObject("Holder" + i).Transform)];
        for (int i = 0; i < Objects; i++)
        {
            _transforms[i] = new SceneObject("Object", holders[i % Holders]) { Transform = { Position = new Vector3(i % 100, 0, i / 100) } }.Transform;
            _truePositions[i] = _transforms[i].Position;
            WorldBasePositionManager.AddObject(_transforms[i]);
        }

        for (int i = 0; i < 10; i++)
        {
            Shift();
        }
    }

    [GlobalCleanup]
    public void Stop() => _engine.Dispose();

    [Benchmark]
    public Vector3 Shift()
    {
        // The base alternates between x = 0 on even counts and x = 1000 on odd ones; an unchanged
        // base would leave nothing to shift.
        WorldBasePositionManager.basePosition = new Vector3(_shift++ % 2 * 1000, 0, 0);
        return _transforms[^1].Position;
    }

    [Benchmark(Baseline = true)]
    public Vector3 PlainLoop()
    {
        var basePosition = new Vector3(_shift++ % 2 * 1000, 0, 0);
        for (int i = 0; i < Objects; i++)
        {
            // Computed from the recorded position, not the current one, so offsets never add up: x
            // = 99 becomes -901, then 99 again.
            _transforms[i].Position = _truePositions[i] - basePosition;
        }

        return _transforms[^1].Position;
    }
}
