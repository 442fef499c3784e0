/*
 * Converts JSON into the neutral values that the codecs store, guided by the stored type of each
 * field. ReadFields matches keys to fields and hands each value to ReadValue, which calls itself
 * for list items and comes back through ReadFields for nested records. Records may be written in
 * full as objects or in short forms such as lists and colours. References go out as asset links,
 * or to the findLocal function when they point into the same file. Errors are raised from the JSON
 * value at fault.
 */
using System.Text.Json;

namespace Vela.Packer.Import;

/// <summary>Reads JSON as the values of stored fields, checking each against the type of its field.</summary>
/// <param name="findLocal">Finds a scene object or a component of the same file; null where a file has none.</param>
internal sealed class FieldReader(Func<SourceValue, Type, LocalLink>? findLocal = null)
{
    public const string TypeKey = "$type";

    /// <summary>The one class of that short or full name that derives from <paramref name="baseType"/>.</summary>
    public static Type FindClass(string name, Type baseType, SourceValue at) => StoredClasses.Named(name, baseType) switch
    {
        [var only] => only,
        [] => throw at.Error($"there is no {baseType.Name} class \"{name}\"."),
        var several => throw at.Error($"\"{name}\" can mean {string.Join(" or ", several.Select(type => type.FullName))}."),
    };

    /// <summary>Reads an object whose keys are the names of stored fields, in any letter case.</summary>
    public List<(string Name, object? Value)> ReadFields(SourceValue source, Type type)
    {
        IReadOnlyList<StoredField> fields = StoredType.Of(type).Fields;
        var values = new List<(string, object?)>();
        foreach ((string key, SourceValue value) in source.Members().Where(member => member.Key != TypeKey))
        {
            // An exact match is tried before one in any letter case, so fields that differ only in
            // case can both be reached. Where several match, the last one listed wins.
            StoredField field = fields.LastOrDefault(field => field.Name == key)
                ?? fields.LastOrDefault(field => field.Name.Equals(key, StringComparison.OrdinalIgnoreCase))
                ?? throw value.Error($"{type.Name} has no such field; it has {NamesOf(fields)}.");
            values.Add((field.Name, ReadValue(value, field.Type)));
        }

        return values;
    }

    public object? ReadValue(SourceValue source, Type type)
    {
        var stored = StoredType.Of(type);
        // The byte case must come before the general list, since only byte lists may also be
        // written as Base64 text.
        return stored.Kind switch
        {
            StoredKind.Scalar => ReadScalar(source, type),
            StoredKind.Reference => ReadReference(source, type),
            StoredKind.Record => ReadRecord(source, type),
            _ when stored.ElementType == typeof(byte) => ReadBytes(source),
            _ => source.Items().Select(item => ReadValue(item, stored.ElementType!)).ToList(),
        };
    }

    /// <summary>
    /// Enums are tested first because GetTypeCode gives an enum the code of its underlying number.
    /// Whole numbers are read at the field's own width and then widened to long, except ulong,
    /// whose upper half would not fit. A char stays a string of length one.
    /// </summary>
    private static object ReadScalar(SourceValue source, Type type) => Type.GetTypeCode(type) switch
    {
        _ when type.IsEnum => Convert.ToInt64(source.AsEnum(type), null),
        TypeCode.String => source.AsText(),
        TypeCode.Char => source.AsText() is { Length: 1 } letter ? letter : throw source.Error("expected one character."),
        TypeCode.Boolean => source.AsBool(),
        TypeCode.Single => source.AsNumber<float>(),
        TypeCode.Double => source.AsNumber<double>(),
        TypeCode.SByte => (long)source.AsNumber<sbyte>(),
        TypeCode.Byte => (long)source.AsNumber<byte>(),
        TypeCode.Int16 => (long)source.AsNumber<short>(),
        TypeCode.UInt16 => (long)source.AsNumber<ushort>(),
        TypeCode.Int32 => (long)source.AsNumber<int>(),
        TypeCode.UInt32 => (long)source.AsNumber<uint>(),
        TypeCode.UInt64 => source.AsNumber<ulong>(),
        _ => source.AsNumber<long>(),
    };

