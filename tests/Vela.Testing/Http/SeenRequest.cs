/*
 * Parses one HTTP request in wire order: the start line, the headers, then as many body bytes as
 * Content-Length states, or none without it. Path and Range are derived from the stored parts
 * whenever they are read.
 */
using System.Globalization;
using System.Text;

namespace Vela.Testing;

/// <summary>A request as it reached a <see cref="LoopbackHttpServer"/>.</summary>
/// <param name="Target">The path with its query.</param>
public sealed record SeenRequest(string Method, string Target, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    /// <summary>
    /// The query is cut off before unescaping, so an escaped question mark stays in the path:
    /// "/a%3Fb?c=1" gives "/a?b".
    /// </summary>
    public string Path => Uri.UnescapeDataString(Target.Split('?')[0]);

    /// <summary>The first and the last byte asked for.</summary>
    public (long From, long To)? Range => Headers.GetValueOrDefault("Range")?.Split('=', '-') is ["bytes", var from, var to]
        ? (long.Parse(from, CultureInfo.InvariantCulture), long.Parse(to, CultureInfo.InvariantCulture))
        : null;

    internal static SeenRequest Read(Stream source)
    {
        string[] start = ReadLine(source).Split(' ');
        Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
        // The blank line after the headers has no colon, so it splits into one part and ends the
        // loop.
        while (ReadLine(source).Split(':', 2) is [var name, var value])
        {
            headers[name] = value.Trim();
        }

        byte[] body = new byte[int.Parse(headers.GetValueOrDefault("Content-Length", "0"), CultureInfo.InvariantCulture)];
        source.ReadExactly(body);
        return start is [var method, var target, _]
            ? new SeenRequest(method, target, headers, body)
            : throw new IOException("This is not an HTTP request.");
    }

    private static string ReadLine(Stream source)
    {
        var line = new StringBuilder();
        for (int next; (next = source.ReadByte()) != '\n';)
        {
            // At the end of the stream ReadByte gives -1, never '\n', so only the throw ends the
            // loop there.
            line.Append(next >= 0 ? (char)next : throw new EndOfStreamException());
        }

        return line.ToString().TrimEnd('\r');
    }
}
