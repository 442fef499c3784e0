using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vela.Lua;

/// <summary>
/// The managed values that one machine holds. An object has one userdata for as long as Lua can reach it. A record gets a
/// new one for each copy, and lives inside it unless it contains references.
/// </summary>
internal sealed unsafe class ObjectTable
{
    private const int SlotsSweptPerTick = 64;

    /// <summary>Boxes kept for the next copies of one type of record.</summary>
    private const int FreeBoxesPerType = 64;

    // An array, not a list, so that a call reaches its object in one read fewer. Slot 0 stays empty.
    private object?[] _slots = new object?[64];
    private int _slotCount = 1;
    private readonly Stack<int> _freeSlots = new();
    private readonly HashSet<int> _retiredSlots = [];
    private readonly Dictionary<object, int> _slotOf = new(ReferenceEqualityComparer.Instance);

    // The boxes of records whose userdata Lua has let go: only the userdata ever sees its box, so the box can hold the
    // next copy of the same type, and a script that reads such records each frame makes no garbage.
    private readonly Dictionary<Type, Stack<object>> _freeBoxes = [];

    /// <summary>The registry key of a Lua table from slot to userdata, with weak values.</summary>
    private readonly int _userdataBySlot;
    private int _sweepPosition;

    public ObjectTable(LuaStack stack)
    {
        stack.PushTable();
        stack.PushTable();
        stack.PushBytes("__mode"u8);
        stack.PushBytes("v"u8);
        stack.SetPair(-3);
        _ = lua_setmetatable(stack.State, -2);
        _userdataBySlot = stack.Register();
    }

    public IReadOnlyCollection<object> Handed => _slotOf.Keys;

    /// <summary>Pushes the <c>__gc</c> metamethod of values that take a slot.</summary>
    public static void PushFinaliser(LuaStack stack) => lua_pushcclosure(stack.State, &Release, 0);

    /// <summary>What the userdata at an index holds in a slot; null for any other value.</summary>
    public object? ObjectAt(LuaStack stack, int index)
    {
        var header = ObjectHeader.At(stack, index);
        return header == null ? null : ObjectOf(header);
    }

    public object? ObjectOf(ObjectHeader* header) => _slots[header->Slot];

    public object? InSlot(int slot) => _slots[slot];

    public bool TryPushKnown(LuaStack stack, object value)
    {
        if (!_slotOf.TryGetValue(value, out var slot))
        {
            return false;
        }

        stack.PushRegistered(_userdataBySlot);
        if (stack.PushItem(-1, slot) == LuaType.Nil)
        {
            // Collected, but not finalised yet.
            stack.Pop(2);
            return false;
        }

        stack.Replace(-2);
        return true;
    }

    public void PushObject(LuaStack stack, object value)
    {
        if (TryPushKnown(stack, value))
        {
            return;
        }

        var slot = PushInSlot(stack, value);
        _slotOf[value] = slot;
        stack.PushRegistered(_userdataBySlot);
        stack.PushCopy(-2);
        stack.SetItem(-2, slot);
        stack.Pop();
    }

    public void PushRecord<T>(LuaStack stack, T value)
        where T : struct
    {
        if (RuntimeHelpers.IsReferenceOrContainsReferences<T>())
        {
            PushInSlot(stack, Box(value));
        }
        else
        {
            Unsafe.WriteUnaligned(PushUserdata(stack, typeof(T), Unsafe.SizeOf<T>()) + 1, value);
        }
    }

    public T ReadRecord<T>(ObjectHeader* header)
        where T : struct =>
        RuntimeHelpers.IsReferenceOrContainsReferences<T>() ? (T)_slots[header->Slot]! : Unsafe.ReadUnaligned<T>(header + 1);

    public void StoreRecord<T>(ObjectHeader* header, T value)
        where T : struct
    {
        if (RuntimeHelpers.IsReferenceOrContainsReferences<T>())
        {
            Unsafe.Unbox<T>(_slots[header->Slot]!) = value;
        }
        else
        {
            Unsafe.WriteUnaligned(header + 1, value);
        }
    }

    /// <summary>Looks at the next few objects, and retires those that have been destroyed since.</summary>
    public void Sweep(LuaLifetime lifetime)
    {
        for (var left = Math.Min(SlotsSweptPerTick, _slotCount); left > 0; left--)
        {
            _sweepPosition = (_sweepPosition + 1) % _slotCount;
            if (_slots[_sweepPosition] is { } value && lifetime.IsDestroyed(value) && _retiredSlots.Add(_sweepPosition))
            {
                lifetime.Retire?.Invoke(value);
            }
        }
    }

    private static ObjectHeader* PushUserdata(LuaStack stack, Type type, int extraBytes)
    {
        var entry = stack.Machine.Classes.EntryOf(type);
        var header = (ObjectHeader*)lua_newuserdatauv(stack.State, (nuint)(sizeof(ObjectHeader) + extraBytes), 0);
        *header = new ObjectHeader(entry.Id, ObjectHeader.NoSlot);
        stack.PushRegistered(entry.Metatable.Reference);
        _ = lua_setmetatable(stack.State, -2);
        return header;
    }

    [UnmanagedCallersOnly]
    private static int Release(nint state)
    {
        var machine = LuaMachine.Of(state);
        var header = ObjectHeader.At(new LuaStack(machine, state), 1);
        if (header != null && header->Slot != ObjectHeader.NoSlot)
        {
            machine.Objects.Free(header->Slot);
            header->Slot = ObjectHeader.NoSlot;
            header->IsReleased = true;
        }

        return 0;
    }

    private int PushInSlot(LuaStack stack, object value)
    {
        var header = PushUserdata(stack, value.GetType(), 0);
        if (!_freeSlots.TryPop(out var slot))
        {
            if (_slotCount == _slots.Length)
            {
                Array.Resize(ref _slots, 2 * _slotCount);
            }

            slot = _slotCount++;
        }

        _slots[slot] = value;
        return header->Slot = slot;
    }

    private object Box<T>(T value)
        where T : struct
    {
        if (!_freeBoxes.TryGetValue(typeof(T), out var boxes) || !boxes.TryPop(out var box))
        {
            return value;
        }

        Unsafe.Unbox<T>(box) = value;
        return box;
    }

    private void Free(int slot)
    {
        // The object may have been handed over again, in another slot, while its old userdata waited for this.
        var value = _slots[slot]!;
        if (_slotOf.TryGetValue(value, out var current) && current == slot)
        {
            _slotOf.Remove(value);
        }
        else if (value is ValueType)
        {
            KeepBox(value);
        }

        _slots[slot] = null;
        _retiredSlots.Remove(slot);
        _freeSlots.Push(slot);
    }

    private void KeepBox(object box)
    {
        if (!_freeBoxes.TryGetValue(box.GetType(), out var boxes))
        {
            _freeBoxes[box.GetType()] = boxes = new Stack<object>();
        }

        if (boxes.Count < FreeBoxesPerType)
        {
            boxes.Push(box);
        }
    }
}
