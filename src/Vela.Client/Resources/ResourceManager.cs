using System.Collections;
using Vela.Lua;

namespace VelaFramework;

/// <summary>
/// The front of the resource system: files, archives, assets, scenes and instances by path, from whichever group holds
/// them. Main thread only.
/// </summary>
[LuaBound]
public static partial class ResourceManager
{
    /// <summary>The default of every cache-time argument. It asks for no time in the cache beyond what others asked for.</summary>
    public const float ASSET_CACHE_TIME_USE_DEFAULT = -1;

    private const string ConfigResource = "ResourceConfig";

    /// <summary>Null until <see cref="Init"/> has found the resource "ResourceConfig".</summary>
    public static ResourceConfig? config;

    public static bool quitting;

    private static Behaviour? m_Host;

    static ResourceManager()
    {
        ListenForQuit();
        EngineSession.Ended += Reset;
    }

    public static bool logEnabled => ResourceLog.Enabled;

    /// <summary>The mode that new groups get.</summary>
    public static ResourceMode mode { get; private set; } = ResourceMode.Package;

    public static bool editorMode => mode == ResourceMode.Editor;

    public static bool inited => m_Host.Exists();

    /// <summary>Takes the component that runs the system's routines, and chooses the mode from the configuration.</summary>
    public static void Init(Behaviour host)
    {
        m_Host = host;
        ListenForQuit();
        Picture.PixelBudget = ResourceSettings.instance.maxPicturePixels;
        if (BuiltInResources.Load<TextAsset>(ConfigResource)?.Text is { } text)
        {
            ResourceLog.Info("LoadConfig:" + text);
            config = SettingsJson.Read<ResourceConfig>(text);
            mode = string.IsNullOrEmpty(versionUrl) ? ResourceMode.Package : ResourceMode.HotUpdate;
        }
    }

    /// <summary>The housekeeping of one frame.</summary>
    public static void Update()
    {
        DisposeAfterDestroy.Update();
        InstantiateTask.s_InstantiatedThisFrame = 0;
        UpdatePools();
        m_Groups.Update();
    }

    /// <summary>Destroys every parked instance, and releases every asset and archive that nobody holds.</summary>
    public static void ClearMemory()
    {
        ClearAllPools();
        m_Groups.ClearMemory();
    }

    public static void Destroy() => DestroyAllGroups();

    /// <summary>Starts a routine on the host. Without a host it runs to its end inside the call, and the result is null.</summary>
    public static Routine? StartCoroutine(IEnumerator routine)
    {
        if (inited)
        {
            return m_Host!.StartRoutine(routine);
        }

        InlineRoutine.Run(routine);
        return null;
    }

    public static void StopCoroutine(Routine? handle) => handle?.Stop();

    /// <summary>Returns to the state of a process that has just started, for a host that starts the engine more than once.</summary>
    private static void Reset()
    {
        Destroy();
        m_Pools.Clear();
        m_DefaultPool = GetPool(DefaultPoolName);
        ResourceGroup.ForgetListeners();
        (config, groupVersions, m_Host) = (null, null, null);
        (mode, quitting) = (ResourceMode.Package, false);
        (updatePoolInterval, m_LastPoolUpdateTime) = (DefaultPoolInterval, 0);
        InstantiateTask.s_InstantiatedThisFrame = 0;
    }

    // The engine forgets its listeners with each session.
    private static void ListenForQuit()
    {
        Application.Quitting -= OnQuitting;
        Application.Quitting += OnQuitting;
    }

    private static void OnQuitting()
    {
        quitting = true;
        Destroy();
    }
}
