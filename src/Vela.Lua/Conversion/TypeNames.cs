/*
 * Builds the type names that Converter.Name puts into error messages, recursing through element
 * and generic arguments.
 */
namespace Vela.Lua;

/// <summary>Managed types as error messages name them to a script's author.</summary>
internal static class TypeNames
{
    private static readonly Dictionary<Type, string> Plain = new()
    {
        [typeof(bool)] = "boolean",
        [typeof(float)] = "number",
        [typeof(double)] = "number",
        [typeof(string)] = "string",
        [typeof(byte[])] = "string",
        [typeof(object)] = "value",
        [typeof(Type)] = "class",
        [typeof(LuaTable)] = "table",
        [typeof(LuaFunction)] = "function",
    };

    /// <summary>
    /// Order matters: the table comes first, so byte[] is "string", and Nullable precedes the
    /// generic case, so int? is "int32". A Dictionary&lt;string, float[]&gt; becomes
    /// "Dictionary&lt;string, number[]&gt;", and int[,] has rank 2, hence one comma: "int32[,]".
    /// </summary>
    public static string Of(Type type) => type switch
    {
        _ when Plain.TryGetValue(type, out var name) => name,
        { IsPrimitive: true } => type.Name.ToLowerInvariant(),
        { IsArray: true } => $"{Of(type.GetElementType()!)}[{new string(',', type.GetArrayRank() - 1)}]",
        _ when Nullable.GetUnderlyingType(type) is { } value => Of(value),
        { IsConstructedGenericType: true } =>
            $"{type.Name.Split('`')[0]}<{string.Join(", ", type.GenericTypeArguments.Select(Of))}>",
        _ => type.Name,
    };
}
