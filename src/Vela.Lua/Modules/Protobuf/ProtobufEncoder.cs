/*
 * Encodes by walking the schema's fields in number order and reading each from the Lua table.
 * WriteFields goes through WriteField to the list, map or single-value writers, which return to
 * WriteFields for nested messages. Descend opens a fresh buffer for a nested value and Ascend
 * closes it, after which its bytes are copied into the buffer of the level above. The stack, the
 * depth and the buffers are fields of the encoder, so it can do one Push at a time. A value that
 * does not fit raises an error naming the field.
 */
using System.Text.Unicode;
using Google.Protobuf.Reflection;
using static Google.Protobuf.WireFormat;

namespace Vela.Lua;

/// <summary>
/// Turns Lua tables into Protocol Buffers messages. It reads a table's own fields, and ignores those of other names. One
/// encoder serves a machine: it reads tables without metamethods, so no script runs while it writes, and it keeps its
/// buffers, so that encoding allocates nothing once they have grown.
/// </summary>
internal sealed class ProtobufEncoder
{
    /// <summary>
    /// Room for what one level holds: a field's value and, for a map, the key and value of the
    /// current entry.
    /// </summary>
    private const int SlotsPerLevel = 4;

    // A nested value is written apart, as its length comes first. Each depth reuses one buffer.
    private readonly List<WireWriter> _levels = [];

    // The oneofs that the message at each depth has set.
    private readonly List<HashSet<OneofDescriptor>> _usedOneofs = [];
    private int _depth;
    private LuaStack _stack;

    /// <summary>
    /// The buffer of the current level. It changes with Descend and Ascend, so a tag for the parent
    /// has to be written before descending.
    /// </summary>
    private WireWriter Output => _levels[_depth];

    /// <summary>
    /// Starts from depth -1 whatever happened before, as an exception in an earlier call leaves the
    /// depth where it was. The first Descend makes it 0.
    /// </summary>
    public void Push(LuaStack on, MessageLayout type, int table)
    {
        (_stack, _depth) = (on, -1);
        Descend();
        WriteFields(type, table);
        _stack.PushBytes(Ascend());
    }

    /// <summary>
    /// Call once per message, as it empties the set that an earlier message at this depth has used.
    /// Depths whose messages had no oneof never asked for a set, so the loop may have to add
    /// several.
    /// </summary>
    private HashSet<OneofDescriptor> UsedOneofs()
    {
        while (_usedOneofs.Count <= _depth)
        {
            _usedOneofs.Add([]);
        }

        _usedOneofs[_depth].Clear();
        return _usedOneofs[_depth];
    }

    private static LuaException Problem(FieldLayout field, string text) => new($"field '{field.Descriptor.FullName}' {text}");

    private void Descend()
    {
        // Packed lists, map entries and groups take a level too, so they count towards the limit
        // along with messages.
        if (++_depth > MessageLayout.MaxDepth)
        {
            throw new LuaException($"the table contains itself or is nested more than {MessageLayout.MaxDepth} deep");
        }

        if (_depth == _levels.Count)
        {
            _levels.Add(new WireWriter());
        }

        _levels[_depth].Clear();
        _stack.Reserve(SlotsPerLevel);
    }

    /// <summary>What the level wrote, which holds until the level is entered again.</summary>
    private ReadOnlySpan<byte> Ascend() => _levels[_depth--].Written;

    private void AscendAndWrite()
    {
        // Ascend has to run before Output is read. In a single expression Output would be
        // evaluated first and still be the nested buffer, which would then be written into itself.
        var bytes = Ascend();
        Output.WriteBytes(bytes);
    }

    private void WriteFields(MessageLayout type, int table)
    {
        HashSet<OneofDescriptor>? usedOneofs = null;
        foreach (var field in type.Fields)
        {
            if (_stack.PushField(table, field.Name) != LuaType.Nil)
            {
                // A member counts as set when it is not nil, so 0 or false conflicts with another
                // member as well.
                if (field.Descriptor.RealContainingOneof is { } oneof && !(usedOneofs ??= UsedOneofs()).Add(oneof))
                {
                    throw Problem(field, $"is set together with another of the oneof '{oneof.Name}'");
                }

                WriteField(field, _stack.Top);
            }
            else if (field.Descriptor.IsRequired)
            {
                throw Problem(field, "is required");
            }

            _stack.Pop();
        }
    }

    private void WriteField(FieldLayout field, int index)
    {
        // A map is also repeated, so it must be tested first.
        if (field.IsMap)
        {
            WriteMap(field, TableAt(field, index));
        }
        else if (field.IsRepeated)
        {
            // Zero is left out only where it means the same as absent. A plain proto3 int32 of 0
            // writes nothing, while an optional one or a oneof member writes its tag and 0.
            WriteList(field, TableAt(field, index));
        }
        else if (field.Absence != Absence.Zero || !IsZero(field, index))
        {
            WriteTagged(field, index);
        }
    }

    private void WriteMap(FieldLayout field, int table)
    {
        var key = _stack.Top + 1;
        // Next replaces the key at this slot with the following one and puts the value above it.
        // Pop removes the value alone, as the key is needed to go on; the last Next removes the
        // key. Entries are written in Lua's order, which is not sorted.
        for (_stack.PushNil(); _stack.Next(table); _stack.Pop())
        {
            Output.WriteTag(field.Number, WireType.LengthDelimited);
            Descend();
            WriteTagged(field.Message.Fields[0], key);
            WriteTagged(field.Message.Fields[1], key + 1);
            AscendAndWrite();
        }
    }

