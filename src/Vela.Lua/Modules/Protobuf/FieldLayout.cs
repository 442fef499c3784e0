using System.Text;
using Google.Protobuf.Reflection;
using static Google.Protobuf.WireFormat;

namespace Vela.Lua;

/// <summary>What a script reads in a field that a message does not carry.</summary>
internal enum Absence
{
    /// <summary>A message, a member of a oneof, or an optional field of proto3.</summary>
    Nil,

    /// <summary>A repeated field or a map.</summary>
    EmptyTable,

    /// <summary>A plain field of proto3, where zero and absent are the same thing.</summary>
    Zero,

    /// <summary>A field of proto2. The default is not stored in the table, so the field stays absent when encoded again.</summary>
    DeclaredDefault,
}

/// <summary>A field of a message, prepared for encoding and decoding.</summary>
internal sealed class FieldLayout(FieldDescriptor descriptor, ProtobufSchema schema)
{
    private MessageLayout? _message;

    public FieldDescriptor Descriptor { get; } = descriptor;

    public byte[] Name { get; } = Encoding.UTF8.GetBytes(descriptor.Name);

    public int Number { get; } = descriptor.FieldNumber;

    public FieldType Type { get; } = descriptor.FieldType;

    public bool IsRepeated { get; } = descriptor.IsRepeated;

    // No schema compiler allows floats as keys. A forged descriptor must not either: NaN as a key is a Lua error.
    public bool IsMap { get; } =
        descriptor.IsMap && descriptor.MessageType.Fields[1].FieldType is not (FieldType.Float or FieldType.Double);

    public bool IsMessage => Type is FieldType.Message or FieldType.Group;

    public MessageLayout Message => _message ??= schema.LayoutOf(Descriptor.MessageType);

    public Absence Absence { get; } = descriptor switch
    {
        { IsRepeated: true } => Absence.EmptyTable,
        { FieldType: FieldType.Message or FieldType.Group } or { ContainingOneof: not null } => Absence.Nil,
        { HasPresence: true } => Absence.DeclaredDefault,
        _ => Absence.Zero,
    };

    /// <summary>How one value of the field is written.</summary>
    public WireType WireType { get; } = descriptor.FieldType switch
    {
        FieldType.Double or FieldType.Fixed64 or FieldType.SFixed64 => WireType.Fixed64,
        FieldType.Float or FieldType.Fixed32 or FieldType.SFixed32 => WireType.Fixed32,
        FieldType.String or FieldType.Bytes or FieldType.Message => WireType.LengthDelimited,
        FieldType.Group => WireType.StartGroup,
        _ => WireType.Varint,
    };

    public bool CanBePacked => IsRepeated && (WireType is WireType.Varint or WireType.Fixed32 or WireType.Fixed64);
}
