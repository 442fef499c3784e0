namespace Vela.Lua;

/// <summary>
/// The text by which a member finds its generated invoker, such as <c>Add(List`1&lt;Int32&gt;,Single&amp;)</c>. Fields count as
/// properties. The generator spells the same text from the compiler's symbols.
/// </summary>
internal static class Signature
{
    public static string Of(string name, IEnumerable<Type> parameters) => $"{name}({Join(parameters)})";

    private static string Join(IEnumerable<Type> types) => string.Join(',', types.Select(Of));

    private static string Of(Type type) => type switch
    {
        { IsByRef: true } => Of(type.GetElementType()!) + "&",
        { IsArray: true } => $"{Of(type.GetElementType()!)}[{type.GetArrayRank()}]",
        { IsConstructedGenericType: true } => $"{type.Name}<{Join(type.GenericTypeArguments)}>",
        _ => type.Name,
    };
}
