/*
 * Finds the documentation summary of a type or member by rebuilding the identifier under which the
 * compiler files it. The constructor reads the XML file beside each assembly into one dictionary,
 * flattening each summary to a single line of plain text. The Of overloads then compose an
 * identifier by reflection and look it up, giving null where nothing was documented. An identifier
 * that differs by one character finds nothing and raises no error, so the formatting helpers must
 * follow the compiler's scheme exactly.
 */
using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Vela.Lua.Reference;

/// <summary>The summaries of the documentation files that the compiler writes beside our assemblies.</summary>
internal sealed partial class DocSummaries
{
    private readonly Dictionary<string, string> _byId = [];

    public DocSummaries(IEnumerable<Assembly> assemblies)
    {
        foreach (Assembly assembly in assemblies)
        {
            string path = Path.ChangeExtension(assembly.Location, ".xml");
            // An assembly loaded from memory has an empty location, and one without an XML file is
            // passed over, so its members simply have no summary.
            if (assembly.Location.Length > 0 && File.Exists(path))
            {
                Read(XDocument.Load(path));
            }
        }
    }

    public string? Of(Type type) => Find("T:" + IdOf(type));

    public string? Of(MemberInfo member) => member switch
    {
        Type type => Of(type),
        MethodBase method => Find($"M:{IdOf(method.DeclaringType!)}.{MethodName(method)}{ParameterList(method)}"),
        PropertyInfo property => Find($"P:{IdOf(property.DeclaringType!)}.{property.Name}"),
        FieldInfo field => Find($"F:{IdOf(field.DeclaringType!)}.{field.Name}"),
        EventInfo @event => Find($"E:{IdOf(@event.DeclaringType!)}.{@event.Name}"),
        _ => null,
    };

    /// <summary>
    /// A constructed generic's full name lists its arguments with their assemblies, so the open
    /// definition is used. Reflection's '+' before a nested type becomes the dot that identifiers
    /// have.
    /// </summary>
    private static string IdOf(Type type) =>
        (type.IsGenericType ? type.GetGenericTypeDefinition() : type).FullName!.Replace('+', '.');

    private static string MethodName(MethodBase method) =>
        (method.IsConstructor ? "#ctor" : method.Name) + (method.IsGenericMethod ? $"``{method.GetGenericArguments().Length}" : "");

    private static string ParameterList(MethodBase method) => method.GetParameters() is { Length: > 0 } parameters
        ? $"({string.Join(',', parameters.Select(parameter => ParameterIdOf(parameter.ParameterType)))})"
        : "";

    /// <summary>
    /// The order of the cases matters: a method's own type parameter also answers to
    /// IsGenericParameter, so it is tested first to get two backticks. A by-reference
    /// Dictionary&lt;string, int&gt; goes through two cases and gives
    /// "System.Collections.Generic.Dictionary{System.String,System.Int32}@".
    /// </summary>
    private static string ParameterIdOf(Type type) => type switch
    {
        { IsByRef: true } => ParameterIdOf(type.GetElementType()!) + "@",
        { IsPointer: true } => ParameterIdOf(type.GetElementType()!) + "*",
        { IsArray: true } => ParameterIdOf(type.GetElementType()!) + (type.GetArrayRank() == 1 ? "[]" : $"[{string.Join(',', Enumerable.Repeat("0:", type.GetArrayRank()))}]"),
        { IsGenericMethodParameter: true } => $"``{type.GenericParameterPosition}",
        { IsGenericParameter: true } => $"`{type.GenericParameterPosition}",
        { IsConstructedGenericType: true } => $"{IdOf(type).Split('`')[0]}{{{string.Join(',', type.GenericTypeArguments.Select(ParameterIdOf))}}}",
        _ => type.FullName?.Replace('+', '.') ?? type.Name,
    };

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();

    private static string TextOf(XElement element)
    {
        var text = new StringBuilder();
        foreach (XNode node in element.Nodes())
        {
            // Nested elements such as paragraphs get spaces around them so that their words do not
            // run together; the surplus is collapsed at the end.
            text.Append(node switch
            {
                XText plain => plain.Value,
                XElement { Name.LocalName: "see" or "seealso" } reference => NameIn(reference),
                XElement { Name.LocalName: "paramref" or "typeparamref" } name => name.Attribute("name")?.Value,
                XElement { Name.LocalName: "c" } code => $"`{code.Value}`",
                XElement nested => " " + TextOf(nested) + " ",
                _ => "",
            });
        }

        return Spaces().Replace(text.ToString(), " ").Trim();
    }

    // "T:Vela.Engine.Audio.SoundClip" reads as "SoundClip", "M:A.B.Play(System.Int32)" as "B.Play".
    private static string NameIn(XElement reference)
    {
        if (reference.Attribute("langword")?.Value is { } word)
        {
            return word == "null" ? "nil" : word;
        }

        string cref = reference.Attribute("cref")?.Value ?? reference.Value;
        // The parameter list is cut off first, because the dots in its type names would otherwise
        // count as parts of the member's name.
        string[] parts = cref.Split('(')[0].Split(':')[^1].Split('`')[0].Split('.');
        string name = cref.StartsWith("T:", StringComparison.Ordinal) || parts.Length < 2 ? parts[^1] : $"{parts[^2]}.{parts[^1]}";
        return reference.Value is { Length: > 0 } shown ? shown : name;
    }

    private void Read(XDocument document)
    {
        foreach (XElement member in document.Descendants("member"))
        {
            // A blank summary is not stored, so callers see null for it just as for a missing one.
            if (member.Attribute("name")?.Value is { } id && member.Element("summary") is { } summary && TextOf(summary) is { Length: > 0 } text)
            {
                _byId[id] = text;
            }
        }
    }

    private string? Find(string id) => _byId.GetValueOrDefault(id);
}
