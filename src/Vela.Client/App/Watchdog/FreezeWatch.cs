/*
 * Samples the main thread's frame counter from a background thread and logs the last reported
 * method when a whole interval passes without a change. The main thread feeds it through OnFrame
 * and OnMethod, and the loop in CheckMainThread reads both. A crash request is polled by the same
 * loop, so it waits for the next check.
 */
using System.Text;

namespace VelaFramework;

/// <summary>The thread of <see cref="MainThreadDeadDetector"/>. It watches the thread that created it.</summary>
internal sealed class FreezeWatch
{
    private readonly int _mainThreadId = Environment.CurrentManagedThreadId;
    private readonly Lock _lock = new();
    private readonly ManualResetEventSlim _quitting = new();
    private readonly StringBuilder _freezes = new();
    private readonly TimeSpan _interval;
    private readonly Action<string?> _crash;
    private readonly string m_LogFile;
    private string? m_CurrentMethod;
    private volatile int _frameCount;
    private volatile bool _isCrashRequested;

    public FreezeWatch(string logFile, TimeSpan interval, Action<string?> crash)
    {
        (m_LogFile, _interval, _crash) = (logFile, interval, crash);

        // An error ends the watchdog, not the process.
        Thread = new Thread(() => Log.Guard(CheckMainThread)) { Name = "Freeze watchdog", IsBackground = true };
        // Started last, because the loop reads the fields assigned above.
        Thread.Start();
    }

    public Thread Thread { get; }

    public bool IsCrashRequested
    {
        get => _isCrashRequested;
        set => _isCrashRequested = value;
    }

    private string? CurrentMethod
    {
        get
        {
            lock (_lock)
            {
                return m_CurrentMethod;
            }
        }
    }

    public void OnMethod(string methodName)
    {
        if (Environment.CurrentManagedThreadId == _mainThreadId)
        {
            lock (_lock)
            {
                m_CurrentMethod = methodName;
            }
        }
    }

    public void OnFrame(int frameCount) => _frameCount = frameCount;

    public void Stop() => _quitting.Set();

    private void CheckMainThread()
    {
        // Wait gives false on timeout and true once Stop has signalled, which ends the loop
        // without sitting out the interval.
        for (int before = _frameCount; !_quitting.Wait(_interval); before = _frameCount)
        {
            if (_frameCount == before)
            {
                // Rewrites the whole file from the accumulated text; a long freeze adds one line
                // per interval, empty if no method was reported.
                File.WriteAllText(m_LogFile, _freezes.AppendLine(CurrentMethod).ToString());
            }

            if (IsCrashRequested)
            {
                _crash(CurrentMethod);
                IsCrashRequested = false;
            }
        }
    }
}
