using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Vela.Lua.Generator;

/// <summary>A diagnostic as plain values, so that the compiler can tell when nothing has changed.</summary>
internal sealed record Problem(
    DiagnosticDescriptor Rule, string Subject, string Reason, string? Path, TextSpan Span, LinePositionSpan Lines)
{
    private const string Category = "Lua";

    private static readonly DiagnosticDescriptor OwnMember = new(
        "VLUA001",
        "A public member of a bound type cannot be called from Lua",
        "Scripts cannot use '{0}' because {1}; mark it [LuaHidden] or make it internal",
        Category,
        DiagnosticSeverity.Warning,
        isEnabledByDefault: true);

    private static readonly DiagnosticDescriptor WholeType = new(
        "VLUA002",
        "A type marked as bound cannot be reached from Lua",
        "Scripts cannot reach '{0}' because {1}",
        Category,
        DiagnosticSeverity.Warning,
        isEnabledByDefault: true);

    // Only a note: an assembly that knows nothing of Lua has no way to hide the member.
    private static readonly DiagnosticDescriptor ForeignMember = new(
        "VLUA003",
        "A member of a listed type of another assembly cannot be called from Lua",
        "Scripts cannot use '{0}' because {1}",
        Category,
        DiagnosticSeverity.Info,
        isEnabledByDefault: true);

    public static Problem WithMember(ISymbol member, string reason) =>
        Create(member.Locations.Any(location => location.IsInSource) ? OwnMember : ForeignMember, member, reason);

    public static Problem WithType(ISymbol type, string reason) => Create(WholeType, type, reason);

    public Diagnostic ToDiagnostic() =>
        Diagnostic.Create(Rule, Path is null ? Location.None : Location.Create(Path, Span, Lines), Subject, Reason);

    private static Problem Create(DiagnosticDescriptor rule, ISymbol symbol, string reason)
    {
        var location = symbol.Locations.FirstOrDefault(candidate => candidate.IsInSource) ?? Location.None;
        var subject = symbol.ToDisplayString(SymbolDisplayFormat.CSharpShortErrorMessageFormat);
        return new Problem(rule, subject, reason, location.SourceTree?.FilePath, location.SourceSpan, location.GetLineSpan().Span);
    }
}
