/*
 * Carries object references to and from Lua through the machine's Objects. Fit and Read both find
 * the value with ObjectAt, which also unpacks records, so a struct can be passed where an
 * interface it implements is wanted.
 */
namespace Vela.Lua;

/// <summary>Classes and interfaces. A value goes to Lua as its run-time type, whatever it was declared as.</summary>
internal class ObjectConverter<T> : Converter<T?>
    where T : class
{
    private readonly Type _type = typeof(T);

    public override int Fit(LuaStack stack, int index)
    {
        if (ObjectAt(stack, index) is not { } value)
        {
            return stack.TypeAt(index) == LuaType.Nil ? Cost.Exact : Cost.NoFit;
        }

        return value.GetType() == _type ? Cost.Exact : value is T ? DistanceFrom(value.GetType()) : Cost.NoFit;
    }

    public override T? Read(LuaStack stack, int index) => (T?)ObjectAt(stack, index);

    public override void Push(LuaStack stack, T? value)
    {
        if (value is null)
        {
            stack.PushNil();
        }
        else if (value.GetType() == _type)
        {
            // The exact type must be handled here: For would return this same converter, and
            // PushBoxed would come straight back to this method.
            stack.Machine.Objects.PushObject(stack, value);
        }
        else if (!stack.Machine.Objects.TryPushKnown(stack, value))
        {
            For(value.GetType()).PushBoxed(stack, value);
        }
    }

    /// <summary>The managed value behind a userdata, a record as a boxed copy; null for any other value.</summary>
    protected static object? ObjectAt(LuaStack stack, int index) =>
        stack.Machine.Objects.ObjectAt(stack, index) is { } value and not ValueType ? value : RecordAt(stack, index);

    private static unsafe object? RecordAt(LuaStack stack, int index)
    {
        var header = ObjectHeader.At(stack, index);
        // The null test has to come before the header is dereferenced to look up the class.
        return header != null && stack.Machine.Classes[header->ClassId] is { IsRecord: true } entry
            ? For(entry.Type).ReadBoxed(stack, index)
            : null;
    }

    private int DistanceFrom(Type? type)
    {
        var cost = Cost.Exact;
        // If C derives from B and B from A, a C costs 2 as an A. An interface is not on this
        // chain, so the walk ends at null and the cost is 12.
        for (; type is not null && type != _type; type = type.BaseType)
        {
            cost += Cost.Near;
        }

        return type is null ? Cost.Interface : cost;
    }
}
