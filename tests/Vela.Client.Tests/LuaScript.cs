using System.Text;
using Vela.Client.App;
using Vela.Lua;

namespace Vela.Client.Tests;

/// <summary>
/// Runs Lua text in the client's own machine, with every binding. The text sees the arguments as <c>...</c>. Each
/// <see cref="EngineTest"/> gets a fresh machine.
/// </summary>
internal static class LuaScript
{
    /// <summary>All results: integers as long, other numbers as double, tables and functions as handles.</summary>
    public static object?[] Run(string text, params ReadOnlySpan<object?> arguments) => Compile(text).Call(arguments);

    /// <summary>The first result, converted as an argument of that type would be.</summary>
    public static T Get<T>(string text, params ReadOnlySpan<object?> arguments) => Compile(text).Call<T>(arguments);

    /// <summary>The message of the error that the text must raise.</summary>
    public static string ErrorOf(string text, params object?[] arguments) =>
        Assert.Throws<LuaException>(() => Run(text, arguments)).Message;

    /// <summary>Lets <c>require</c> find a module without a resource group.</summary>
    public static void AddModule(string name, string text) =>
        LuaManager.lua!.AddLoader(wanted => wanted == name ? Encoding.UTF8.GetBytes(text) : null);

    private static LuaFunction Compile(string text) => LuaManager.lua!.Compile(text, "test");
}
