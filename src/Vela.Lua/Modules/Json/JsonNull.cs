namespace Vela.Lua;

/// <summary>JSON's null, which unlike nil can stand in a table. It is the null pointer, the same in every module.</summary>
internal static unsafe class JsonNull
{
    public static void Push(LuaStack stack) => lua_pushlightuserdata(stack.State, null);

    public static bool IsAt(LuaStack stack, int index) =>
        stack.TypeAt(index) == LuaType.LightUserdata && lua_touserdata(stack.State, index) == null;
}
