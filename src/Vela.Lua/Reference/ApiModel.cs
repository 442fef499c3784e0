namespace Vela.Lua.Reference;

public enum ApiKind
{
    Class,
    StaticClass,
    Struct,
    Interface,
    Enum,
    Function,
}

/// <summary>A class as scripts see it.</summary>
/// <param name="LuaName">How scripts name it, such as "Vela.AudioManager", or "Vela.type("Full.Name")" where two share a name.</param>
/// <param name="DefinitionName">Its name in the editor's definitions, which must be a plain dotted name.</param>
public sealed record ApiClass(
    Type Type,
    string Name,
    string LuaName,
    string DefinitionName,
    ApiKind Kind,
    ApiClass? Base,
    string? Summary,
    IReadOnlyList<ApiCall> Constructors,
    IReadOnlyList<ApiValue> Fields,
    IReadOnlyList<ApiMethod> Methods,
    IReadOnlyList<ApiEnumValue> EnumValues,
    ApiCall? Invoke)
{
    public string Namespace => Type.Namespace ?? "";

    /// <summary>The base, where it is a class of ours.</summary>
    public ApiClass? Base { get; set; } = Base;
}

/// <summary>A field or a property.</summary>
public sealed record ApiValue(string Name, ApiType Type, bool IsStatic, bool CanWrite, string? Summary);

/// <summary>A method with all its overloads, or the "add_" or "remove_" method of an event or a callback field.</summary>
public sealed record ApiMethod(string Name, bool IsStatic, IReadOnlyList<ApiCall> Overloads);

/// <summary>One way to call a method or a constructor.</summary>
public sealed record ApiCall(IReadOnlyList<ApiParameter> Parameters, IReadOnlyList<ApiType> Results, string? Summary);

public sealed record ApiParameter(string Name, ApiType Type, bool IsOptional, string? Default, bool IsRest);

public sealed record ApiEnumValue(string Name, long Value, string? Summary);

/// <summary>A type as a reader of the reference and as the editor's definitions spell it.</summary>
/// <param name="Name">As errors name it, such as "int32" or "SceneObject".</param>
/// <param name="Definition">In the editor's annotations, such as "integer" or "Vela.SceneObject".</param>
public sealed record ApiType(string Name, string Definition);
