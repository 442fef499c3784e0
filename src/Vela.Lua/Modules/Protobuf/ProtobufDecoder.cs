/*
 * Decodes a message by first pushing a table with its zeros, empty lists and metatable, then
 * merging the fields from the wire into it. Merge reads tag after tag and hands the field to
 * AppendPacked, Append or Assign, or skips it; nested messages come back to Merge through
 * MergeField, one level deeper. These methods address the table by its absolute stack index and
 * leave the stack as high as they found it. Malformed input ends in an exception from WireReader.
 */
using Google.Protobuf.Reflection;
using static Google.Protobuf.WireFormat;

namespace Vela.Lua;

/// <summary>Turns Protocol Buffers messages into Lua tables. Unknown fields are skipped.</summary>
internal readonly struct ProtobufDecoder(LuaStack stack)
{
    /// <summary>
    /// Enough for the fullest moment, when PushMetatable builds the defaults: the message's table,
    /// the metatable, "__index", the table of defaults, a field name and its value.
    /// </summary>
    private const int SlotsPerLevel = 6;

    public void Push(MessageLayout type, ReadOnlySpan<byte> bytes)
    {
        PushEmpty(type);
        Merge(type, bytes, depth: 0);
    }

    /// <summary>
    /// Signs alternate, so small negatives stay short: 0, 1, 2, 3 stand for 0, -1, 1, -2. For 3
    /// this is 1 ^ -1 = -2.
    /// </summary>
    private static long ZigZag(ulong value) => (long)(value >> 1) ^ -(long)(value & 1);

    private void PushEmpty(MessageLayout type)
    {
        stack.Reserve(SlotsPerLevel);
        stack.PushTable(fields: type.Fields.Length);
        foreach (var field in type.Fields)
        {
            // Repeated fields must get their table here, as AppendPacked and Append add to it
            // without checking that it exists.
            if (field.Absence is Absence.Zero or Absence.EmptyTable)
            {
                stack.PushBytes(field.Name);
                PushZero(field);
                stack.SetPair(-3);
            }
        }

        if (type.HasDeclaredDefaults)
        {
            FieldDefaults.PushMetatable(stack, type);
            _ = lua_setmetatable(stack.State, -2);
        }
    }

    private void PushZero(FieldLayout field)
    {
        if (field.IsRepeated)
        {
            stack.PushTable();
        }
        else if (field.IsMessage)
        {
            // Reached only for a map entry that lacks its message value, since PushEmpty leaves
            // out singular message fields.
            PushEmpty(field.Message);
        }
        else
        {
            FieldDefaults.PushZero(stack, field);
        }
    }

    /// <summary>Reads fields into the table on top of the stack.</summary>
    private void Merge(MessageLayout type, ReadOnlySpan<byte> bytes, int depth)
    {
        // The outermost message has depth 0, so 100 levels may nest within it.
        if (depth > MessageLayout.MaxDepth)
        {
            throw WireReader.Malformed("messages are nested too deeply");
        }

        var table = stack.Top;
        var reader = new WireReader(bytes);
        while (!reader.IsAtEnd)
        {
            var (number, wireType) = reader.ReadTag();
            switch (type.Find(number))
            {
                // Numbers in a list are accepted both packed and one by one, whichever way the
                // schema declares them. A known field with an unfitting wire type falls through to
                // the default case and is skipped like an unknown one.
                case { CanBePacked: true } field when wireType == WireType.LengthDelimited:
                    AppendPacked(table, field, reader.ReadDelimited());
                    break;
                case { IsRepeated: true } field when wireType == field.WireType:
                    Append(table, field, ref reader, depth);
                    break;
                case { } field when wireType == field.WireType:
                    Assign(table, field, ref reader, depth);
                    break;
                default:
                    reader.Skip(number, wireType);
                    break;
            }
        }
    }

    private void AppendPacked(int table, FieldLayout field, ReadOnlySpan<byte> bytes)
    {
        stack.PushField(table, field.Name);
        var reader = new WireReader(bytes);
        // The length is measured once and then counted on. A list may arrive in several chunks:
        // three values and then two fill positions 1 to 3 and 4 to 5.
        for (var count = stack.RawLength(-1); !reader.IsAtEnd; count++)
        {
            PushScalar(field.Type, ref reader);
            stack.SetItem(-2, count + 1);
        }

        stack.Pop();
    }

    private void Append(int table, FieldLayout field, ref WireReader reader, int depth)
    {
        stack.PushField(table, field.Name);
        var list = stack.Top;
        PushValue(field, ref reader, depth);
        if (field.IsMap)
        {
            // The entry lies at list + 1 and its fields are in number order, key first. The two
            // pushes put key and value on top for SetPair, so a key that occurs again replaces the
            // earlier value.
            PushEntryPart(list + 1, field.Message.Fields[0]);
            PushEntryPart(list + 1, field.Message.Fields[1]);
            stack.SetPair(list);
        }
        else
        {
            stack.SetItem(list, stack.RawLength(list) + 1);
        }

        stack.Top = list - 1;
    }

    /// <summary>
    /// An entry may omit its key or value. Zero then takes the place of nil, which as a key would
    /// be an error and as a value would drop the entry.
    /// </summary>
    private void PushEntryPart(int entry, FieldLayout part)
    {
        if (stack.PushField(entry, part.Name) == LuaType.Nil)
        {
            stack.Pop();
            PushZero(part);
        }
    }

    private void Assign(int table, FieldLayout field, ref WireReader reader, int depth)
    {
        stack.PushBytes(field.Name);

        // A message that occurs again is merged into the first.
        if (field.IsMessage && stack.PushField(table, field.Name) == LuaType.Table)
        {
            MergeField(field, ref reader, depth);
        }
        else
        {
            // Keeps the name for the final SetPair and drops the nil that PushField may have left
            // above it.
            stack.Top = table + 1;
            ClearOneof(table, field);
            PushValue(field, ref reader, depth);
        }

        stack.SetPair(table);
    }

    /// <summary>
    /// Makes the last member on the wire win: if a and then b of a oneof arrive, just b stays in
    /// the table. The one-member oneof behind a proto3 optional field is not a real one and is
    /// passed over.
    /// </summary>
    private void ClearOneof(int table, FieldLayout field)
    {
        if (field.Descriptor.RealContainingOneof is not { } oneof)
        {
            return;
        }

        foreach (var member in oneof.Fields)
        {
            // Only a forged descriptor has a list in a oneof. Its table must stay, as items are appended unchecked.
            if (!member.IsRepeated)
            {
                stack.PushText(member.Name);
                stack.PushNil();
                stack.SetPair(table);
            }
        }
    }

    private void PushValue(FieldLayout field, ref WireReader reader, int depth)
    {
        if (field.IsMessage)
        {
            PushEmpty(field.Message);
            MergeField(field, ref reader, depth);
        }
        else
        {
            PushScalar(field.Type, ref reader);
        }
    }

    /// <summary>
    /// The tag has been read already. Both reads return the message's bytes without its framing, so
    /// Merge can run to the end of the span.
    /// </summary>
    private void MergeField(FieldLayout field, ref WireReader reader, int depth) =>
        Merge(field.Message, field.Type == FieldType.Group ? reader.ReadGroup(field.Number) : reader.ReadDelimited(), depth + 1);

    private void PushScalar(FieldType type, ref WireReader reader)
    {
        switch (type)
        {
            case FieldType.String or FieldType.Bytes:
                stack.PushBytes(reader.ReadDelimited());
                break;
            case FieldType.Double:
                stack.PushNumber(BitConverter.UInt64BitsToDouble(reader.ReadFixed64()));
                break;
            case FieldType.Float:
                stack.PushNumber(BitConverter.UInt32BitsToSingle(reader.ReadFixed32()));
                break;
            case FieldType.Bool:
                stack.PushBoolean(reader.ReadVarint() != 0);
                break;
            default:
                // The casts keep the low bits. An int32 of -1 travels as a 64-bit varint of ones
                // and comes out as -1 again. Unsigned 32-bit values stay positive, but 64-bit ones
                // above the range of long turn negative.
                stack.PushInteger(type switch
                {
                    FieldType.Int32 or FieldType.Enum => (int)reader.ReadVarint(),
                    FieldType.UInt32 => (uint)reader.ReadVarint(),
                    FieldType.SInt32 => ZigZag((uint)reader.ReadVarint()),
                    FieldType.SInt64 => ZigZag(reader.ReadVarint()),
                    FieldType.Fixed32 => reader.ReadFixed32(),
                    FieldType.SFixed32 => (int)reader.ReadFixed32(),
                    FieldType.Fixed64 or FieldType.SFixed64 => (long)reader.ReadFixed64(),
                    _ => (long)reader.ReadVarint(),
                });
                break;
        }
    }
}
