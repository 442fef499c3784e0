namespace Vela.Lua;

/// <summary>
/// What remains of Lua's <c>load</c>: text into a function, as <c>(text, chunk name, has environment, environment)</c>
/// gives. Lua's own also takes compiled chunks, which it does not verify, and it is gone from the machine before any
/// script could reach it, through the debug library included.
/// </summary>
internal sealed class TextChunkLoader() : HostFunction("load")
{
    public override unsafe int Invoke(LuaStack stack)
    {
        var length = (nuint)stack.BytesArgument(1).Length;
        _ = stack.BytesArgument(2);
        int status;

        // A Lua string ends in a zero byte past its length, which makes the name a C string.
        fixed (byte* mode = "t\0"u8)
        {
            status = luaL_loadbufferx(stack.State, lua_tolstring(stack.State, 1, null), length, lua_tolstring(stack.State, 2, null), mode);
        }

        if (status != StatusOk)
        {
            // nil, then the message that is on top.
            stack.PushNil();
            lua_rotate(stack.State, -2, 1);
            return 2;
        }

        if (stack.ToBoolean(3))
        {
            stack.PushCopy(4);
            if (lua_setupvalue(stack.State, -2, 1) == null)
            {
                stack.Pop();
            }
        }

        return 1;
    }
}
