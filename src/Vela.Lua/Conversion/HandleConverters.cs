/*
 * Carries tables, functions, delegates, types and host functions across as handles or wrappers.
 * Read counts on Fit having accepted the value. Delegates build on the handles: a Lua function is
 * read as a LuaFunction, wrapped by DelegateAdapter, and unwrapped on the way back.
 */
namespace Vela.Lua;

/// <summary>Raw tables and functions, which stay the same Lua value however often they cross.</summary>
internal sealed class HandleConverter<T> : Converter<T?>
    where T : LuaReference
{
    /// <summary>
    /// A table that stands for a class costs 4 here but 0 in TypeValueConverter, so an overload
    /// taking a Type wins. The LuaReference case relies on the order of LuaType's values.
    /// </summary>
    public override int Fit(LuaStack stack, int index) => stack.TypeAt(index) switch
    {
        LuaType.Nil => Cost.Exact,
        LuaType.Table when typeof(T) == typeof(LuaTable) =>
            stack.Machine.Classes.TypeAt(stack, index) is null ? Cost.Exact : Cost.Reinterpreted,
        LuaType.Function when typeof(T) == typeof(LuaFunction) => Cost.Exact,
        >= LuaType.Table when typeof(T) == typeof(LuaReference) => Cost.Interface,
        _ => Cost.NoFit,
    };

    public override T? Read(LuaStack stack, int index) =>
        stack.IsNil(index) ? null : (T)stack.Machine.References.HandleOf(stack, index);

    public override void Push(LuaStack stack, T? value)
    {
        if (value is null)
        {
            stack.PushNil();
        }
        else if (value.Machine == stack.Machine)
        {
            // A reference is a number that has meaning only in the machine that issued it.
            stack.PushRegistered(value.Reference);
        }
        else
        {
            throw new LuaException($"the {Name} belongs to another Lua machine");
        }
    }
}

/// <summary>A Lua function fits any delegate type, and comes back as itself. Other delegates are objects that can be called.</summary>
internal sealed class DelegateConverter<T> : ObjectConverter<T>
    where T : Delegate
{
    public override string Name => "function";

    /// <summary>
    /// Costs 1, so an overload that takes the LuaFunction itself, at 0, is preferred.
    /// </summary>
    public override int Fit(LuaStack stack, int index) =>
        stack.TypeAt(index) == LuaType.Function ? Cost.Near : base.Fit(stack, index);

    public override T? Read(LuaStack stack, int index) =>
        stack.TypeAt(index) == LuaType.Function ? stack.Read<LuaFunction>(index).ToDelegate<T>() : base.Read(stack, index);

    public override void Push(LuaStack stack, T? value)
    {
        // Only the very instances made by DelegateAdapter are found. A combined delegate is a new
        // instance, so it is pushed as an object, as is one whose function lives in another
        // machine.
        if (value is not null && DelegateAdapter.FunctionOf(value) is { } function && function.Machine == stack.Machine)
        {
            stack.Push(function);
        }
        else
        {
            base.Push(stack, value);
        }
    }
}

/// <summary>A class table is also the value of its type.</summary>
internal sealed class TypeValueConverter : Converter<Type?>
{
    /// <summary>
    /// Read gives null for a value that is no class, so nil needs a test of its own.
    /// </summary>
    public override int Fit(LuaStack stack, int index) =>
        stack.IsNil(index) || Read(stack, index) is not null ? Cost.Exact : Cost.NoFit;

    public override Type? Read(LuaStack stack, int index) => stack.Machine.Classes.TypeAt(stack, index);

    public override void Push(LuaStack stack, Type? value) =>
        stack.Push(value is null ? null : stack.Machine.Classes.EntryOf(value).Table);
}

/// <summary>Host functions go one way: once in Lua they are functions like any other.</summary>
internal sealed class HostFunctionConverter : Converter<HostFunction?>
{
    /// <summary>
    /// Refusing even nil keeps such a parameter from ever being matched.
    /// </summary>
    public override int Fit(LuaStack stack, int index) => Cost.NoFit;

    public override HostFunction? Read(LuaStack stack, int index) => throw new NotSupportedException();

    public override void Push(LuaStack stack, HostFunction? value)
    {
        if (value is null)
        {
            stack.PushNil();
        }
        else
        {
            stack.Machine.HostFunctions.Push(stack, value);
        }
    }
}
