using System.Runtime.InteropServices;
using System.Text;

namespace VelaFramework;

/// <summary>Writes and reads the "name:value" lines of a <see cref="SerializeText"/> archive.</summary>
internal sealed class CSerialzieTextStream(CSerialzieStream bytes)
{
    private const byte Escape = (byte)'\\';

    private readonly List<byte> m_pTempString = new(32);

    // The trailing spaces that a value loses are the unescaped ones after this many collected bytes.
    private int m_nLiteralEnd;

    /// <summary>Whether the last value read was the last of its line, or of the data.</summary>
    public bool EndedLine { get; private set; }

    /// <summary>
    /// Escapes whatever the reader would take for a separator, an escape, a line end or a comment, and what it would drop:
    /// tabs, and the spaces before the first and after the last other character.
    /// </summary>
    public static string Escaped(string? text)
    {
        var escaped = new StringBuilder();
        for (int i = 0; i < text?.Length; i++)
        {
            bool inComment = text[i] == '/' && (text.AsSpan(i + 1).StartsWith('/') || text.AsSpan(0, i).EndsWith('/'));
            bool outerSpace = text[i] == ' ' && (text.AsSpan(0, i).Trim(' ').IsEmpty || text.AsSpan(i).Trim(' ').IsEmpty);
            if (inComment || outerSpace || text[i] is ',' or ';' or '\\' or '\t' or '\r' or '\n')
            {
                escaped.Append('\\');
            }

            escaped.Append(text[i]);
        }

        return escaped.ToString();
    }

    public void WriteLine(string name, string escapedValue)
    {
        bytes.Write(Encoding.Latin1.GetBytes(name));
        bytes.Write(Encoding.UTF8.GetBytes($":{escapedValue}\r\n"));
    }

    /// <summary>Moves behind the next colon. Names are for people: the order of the calls decides what a value is.</summary>
    public void SkipName()
    {
        int colon = bytes.Unread.IndexOf((byte)':');
        bytes.Take(colon < 0 ? bytes.Unread.Length : colon + 1);
    }

    /// <summary>The next value, without unescaped tabs, outer spaces or comments; empty when its line has none left.</summary>
    public string ReadValue()
    {
        m_pTempString.Clear();
        m_nLiteralEnd = 0;
        EndedLine = CollectValue();
        Span<byte> collected = CollectionsMarshal.AsSpan(m_pTempString);
        int end = m_nLiteralEnd + collected[m_nLiteralEnd..].TrimEnd((byte)' ').Length;
        return Encoding.UTF8.GetString(collected[..end]);
    }

    /// <returns>False when a separator ended the value, true when the line or the data did.</returns>
    private bool CollectValue()
    {
        while (!bytes.Unread.IsEmpty && !SkipLineEnd())
        {
            if (bytes.Unread.StartsWith("//"u8))
            {
                SkipRestOfLine();
                continue;
            }

            byte next = bytes.Take(1)[0];
            bool started = m_pTempString.Count > 0;
            switch (next)
            {
                case (byte)',' or (byte)';' when started:
                    return false;
                case (byte)',' or (byte)';' or (byte)'\t':
                case (byte)' ' when !started:
                    break;
                case Escape:
                    m_pTempString.AddRange(bytes.Take(Math.Min(bytes.Unread.Length, 1)));
                    m_nLiteralEnd = m_pTempString.Count;
                    break;
                default:
                    m_pTempString.Add(next);
                    break;
            }
        }

        return true;
    }

    private void SkipRestOfLine()
    {
        while (!bytes.Unread.IsEmpty && !SkipLineEnd())
        {
            bytes.Take(1);
        }
    }

    private bool SkipLineEnd()
    {
        int length = bytes.Unread switch
        {
            [(byte)'\r', (byte)'\n', ..] => 2,
            [(byte)'\r' or (byte)'\n', ..] => 1,
            _ => 0,
        };
        bytes.Take(length);
        return length > 0;
    }
}
