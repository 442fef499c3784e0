using Vela.Lua;

namespace Vela.Client.DebugTools;

/// <summary>Sample brackets that scripts may call. Lua sampling is switched off, so they record nothing.</summary>
[LuaBound]
public static class LuaProfiler
{
    public static void BeginSample(string name)
    {
    }

    public static void EndSample()
    {
    }
}
