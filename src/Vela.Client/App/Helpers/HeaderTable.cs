using System.Globalization;
using Vela.Lua;

namespace Vela.Client.App;

/// <summary>The Lua tables in which scripts give the headers of a web request.</summary>
internal static class HeaderTable
{
    /// <summary>The entries as texts, less those whose value is empty.</summary>
    /// <exception cref="ArgumentException">An entry is no text, or holds a line break that would start another header.</exception>
    public static IEnumerable<(string Name, string Value)> Read(LuaTable? table) =>
        from pair in table?.Pairs() ?? []
        let header = (Name: TextOf(pair.Key), Value: TextOf(pair.Value))
        where header.Value.Length > 0
        select header;

    private static string TextOf(object value) => value switch
    {
        string text when text.AsSpan().ContainsAny('\r', '\n', '\0') => throw new ArgumentException("A header holds a line break."),
        string text => text,
        bool flag => flag ? "true" : "false",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => throw new ArgumentException("The names and values of headers must be texts."),
    };
}
