namespace Vela.Lua;

/// <summary>Arrays, lists and their interfaces. They go to Lua as objects; a Lua sequence is accepted as a copy.</summary>
internal sealed class SequenceConverter<T, TItem> : ObjectConverter<T>
    where T : class
{
    public override int Fit(LuaStack stack, int index)
    {
        if (stack.TypeAt(index) != LuaType.Table || stack.Machine.Classes.TypeAt(stack, index) is not null)
        {
            return base.Fit(stack, index);
        }

        stack.Reserve(1);
        var worst = Cost.Exact;
        for (var position = stack.RawLength(index); position > 0 && worst != Cost.NoFit; position--)
        {
            stack.PushItem(index, position);
            worst = Math.Max(worst, Converter<TItem>.Instance.Fit(stack, stack.Top));
            stack.Pop();
        }

        return Cost.Add(worst, Cost.Reinterpreted);
    }

    public override T? Read(LuaStack stack, int index)
    {
        if (stack.TypeAt(index) != LuaType.Table)
        {
            return base.Read(stack, index);
        }

        stack.Reserve(1);
        var items = new TItem[stack.RawLength(index)];
        for (var i = 0; i < items.Length; i++)
        {
            stack.PushItem(index, i + 1);
            items[i] = stack.Read<TItem>(stack.Top);
            stack.Pop();
        }

        return typeof(T).IsArray ? items as T : new List<TItem>(items) as T;
    }
}

/// <summary>Dictionaries and their interfaces. They go to Lua as objects; a Lua table is accepted as a copy.</summary>
internal sealed class MapConverter<T, TKey, TValue> : ObjectConverter<T>
    where T : class
    where TKey : notnull
{
    public override int Fit(LuaStack stack, int index)
    {
        if (stack.TypeAt(index) != LuaType.Table)
        {
            return base.Fit(stack, index);
        }

        stack.Reserve(2);
        var key = stack.Top + 1;
        var worst = Cost.Exact;
        for (stack.PushNil(); stack.Next(index); stack.Pop())
        {
            var pair = Cost.Add(Converter<TKey>.Instance.Fit(stack, key), Converter<TValue>.Instance.Fit(stack, key + 1));
            worst = Math.Max(worst, pair);
        }

        return Cost.Add(worst, Cost.Reinterpreted);
    }

    public override T? Read(LuaStack stack, int index)
    {
        if (stack.TypeAt(index) != LuaType.Table)
        {
            return base.Read(stack, index);
        }

        stack.Reserve(2);
        var key = stack.Top + 1;
        var map = new Dictionary<TKey, TValue>();
        for (stack.PushNil(); stack.Next(index); stack.Pop())
        {
            map[stack.Read<TKey>(key)] = stack.Read<TValue>(key + 1);
        }

        return map as T;
    }
}
