/*
 * Supplies what a script reads where a message carries no value. PushZero gives the plain zero of
 * a field's type, which the decoder stores in the table itself. PushMetatable gives a metatable
 * whose __index holds the proto2 defaults, parsed from the descriptor's text by PushDeclared, so
 * they can be read without being stored. That metatable is built once for a MessageLayout and
 * shared by the decoded tables of its type.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Google.Protobuf.Reflection;

namespace Vela.Lua;

/// <summary>The values of fields that a message does not carry.</summary>
internal static partial class FieldDefaults
{
    private const int Octal = 8;

    public static void PushZero(LuaStack stack, FieldLayout field)
    {
        switch (field.Type)
        {
            case FieldType.Double or FieldType.Float:
                stack.PushNumber(0);
                break;
            case FieldType.Bool:
                stack.PushBoolean(false);
                break;
            case FieldType.String or FieldType.Bytes:
                stack.PushBytes([]);
                break;
            case FieldType.Enum:
                // An enum's default is its first declared value, which in proto2 need not be 0.
                stack.PushInteger(field.Descriptor.EnumType.Values[0].Number);
                break;
            default:
                stack.PushInteger(0);
                break;
        }
    }

    /// <summary>Pushes the metatable that shows a message type's declared defaults.</summary>
    public static void PushMetatable(LuaStack stack, MessageLayout type)
    {
        if (type.Defaults is not null)
        {
            stack.Push(type.Defaults);
            return;
        }

        stack.PushTable();
        stack.PushBytes("__index"u8);
        stack.PushTable();
        foreach (var field in type.Fields.Where(field => field.Absence == Absence.DeclaredDefault))
        {
            stack.PushBytes(field.Name);
            PushDeclared(stack, field);
            stack.SetPair(-3);
        }

        // The loop used up its pairs, so -3 is now the metatable, below "__index" and the table of
        // defaults. This leaves the metatable alone on top, as the early return does.
        stack.SetPair(-3);
        type.Defaults = stack.Read<LuaTable>(stack.Top);
    }

    private static void PushDeclared(LuaStack stack, FieldLayout field)
    {
        if (field.Descriptor.ToProto() is not { HasDefaultValue: true, DefaultValue: var text })
        {
            PushZero(stack, field);
            return;
        }

        // Integers go through Int128 because the text may hold any signed or unsigned 64-bit
        // value. Truncating keeps the low 64 bits: a uint64 of 18446744073709551615 becomes -1,
        // just as the decoder pushes it.
        stack.Push<object>(field.Type switch
        {
            FieldType.Double => ParseNumber(text),
            FieldType.Float => (float)ParseNumber(text),
            FieldType.Bool => text == "true",
            FieldType.String => text,
            FieldType.Bytes => Unescape(text),
            FieldType.Enum => field.Descriptor.EnumType.FindValueByName(text).Number,
            _ => long.CreateTruncating(Int128.Parse(text, CultureInfo.InvariantCulture)),
        });
    }

    /// <summary>
    /// Descriptors spell infinity "inf" and "-inf", which double.Parse does not accept.
    /// </summary>
    private static double ParseNumber(string text) =>
        double.Parse(text.Replace("inf", "Infinity", StringComparison.Ordinal), CultureInfo.InvariantCulture);

    /// <summary>The schema compiler writes default bytes with C's escapes.</summary>
    private static byte[] Unescape(string text) => Encoding.Latin1.GetBytes(Escape().Replace(text, match => match.Groups[1].Value switch
    {
        "n" => "\n",
        "r" => "\r",
        "t" => "\t",
        [>= '0' and <= '7', ..] digits => ((char)Convert.ToByte(digits, Octal)).ToString(),
        var literal => literal,
    }));

    /// <summary>
    /// Up to three octal digits are tried before a single character, so \1018 is the byte 65
    /// followed by the digit 8.
    /// </summary>
    [GeneratedRegex(@"\\([0-7]{1,3}|.)")]
    private static partial Regex Escape();
}
