using Vela.Lua;
using VelaFramework;

namespace Vela.Client.App;

/// <summary>Starts, ticks and restarts the scripts.</summary>
[LuaBound]
public static class LuaBridgeCtl
{
    private const string LauncherGroup = "mod_launcher";
    private const string EntryModule = "Main";
    private const int UnsetSwitch = -1;

    /// <summary>Values that the scripts keep across their own restarts.</summary>
    public static Dictionary<int, int> mSwitch = [];

    static LuaBridgeCtl() => EngineSession.Ended += () => mSwitch = [];

    /// <summary>Starts the resource groups afresh from the launcher's, and requires the entry module.</summary>
    public static void Init()
    {
        StartUpTimes.EndStep("the entry component, until the scripts");
        ResourceManager.DestroyAllGroups();
        ResourceManager.AddGroup(LauncherGroup);
        InitLuaVM();
    }

    public static void InitLuaVM()
    {
        float start = Clock.RealTime;
        _ = LuaManager.lua;
        StartUpTimes.EndStep("the Lua machine and its bindings");
        LuaManager.Require(EntryModule, reload: false);
        StartUpTimes.EndStep("the first scripts");
        Log.Info(FormattableString.Invariant($"require main:{Clock.RealTime - start}"));
    }

    /// <summary>Runs the scripts again in a new machine. A script of the old one may call this.</summary>
    public static void CreateNewLuaVM()
    {
        LuaManager.Dispose();
        LuaManager.Init();
        Init();
    }

    /// <inheritdoc cref="CreateNewLuaVM"/>
    public static void Restart() => CreateNewLuaVM();

    public static void Update() => LuaManager.Tick();

    /// <summary>-1 for a switch that was never set.</summary>
    public static int getSwitch(int k) => mSwitch.GetValueOrDefault(k, UnsetSwitch);

    public static void setSwitch(int k, int v) => mSwitch[k] = v;
}