    private void WriteList(FieldLayout field, int table)
    {
        var count = _stack.RawLength(table);
        // An empty list writes nothing, not even a packed record of length 0.
        var isPacked = count > 0 && field.CanBePacked && field.Descriptor.IsPacked;
        if (isPacked)
        {
            Output.WriteTag(field.Number, WireType.LengthDelimited);
            Descend();
        }

        for (var position = 1; position <= count; position++)
        {
            if (!isPacked)
            {
                Output.WriteTag(field.Number, field.WireType);
            }

            _stack.PushItem(table, position);
            WriteValue(field, _stack.Top);
            _stack.Pop();
        }

        if (isPacked)
        {
            AscendAndWrite();
        }
    }

    private void WriteTagged(FieldLayout field, int index)
    {
        Output.WriteTag(field.Number, field.WireType);
        WriteValue(field, index);
    }

    private void WriteValue(FieldLayout field, int index)
    {
        switch (field.Type)
        {
            case FieldType.Message:
                Descend();
                WriteFields(field.Message, TableAt(field, index));
                AscendAndWrite();
                break;
            case FieldType.Group:
                WriteGroup(field, TableAt(field, index));
                break;
            case FieldType.String or FieldType.Bytes:
                Output.WriteBytes(BytesAt(field, index));
                break;
            // Must precede the default case: these are varints as well, but in zigzag form.
            case FieldType.SInt32 or FieldType.SInt64:
                Output.WriteSInt64(BitsAt(field, index));
                break;
            case var _ when field.WireType == WireType.Fixed32:
                // Keeps the low 32 bits, so an sfixed32 of -1 becomes 0xFFFFFFFF.
                Output.WriteFixed32((uint)BitsAt(field, index));
                break;
            case var _ when field.WireType == WireType.Fixed64:
                Output.WriteSFixed64(BitsAt(field, index));
                break;
            default:
                // A negative int32 or enum is written from its 64-bit form, which takes ten bytes,
                // as the wire format demands.
                Output.WriteInt64(BitsAt(field, index));
                break;
        }
    }

    // A group has no length, but takes a level all the same so that the depth limit sees it.
    private void WriteGroup(FieldLayout field, int table)
    {
        Descend();
        WriteFields(field.Message, table);
        // The caller has written the start tag. As in AscendAndWrite, the level is closed before
        // Output is read, so the contents and the end tag go to the parent.
        var group = Ascend();
        Output.WriteRaw(group);

        Output.WriteTag(field.Number, WireType.EndGroup);
    }

    /// <summary>
    /// Asked just of plain proto3 fields, so a length-delimited one is a string or bytes.
    /// Floating-point values are compared by their bits: -0.0 has its sign bit set, is not zero
    /// here and gets written.
    /// </summary>
    private bool IsZero(FieldLayout field, int index) =>
        field.WireType == WireType.LengthDelimited ? BytesAt(field, index).IsEmpty : BitsAt(field, index) == 0;

    /// <summary>A number, boolean or enum as the integer that goes on the wire.</summary>
    private long BitsAt(FieldLayout field, int index) => field.Type switch
    {
        FieldType.Double => BitConverter.DoubleToInt64Bits(Read<double>(field, index)),
        FieldType.Float => BitConverter.SingleToUInt32Bits(Read<float>(field, index)),
        FieldType.Bool => Read<bool>(field, index) ? 1 : 0,
        FieldType.Enum when _stack.TypeAt(index) == LuaType.String =>
            field.Descriptor.EnumType.FindValueByName(_stack.ToText(index))?.Number
            ?? throw Problem(field, $"has no value '{_stack.ToText(index)}'"),
        FieldType.Int32 or FieldType.SInt32 or FieldType.SFixed32 or FieldType.Enum => Read<int>(field, index),
        FieldType.UInt32 or FieldType.Fixed32 => Read<uint>(field, index),
        _ => Read<long>(field, index),
    };

    private ReadOnlySpan<byte> BytesAt(FieldLayout field, int index)
    {
        // Numbers are refused, not converted. Lua converts a number to a string in place, and
        // doing that to a map's key would upset the walk in WriteMap.
        var bytes = _stack.TypeAt(index) == LuaType.String ? _stack.ToBytes(index) : throw Mismatch(field, index, "string");
        return field.Type == FieldType.Bytes || Utf8.IsValid(bytes) ? bytes : throw Problem(field, "is not valid UTF-8");
    }

    private int TableAt(FieldLayout field, int index) =>
        _stack.TypeAt(index) == LuaType.Table ? index : throw Mismatch(field, index, "table");

    /// <summary>
    /// Asks the converter first, so that a bad value is reported with the field's name.
    /// </summary>
    private T Read<T>(FieldLayout field, int index) => Converter<T>.Instance.Fit(_stack, index) == Cost.NoFit
        ? throw Mismatch(field, index, Converter<T>.Instance.Name)
        : _stack.Read<T>(index);

    private LuaException Mismatch(FieldLayout field, int index, string expected) =>
        Problem(field, $"expects {expected}, got {_stack.Describe(index)}");
}
