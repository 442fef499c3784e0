/*
 * Checks the effect clock by ticking it by hand and comparing the log of its hooks with an exact
 * list. Each test sets the clock's delay, life and interval, starts it with AgainPlay or IsRun,
 * and calls Tick, which passes a fixed step straight to OnUpdate, so no real time is involved. The
 * nested Recorder stands in as the clock and writes each hook with the times it saw. Settings must
 * be in place before AgainPlay, and each test gets a fresh clock because xUnit builds a new
 * instance per test.
 */
using Vela.Client.Models;

namespace Vela.Client.Tests.Models;

public sealed class EffectClockTests : EngineTest
{
    private readonly Recorder _clock = new SceneObject("Clock").AddComponent<Recorder>();

    [Fact]
    public void ADelayedLifeRunsFromTheDelaysOvershootAndEndsOnce()
    {
        (_clock.m_Delay, _clock.m_LifeTime, _clock.m_Looping) = (0.5f, 1, false);
        _clock.AgainPlay();

        // Nine steps of 0.2 reach 1.8 s. The third passes the 0.5 delay by 0.1, and the life
        // starts from that 0.1. The eighth reaches 1.1 and ends the life, and the ninth adds
        // nothing to the log.
        Tick(0.2f, 9);

        Assert.Equal(
            [
                "Wait 0.2", "Wait 0.4", "EndWait 0.1/0.1", "Run 0.1/0.1", "Run 0.3/0.3", "Run 0.5/0.5", "Run 0.7/0.7",
                "Run 0.9/0.9", "End 0.1/1.1", "Run 0/0",
            ],
            _clock.Calls);
        Assert.False(_clock.isRun);
    }

    [Fact]
    public void ALoopingClockPausesWithoutHooksAndKeepsCountingTheRunningTime()
    {
        (_clock.m_LifeTime, _clock.m_Interval) = (1, 0.4f);
        _clock.AgainPlay();

        // Five steps make 1.875 s. Taking off the life of 1 and the pause of 0.4 leaves the 0.475
        // of the last entry. The two steps that end in the pause or cross out of it log nothing,
        // and allTime reads 1.5, four steps' worth.
        Tick(0.375f, 5);

        Assert.Equal(["EndWait 0.375/0.375", "Run 0.375/0.375", "Run 0.75/0.75", "Run 0.475/1.5"], _clock.Calls);
        Assert.True(_clock.isRun);
    }

    [Fact]
    public void APhaseClockThatLandsOnZeroAlsoZeroesTheRunningTime()
    {
        _clock.AgainPlay();
        Tick(0.5f, 2);
        Assert.Equal((0f, 0f), (_clock.nowTime, _clock.allTime));

        _clock.m_Delay = 1;
        _clock.AgainPlay();
        _clock.allTime = 3;
        // A step of zero leaves nowTime at 0, and that alone clears the 3 written into allTime.
        Tick(0, 1);
        Assert.Equal(0, _clock.allTime);
    }

    [Fact]
    public void AStoppedClockHoldsUntilItIsRunAgainAndANewOneStartsWhenRun()
    {
        _clock.m_Delay = 1;
        _clock.isRun = false;
        Tick(0.25f, 1);
        Assert.Null(_clock.func);

        _clock.IsRun = true;
        Tick(0.25f, 1);
        _clock.Stop();
        Tick(0.25f, 1);
        // Running again after Stop starts a new wait: the second entry reads 0.25, where a resumed
        // wait would read 0.5.
        _clock.IsRun = true;
        Tick(0.25f, 1);

        Assert.Equal(["Wait 0.25", "Wait 0.25"], _clock.Calls);
        _clock.allTime = 2;
        _clock.NowTime = 0.5f;
        Assert.Equal(2, _clock.allTime);
        _clock.NowTime = 0;
        Assert.Equal(0, _clock.allTime);
    }

    private void Tick(float step, int times)
    {
        for (int i = 0; i < times; i++)
        {
            _clock.OnUpdate(step);
        }
    }

    /// <summary>
    /// Wait and Run only log, while EndWait and End log first and then call the base, so the entry
    /// holds the times as they were before the base method acts on them.
    /// </summary>
    private sealed class Recorder : WaitAgaindUpdate
    {
        public List<string> Calls { get; } = [];

        protected override void Wait() => Calls.Add(FormattableString.Invariant($"Wait {nowTime:0.###}"));

        protected override void EndWait()
        {
            Note("EndWait");
            base.EndWait();
        }

        protected override void Run() => Note("Run");

        protected override void End()
        {
            Note("End");
            base.End();
        }

        /// <summary>
        /// The invariant culture and at most three decimals keep the expected strings free of local
        /// decimal commas and float noise.
        /// </summary>
        private void Note(string hook) => Calls.Add(FormattableString.Invariant($"{hook} {nowTime:0.###}/{allTime:0.###}"));
    }
}
