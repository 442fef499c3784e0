namespace Vela.Engine.Runtime;

/// <summary>The kind of network that the device has.</summary>
public enum Reachability
{
    None,
    Carrier,
    LocalNetwork,
}

/// <summary>The running program: its folders, its device and the events of its life. Handlers last for one session.</summary>
public static class Application
{
    private const int BytesPerMegabyte = 1024 * 1024;

    private static EngineOptions _options = new();
    private static volatile bool _isQuitRequested;

    public static event Action? LowMemory;

    /// <summary>Gets the scene, and whether it was added to the others instead of replacing them.</summary>
    public static event Action<Scene, bool>? SceneLoaded;

    public static event Action? BeforeRender;

    /// <summary>Raised on the way out, while every scene object still lives.</summary>
    public static event Action? Quitting;

    /// <inheritdoc cref="EngineOptions.InstalledDataPath"/>
    public static string InstalledDataPath => _options.InstalledDataPath;

    /// <inheritdoc cref="EngineOptions.PersistentDataPath"/>
    public static string PersistentDataPath => _options.PersistentDataPath;

    public static string PlatformName => _options.PlatformName;

    public static Reachability Reachability { get; set; }

    /// <summary>The frames a second that the host aims for; 0 or less runs as fast as it can.</summary>
    public static int TargetFrameRate { get; set; }

    /// <summary>
    /// Every how many frames one is drawn; the frames between run the game but draw nothing, which saves power.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is less than 1.</exception>
    public static int RenderFrameInterval
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            field = value;
        }
    } = 1;

    /// <summary>The frames a second that are drawn when the target rate is held; 0 without a target.</summary>
    public static float EffectiveRenderFrameRate => TargetFrameRate > 0 ? (float)TargetFrameRate / RenderFrameInterval : 0;

    /// <summary>The device's memory. It can be set, to try how a game behaves on a smaller device.</summary>
    public static int SystemMemoryInMegabytes { get; set; } = MeasureSystemMemory();

    public static bool HasFocus { get; private set; } = true;

    public static bool IsPaused { get; private set; }

    public static bool IsQuitRequested => _isQuitRequested;

    internal static IWindow? Window => _options.Window;

    internal static IPhoneHost? PhoneHost => _options.PhoneHost;

    internal static ISoundOutput? SoundOutput => _options.SoundOutput;

    /// <summary>Asks the host to end the session after this frame. Any thread may call this.</summary>
    public static void Quit() => _isQuitRequested = true;

    public static void RaiseLowMemory() => Log.GuardEach(LowMemory);

    /// <summary>For the host: the window gained or lost the keyboard.</summary>
    public static void SetFocus(bool hasFocus)
    {
        if (HasFocus != hasFocus)
        {
            HasFocus = hasFocus;
            CallLists.RunApplicationEvent(behaviour => behaviour.RaiseFocusChanged(hasFocus));
        }
    }

    /// <summary>For the host: the window was put away or brought back.</summary>
    public static void SetPaused(bool isPaused)
    {
        if (IsPaused != isPaused)
        {
            IsPaused = isPaused;
            CallLists.RunApplicationEvent(behaviour => behaviour.RaisePauseChanged(isPaused));
        }
    }

    internal static void Begin(EngineOptions options)
    {
        _options = options;
        Reachability = options.Reachability;
        SystemMemoryInMegabytes = MeasureSystemMemory();
        (TargetFrameRate, RenderFrameInterval, HasFocus, IsPaused, _isQuitRequested) = (60, 1, true, false, false);
    }

    internal static void End()
    {
        _options = _options with { Window = null };
        (LowMemory, SceneLoaded, BeforeRender, Quitting) = (null, null, null, null);
    }

    internal static void RaiseBeforeRender() => Log.GuardEach(BeforeRender);

    internal static void RaiseSceneLoaded(Scene scene, bool additive)
    {
        foreach (Action<Scene, bool> handler in Delegate.EnumerateInvocationList(SceneLoaded))
        {
            Log.Guard(() => handler(scene, additive));
        }
    }

    internal static void RaiseQuitting()
    {
        Log.GuardEach(Quitting);
        CallLists.RunApplicationEvent(static behaviour => behaviour.RaiseQuit());
    }

    private static int MeasureSystemMemory() => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesPerMegabyte);
}
