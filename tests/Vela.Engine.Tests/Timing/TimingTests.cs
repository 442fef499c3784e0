/*
 * Drives the engine's clock frame by frame and checks what hangs on it: fixed steps, routines,
 * timers and awaits. Routines and timers run on a Host behaviour and write the current frame
 * number into _notes, so a test compares one string of frames with the expected schedule. Step
 * advances by given real seconds, which Clock.TimeScale then turns into game time.
 */
using System.Collections;

namespace Vela.Engine.Tests.Timing;

public class TimingTests : EngineTest
{
    private readonly Host _host = new SceneObject("host").AddComponent<Host>();
    private readonly List<string> _notes = [];

    [Fact]
    public void FixedStepsAndGameTimeFollowTheTimeScaleButRealTimeDoesNot()
    {
        Assert.NotEqual(0f, Clock.RealTime);
        Clock.TimeScale = 0.5f;
        Step(20, 0.101);
        // Twenty frames of 0.101 s at half speed make 1.01 s of game time, which holds 50 whole
        // fixed steps of about 0.02 s.
        Assert.Equal((50, Clock.FixedStep), (_host.FixedSteps, _host.FixedDelta));

        Clock.TimeScale = 0f;
        Step(1, 10);

        Assert.Equal(1.01f, Clock.Time, 3);
        // The paused frame adds its 10 s to the 2.02 s of unscaled time only.
        Assert.Equal(12.02f, Clock.UnscaledTime, 3);
        Assert.Equal((0f, 0f, 21), (Clock.DeltaTime, Clock.SmoothDeltaTime, Clock.FrameCount));
    }

    [Fact]
    public void ARoutineWaitsForEachKindOfThing()
    {
        var task = new TaskCompletionSource();
        Clock.TimeScale = 0.5f;
        Routine routine = _host.StartRoutine(
            Yield(null, Wait.EndOfFrame, Wait.Seconds(0.2f), Wait.RealSeconds(0.2f), Yield(null, null), task.Task));
        Routine follower = _host.StartRoutine(Follow());

        Step(12, 0.101);
        task.SetResult();
        Step(1, 0.101);

        // StartRoutine runs to the first yield at once, hence the 0. Game time grows 0.0505 s a
        // frame, so 0.2 s takes four frames (1 to 5), but only two in real time (5 to 7). The
        // nested routine notes 7, 8 and 9.
        Assert.Equal("0 1 1 5 7 7 8 9 9 13 followed at 13", string.Join(' ', _notes));
        Assert.True(follower.IsDone);

        IEnumerator Follow()
        {
            yield return routine;
            _notes.Add($"followed at {Clock.FrameCount}");
        }
    }

    [Fact]
    public void ARoutineEndsByItsHandleWithItsHostOrOnAnErrorAndTheOthersGoOn()
    {
        Host other = new SceneObject("other").AddComponent<Host>();
        Routine[] routines =
        [
            _host.StartRoutine(Yield(Wait.Seconds(1))),
            other.StartRoutine(Yield(Wait.Seconds(1))),
            _host.StartRoutine(Yield(Task.FromException(new IOException("broken")))),
            _host.StartRoutine(Yield(new Unanswerable())),
            _host.StartRoutine(Yield(Wait.Seconds(1))),
        ];
        // Starting a routine already noted its first frame. With those gone, the single note left
        // at the end can only come from the last routine, which shares a host with the failed
        // ones.
        _notes.Clear();

        routines[0].Stop();
        other.SceneObject.IsActive = false;
        StepSeconds(2);

        Assert.All(routines, routine => Assert.True(routine.IsDone));
        Assert.Single(_notes);
        Logs.ExpectError("broken");
        Logs.ExpectError("no answer");
    }

    [Theory]
    [InlineData(0.25f, "5 8 10")]
    [InlineData(0f, "5 6 7 8 9 10")]
    public void ATimerKeepsItsRhythmAndFiresAtMostOnceAFrame(float period, string frames)
    {
        _host.StartTimer(() => _notes.Add($"{Clock.FrameCount}"), delay: 0.5f, period);
        Step(10, 0.1001);
        // Firings are due at 0.5, 0.75 and 1.0 s. Frame 8 comes late, at 0.8008 s, yet the next is
        // still due at 1.0 s and not 0.25 s after it, so frame 10 fires.
        Assert.Equal(frames, string.Join(' ', _notes));
    }

    [Fact]
    public void AnAwaitResumesOnTheMainThreadInsideAFrame()
    {
        Step();
        Task<bool> resumedOnMain = AwaitOtherThread();
        // The continuation needs the main thread, so frames must go on running here; blocking on
        // the task would hang.
        StepUntil(() => resumedOnMain.IsCompleted);
        Assert.Equal(["True"], _notes);

        async Task<bool> AwaitOtherThread()
        {
            await Task.Delay(5);
            _notes.Add($"{MainThread.IsCurrent}");
            return true;
        }
    }

    /// <summary>Yields each thing in turn, noting the frame before each and at the end.</summary>
    private IEnumerator Yield(params object?[] things)
    {
        foreach (object? thing in things)
        {
            _notes.Add($"{Clock.FrameCount}");
            yield return thing;
        }

        _notes.Add($"{Clock.FrameCount}");
    }

    private sealed class Unanswerable : IWaitable
    {
        public bool IsDone => throw new InvalidOperationException("no answer");
    }

    private sealed class Host : Behaviour
    {
        public int FixedSteps { get; private set; }

        public float FixedDelta { get; private set; }

        protected override void OnFixedStep() => (FixedSteps, FixedDelta) = (FixedSteps + 1, Clock.DeltaTime);
    }
}
