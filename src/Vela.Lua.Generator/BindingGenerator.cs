using System.Collections.Immutable;
using Microsoft.CodeAnalysis;

namespace Vela.Lua.Generator;

/// <summary>Writes the bindings of the types marked [LuaBound] or listed in [LuaBoundTypes], and of their bases.</summary>
[Generator]
public sealed class BindingGenerator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var marked = Find(context, "Vela.Lua.LuaBoundAttribute", target => [(INamedTypeSymbol)target.TargetSymbol]);
        var listed = Find(context, "Vela.Lua.LuaBoundTypesAttribute", target => target.Attributes
            .SelectMany(attribute => attribute.ConstructorArguments)
            .SelectMany(list => list.Values)
            .Select(item => item.Value)
            .OfType<INamedTypeSymbol>());

        // Bound types share bases, and each base is written once.
        var types = marked.Combine(listed).SelectMany(
            (lists, _) => lists.Left.Concat(lists.Right).GroupBy(type => type.Name).Select(group => group.First()));

        context.RegisterSourceOutput(types, (output, type) =>
        {
            foreach (var problem in type.Problems)
            {
                output.ReportDiagnostic(problem.ToDiagnostic());
            }

            if (type.Source is not null)
            {
                output.AddSource(type.Name + ".g.cs", type.Source);
            }
        });
    }

    private static IncrementalValueProvider<ImmutableArray<BoundType>> Find(
        IncrementalGeneratorInitializationContext context,
        string attribute,
        Func<GeneratorAttributeSyntaxContext, IEnumerable<INamedTypeSymbol>> typesOf) => context.SyntaxProvider
        .ForAttributeWithMetadataName(
            attribute,
            (_, _) => true,
            (target, _) => typesOf(target)
                .SelectMany(WithBases)
                .Distinct<INamedTypeSymbol>(SymbolEqualityComparer.Default)
                .Select(type => BoundType.Of(type, target.SemanticModel.Compilation.Assembly.Name))
                .ToImmutableArray())
        .SelectMany((types, _) => types)
        .Collect();

    private static IEnumerable<INamedTypeSymbol> WithBases(INamedTypeSymbol type)
    {
        yield return type;
        for (var parent = type.BaseType; parent is not null && !IsStandard(parent); parent = parent.BaseType)
        {
            yield return parent;
        }
    }

    private static bool IsStandard(INamedTypeSymbol type) =>
        type.ContainingNamespace.ToDisplayString().Split('.')[0] == nameof(System);
}
