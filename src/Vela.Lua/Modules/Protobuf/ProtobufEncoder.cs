using System.Text.Unicode;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using static Google.Protobuf.WireFormat;

namespace Vela.Lua;

/// <summary>Turns Lua tables into Protocol Buffers messages. It reads a table's own fields, and ignores those of other names.</summary>
internal sealed class ProtobufEncoder(LuaStack stack)
{
    private const int SlotsPerLevel = 4;

    // A nested value is written apart, as its length comes first. Each depth reuses one buffer.
    private readonly List<Level> _levels = [];
    private int _depth = -1;

    private CodedOutputStream Output => _levels[_depth].Output;

    public void Push(MessageLayout type, int table)
    {
        Descend();
        WriteFields(type, table);
        stack.PushBytes(Ascend().Span);
    }

    private static LuaException Problem(FieldLayout field, string text) => new($"field '{field.Descriptor.FullName}' {text}");

    private void Descend()
    {
        if (++_depth > MessageLayout.MaxDepth)
        {
            throw new LuaException($"the table contains itself or is nested more than {MessageLayout.MaxDepth} deep");
        }

        if (_depth == _levels.Count)
        {
            _levels.Add(new Level());
        }

        _levels[_depth].Bytes.SetLength(0);
        stack.Reserve(SlotsPerLevel);
    }

    private ReadOnlyMemory<byte> Ascend()
    {
        var level = _levels[_depth--];
        level.Output.Flush();
        return level.Bytes.GetBuffer().AsMemory(0, (int)level.Bytes.Length);
    }

    private void AscendAndWrite()
    {
        var bytes = Ascend();
        Output.WriteBytes(UnsafeByteOperations.UnsafeWrap(bytes));
    }

    private void WriteFields(MessageLayout type, int table)
    {
        HashSet<OneofDescriptor>? usedOneofs = null;
        foreach (var field in type.Fields)
        {
            if (stack.PushField(table, field.Name) != LuaType.Nil)
            {
                if (field.Descriptor.RealContainingOneof is { } oneof && !(usedOneofs ??= []).Add(oneof))
                {
                    throw Problem(field, $"is set together with another of the oneof '{oneof.Name}'");
                }

                WriteField(field, stack.Top);
            }
            else if (field.Descriptor.IsRequired)
            {
                throw Problem(field, "is required");
            }

            stack.Pop();
        }
    }

    private void WriteField(FieldLayout field, int index)
    {
        if (field.IsMap)
        {
            WriteMap(field, TableAt(field, index));
        }
        else if (field.IsRepeated)
        {
            WriteList(field, TableAt(field, index));
        }
        else if (field.Absence != Absence.Zero || !IsZero(field, index))
        {
            WriteTagged(field, index);
        }
    }

    private void WriteMap(FieldLayout field, int table)
    {
        var key = stack.Top + 1;
        for (stack.PushNil(); stack.Next(table); stack.Pop())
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
        var count = stack.RawLength(table);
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

            stack.PushItem(table, position);
            WriteValue(field, stack.Top);
            stack.Pop();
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
                Output.WriteBytes(ByteString.CopyFrom(BytesAt(field, index)));
                break;
            case FieldType.SInt32 or FieldType.SInt64:
                Output.WriteSInt64(BitsAt(field, index));
                break;
            case var _ when field.WireType == WireType.Fixed32:
                Output.WriteFixed32((uint)BitsAt(field, index));
                break;
            case var _ when field.WireType == WireType.Fixed64:
                Output.WriteSFixed64(BitsAt(field, index));
                break;
            default:
                Output.WriteInt64(BitsAt(field, index));
                break;
        }
    }

    // A group has no length, but takes a level all the same so that the depth limit sees it.
    private void WriteGroup(FieldLayout field, int table)
    {
        Descend();
        WriteFields(field.Message, table);
        foreach (var value in Ascend().Span)
        {
            Output.WriteRawTag(value);
        }

        Output.WriteTag(field.Number, WireType.EndGroup);
    }

    private bool IsZero(FieldLayout field, int index) =>
        field.WireType == WireType.LengthDelimited ? BytesAt(field, index).IsEmpty : BitsAt(field, index) == 0;

    /// <summary>A number, boolean or enum as the integer that goes on the wire.</summary>
    private long BitsAt(FieldLayout field, int index) => field.Type switch
    {
        FieldType.Double => BitConverter.DoubleToInt64Bits(Read<double>(field, index)),
        FieldType.Float => BitConverter.SingleToUInt32Bits(Read<float>(field, index)),
        FieldType.Bool => Read<bool>(field, index) ? 1 : 0,
        FieldType.Enum when stack.TypeAt(index) == LuaType.String =>
            field.Descriptor.EnumType.FindValueByName(stack.ToText(index))?.Number
            ?? throw Problem(field, $"has no value '{stack.ToText(index)}'"),
        FieldType.Int32 or FieldType.SInt32 or FieldType.SFixed32 or FieldType.Enum => Read<int>(field, index),
        FieldType.UInt32 or FieldType.Fixed32 => Read<uint>(field, index),
        _ => Read<long>(field, index),
    };

    private ReadOnlySpan<byte> BytesAt(FieldLayout field, int index)
    {
        var bytes = stack.TypeAt(index) == LuaType.String ? stack.ToBytes(index) : throw Mismatch(field, index, "string");
        return field.Type == FieldType.Bytes || Utf8.IsValid(bytes) ? bytes : throw Problem(field, "is not valid UTF-8");
    }

    private int TableAt(FieldLayout field, int index) =>
        stack.TypeAt(index) == LuaType.Table ? index : throw Mismatch(field, index, "table");

    private T Read<T>(FieldLayout field, int index) => Converter<T>.Instance.Fit(stack, index) == Cost.NoFit
        ? throw Mismatch(field, index, Converter<T>.Instance.Name)
        : stack.Read<T>(index);

    private LuaException Mismatch(FieldLayout field, int index, string expected) =>
        Problem(field, $"expects {expected}, got {stack.Describe(index)}");

    private sealed class Level
    {
        private const int BufferSize = 256;

        public Level() => Output = new CodedOutputStream(Bytes, BufferSize, leaveOpen: true);

        public MemoryStream Bytes { get; } = new();

        public CodedOutputStream Output { get; }
    }
}
