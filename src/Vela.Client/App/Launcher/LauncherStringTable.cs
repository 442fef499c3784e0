using System.Globalization;
using Vela.Lua;

namespace Vela.Client.App;

/// <summary>The launcher's texts, fetched from the scripts when the first is needed. A key without a text stands for itself.</summary>
[LuaBound]
public static class LauncherStringTable
{
    private static Dictionary<string, string>? m_Key2String;

    static LauncherStringTable() => EngineSession.Ended += () => m_Key2String = null;

    public static void Load()
    {
        LuaManager.Require("Localization/Localization", reload: false);
        Action load = ScriptFunction("Localization.LoadLauncherStringTable");
        Action unload = ScriptFunction("Localization.UnloadLauncherStringTable");
        load();
        m_Key2String = LuaManager.GetGlobal<Dictionary<string, string>>("LauncherStringTable") ?? [];
        unload();
    }

    public static string GetString(string key) => Find(key) ?? key;

    /// <summary>The key's text with {0}, {1} and so on filled in.</summary>
    public static string FormatString(string key, params object?[] args) =>
        Find(key) is { } format ? string.Format(CultureInfo.InvariantCulture, format, args) : key;

    private static string? Find(string key)
    {
        if (m_Key2String is null)
        {
            Load();
        }

        return m_Key2String!.GetValueOrDefault(key);
    }

    private static Action ScriptFunction(string path) =>
        LuaManager.GetGlobal<Action>(path) ?? throw new LuaException($"The scripts have no function {path}.");
}
