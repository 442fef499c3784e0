using Microsoft.CodeAnalysis;

namespace Vela.Lua.Generator;

/// <summary>
/// Writes the body of an invoker for each public member that a type declares. Choosing the overload, checking arguments
/// and filling in defaults happen at run time, in one place; an invoker only reads, calls and pushes.
/// </summary>
internal sealed class MemberWriter
{
    /// <summary>The alias of the bound type in its generated file.</summary>
    public const string Self = "BoundSelf";

    private static readonly Dictionary<string, string> Operators = new()
    {
        ["op_Addition"] = "+",
        ["op_Subtraction"] = "-",
        ["op_UnaryNegation"] = "-",
        ["op_Multiply"] = "*",
        ["op_Division"] = "/",
        ["op_Modulus"] = "%",
        ["op_LessThan"] = "<",
        ["op_LessThanOrEqual"] = "<=",
    };

    private readonly INamedTypeSymbol _type;

    public MemberWriter(INamedTypeSymbol type)
    {
        _type = type;
        foreach (var member in type.GetMembers().Where(member => member.DeclaredAccessibility == Accessibility.Public))
        {
            if (member is IFieldSymbol field && IsWanted(field))
            {
                AddField(field);
            }
            else if (member is IMethodSymbol method && IsWanted(method) && IsCalled(method))
            {
                AddMethod(method);
            }
        }
    }

    public List<(string Signature, string Body)> Bindings { get; } = [];

    public List<Problem> Problems { get; } = [];

    // Deprecated members are left to reflection, and an override is reached through the member that it overrides.
    private static bool IsWanted(ISymbol member) =>
        !member.IsOverride
        && !Types.Has(member, "LuaHiddenAttribute")
        && !Types.IsDeprecated(member)
        && (member is not IMethodSymbol { AssociatedSymbol: { } owner } || IsWanted(owner));

    private static string? Obstacle(IMethodSymbol method)
    {
        // A span result and a read-only span argument cross as copies, but for bytes, which Lua's strings hold in place.
        var returnsSpan = method.RefKind == RefKind.None && Types.SpanItem(method.ReturnType) is not null;
        return (returnsSpan ? null : Types.Obstacle(method.ReturnType)) ?? method.Parameters
            .Where(parameter => parameter is not { RefKind: RefKind.None, Type.Name: "ReadOnlySpan" })
            .Select(parameter => Types.Obstacle(parameter.Type))
            .FirstOrDefault(obstacle => obstacle is not null);
    }

    private static string Read(ITypeSymbol type, int index, bool isRest = false)
    {
        var spanItem = Types.SpanItem(type);
        var item = spanItem ?? (type as IArrayTypeSymbol)?.ElementType;
        var value = spanItem?.SpecialType == SpecialType.System_Char ? $"s.Read<string>({index})"
            : spanItem?.SpecialType == SpecialType.System_Byte && type.Name == "ReadOnlySpan" && !isRest ? $"s.ReadBytes({index})"
            : isRest && item is not null ? $"s.ReadRest<{Types.Source(item)}>({index})"
            : $"s.Read<{Types.Source(spanItem ?? type)}{(spanItem is null ? "" : "[]")}>({index})";
        return spanItem is null ? value : $"({Types.Source(type)}){value}";
    }

    private static string Push(ITypeSymbol type, string value) => Types.SpanItem(type) switch
    {
        null => $"s.Push({value});",
        { SpecialType: SpecialType.System_Char } => $"s.Push({value}.ToString());",
        { SpecialType: SpecialType.System_Byte } => $"s.PushByteString({value});",
        _ => $"s.Push({value}.ToArray());",
    };

    private static string SignatureOf(IParameterSymbol parameter) =>
        Types.Signature(parameter.Type) + (parameter.RefKind == RefKind.None ? "" : "&");

    private bool IsCalled(IMethodSymbol method) => method switch
    {
        // An open generic method has a twin that takes a type value.
        { IsGenericMethod: true } or { IsInitOnly: true } => false,
        { IsStatic: true } and ({ IsAbstract: true } or { IsVirtual: true }) => false,
        { MethodKind: MethodKind.Constructor } => !_type.IsAbstract && !HasRequiredMembers(_type),
        { MethodKind: MethodKind.UserDefinedOperator } => Operators.ContainsKey(method.Name),
        { MethodKind: MethodKind.Ordinary } => method.CanBeReferencedByName && !method.IsImplicitlyDeclared,
        _ => method.AssociatedSymbol is not null,
    };

