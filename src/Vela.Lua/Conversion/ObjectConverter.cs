namespace Vela.Lua;

/// <summary>Classes and interfaces. A value goes to Lua as its run-time type, whatever it was declared as.</summary>
internal class ObjectConverter<T> : Converter<T?>
    where T : class
{
    public override int Fit(LuaStack stack, int index)
    {
        if (ObjectAt(stack, index) is not T value)
        {
            return stack.TypeAt(index) == LuaType.Nil ? Cost.Exact : Cost.NoFit;
        }

        var cost = Cost.Exact;
        for (var type = value.GetType(); type != typeof(T); type = type.BaseType)
        {
            if (type is null)
            {
                return Cost.Interface;
            }

            cost += Cost.Near;
        }

        return cost;
    }

    public override T? Read(LuaStack stack, int index) => (T?)ObjectAt(stack, index);

    public override void Push(LuaStack stack, T? value)
    {
        if (value is null)
        {
            stack.PushNil();
        }
        else if (value.GetType() == typeof(T))
        {
            stack.Machine.Objects.PushObject(stack, value);
        }
        else if (!stack.Machine.Objects.TryPushKnown(stack, value))
        {
            For(value.GetType()).PushBoxed(stack, value);
        }
    }

    /// <summary>The managed value behind a userdata, a record as a boxed copy; null for any other value.</summary>
    protected static unsafe object? ObjectAt(LuaStack stack, int index)
    {
        var header = ObjectHeader.At(stack, index);
        if (header == null)
        {
            return null;
        }

        var entry = stack.Machine.Classes[header->ClassId];
        return entry.IsRecord ? For(entry.Type).ReadBoxed(stack, index) : stack.Machine.Objects.InSlot(header);
    }
}
