/*
 * Turns trees of stored fields into bytes and back. WriteObjects and ReadObjects handle lists of
 * scene objects and go through WriteRecord and ReadRecord, which recurse by way of WriteValue and
 * ReadValue into nested lists and records. Each writing method has a reading twin that must take
 * the same parts in the same order. Asset links alone change type on the way: they come back as a
 * LinkIndex, which StoredLoader resolves.
 */
namespace Vela.Engine.Assets;

/// <summary>The bytes of <see cref="RecordData"/> and <see cref="ObjectData"/>: each value follows a tag for its kind.</summary>
internal static class RecordFormat
{
    // Beyond anything that the packer writes, and well short of overflowing the stack.
    private const int DeepestValue = 256;
    /// <summary>
    /// Stands for a null Component in a local link. Real indices start at 0, which is the
    /// transform.
    /// </summary>
    private const int WholeObject = -1;

    /// <summary>
    /// Stored as the member's position, from Null at 0 to LocalLink at 11, so inserting or
    /// reordering members would change the meaning of content already written.
    /// </summary>
    private enum Tag : byte
    {
        Null,
        Truth,
        Signed,
        Unsigned,
        Single,
        Double,
        Text,
        Bytes,
        List,
        Record,
        AssetLink,
        LocalLink,
    }

    public static void WriteObjects(this AssetWriter writer, IReadOnlyList<ObjectData> objects) => writer.WriteList(objects, data =>
    {
        writer.Write(data.Name);
        writer.Write(data.Parent);
        writer.WriteRecord(data.Fields);
        writer.WriteList(data.Components, writer.WriteRecord);
    });

    public static List<ObjectData> ReadObjects(this AssetReader reader) => reader.ReadList(() =>
        new ObjectData(reader.ReadString(), reader.ReadInt32(), reader.ReadRecord(), reader.ReadList(() => reader.ReadRecord())));

    public static void WriteRecord(this AssetWriter writer, RecordData record)
    {
        writer.Write(record.ClassName);
        writer.WriteList(record.Fields, field =>
        {
            writer.Write(field.Name);
            WriteValue(writer, field.Value);
        });
    }

    /// <summary>
    /// Fields lie one level below their record, so those of an outermost record are read at depth
    /// 1.
    /// </summary>
    public static RecordData ReadRecord(this AssetReader reader, int depth = 0) =>
        new(reader.ReadString(), reader.ReadList(() => (reader.ReadString(), ReadValue(reader, depth + 1))));

    /// <summary>
    /// Goes by the exact runtime type: a boxed int, or a list of anything but objects, ends in the
    /// ArgumentException.
    /// </summary>
    private static void WriteValue(AssetWriter writer, object? value)
    {
        AssetWriter Tagged(Tag tag)
        {
            writer.Write((byte)tag);
            return writer;
        }

        switch (value)
        {
            case null:
                Tagged(Tag.Null);
                break;
            case bool truth:
                Tagged(Tag.Truth).Write(truth);
                break;
            case long number:
                // The length varies with the number: 5 takes one byte and 300 takes two, but a
                // negative number takes ten.
                Tagged(Tag.Signed).Write7BitEncodedInt64(number);
                break;
            case ulong number:
                Tagged(Tag.Unsigned).Write(number);
                break;
            case float number:
                Tagged(Tag.Single).Write(number);
                break;
            case double number:
                Tagged(Tag.Double).Write(number);
                break;
            case string text:
                Tagged(Tag.Text).Write(text);
                break;
            case byte[] bytes:
                Tagged(Tag.Bytes).WriteArray<byte>(bytes);
                break;
            case List<object?> items:
                Tagged(Tag.List).WriteList(items, item => WriteValue(writer, item));
                break;
            case RecordData record:
                Tagged(Tag.Record).WriteRecord(record);
                break;
            case AssetLink link:
                Tagged(Tag.AssetLink).WriteLink(link);
                break;
            case LocalLink link:
                Tagged(Tag.LocalLink).Write(link.Object);
                writer.Write(link.Component ?? WholeObject);
                break;
            default:
                throw new ArgumentException($"A {value.GetType().Name} is not stored data.", nameof(value));
        }
    }

    /// <summary>
    /// The depth is checked after the tag but before any payload, so a value at depth 256 is read
    /// and one at 257 throws. Lists and records share the count: a list in an outermost record is
    /// at 1, a record in it at 2 and that record's fields at 3.
    /// </summary>
    private static object? ReadValue(AssetReader reader, int depth) => (Tag)reader.ReadByte() switch
    {
        _ when depth > DeepestValue => throw new InvalidDataException("The values are nested too deeply."),
        Tag.Null => null,
        Tag.Truth => reader.ReadBoolean(),
        Tag.Signed => reader.Read7BitEncodedInt64(),
        Tag.Unsigned => reader.ReadUInt64(),
        Tag.Single => reader.ReadSingle(),
        Tag.Double => reader.ReadDouble(),
        Tag.Text => reader.ReadString(),
        Tag.Bytes => reader.ReadArray<byte>(),
        Tag.List => reader.ReadList(() => ReadValue(reader, depth + 1)),
        Tag.Record => reader.ReadRecord(depth),
        Tag.AssetLink => new LinkIndex(reader.ReadLink()),
        Tag.LocalLink => new LocalLink(reader.ReadInt32(), reader.ReadInt32() is not WholeObject and var index ? index : null),
        _ => throw new InvalidDataException("A value is of an unknown kind."),
    };

    /// <summary>What an <see cref="AssetLink"/> is read back as.</summary>
    internal sealed record LinkIndex(int Index);
}
