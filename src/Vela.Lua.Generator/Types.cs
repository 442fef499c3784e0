using Microsoft.CodeAnalysis;

namespace Vela.Lua.Generator;

/// <summary>What the generator needs to know of a type, and its two spellings.</summary>
internal static class Types
{
    public static string Source(ITypeSymbol type) => type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);

    /// <summary>The spelling that the run-time class <c>Signature</c> gives the same type.</summary>
    public static string Signature(ITypeSymbol type) => type switch
    {
        IArrayTypeSymbol array => $"{Signature(array.ElementType)}[{array.Rank}]",
        INamedTypeSymbol { IsGenericType: true } named =>
            $"{named.MetadataName}<{string.Join(",", TypeArguments(named).Select(Signature))}>",
        _ => type.MetadataName,
    };

    public static bool IsPublic(ISymbol? symbol) =>
        symbol is null || (symbol.DeclaredAccessibility == Accessibility.Public && IsPublic(symbol.ContainingType));

    public static bool IsOpen(ITypeSymbol type) => type switch
    {
        IArrayTypeSymbol array => IsOpen(array.ElementType),
        INamedTypeSymbol named => named.IsUnboundGenericType || TypeArguments(named).Any(IsOpen),
        _ => type is ITypeParameterSymbol,
    };

    /// <summary>Whether merely mentioning it may be a compile error.</summary>
    public static bool IsDeprecated(ISymbol symbol) => Has(symbol, "ObsoleteAttribute") || Has(symbol, "ExperimentalAttribute");

    public static bool Has(ISymbol symbol, string attributeName) =>
        symbol.GetAttributes().Any(attribute => attribute.AttributeClass?.Name == attributeName);

    /// <summary>The item type of a span; null for any other type.</summary>
    public static ITypeSymbol? SpanItem(ITypeSymbol type) =>
        type is INamedTypeSymbol { Name: "ReadOnlySpan" or "Span", IsRefLikeType: true, TypeArguments.Length: 1 } span
            ? span.TypeArguments[0]
            : null;

    /// <summary>Why a value of the type cannot cross; null when it can.</summary>
    public static string? Obstacle(ITypeSymbol type) => type switch
    {
        IPointerTypeSymbol or IFunctionPointerTypeSymbol => $"'{type}' is a pointer",
        IArrayTypeSymbol array => Obstacle(array.ElementType),
        { IsRefLikeType: true } => $"'{type}' cannot leave the stack",
        _ => null,
    };

    private static IEnumerable<ITypeSymbol> TypeArguments(INamedTypeSymbol? type) =>
        type is null ? [] : TypeArguments(type.ContainingType).Concat(type.TypeArguments);
}