    private static byte[] ReadBytes(SourceValue source)
    {
        try
        {
            return source.Kind == JsonValueKind.String
                ? Convert.FromBase64String(source.AsText())
                : [.. source.Items().Select(item => item.AsNumber<byte>())];
        }
        catch (FormatException)
        {
            // FromBase64String throws FormatException on bad text; it is turned into an error that
            // points at the value.
            throw source.Error("expected a list of bytes, or their Base64 text.");
        }
    }

    private object? ReadReference(SourceValue source, Type type)
    {
        if (source.Kind == JsonValueKind.Null)
        {
            return null;
        }

        // The first character tells the two kinds apart: "/Hips" and "../Door" are local, while
        // anything else, such as "#Mesh" or an empty text, is read as an asset link.
        if (source.AsText() is not ['/' or '.', ..])
        {
            return source.AsLink(type);
        }

        return findLocal?.Invoke(source, type) ?? throw source.Error("only templates and scenes can refer to their own objects.");
    }

    /// <summary>
    /// The order of the cases matters, as the last one takes whatever is left. A rotation of three
    /// numbers is read as Euler angles, but one of four falls through and is read field by field. A
    /// null is accepted only where the type is a class.
    /// </summary>
    private RecordData? ReadRecord(SourceValue source, Type type) => source.Kind switch
    {
        JsonValueKind.Object => ReadNamedFields(source, type),
        JsonValueKind.Null when !type.IsValueType => null,
        _ when type == typeof(Color) => Describe(source.AsColor()),
        JsonValueKind.String when type == typeof(Color32) => Describe((Color32)source.AsColor()),
        JsonValueKind.Array when type == typeof(Quaternion) && source.Items().Length == 3 =>
            Describe(Rotations.FromEuler(new Vector3(source.AsFloats(3)))),
        JsonValueKind.Array when type == typeof(Curve) || type == typeof(Gradient) => ReadKeys(source, type),
        _ => ReadFieldsInOrder(source, type),
    };

    private RecordData ReadNamedFields(SourceValue source, Type declared)
    {
        // With "$type" the record stores the full name of the class found, which must fit the
        // declared type. Without it the name stays empty and the declared type's fields are used,
        // which is why an abstract type must be told apart.
        if (source[TypeKey] is { } name)
        {
            Type type = FindClass(name.AsText(), declared, name);
            return new RecordData(type.FullName!, ReadFields(source, type));
        }

        return declared.IsAbstract
            ? throw source.Error($"\"{TypeKey}\" must say which kind of {declared.Name} this is.")
            : new RecordData("", ReadFields(source, declared));
    }

    /// <summary>The short form of a vector and the like: [1, 2, 3]. Only a curve's key may leave its last parts out.</summary>
    private RecordData ReadFieldsInOrder(SourceValue source, Type type)
    {
        IReadOnlyList<StoredField> fields = StoredType.Of(type).Fields;
        SourceValue[] items = source.Items();
        if (items.Length != fields.Count && !(type == typeof(CurveKey) && items.Length == 2))
        {
            throw source.Error($"a {type.Name} is a list of {fields.Count}: {NamesOf(fields)}.");
        }

        // Zip stops at the shorter list, so a curve key written as [0, 1] stores its first two
        // fields and has no entry for the others.
        return new RecordData("", [.. fields.Zip(items, (field, item) => (field.Name, ReadValue(item, field.Type)))]);
    }

    private RecordData ReadKeys(SourceValue source, Type type)
    {
        // A list written for a curve or gradient stands for its keys. Single demands that the type
        // has exactly one stored array field, so a second one would make this throw.
        StoredField keys = StoredType.Of(type).Fields.Single(field => field.Type.IsArray);
        return new RecordData("", [(keys.Name, ReadValue(source, keys.Type))]);
    }

    private static string NamesOf(IReadOnlyList<StoredField> fields) => string.Join(", ", fields.Select(field => field.Name));

    /// <summary>The stored form of a struct of numbers.</summary>
    private static RecordData Describe(object numbers)
    {
        // Every stored field of the struct must convert to a float. The values come from an object
        // already built, such as a parsed colour, and not from the JSON.
        IReadOnlyList<StoredField> fields = StoredType.Of(numbers.GetType()).Fields;
        return new RecordData("", [.. fields.Select(field => (field.Name, (object?)Convert.ToSingle(field.GetValue(numbers), null)))]);
    }
}
