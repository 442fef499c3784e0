namespace Vela.Lua;

/// <summary>A use of a machine from managed code. Disposing it leaves the stack as it was found.</summary>
internal readonly struct MachineEntry(LuaStack stack, int top) : IDisposable
{
    public LuaStack Stack { get; } = stack;

    /// <summary>The height of the stack on entry.</summary>
    public int Top { get; } = top;

    public void Dispose()
    {
        lua_settop(Stack.State, Top);
        Stack.Machine.Leave();
    }
}
