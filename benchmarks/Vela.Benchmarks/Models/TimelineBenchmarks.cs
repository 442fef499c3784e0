using BenchmarkDotNet.Attributes;
using Vela.Client.Models;

namespace Vela.Benchmarks.Models;

/// <summary>
/// A frame at 30 a second of 100 timelines at once, each of 8 items spread over its 2 seconds, with 50 started a
/// second as 50 finish: the manager's tick of every player and item. The items only count their calls, so that what
/// is timed is the timeline itself; the yardstick walks the same windows in plain arrays. The plays start on new
/// players, each the caller's own handle, or on the caller's players that have finished, started again.
/// </summary>
public class TimelineBenchmarks
{
    private const int Items = 8;
    private const float TimelineSeconds = 2;
    private const float FrameSeconds = 1 / 30f;
    private const int Alive = 100;

    // 50 a second at 30 frames a second: 2, 2 and 1 by turns.
    private const int StartsPerThreeFrames = 5;

    private readonly float[] _playerTimes = new float[Alive];
    private readonly float[] _starts = new float[Items];
    private readonly float[] _durations = new float[Items];
    private readonly int[] _calls = new int[Alive * Items];
    private readonly Queue<ActionPlayer> _players = new();
    private SteppedEngine _engine = null!;
    private ActionDataAsset _timeline = null!;
    private int _frame;

    [GlobalSetup(Target = nameof(TimelineFrame))]
    public void StartTimelines() => WarmUp(TimelineFrame);

    [GlobalSetup(Target = nameof(ReplayedTimelineFrame))]
    public void StartReplayedTimelines() => WarmUp(ReplayedTimelineFrame);

    [GlobalSetup(Target = nameof(PlainLoop))]
    public void LayOutWindows()
    {
        for (int item = 0; item < Items; item++)
        {
            (_starts[item], _durations[item]) = (item * 0.2f, 0.6f);
        }

        for (int player = 0; player < Alive; player++)
        {
            _playerTimes[player] = player * TimelineSeconds / Alive;
        }
    }

    [GlobalCleanup(Targets = [nameof(TimelineFrame), nameof(ReplayedTimelineFrame)])]
    public void Stop() => _engine.Dispose();

    [Benchmark]
    public int TimelineFrame()
    {
        for (int i = StartsThisFrame(); i > 0; i--)
        {
            ActionManager.instance.Play(_timeline, PlayActionArgs.Alloc());
        }

        _engine.Frame();
        return ActionManager.instance.PlayerCount;
    }

    /// <summary>As <see cref="TimelineFrame"/>, but a caller that keeps its players starts the finished ones again.</summary>
    [Benchmark]
    public int ReplayedTimelineFrame()
    {
        for (int i = StartsThisFrame(); i > 0; i--)
        {
            ActionPlayer player;
            if (_players.TryPeek(out ActionPlayer? oldest) && oldest.destroyed)
            {
                player = _players.Dequeue();
                (player.data, player.args) = (_timeline, PlayActionArgs.Alloc());
                player.Start();
                ActionManager.instance.Play(player);
            }
            else
            {
                player = ActionManager.instance.Play(_timeline, PlayActionArgs.Alloc());
            }

            _players.Enqueue(player);
        }

        _engine.Frame();
        return ActionManager.instance.PlayerCount;
    }

    /// <summary>The yardstick: each player's clock moved on, and each item told whether its window is open, opening or closing.</summary>
    [Benchmark(Baseline = true)]
    public int PlainLoop()
    {
        int open = 0;
        for (int player = 0; player < Alive; player++)
        {
            float last = _playerTimes[player];
            float now = (last + FrameSeconds) % TimelineSeconds;
            _playerTimes[player] = now;
            for (int item = 0; item < Items; item++)
            {
                float start = _starts[item], end = start + _durations[item];
                if ((now >= start && last < end) || now < last)
                {
                    _calls[(player * Items) + item]++;
                    open++;
                }
            }
        }

        return open;
    }

    private void WarmUp(Func<int> frame)
    {
        _engine = new SteppedEngine();
        _timeline = new ActionDataAsset
        {
            actions = [.. Enumerable.Range(0, Items).Select(item => new CountingData { startTime = item * 0.2f, duration = 0.6f })],
        };
        for (int i = 0; i < 120; i++)
        {
            frame();
        }
    }

    private int StartsThisFrame() =>
        _frame++ % 3 == 0 ? StartsPerThreeFrames - (2 * (StartsPerThreeFrames / 3)) : StartsPerThreeFrames / 3;

    private sealed class CountingData : ActionBaseData
    {
        public override ActionBase Create(ActionPlayer player) => new CountingAction(player, this);
    }

    private sealed class CountingAction(ActionPlayer player, CountingData data) : ActionBase<CountingData>(player, data)
    {
        public int Calls { get; private set; }

        protected override bool IsReusable => true;

        public override void OnStart() => Calls++;

        public override void OnUpdate(float time) => Calls++;

        public override void OnComplete() => Calls++;
    }
}
