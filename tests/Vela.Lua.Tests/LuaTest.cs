namespace Vela.Lua.Tests;

/// <summary>A fresh machine that sees this assembly's public classes.</summary>
public abstract class LuaTest : IDisposable
{
    internal static readonly LuaCatalog Catalog = new(typeof(LuaTest).Assembly)
    {
        Lifetime = new(typeof(Mortal), value => value is Mortal { IsAlive: false }, [nameof(Mortal.IsAlive)]),
    };

    protected LuaMachine Machine { get; } = new(Catalog);

    public void Dispose()
    {
        Machine.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void CollectManaged()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    protected object?[] Run(string text) => Machine.Run(text);

    /// <summary>The results of the text as Lua prints them, joined by spaces.</summary>
    protected static string Show(LuaMachine machine, string text) => machine.Compile("""
        local results = table.pack((...)())
        for i = 1, results.n do results[i] = tostring(results[i]) end
        return table.concat(results, " ")
        """).Call<string>(machine.Compile(text));

    protected string Show(string text) => Show(Machine, text);

    /// <summary>The error that <c>pcall</c> catches from the text.</summary>
    protected string ErrorOf(string text)
    {
        var results = Machine.Compile("return pcall(...)").Call(Machine.Compile(text));
        Assert.False((bool)results[0]!, "The script raised no error.");
        return (string)results[1]!;
    }
}
