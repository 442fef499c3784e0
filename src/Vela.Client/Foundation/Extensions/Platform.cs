using Vela.Lua;

namespace VelaFramework;

/// <summary>What the client runs on. Every platform branch keys off these values.</summary>
[LuaBound]
public static class Platform
{
    /// <summary>"Android" unless the host was started as another platform.</summary>
    public static string name => Application.PlatformName;

    public static bool isEditor => false;

    public static bool isWebGL => false;
}
