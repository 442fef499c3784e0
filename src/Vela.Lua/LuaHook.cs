namespace Vela.Lua;

/// <summary>
/// A debug hook: the state that runs, which may be a coroutine, and a pointer to Lua's <c>lua_Debug</c> record of the
/// event. Both are valid only during the call.
/// </summary>
public delegate void LuaHook(nint state, nint debugRecord);

/// <summary>The bits of a hook's mask, as Lua's C interface numbers them.</summary>
public static class LuaHookMask
{
    public const int Call = 1;
    public const int Return = 2;
    public const int Line = 4;
    public const int Count = 8;
}
