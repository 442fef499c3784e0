using Google.Protobuf.Reflection;

namespace Vela.Lua;

/// <summary>A message type, prepared for encoding and decoding.</summary>
internal sealed class MessageLayout
{
    /// <summary>How deep messages may nest, which is also what stops a table that contains itself.</summary>
    public const int MaxDepth = 100;

    private readonly Dictionary<int, FieldLayout> _byNumber;

    public MessageLayout(MessageDescriptor descriptor, ProtobufSchema schema)
    {
        Descriptor = descriptor;
        Fields = [.. descriptor.Fields.InFieldNumberOrder().Select(field => new FieldLayout(field, schema))];
        _byNumber = Fields.ToDictionary(field => field.Number);
        HasDeclaredDefaults = Fields.Any(field => field.Absence == Absence.DeclaredDefault);
    }

    public MessageDescriptor Descriptor { get; }

    public FieldLayout[] Fields { get; }

    public bool HasDeclaredDefaults { get; }

    /// <summary>The metatable through which decoded tables show their declared defaults; made on first use.</summary>
    public LuaTable? Defaults { get; set; }

    public FieldLayout? Find(int number) => _byNumber.GetValueOrDefault(number);
}
