/*
 * Reads a Lua value by its runtime type when the managed side asks only for an object.
 */
using System.Text.Unicode;

namespace Vela.Lua;

/// <summary>A value of type object: each Lua value arrives as its most natural managed form.</summary>
internal sealed class AnyConverter : ObjectConverter<object>
{
    public override int Fit(LuaStack stack, int index) => Cost.Anything;

    /// <summary>
    /// The integer test must precede the general number case. Text that is not valid UTF-8 arrives
    /// as a byte array, and a value that is neither object nor class becomes a handle.
    /// </summary>
    public override object? Read(LuaStack stack, int index) => stack.TypeAt(index) switch
    {
        LuaType.None or LuaType.Nil => null,
        LuaType.Boolean => stack.ToBoolean(index),
        LuaType.Number when stack.IsInteger(index) => stack.ToInteger(index),
        LuaType.Number => stack.ToNumber(index),
        LuaType.String when Utf8.IsValid(stack.ToBytes(index)) => stack.ToText(index),
        LuaType.String => stack.ToBytes(index).ToArray(),
        _ => ObjectAt(stack, index)
            ?? stack.Machine.Classes.TypeAt(stack, index) as object
            ?? stack.Machine.References.HandleOf(stack, index),
    };
}
