using Vela.Client.Hud;
using Vela.Client.Models;
using Vela.Lua;
using VelaFramework;

namespace Vela.Client.App;

/// <summary>The entry component: it starts the resource system and the scripts, and drives both every frame.</summary>
[LuaBound]
public sealed partial class Main : MonoCallback
{
    private const int FrameRate = 30;

    private static readonly ProfilerMarker ResourcesMarker = new("ResourceManager.Update");
    private static readonly ProfilerMarker ScriptsMarker = new("Scripts");

    /// <summary>The entry component that was created last.</summary>
    public static Main? instance;

    [Stored] public Transform? uiRoot;
    [Stored] public Transform? npcuiRoot;
    [Stored] public Camera? MainCamera;

    public Action? onLowMemory;

    /// <summary>Gets the name of each scene that is loaded.</summary>
    public Action<string>? onSceneLoaded;

    /// <summary>The scripts' frame function. It gets the scaled and the unscaled time since start-up, in seconds.</summary>
    public Action<float, float>? updateWithTime;

    public Dictionary<int, int> mModulesSwitch = [];

    /// <summary>Only the scripts give it a meaning.</summary>
    public int mPlayMode;

    private bool isInit = true;

    public void InitLua() => LuaBridgeCtl.Init();

    public void InitScreen()
    {
        Application.TargetFrameRate = FrameRate;
        Screen.MaySleep = false;
    }

    /// <exception cref="KeyNotFoundException">The switch was never set.</exception>
    public int GetModulesSwitch(int k) => mModulesSwitch[k];

    public void SetModulesSwitch(int k, int v) => mModulesSwitch[k] = v;

    public int GetPlayMode() => mPlayMode;

    protected override void OnCreate()
    {
        instance = this;
        ScriptBindings.Prepare();
        SceneObject.MakePersistent();
        Application.LowMemory += OnLowMemory;
        Application.SceneLoaded += OnSceneLoaded;
        InitScreen();
        if (isInit)
        {
            Log.Info("添加计数器");
            CountInstanceIn();
            isInit = false;
        }
    }

    protected override void OnFirstFrame()
    {
        StartUpTimes.EndStep("the first frame, until the entry component");
        ResourceManager.Init(this);
        AudioManager.instance.Init();
        HUDMesh.OnEnterGame();
        StartUpTimes.EndStep("the resource system, the sound and the HUD");
        _ = FindEnvAsync();
    }

    protected override void OnFrame()
    {
        using (ResourcesMarker.Auto())
        {
            ResourceManager.Update();
        }

        using var scripts = ScriptsMarker.Auto();
        LuaBridgeCtl.Update();
        updateWithTime?.Invoke(Clock.Time, Clock.UnscaledTime);
    }

    protected override void OnDisable() => CountInstanceOut();

    protected override void OnDestroy()
    {
        hM?.Dispose();
        Log.Guard(base.OnDestroy);
        ResourceManager.ClearMemory();
    }

    private void OnLowMemory() => onLowMemory?.Invoke();

    private void OnSceneLoaded(Scene scene, bool isAdditive) => onSceneLoaded?.Invoke(scene.Name);
}
