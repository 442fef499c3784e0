using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vela.Lua;

/// <summary>
/// A value on a Lua stack, read where it lies. Checking and reading an argument through the C interface takes three or four
/// native calls, which together cost more than entering .NET does. Nothing is ever written this way.
/// </summary>
/// <remarks>
/// These are the private structures of Lua 5.4 on a 64-bit processor. <see cref="CheckLayout"/> holds them against the
/// loaded library, so that another version is refused instead of misread.
/// </remarks>
[StructLayout(LayoutKind.Explicit, Size = 16)]
internal readonly unsafe struct StackSlot
{
    private const byte TypeBits = 0x0F;
    private const byte IntegerTag = (byte)LuaType.Number;

    [FieldOffset(0)] public readonly long Integer;
    [FieldOffset(0)] public readonly double Float;
    [FieldOffset(0)] private readonly Userdata* _userdata;
    [FieldOffset(0)] private readonly Closure* _closure;
    [FieldOffset(8)] private readonly byte _tag;

    public LuaType Type => (LuaType)(_tag & TypeBits);

    public bool IsInteger => _tag == IntegerTag;

    /// <summary>The slot of the running function's first argument.</summary>
    public static StackSlot* First(nint state) => ((State*)state)->Frame->Function + 1;

    /// <summary>The number of values in the running function's frame.</summary>
    public static int Count(nint state) => (int)((nuint)((byte*)((State*)state)->Top - (byte*)First(state)) / (uint)sizeof(StackSlot));

    /// <summary>The slot at an index, counted from 1 or from -1 at the top; null above the top. Valid until the next push.</summary>
    public static StackSlot* At(nint state, int index)
    {
        var top = ((State*)state)->Top;
        var slot = index > 0 ? ((State*)state)->Frame->Function + index : top + index;
        return slot < top ? slot : null;
    }

    /// <summary>The first upvalue of the running native function, which must be an integer.</summary>
    public static long Upvalue(nint state) => ((State*)state)->Frame->Function->_closure->FirstUpvalue;

    /// <exception cref="NotSupportedException">The native library lays its stack out differently.</exception>
    public static void CheckLayout(nint state)
    {
        const int Whole = 7;
        const double Half = 0.5;
        lua_pushinteger(state, Whole);
        lua_pushnumber(state, Half);
        var block = lua_newuserdatauv(state, sizeof(long), 0);
        var matches = Environment.Is64BitProcess
            && lua_version(state) == LuaApi.Version
            && Count(state) == lua_gettop(state)
            && *At(state, 1) is { IsInteger: true, Integer: Whole }
            && *At(state, -2) is { Type: LuaType.Number, IsInteger: false, Float: Half }
            && At(state, -1)->Block(sizeof(long)) == block;
        lua_settop(state, 0);
        if (!matches)
        {
            throw new NotSupportedException("The native Lua library is not a 64-bit build of Lua 5.4 with the standard settings.");
        }
    }

    /// <summary>The memory of a full userdata that has no user values and at least that size; null for any other value.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void* Block(int size) =>
        Type == LuaType.Userdata && _userdata->UserValues == 0 && _userdata->Size >= size ? _userdata + 1 : null;

    [StructLayout(LayoutKind.Explicit)]
    private readonly struct State
    {
        [FieldOffset(16)] public readonly StackSlot* Top;
        [FieldOffset(32)] public readonly Frame* Frame;
    }

    [StructLayout(LayoutKind.Explicit)]
    private readonly struct Frame
    {
        [FieldOffset(0)] public readonly StackSlot* Function;
    }

    [StructLayout(LayoutKind.Explicit)]
    private readonly struct Closure
    {
        [FieldOffset(32)] public readonly long FirstUpvalue;
    }

    [StructLayout(LayoutKind.Explicit, Size = 32)]
    private readonly struct Userdata
    {
        [FieldOffset(10)] public readonly ushort UserValues;
        [FieldOffset(16)] public readonly long Size;
    }
}
