using System.Runtime.CompilerServices;

namespace Vela.Lua;

/// <summary>The start of every userdata that stands for a managed value.</summary>
internal unsafe struct ObjectHeader(int classId, int slot)
{
    /// <summary>The slot of a record that is stored right after its header, and of an object that has been released.</summary>
    public const int NoSlot = 0;

    // Odd, so that it differs from the aligned pointer at the start of the standard library's own userdata.
    private const uint OurMark = 0x56454C41;

    private readonly uint _mark = OurMark;

    public readonly int ClassId = classId;
    public int Slot = slot;
    public bool IsReleased;

    /// <summary>The header of the value at an index, or null when it is not one of ours.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static ObjectHeader* At(LuaStack stack, int index)
    {
        var header = (ObjectHeader*)lua_touserdata(stack.State, index);
        return header != null && header->_mark == OurMark ? header : null;
    }
}
