namespace Vela.Lua;

/// <summary>A Lua table held by managed code. Reads and writes honour its metamethods.</summary>
public sealed class LuaTable : LuaReference
{
    internal LuaTable(LuaMachine machine, int reference, nint identity)
        : base(machine, reference, identity)
    {
    }

    /// <summary>What <c>#</c> gives.</summary>
    public int Length => Machine.Prelude.Length.Call<int>(this);

    /// <summary>Reads a field. Nil gives null for a reference type and false for a boolean.</summary>
    /// <exception cref="LuaException">The field is not a <typeparamref name="T"/>, or a metamethod raised an error.</exception>
    public T? Get<T>(object key)
    {
        using var call = Machine.Prelude.Get.BeginCall();
        call.PushAll([this, key]);
        call.Run();
        return call.Result<T>(0, key);
    }

    public void Set(object key, object? value) => Machine.Prelude.Set.Call(this, key, value);

    /// <summary>A snapshot of the table's own entries, in Lua's order.</summary>
    public List<KeyValuePair<object, object>> Pairs()
    {
        using var entry = Machine.Enter();
        var stack = entry.Stack;
        var pairs = new List<KeyValuePair<object, object>>();
        stack.Push(this);
        var table = stack.Top;
        for (stack.PushNil(); stack.Next(table); stack.Pop())
        {
            pairs.Add(new(stack.Read<object>(table + 1), stack.Read<object>(table + 2)));
        }

        return pairs;
    }
}
