using System.Diagnostics;
using Vela.Engine.Web;
using Xunit;

namespace Vela.Testing;

/// <summary>
/// The base of tests that need the engine: a fresh session on a stepped clock, with folders of its own. An error in
/// the log that the test did not expect fails it. Code that awaits resumes in a frame only after the first <see cref="Step"/>.
/// </summary>
public abstract class EngineTest : IDisposable
{
    public const double FrameSeconds = 1.0 / 30;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Func<EngineOptions, EngineOptions>? _configure;
    private EngineSession _session;

    /// <param name="configure">Changes the options that the engine starts with.</param>
    protected EngineTest(Func<EngineOptions, EngineOptions>? configure = null)
    {
        _configure = configure;
        _session = StartSession();
    }

    protected SteppedTime Time { get; } = new();

    protected LogRecorder Logs { get; } = new();

    /// <summary>Holds the installed data in "install" and the persistent data in "data".</summary>
    protected TempFolder Folder { get; } = new();

    public void Dispose()
    {
        try
        {
            _session.Dispose();
        }
        finally
        {
            OnEngineStopped();
            Logs.Dispose();
            Folder.Dispose();
            GC.SuppressFinalize(this);
        }

        Logs.AssertNoUnexpectedErrors();
    }

    /// <summary>Cleans up after the engine's last callback.</summary>
    protected virtual void OnEngineStopped()
    {
    }

    protected void Step(int frames = 1, double secondsEach = FrameSeconds)
    {
        for (int i = 0; i < frames; i++)
        {
            Time.Advance(secondsEach);
            FrameLoop.Step();
        }
    }

    /// <summary>Steps through a stretch of time. Keep the frames shorter than <see cref="Clock.LongestDelta"/>.</summary>
    protected void StepSeconds(double seconds, double secondsEach = FrameSeconds) =>
        Step((int)Math.Ceiling(seconds / secondsEach - 1e-6), secondsEach);

    /// <summary>
    /// Steps through a stretch of time in long frames, but holds the clock while a web request waits for its answer, so
    /// that no answer comes late by the clock however slow the machine. For answers that come, not for stalled ones.
    /// </summary>
    protected void StepSecondsBetweenAnswers(double seconds, double secondsEach) =>
        StepSecondsHolding(seconds, secondsEach, () => WebRequestPump.Count > 0, "an answer");

    /// <summary>
    /// Steps through a stretch of time in long frames, but holds the clock while a web request waits for the first bytes
    /// of its answer, so that no answer begins late by the clock however slow the machine. For answers that begin and
    /// then come slowly, such as a trickle, which the clock would otherwise leave behind.
    /// </summary>
    protected void StepSecondsAfterFirstBytes(double seconds, double secondsEach) =>
        StepSecondsHolding(seconds, secondsEach, () => WebRequestPump.CountUnanswered() > 0, "the first bytes of an answer");

    private void StepSecondsHolding(double seconds, double secondsEach, Func<bool> holds, string what)
    {
        var waited = Stopwatch.StartNew();
        for (double passed = 0; passed < seconds - 1e-6;)
        {
            if (!holds())
            {
                Step(1, secondsEach);
                (passed, waited) = (passed + secondsEach, Stopwatch.StartNew());
                continue;
            }

            Assert.True(waited.Elapsed < Patience, $"Gave up waiting for {what}. The log:\n{Logs}");
            Step(1, 0);
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Steps until something that other threads work on has happened. The clock then runs no faster than the real
    /// one, so that a slow machine does not run into the program's timeouts.
    /// </summary>
    protected void StepUntil(Func<bool> condition, string what = "the condition")
    {
        const int FramesAtFullSpeed = 30;
        var waited = Stopwatch.StartNew();
        for (int frame = 0; !condition(); frame++)
        {
            Assert.True(waited.Elapsed < Patience, $"Gave up waiting for {what}. The log:\n{Logs}");
            Step(1, frame < FramesAtFullSpeed ? FrameSeconds : 0.001);
            Thread.Sleep(1);
        }
    }

    /// <summary>Ends the session and starts another on the same folders, as the next start of the program would.</summary>
    protected void RestartEngine(Func<EngineOptions, EngineOptions>? configure = null)
    {
        _session.Dispose();
        _session = StartSession(configure);
    }

    private EngineSession StartSession(Func<EngineOptions, EngineOptions>? configure = null)
    {
        var options = new EngineOptions
        {
            InstalledDataPath = Folder.Create("install"),
            PersistentDataPath = Folder.Create("data"),
            ScreenSize = new Int2(320, 180),
            Time = Time,
        };
        options = _configure?.Invoke(options) ?? options;

        // The test runner's own awaits must not end up in the engine's queue.
        SynchronizationContext? runnerContext = SynchronizationContext.Current;
        EngineSession session = EngineSession.Start(configure?.Invoke(options) ?? options);
        SynchronizationContext.SetSynchronizationContext(runnerContext);
        return session;
    }
}
