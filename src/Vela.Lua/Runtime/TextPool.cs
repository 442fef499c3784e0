using System.Text;

namespace Vela.Lua;

/// <summary>
/// The .NET strings of the short texts that scripts hand over again and again, such as the names of sprite frames. A text is
/// found by its content, so the same text gives the same string, and a busy frame makes no new ones.
/// </summary>
internal sealed class TextPool
{
    /// <summary>Long enough for a line of chat with its markup, which a crowd repeats: "&lt;color=#9CC8F0&gt;Name&lt;/color&gt; …".</summary>
    internal const int LongestPooledBytes = 128;

    // A script that hands over a new text each time, such as a running count, fills it once and then makes strings as before.
    // Full, it holds about 1 MB.
    private const int MostTexts = 4096;

    private readonly HashSet<string> _texts = new(StringComparer.Ordinal);
    private readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> _byCharacters;

    public TextPool() => _byCharacters = _texts.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>The string of some UTF-8; invalid bytes become replacement characters, as in any decoding.</summary>
    public string Get(ReadOnlySpan<byte> utf8)
    {
        if (utf8.Length > LongestPooledBytes)
        {
            return Encoding.UTF8.GetString(utf8);
        }

        Span<char> characters = stackalloc char[LongestPooledBytes];
        ReadOnlySpan<char> text = characters[..Encoding.UTF8.GetChars(utf8, characters)];
        if (_byCharacters.TryGetValue(text, out string? known))
        {
            return known;
        }

        string made = new(text);
        if (_texts.Count < MostTexts)
        {
            _texts.Add(made);
        }

        return made;
    }
}
