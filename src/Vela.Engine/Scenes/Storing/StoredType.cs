using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vela.Engine.Scenes;

/// <summary>The shapes that stored data can take.</summary>
public enum StoredKind
{
    /// <summary>A number, a truth value, a character, an enum or a text.</summary>
    Scalar,

    /// <summary>An engine object, held by reference. Its <see cref="StoredType.Fields"/> are what that object stores.</summary>
    Reference,
    Array,
    List,

    /// <summary>A class or struct held by value, field by field. An instance may be of a derived class.</summary>
    Record,
}

/// <summary>How a type is stored. Instantiation, archives and the packer all walk this one description.</summary>
public sealed class StoredType
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, StoredType> Known = new();

    private StoredType(Type type)
    {
        Type = type;
        Kind = KindOf(type);
        ElementType = Kind == StoredKind.List ? type.GenericTypeArguments[0] : type.GetElementType();
        Fields = Kind is StoredKind.Record or StoredKind.Reference ? FindFields(type) : [];
        IsPlainValue = Kind == StoredKind.Scalar || IsStructOfPlainValues();
    }

    public Type Type { get; }

    public StoredKind Kind { get; }

    /// <summary>The type of the items of an array or a list.</summary>
    public Type? ElementType { get; }

    /// <summary>The stored fields, those of base classes first.</summary>
    public IReadOnlyList<StoredField> Fields { get; }

    /// <summary>True when assignment makes a complete, independent copy.</summary>
    internal bool IsPlainValue { get; }

    public static StoredType Of(Type type) => Known.GetOrAdd(type, static type => new StoredType(type));

    /// <summary>A record with its defaults: those of its parameterless constructor if it has one, otherwise zeros.</summary>
    public object CreateRecord() => Type.IsValueType || Type.GetConstructor(OwnFields, Type.EmptyTypes) is not null
        ? Activator.CreateInstance(Type, nonPublic: true)!
        : RuntimeHelpers.GetUninitializedObject(Type);

    private static StoredKind KindOf(Type type) => type switch
    {
        { IsPrimitive: true } or { IsEnum: true } => StoredKind.Scalar,
        { IsSZArray: true } => StoredKind.Array,
        _ when type == typeof(string) => StoredKind.Scalar,
        _ when type.IsAssignableTo(typeof(EngineObject)) => StoredKind.Reference,
        { IsGenericType: true } when type.GetGenericTypeDefinition() == typeof(List<>) => StoredKind.List,
        _ when type.IsAssignableTo(typeof(Delegate)) || type.IsAssignableTo(typeof(System.Collections.ICollection)) =>
            throw new NotSupportedException($"A {type.Name} cannot be stored; use an array or a list of records."),
        _ => StoredKind.Record,
    };

    private static StoredField[] FindFields(Type type)
    {
        FieldInfo[] all = [.. AllFields(type)];
        FieldInfo[] stored = Array.FindAll(all, field => field.IsDefined(typeof(StoredAttribute)));
        if (stored.Length == 0 && !type.IsAssignableTo(typeof(EngineObject)))
        {
            stored = Array.FindAll(all, field => field.IsPublic);
        }

        return Array.ConvertAll(stored, field => new StoredField(field));
    }

    private static IEnumerable<FieldInfo> AllFields(Type? type) =>
        type is null ? [] : AllFields(type.BaseType).Concat(type.GetFields(OwnFields).OrderBy(field => field.MetadataToken));

    private bool IsStructOfPlainValues() => Type.IsValueType
        && Fields.Count == Type.GetFields(OwnFields).Length
        && Fields.All(field => field.Type.IsValueType && Of(field.Type).IsPlainValue);
}
