/*
 * Lets a script pass a Lua table where a managed collection is expected. Fit walks the table and
 * rates it by its worst item, and Read then builds a new collection, so later changes to either
 * side do not reach the other. Values that are not tables go to the base converter, apart from
 * arrays that can be narrowed.
 */
namespace Vela.Lua;

/// <summary>
/// Arrays, lists and their interfaces. They go to Lua as objects. A Lua sequence is accepted as a copy, and so is an array
/// of a base class whose items all fit, since a script cannot cast.
/// </summary>
internal sealed class SequenceConverter<T, TItem> : ObjectConverter<T>
    where T : class
{
    public override int Fit(LuaStack stack, int index)
    {
        // A table that stands for a managed class is no sequence, so it is judged as an object.
        if (stack.TypeAt(index) != LuaType.Table || stack.Machine.Classes.TypeAt(stack, index) is not null)
        {
            var asItIs = base.Fit(stack, index);
            return asItIs == Cost.NoFit && CanNarrow(ObjectAt(stack, index)) ? Cost.Reinterpreted : asItIs;
        }

        stack.Reserve(1);
        var worst = Cost.Exact;
        // One misfit settles the result and ends the loop. An empty table has no worst item and
        // costs just the reinterpretation.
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
            // An Animal[] passed for a Dog[] is copied item by item; Fit has already checked that
            // the items are dogs or null.
            return ObjectAt(stack, index) is object?[] wider and not T ? From([.. wider.Cast<TItem>()]) : base.Read(stack, index);
        }

        stack.Reserve(1);
        var items = new TItem[stack.RawLength(index)];
        for (var i = 0; i < items.Length; i++)
        {
            stack.PushItem(index, i + 1);
            items[i] = stack.Read<TItem>(stack.Top);
            stack.Pop();
        }

        return From(items);
    }

    private static T? From(TItem[] items) => typeof(T).IsArray ? items as T : new List<TItem>(items) as T;

    /// <summary>
    /// Arrays of value types are not object arrays and fail the first test.
    /// </summary>
    private static bool CanNarrow(object? value) =>
        value is object?[] items
        && !typeof(TItem).IsValueType
        && typeof(TItem).IsSubclassOf(items.GetType().GetElementType()!)
        && Array.TrueForAll(items, static item => item is null or TItem);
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
        // Next puts the key here and the value above it. Pop removes only the value, because Next
        // needs the key to go on.
        var key = stack.Top + 1;
        var worst = Cost.Exact;
        // The walk goes on after a misfit, since leaving early would leave a key and a value on
        // the stack.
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
        // Taken before the nil is pushed, so it is the position where each key will appear.
        var key = stack.Top + 1;
        var map = new Dictionary<TKey, TValue>();
        for (stack.PushNil(); stack.Next(index); stack.Pop())
        {
            map[stack.Read<TKey>(key)] = stack.Read<TValue>(key + 1);
        }

        return map as T;
    }
}
