namespace Vela.Lua;

/// <summary>A managed function that Lua can call. Any exception it throws becomes a Lua error.</summary>
internal abstract class HostFunction(string name)
{
    /// <summary>What error messages call it.</summary>
    public string Name { get; } = name;

    /// <summary>
    /// How many values its closure carries for it, starting as nil, which it reaches as the upvalues after the first.
    /// Upvalues are the quickest values to reach from a call.
    /// </summary>
    public virtual int OwnUpvalues => 0;

    /// <summary>Runs with the arguments on the stack, and returns how many values on top of it are results.</summary>
    public abstract int Invoke(LuaStack stack);
}

/// <summary>A hand-written host function. Whatever its body leaves on top of the arguments is its results.</summary>
internal sealed class HostAction(string name, Action<LuaStack> body) : HostFunction(name)
{
    public override int Invoke(LuaStack stack)
    {
        var arguments = stack.Top;
        body(stack);
        return stack.Top - arguments;
    }
}
