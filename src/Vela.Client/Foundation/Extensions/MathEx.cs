using Vela.Lua;

namespace VelaFramework;

/// <summary>Fixed-point numbers.</summary>
[LuaBound]
public static class MathEx
{
    /// <summary>With a precision of 10000, 15000 is 1.5.</summary>
    public static float IntToFloat(int n, float precision) => n / precision;
}
