using System.Text.Unicode;

namespace Vela.Lua;

/// <summary>Text is UTF-8 in Lua. A string that is not valid UTF-8 would rather go to an overload that takes bytes.</summary>
internal sealed class TextConverter : Converter<string?>
{
    public override LuaType? AlwaysFits => LuaType.String;

    public override int Fit(LuaStack stack, int index) => stack.TypeAt(index) switch
    {
        LuaType.String => Utf8.IsValid(stack.ToBytes(index)) ? Cost.Exact : Cost.Lossy,
        LuaType.Nil => Cost.Exact,
        _ => Cost.NoFit,
    };

    public override string? Read(LuaStack stack, int index) => stack.IsNil(index) ? null : stack.ToText(index);

    public override void Push(LuaStack stack, string? value)
    {
        if (value is null)
        {
            stack.PushNil();
        }
        else
        {
            stack.PushText(value);
        }
    }
}

/// <summary>A byte array is copied to and from a Lua string.</summary>
internal sealed class BytesConverter : Converter<byte[]?>
{
    public override LuaType? AlwaysFits => LuaType.String;

    public override int Fit(LuaStack stack, int index) =>
        stack.TypeAt(index) is LuaType.String or LuaType.Nil ? Cost.Near : Cost.NoFit;

    public override byte[]? Read(LuaStack stack, int index) => stack.IsNil(index) ? null : stack.ToBytes(index).ToArray();

    public override void Push(LuaStack stack, byte[]? value)
    {
        if (value is null)
        {
            stack.PushNil();
        }
        else
        {
            stack.PushBytes(value);
        }
    }
}

/// <summary>A character is its code. A string of one character is accepted too.</summary>
internal sealed class CharacterConverter : Converter<char>
{
    public override int Fit(LuaStack stack, int index) => stack.TypeAt(index) == LuaType.String
        ? stack.ToText(index).Length == 1 ? Cost.Reinterpreted : Cost.NoFit
        : Cost.Add(Converter<ushort>.Instance.Fit(stack, index), Cost.Lossy);

    public override char Read(LuaStack stack, int index) =>
        stack.TypeAt(index) == LuaType.String ? stack.ToText(index)[0] : (char)stack.ToInteger(index);

    public override void Push(LuaStack stack, char value) => stack.PushInteger(value);
}