    private static bool HasRequiredMembers(INamedTypeSymbol? type) => type is not null
        && (type.GetMembers().Any(member => member is IPropertySymbol { IsRequired: true } or IFieldSymbol { IsRequired: true })
            || HasRequiredMembers(type.BaseType));

    private void AddField(IFieldSymbol field)
    {
        if (Types.Obstacle(field.Type) is { } obstacle)
        {
            Problems.Add(Problem.WithMember(field, obstacle));
            return;
        }

        Add($"get_{field.Name}()", field, changesSelf: false, target => Push(field.Type, $"{target}.@{field.Name}"));
        if (!field.IsReadOnly && !field.IsConst)
        {
            var value = Read(field.Type, field.IsStatic ? 1 : 2);
            var signature = $"set_{field.Name}({Types.Signature(field.Type)})";
            Add(signature, field, changesSelf: true, target => $"{target}.@{field.Name} = {value};");
        }
    }

    private void AddMethod(IMethodSymbol method)
    {
        if (Obstacle(method) is { } obstacle)
        {
            var problem = Problem.WithMember(method.AssociatedSymbol ?? method, obstacle);
            if (!Problems.Contains(problem))
            {
                Problems.Add(problem);
            }

            return;
        }

        var isConstructor = method.MethodKind == MethodKind.Constructor;
        var index = method.IsStatic || isConstructor ? 1 : 2;
        var (before, after) = ("", "");
        List<string> arguments = [];
        foreach (var parameter in method.Parameters)
        {
            var variable = $"p{parameter.Ordinal}";
            if (parameter.RefKind is RefKind.Ref or RefKind.In or RefKind.RefReadOnlyParameter)
            {
                before += $"var {variable} = {Read(parameter.Type, index++)}; ";
            }

            if (parameter.RefKind is RefKind.Ref or RefKind.Out)
            {
                after += $" s.Push({variable});";
            }

            arguments.Add(parameter.RefKind switch
            {
                RefKind.None => Read(parameter.Type, index++, parameter.IsParams),
                RefKind.Out => $"out {Types.Source(parameter.Type)} {variable}",
                RefKind.Ref => $"ref {variable}",
                _ => method.MethodKind == MethodKind.UserDefinedOperator ? variable : $"in {variable}",
            });
        }

        Add($"{method.Name}({string.Join(",", method.Parameters.Select(SignatureOf))})", method, !method.IsReadOnly, target =>
        {
            var call = Call(method, target, arguments);
            return before + (method.ReturnsVoid && !isConstructor ? call + ";" : Push(method.ReturnType, call)) + after;
        });
    }

    private static string Call(IMethodSymbol method, string target, List<string> arguments)
    {
        var list = string.Join(", ", arguments);
        return method.MethodKind switch
        {
            MethodKind.Constructor => $"new {Self}({list})",
            MethodKind.PropertyGet => Property(arguments),
            MethodKind.PropertySet => $"{Property(arguments.Take(arguments.Count - 1))} = {arguments.Last()}",
            MethodKind.EventAdd => $"{target}.@{method.AssociatedSymbol!.Name} += {list}",
            MethodKind.EventRemove => $"{target}.@{method.AssociatedSymbol!.Name} -= {list}",
            MethodKind.UserDefinedOperator when arguments.Count == 1 => Operators[method.Name] + list,
            MethodKind.UserDefinedOperator => string.Join($" {Operators[method.Name]} ", arguments),
            _ => $"{target}.@{method.Name}({list})",
        };

        string Property(IEnumerable<string> keys) => method.AssociatedSymbol is IPropertySymbol { IsIndexer: true }
            ? $"{target}[{string.Join(", ", keys)}]"
            : $"{target}.@{method.AssociatedSymbol!.Name}";
    }

    /// <param name="statements">Writes the statements, given the expression for the instance or the class.</param>
    private void Add(string signature, ISymbol member, bool changesSelf, Func<string, string> statements)
    {
        var writesBack = changesSelf && _type is { IsValueType: true, IsReadOnly: false };
        var body = member.IsStatic || member is IMethodSymbol { MethodKind: MethodKind.Constructor } ? statements(Self)
            : writesBack ? $"var self = s.Read<{Self}>(1); {statements("self")} s.StoreSelf(self);"
            : statements(_type.IsReferenceType ? $"s.Self<{Self}>()" : $"s.Read<{Self}>(1)");
        Bindings.Add((signature, body));
    }
}
