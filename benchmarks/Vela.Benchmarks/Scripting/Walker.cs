using Vela.Lua;

namespace Vela.Benchmarks.Scripting;

/// <summary>The bound class that the binding benchmarks call.</summary>
[LuaBound]
public sealed class Walker
{
    internal const int CallsPerLoop = 1000;
    internal const string MethodCall = "walker:Move(i, 2.5)";
    internal const string PropertyRead = "local _ = walker.X";

    /// <summary>What every bound call pays: finding a member through the metatable, and crossing into .NET and back.</summary>
    internal const string LookUp = "local _ = walker.Move";
    internal const string BareCall = "rest()";
    internal const string BareCallSetUp = "local rest = Vela.Walker.Rest ";

    public float X { get; private set; }

    public Walker? Friend { get; set; }

    public void Move(float x, float y) => X += x - y;

    public static void Rest()
    {
    }

    /// <summary>A script that repeats a statement on the global <c>walker</c>.</summary>
    internal static string Loop(string statement) => $"local walker = walker for i = 1, {CallsPerLoop} do {statement} end";
}
