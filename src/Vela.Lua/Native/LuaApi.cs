using System.Runtime.InteropServices;

namespace Vela.Lua;

/// <summary>
/// The part of Lua 5.4's C interface that managed code may call. A Lua error is a long jump, which .NET does not survive,
/// so whatever can raise one (calls, reads and writes with metamethods) is left out and goes through a protected call.
/// </summary>
internal static unsafe partial class LuaApi
{
    public const int RegistryIndex = -1_001_000;
    public const int FirstUpvalueIndex = RegistryIndex - 1;
    public const int GlobalsReference = 2;
    public const int AllResults = -1;
    public const int StatusOk = 0;

    private const string Library = "lua54";

    /// <summary>The pointer-sized space in front of every state. A new coroutine copies it from the main state.</summary>
    public static ref nint ExtraSpace(nint state) => ref ((nint*)state)[-1];

    [LibraryImport(Library)]
    public static partial nint luaL_newstate();

    [LibraryImport(Library)]
    public static partial void luaL_openlibs(nint state);

    [LibraryImport(Library)]
    public static partial void lua_close(nint state);

    [LibraryImport(Library)]
    public static partial int luaL_loadbufferx(nint state, byte* text, nuint length, byte* name, byte* mode);

    /// <summary>Pops a value into an upvalue of the function at an index; null, popping nothing, when it has no such upvalue.</summary>
    [LibraryImport(Library)]
    public static partial byte* lua_setupvalue(nint state, int function, int upvalue);

    [LibraryImport(Library)]
    public static partial int lua_pcallk(nint state, int arguments, int results, int handler, nint context, nint continuation);

    [LibraryImport(Library)]
    public static partial void lua_pushlstring(nint state, byte* bytes, nuint length);

    [LibraryImport(Library)]
    public static partial void lua_pushcclosure(nint state, delegate* unmanaged<nint, int> function, int upvalues);

    [LibraryImport(Library)]
    public static partial void lua_createtable(nint state, int items, int fields);

    [LibraryImport(Library)]
    public static partial void* lua_newuserdatauv(nint state, nuint size, int userValues);

    [LibraryImport(Library)]
    public static partial void lua_toclose(nint state, int index);

    [LibraryImport(Library)]
    public static partial int luaL_ref(nint state, int table);

    [LibraryImport(Library)]
    public static partial void lua_sethook(nint state, delegate* unmanaged<nint, nint, void> hook, int mask, int count);

    [LibraryImport(Library)]
    public static partial void luaL_unref(nint state, int table, int reference);

    // The rest never step Lua's collector, so no finaliser can call back into .NET and the transition can be skipped.

    [LibraryImport(Library), SuppressGCTransition]
    public static partial int lua_gettop(nint state);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_pushvalue(nint state, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_rotate(nint state, int index, int count);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_copy(nint state, int from, int to);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial int lua_checkstack(nint state, int slots);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial LuaType lua_type(nint state, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial int lua_isinteger(nint state, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial double lua_tonumberx(nint state, int index, int* isNumber);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial int lua_toboolean(nint state, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial long lua_tointegerx(nint state, int index, int* isInteger);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void* lua_touserdata(nint state, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial nint lua_topointer(nint state, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial ulong lua_rawlen(nint state, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_pushnil(nint state);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_pushboolean(nint state, int value);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_pushinteger(nint state, long value);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_pushnumber(nint state, double value);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_pushlightuserdata(nint state, void* value);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial LuaType lua_rawget(nint state, int table);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial LuaType lua_rawgeti(nint state, int table, long key);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_rawset(nint state, int table);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_rawseti(nint state, int table, long key);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial int lua_next(nint state, int table);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial int lua_setmetatable(nint state, int index);

    // No slot is ever marked to be closed while managed code still uses the stack, so this runs no script code.
    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_settop(nint state, int top);

    // Only ever called on strings: on a number it would allocate.
    [LibraryImport(Library), SuppressGCTransition]
    public static partial byte* lua_tolstring(nint state, int index, nuint* length);
}
