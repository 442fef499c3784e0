using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Text.Unicode;

namespace Vela.Lua;

/// <summary>Turns JSON text into Lua values.</summary>
internal static class JsonDecoder
{
    public const int MaxDepth = 256;

    /// <summary>
    /// The entries of a table wait on the stack until it ends, or until there are this many, so that most tables are
    /// created with their final size and never grow.
    /// </summary>
    private const int MaxWaiting = 64;

    public static void Push(LuaStack stack, ReadOnlySpan<byte> text)
    {
        // The reader only looks at the bytes between strings.
        if (!Utf8.IsValid(text))
        {
            throw new LuaException("the text is not valid UTF-8");
        }

        try
        {
            var reader = new Utf8JsonReader(text, new JsonReaderOptions { MaxDepth = MaxDepth });
            reader.Read();
            PushValue(stack, ref reader);

            // Throws at anything but white space after the value.
            reader.Read();
        }
        catch (JsonException exception)
        {
            throw new LuaException(exception.Message);
        }
    }

    private static void PushValue(LuaStack stack, ref Utf8JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject or JsonTokenType.StartArray:
                PushTable(stack, ref reader);
                break;
            case JsonTokenType.String or JsonTokenType.PropertyName when reader.ValueIsEscaped:
                PushEscaped(stack, ref reader);
                break;
            case JsonTokenType.String or JsonTokenType.PropertyName:
                stack.PushBytes(reader.ValueSpan);
                break;
            case JsonTokenType.Number when reader.TryGetInt64(out var integer):
                stack.PushInteger(integer);
                break;
            case JsonTokenType.Number:
                stack.PushNumber(double.Parse(reader.ValueSpan, NumberStyles.Float, CultureInfo.InvariantCulture));
                break;
            case JsonTokenType.Null:
                JsonNull.Push(stack);
                break;
            default:
                stack.PushBoolean(reader.TokenType == JsonTokenType.True);
                break;
        }
    }

    private static void PushTable(LuaStack stack, ref Utf8JsonReader reader)
    {
        var isArray = reader.TokenType == JsonTokenType.StartArray;
        stack.Reserve(MaxWaiting + 1);
        stack.PushNil();
        var table = stack.Top;
        var stored = 0;
        int waiting;
        do
        {
            waiting = 0;
            while (waiting < MaxWaiting && reader.Read() && reader.TokenType is not (JsonTokenType.EndArray or JsonTokenType.EndObject))
            {
                PushValue(stack, ref reader);
                waiting++;
            }

            if (stored == 0)
            {
                stack.PushTable(isArray ? waiting : 0, isArray ? 0 : waiting / 2);
                stack.Replace(table);
            }

            StoreWaiting(stack, table, isArray, stored, waiting);
            stored += waiting;
        }
        while (waiting == MaxWaiting);
    }

    // In the order of the text: an array must grow at its end, and of two equal keys the later holds.
    private static void StoreWaiting(LuaStack stack, int table, bool isArray, int stored, int waiting)
    {
        for (var i = 1; i <= waiting; i++)
        {
            stack.PushCopy(table + i);
            if (isArray)
            {
                stack.SetItem(table, stored + i);
            }
            else if (i % 2 == 0)
            {
                stack.SetPair(table);
            }
        }

        stack.Top = table;
    }

    private static void PushEscaped(LuaStack stack, ref Utf8JsonReader reader)
    {
        var buffer = ArrayPool<byte>.Shared.Rent(reader.ValueSpan.Length);
        try
        {
            stack.PushBytes(buffer.AsSpan(0, reader.CopyString(buffer)));
        }
        catch (InvalidOperationException)
        {
            // Half a surrogate pair is valid JSON that the reader refuses. It becomes the replacement character.
            stack.PushText(Regex.Unescape(Encoding.UTF8.GetString(reader.ValueSpan)));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }
}
