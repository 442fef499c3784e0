using System.Buffers;
using System.Runtime.CompilerServices;
using System.Text;

namespace Vela.Lua;

/// <summary>
/// The stack of one Lua state. Its public members are what generated bindings are written in; by the time a binding runs,
/// its arguments have been checked against its parameters.
/// </summary>
public readonly unsafe struct LuaStack
{
    /// <summary>The slots that converting one value may use on top of the value itself.</summary>
    private const int ScratchSlots = 8;
    private const int ShortTextBytes = 256;

    internal LuaStack(LuaMachine machine, nint state)
    {
        Machine = machine;
        State = state;
    }

    internal LuaMachine Machine { get; }

    internal nint State { get; }

    internal int Top
    {
        get => lua_gettop(State);
        set => lua_settop(State, value);
    }

    public T Read<T>(int index) => Converter<T>.Instance.Read(this, index);

    /// <summary>The object that an instance member of a class is called on: the first argument.</summary>
    public T Self<T>()
        where T : class
    {
        // Taken, so that it cannot outlive the call that checked it.
        var slot = Machine.CheckedInstance;
        Machine.CheckedInstance = ObjectHeader.NoSlot;
        return slot == ObjectHeader.NoSlot ? Read<T>(1) : Unsafe.As<T>(Machine.Objects.InSlot(slot)!);
    }

    /// <summary>The arguments from <paramref name="index"/> on, for a variable argument list.</summary>
    public T[] ReadRest<T>(int index)
    {
        if (Parameter.PassesWholeList(this, index, Converter<T[]>.Instance, Converter<T>.Instance))
        {
            return Read<T[]>(index);
        }

        var values = new T[Math.Max(0, Top - index + 1)];
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = Read<T>(index + i);
        }

        return values;
    }

    public void Push<T>(T value) => Converter<T>.Instance.Push(this, value);

    /// <summary>Writes a changed record back into the first argument, unless it was converted from something else.</summary>
    public void StoreSelf<T>(T value)
        where T : struct
    {
        var header = ObjectHeader.At(this, 1);
        if (header != null && Machine.Classes[header->ClassId].Type == typeof(T))
        {
            Machine.Objects.StoreRecord(header, value);
        }
    }

    /// <summary>Reads an argument of a hand-written function, which nothing has checked yet.</summary>
    internal T Argument<T>(int index)
    {
        var converter = Converter<T>.Instance;
        if (IsNil(index) || converter.Fit(this, index) == Cost.NoFit)
        {
            throw BadArgument(index, converter.Name);
        }

        return converter.Read(this, index);
    }

    /// <summary>A string argument in place. It is valid until the function returns.</summary>
    internal ReadOnlySpan<byte> BytesArgument(int index) =>
        TypeAt(index) == LuaType.String ? ToBytes(index) : throw BadArgument(index, "string");

    internal LuaException BadArgument(int index, string expected) =>
        new($"bad argument #{index} ({expected} expected, got {Describe(index)})");

    /// <summary>Names the kind of a value for an error message.</summary>
    internal string Describe(int index)
    {
        var header = ObjectHeader.At(this, index);
        return TypeAt(index) switch
        {
            LuaType.None => "no value",
            LuaType.Number => FormattableString.Invariant($"number {Read<object>(index)}"),
            LuaType.Userdata when header != null => TypeNames.Of(Machine.Classes[header->ClassId].Type),
            LuaType.Table when Machine.Classes.TypeAt(this, index) is { } type => $"class {TypeNames.Of(type)}",
            LuaType.LightUserdata => "userdata",
            var type => type.ToString().ToLowerInvariant(),
        };
    }

    internal void Reserve(int slots)
    {
        if (lua_checkstack(State, slots + ScratchSlots) == 0)
        {
            throw new LuaException("stack overflow");
        }
    }

    internal LuaType TypeAt(int index) => lua_type(State, index);

    internal bool IsNil(int index) => TypeAt(index) <= LuaType.Nil;

    internal bool IsInteger(int index) => lua_isinteger(State, index) != 0;

    internal bool ToBoolean(int index) => lua_toboolean(State, index) != 0;

    internal long ToInteger(int index) => lua_tointegerx(State, index, null);

    /// <summary>Takes integers and floats with a whole value, but no strings.</summary>
    internal bool TryToInteger(int index, out long value)
    {
        var isWhole = 0;
        value = TypeAt(index) == LuaType.Number ? lua_tointegerx(State, index, &isWhole) : 0;
        return isWhole != 0;
    }

    /// <summary>The value at an index that holds a number.</summary>
    internal double ToNumber(int index) => lua_tonumberx(State, index, null);

    /// <summary>
    /// The bytes of a string argument where Lua keeps them, without a copy: valid during the call that it was passed to,
    /// and nothing for nil. What a byte array accepts, a bound read-only span of bytes accepts too.
    /// </summary>
    public ReadOnlySpan<byte> ReadBytes(int index) => IsNil(index) ? default : ToBytes(index);

    /// <summary>Pushes the bytes as a Lua string, which is Lua's own copy: the span may be reused once this returns.</summary>
    public void PushByteString(ReadOnlySpan<byte> bytes) => PushBytes(bytes);

    /// <summary>The bytes of a string in place, valid for as long as the string is on the stack.</summary>
    internal ReadOnlySpan<byte> ToBytes(int index)
    {
        nuint length;
        var bytes = lua_tolstring(State, index, &length);
        return new ReadOnlySpan<byte>(bytes, checked((int)length));
    }

    internal string ToText(int index) => Machine.Texts.Get(ToBytes(index));

    internal int RawLength(int index) => checked((int)lua_rawlen(State, index));

    internal void Pop(int count = 1) => Top = -count - 1;

    internal void PushNil() => lua_pushnil(State);

    internal void PushBoolean(bool value) => lua_pushboolean(State, value ? 1 : 0);

    internal void PushInteger(long value) => lua_pushinteger(State, value);

    internal void PushNumber(double value) => lua_pushnumber(State, value);

    internal void PushCopy(int index) => lua_pushvalue(State, index);

    internal void PushRegistered(int reference) => lua_rawgeti(State, RegistryIndex, reference);

    internal void PushTable(int items = 0, int fields = 0) => lua_createtable(State, items, fields);

    internal void PushBytes(ReadOnlySpan<byte> bytes)
    {
        fixed (byte* start = bytes)
        {
            lua_pushlstring(State, start, (nuint)bytes.Length);
        }
    }

    internal void PushText(string text)
    {
        var capacity = Encoding.UTF8.GetMaxByteCount(text.Length);
        var rented = capacity > ShortTextBytes ? ArrayPool<byte>.Shared.Rent(capacity) : null;
        var buffer = rented ?? stackalloc byte[ShortTextBytes];
        PushBytes(buffer[..Encoding.UTF8.GetBytes(text, buffer)]);
        if (rented is not null)
        {
            ArrayPool<byte>.Shared.Return(rented);
        }
    }

    /// <summary>Pushes an item of a table, without metamethods.</summary>
    internal LuaType PushItem(int table, long key) => lua_rawgeti(State, table, key);

    /// <summary>Pushes a field of the table at an absolute index, without metamethods.</summary>
    internal LuaType PushField(int table, ReadOnlySpan<byte> name)
    {
        PushBytes(name);
        return lua_rawget(State, table);
    }

    /// <summary>Pops a value into an item of a table, without metamethods.</summary>
    internal void SetItem(int table, long key) => lua_rawseti(State, table, key);

    /// <summary>Pops a key and a value into a table, without metamethods. The key must be neither nil nor NaN.</summary>
    internal void SetPair(int table) => lua_rawset(State, table);

    /// <summary>Replaces the key on top by the table's next key and its value, or pops it when there are no more.</summary>
    internal bool Next(int table) => lua_next(State, table) != 0;

    /// <summary>Pops a value into the place of another.</summary>
    internal void Replace(int index)
    {
        lua_copy(State, -1, index);
        Pop();
    }

    /// <summary>Pops a value into the registry and returns its key there.</summary>
    internal int Register() => luaL_ref(State, RegistryIndex);
}
