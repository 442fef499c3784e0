/*
 * Builds the tables of functions that scripts call for JSON and Protocol Buffers. Create turns
 * named bodies into host functions; a body reads its arguments from the stack and leaves its
 * results there. Both Protobuf modules take their schema from ProtobufSchema.Of, so types loaded
 * through one are known to the other on the same machine. JsonModule passes its functions through
 * a wrapper, which is the whole difference between the raising and the safe variant.
 */
namespace Vela.Lua;

/// <summary>The built-in modules, each in the form that <see cref="LuaMachine.AddModule"/> takes.</summary>
public static class LuaModules
{
    /// <summary><c>encode</c>, <c>decode</c> and <c>null</c>.</summary>
    public static LuaTable Json(LuaMachine machine) => JsonModule(machine, body => body);

    /// <summary>The same as <see cref="Json"/>, but giving nil and a message instead of raising an error.</summary>
    public static LuaTable SafeJson(LuaMachine machine) => JsonModule(machine, body => stack =>
    {
        // Going back to this height on failure drops whatever the body had pushed halfway, so that
        // nil and the message are the two values above the arguments.
        var arguments = stack.Top;
        try
        {
            body(stack);
        }
        catch (Exception exception)
        {
            stack.Top = arguments;
            stack.PushNil();
            stack.PushText(exception is LuaException ? exception.Message : $"{exception.GetType().Name}: {exception.Message}");
        }
    });

    /// <summary><c>load</c>, <c>encode</c>, <c>decode</c>, <c>enum</c> and <c>clear</c>.</summary>
    public static LuaTable Protobuf(LuaMachine machine)
    {
        // The functions below capture both objects. Type names are resolved on each call, so a
        // load or clear takes effect at the next one.
        var schema = ProtobufSchema.Of(machine);
        var encoder = new ProtobufEncoder();
        return Create(
            machine,
            "pb",
            ("load", stack => schema.Load(stack.BytesArgument(1))),
            ("clear", _ => schema.Clear()),
            ("enum", stack => ConvertEnum(stack, schema)),
            ("encode", stack => encoder.Push(stack, schema.Message(stack.Argument<string>(1)), TableArgument(stack, 2))),
            ("decode", stack => new ProtobufDecoder(stack).Push(schema.Message(stack.Argument<string>(1)), stack.BytesArgument(2))));
    }

    /// <summary><c>decode(type, bytes, offset, length)</c>, with the types that <see cref="Protobuf"/> has loaded.</summary>
    public static LuaTable ProtobufRanges(LuaMachine machine) =>
        Create(machine, "pb_unsafe", ("decode", stack => DecodeRange(stack, ProtobufSchema.Of(machine))));

    private static LuaTable Create(LuaMachine machine, string name, params (string Name, Action<LuaStack> Body)[] functions)
    {
        var module = machine.CreateTable();
        foreach (var function in functions)
        {
            module.Set(function.Name, new HostAction($"{name}.{function.Name}", function.Body));
        }

        return module;
    }

    private static LuaTable JsonModule(LuaMachine machine, Func<Action<LuaStack>, Action<LuaStack>> wrap)
    {
        var module = Create(
            machine,
            "cjson",
            ("encode", wrap(stack => JsonEncoder.Push(stack, 1))),
            ("decode", wrap(stack => JsonDecoder.Push(stack, stack.BytesArgument(1)))));

        using var entry = machine.Enter();
        JsonNull.Push(entry.Stack);
        module.Set("null", entry.Stack.Read<object>(entry.Stack.Top));
        return module;
    }

    private static int TableArgument(LuaStack stack, int index) =>
        stack.TypeAt(index) == LuaType.Table ? index : throw stack.BadArgument(index, "table");

    /// <summary>
    /// The type of the second argument picks the direction: a Lua string is looked up as a name,
    /// anything else is read as an integer. The string "1" is therefore a name, not the number 1.
    /// </summary>
    private static void ConvertEnum(LuaStack stack, ProtobufSchema schema)
    {
        var type = schema.Enum(stack.Argument<string>(1));
        if (stack.TypeAt(2) == LuaType.String)
        {
            stack.Push(type.FindValueByName(stack.ToText(2))?.Number);
        }
        else
        {
            stack.Push(type.FindValueByNumber(stack.Argument<int>(2))?.Name);
        }
    }

    private static void DecodeRange(LuaStack stack, ProtobufSchema schema)
    {
        var type = schema.Message(stack.Argument<string>(1));
        var bytes = stack.BytesArgument(2);
        var offset = stack.IsNil(3) ? 0 : stack.Argument<long>(3);
        var length = stack.IsNil(4) ? bytes.Length - offset : stack.Argument<long>(4);
        // The length is compared with what remains, not added to the offset, as that sum could
        // overflow. Of 10 bytes, offset 4 without a length leaves 6, while offset 12 leaves -2 and
        // is refused. Past this check both values fit an int, so the casts below lose nothing.
        if (offset < 0 || length < 0 || length > bytes.Length - offset)
        {
            throw new LuaException($"{length} bytes at offset {offset} are outside the {bytes.Length} given");
        }

        new ProtobufDecoder(stack).Push(type, bytes.Slice((int)offset, (int)length));
    }
}
