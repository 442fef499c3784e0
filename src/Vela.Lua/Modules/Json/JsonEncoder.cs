/*
 * Serialises one Lua value to UTF-8 JSON and leaves the text on the same Lua stack as a string.
 * Push sets up the writer, and WriteValue then picks a form by Lua type, recursing through
 * WriteTable into arrays and objects. Tables are read raw, so metamethods play no part. The
 * methods share the stack and the writer, and each step pops what it pushed before it returns
 * normally. A value that JSON cannot hold ends the whole encoding with a LuaException.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Vela.Lua;

/// <summary>Turns Lua values into JSON text. A table with exactly the keys 1 to n is an array; any other is an object.</summary>
internal readonly struct JsonEncoder(LuaStack stack, Utf8JsonWriter writer)
{
    // The text goes to servers and files, not into web pages, so other scripts than Latin need no escapes.
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// The index must be absolute for a table, as walking it pushes keys and values above it.
    /// </summary>
    public static void Push(LuaStack stack, int index)
    {
        var output = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(output, Options))
        {
            new JsonEncoder(stack, writer).WriteValue(index);
        }

        // Read only after the writer is disposed, which flushes its buffered text into the output.
        stack.PushBytes(output.WrittenSpan);
    }

    private void WriteValue(int index)
    {
        switch (stack.TypeAt(index))
        {
            case LuaType.Nil:
            case LuaType.LightUserdata when JsonNull.IsAt(stack, index):
                writer.WriteNullValue();
                break;
            case LuaType.Boolean:
                writer.WriteBooleanValue(stack.ToBoolean(index));
                break;
            case LuaType.Number when stack.IsInteger(index):
                writer.WriteNumberValue(stack.ToInteger(index));
                break;
            // NaN and the infinities fail this test and fall through to the error.
            case LuaType.Number when double.IsFinite(stack.ToNumber(index)):
                writer.WriteNumberValue(stack.ToNumber(index));
                break;
            case LuaType.String:
                writer.WriteStringValue(TextAt(index));
                break;
            case LuaType.Table:
                WriteTable(index);
                break;
            default:
                throw new LuaException($"cannot encode {stack.Describe(index)}");
        }
    }

    private void WriteTable(int table)
    {
        // The depth counts containers already open, so 256 nested tables pass and the 257th
        // throws, which also ends a cycle.
        if (writer.CurrentDepth >= JsonDecoder.MaxDepth)
        {
            throw new LuaException($"the table contains itself or is nested more than {JsonDecoder.MaxDepth} deep");
        }

        stack.Reserve(2);
        var length = stack.RawLength(table);
        // An empty table has length 0 and so becomes {}.
        if (length > 0 && HasOnlyItems(table, length))
        {
            WriteArray(table, length);
        }
        else
        {
            WriteObject(table);
        }
    }

    /// <summary>
    /// Keys are distinct, so if all are integers from 1 to length and their count equals length,
    /// none is missing. With keys 1, 2 and 4 and a reported length of 4, the count is 3 and the
    /// table is an object.
    /// </summary>
    private bool HasOnlyItems(int table, int length)
    {
        var count = 0;
        for (stack.PushNil(); stack.Next(table); stack.Pop())
        {
            count++;
            if (!stack.IsInteger(-2) || stack.ToInteger(-2) < 1 || stack.ToInteger(-2) > length)
            {
                // Leaving early must drop the key and value; a finished walk has already popped
                // its last key.
                stack.Pop(2);
                return false;
            }
        }

        return count == length;
    }

    private void WriteArray(int table, int length)
    {
        writer.WriteStartArray();
        for (var position = 1; position <= length; position++)
        {
            stack.PushItem(table, position);
            WriteValue(stack.Top);
            stack.Pop();
        }

        writer.WriteEndArray();
    }

    private void WriteObject(int table)
    {
        writer.WriteStartObject();
        var key = stack.Top + 1;
        for (stack.PushNil(); stack.Next(table); stack.Pop())
        {
            switch (stack.TypeAt(key))
            {
                case LuaType.String:
                    writer.WritePropertyName(TextAt(key));
                    break;
                case LuaType.Number:
                    // Not read through TextAt, because lua_tolstring would turn the key into a
                    // string in place and confuse the next step of the walk.
                    writer.WritePropertyName(Convert.ToString(stack.Read<object>(key), CultureInfo.InvariantCulture)!);
                    break;
                default:
                    throw new LuaException($"cannot encode {stack.Describe(key)} as a key");
            }

            WriteValue(key + 1);
        }

        writer.WriteEndObject();
    }

    private ReadOnlySpan<byte> TextAt(int index)
    {
        var text = stack.ToBytes(index);
        return Utf8.IsValid(text) ? text : throw new LuaException("cannot encode a string that is not valid UTF-8");
    }
}
