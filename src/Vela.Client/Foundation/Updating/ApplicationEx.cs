using Vela.Lua;

namespace VelaFramework;

/// <summary>The scripts' way out of the program.</summary>
[LuaBound]
public static class ApplicationEx
{
    public static void Quit() => Application.Quit();
}
