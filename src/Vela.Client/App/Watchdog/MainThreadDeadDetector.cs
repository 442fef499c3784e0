namespace VelaFramework;

/// <summary>
/// Notices when the main thread stops producing frames, and writes down the method that it last reported. It starts when
/// it is first used, which must be on the main thread.
/// </summary>
public static class MainThreadDeadDetector
{
    /// <summary>The milliseconds between two checks.</summary>
    public const int CHECK_INTERNAL = 3000;

    private static readonly FreezeWatch Watch;

    static MainThreadDeadDetector()
    {
        Log.Info("Init MainThreadDeadDetector");
        string logFile = Application.PersistentDataPath + "/MainThreadDeadDetector.txt";
        Watch = new FreezeWatch(logFile, TimeSpan.FromMilliseconds(CHECK_INTERNAL), Crash);
        Application.BeforeRender += UpdateFrame;
        Application.Quitting += OnQuiting;
    }

    /// <summary>When set, the next check ends the process.</summary>
    public static bool clickCrash
    {
        get => Watch.IsCrashRequested;
        set => Watch.IsCrashRequested = value;
    }

    /// <summary>Reports the method that the main thread is in. On other threads it does nothing.</summary>
    public static void OnMethod(string methodName) => Watch.OnMethod(methodName);

    public static void UpdateFrame() => Watch.OnFrame(Clock.FrameCount);

    public static void OnQuiting() => Watch.Stop();

    public static void Crash(string? methodName) => CrashOnAndroid(methodName);

    /// <summary>Ends the process by the main thread's uncaught-exception path, so that crash reporting records it.</summary>
    public static void CrashOnAndroid(string? methodName) =>
        PhoneHost.Current.FailMainThread(new TimeoutException("Freeze on method " + methodName));
}
