/*
 * Reads the bracketed objects of the markup: colours, icons, animated icons, gaps and links.
 * ReadObject picks a reader by the character after the bracket when "#" follows it, and otherwise
 * tries the short colour forms. A reader checks its form before it changes anything, then pushes
 * units or alters the stack of colours, and returns how many characters to skip. NoMatch therefore
 * leaves the state untouched, and ReadObject can still show the bracket as text. The top of the
 * stack colours the glyphs pushed afterwards, inside a link and after it alike.
 */
using System.Globalization;

namespace Vela.Client.Hud;

// The objects in square brackets; docs/hud.md lists them. Each reader gets the text from the "[" on, and gives the number
// of characters that it has read.
internal sealed partial class HUDTextParse
{
    /// <summary>
    /// Zero is free to mean failure, since a match always consumes at least the bracket.
    /// </summary>
    private const int NoMatch = 0;

    /// <summary>The length of "[", a code and "#".</summary>
    private const int HeadLength = 3;

    private const int DigitsPerChannel = 3;

    /// <summary>
    /// The sum is a long, so it cannot wrap before it is clamped. Once a number reaches
    /// int.MaxValue, further digits leave it there.
    /// </summary>
    private static int Append(int number, char digit) => int.CreateSaturating(number * 10L + (digit - '0'));

    /// <summary>Reads numbers that a separator parts. Those beyond the wanted ones are passed over.</summary>
    /// <returns>The index of the first character that is neither a digit nor the separator.</returns>
    private static int ReadNumbers(ReadOnlySpan<char> text, char separator, Span<int> numbers)
    {
        int end = HeadLength;
        for (int current = 0; end < text.Length && (char.IsAsciiDigit(text[end]) || text[end] == separator); end++)
        {
            if (text[end] == separator)
            {
                // An empty field keeps what the caller put in, which is why callers pass zeros:
                // "[4#12;;30]" gives 12, 0 and 30.
                current++;
            }
            else if (current < numbers.Length)
            {
                numbers[current] = Append(numbers[current], text[end]);
            }
        }

        return end;
    }

    private int ReadObject(ReadOnlySpan<char> text)
    {
        bool hasCode = text is [_, _, '#', ..];
        int length = hasCode ? ReadCodedObject(text) : ReadShortColor(text);
        if (length != NoMatch)
        {
            return length;
        }

        // A code that fails is dropped; the rest shows as text.
        push_char('[');
        // "[4#x]" shows as "[#x]": the bracket is pushed, the 4 is skipped, and parsing resumes at
        // "#". Without a code only the bracket is consumed.
        return hasCode ? 2 : 1;
    }

    /// <summary>
    /// Code 9 consumes just the bracket and pushes nothing, so what follows it is read as ordinary
    /// text.
    /// </summary>
    private int ReadCodedObject(ReadOnlySpan<char> text) => text[1] switch
    {
        '0' when text is [_, _, _, ']', ..] => PopColor(length: HeadLength + 1),
        '1' => ReadDecimalColor(text, hasAlpha: true),
        '2' => ReadDecimalColor(text, hasAlpha: false),
        '4' => ReadIcon(text),
        '5' => ReadNamedIcon(text),
        '6' => ReadGif(text),
        '7' => ReadLink(text),
        '8' => ReadSpace(text),
        '9' => 1,
        _ => NoMatch,
    };

    private int PopColor(int length)
    {
        m_colors.Pop();
        return length;
    }

    /// <summary>Reads "[-]" or "[RRGGBB]".</summary>
    private int ReadShortColor(ReadOnlySpan<char> text)
    {
        const int Length = 8;
        if (text is [_, '-', ']', ..])
        {
            return PopColor(length: 3);
        }

        // The parser alone would also let trailing null characters pass.
        if (text.Length < Length || text[Length - 1] != ']' || !char.IsAsciiHexDigit(text[Length - 2])
            || !uint.TryParse(text[1..(Length - 1)], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint rgb))
        {
            return NoMatch;
        }

        // The shift makes room for an opaque alpha in the lowest byte: FF8000 becomes FF8000FF.
        m_colors.Add(Color32.FromRgba(rgb << 8 | byte.MaxValue));
        return Length;
    }

    /// <summary>Reads "[1#AAARRRGGGBBB]" or "[2#RRRGGGBBB]".</summary>
    private int ReadDecimalColor(ReadOnlySpan<char> text, bool hasAlpha)
    {
        // The bracket must stand at index 15 with alpha and 12 without. Checking that, and that
        // only digits lie between, keeps the slices in range and int.Parse from throwing.
        int close = HeadLength + DigitsPerChannel * (hasAlpha ? 4 : 3);
        if (text.Length <= close || text[close] != ']' || text[HeadLength..close].ContainsAnyExceptInRange('0', '9'))
        {
            return NoMatch;
        }

        // Counting back from the bracket skips the alpha digits when there are any. A channel
        // above 255 is clamped, so 300 gives 255.
        ReadOnlySpan<char> rgb = text[(close - 3 * DigitsPerChannel)..];
        byte alpha = hasAlpha ? Channel(text[HeadLength..], 0) : byte.MaxValue;
        m_colors.Add(new Color32(Channel(rgb, 0), Channel(rgb, 1), Channel(rgb, 2), alpha));
        return close + 1;

        static byte Channel(ReadOnlySpan<char> digits, int index) =>
            byte.CreateSaturating(int.Parse(digits.Slice(index * DigitsPerChannel, DigitsPerChannel), CultureInfo.InvariantCulture));
    }

    /// <summary>Reads "[4#id;w;h]".</summary>
    private int ReadIcon(ReadOnlySpan<char> text)
    {
        Span<int> numbers = [0, 0, 0];
        int end = ReadNumbers(text, ';', numbers);
        // At least one digit or separator is needed. Sizes left out stay 0, which asks for the
        // sprite's own.
        if (end == HeadLength || text[end..] is not [']', ..])
        {
            return NoMatch;
        }

        push_icon(numbers[0], numbers[1], numbers[2]);
        return end + 1;
    }

    /// <summary>Reads "[5#name]".</summary>
    private int ReadNamedIcon(ReadOnlySpan<char> text)
    {
        int close = text.IndexOf(']');
        if (close < 0)
        {
            return NoMatch;
        }

        push_icon(HudAssets.SpriteId(text[HeadLength..close]), 0, 0);
        return close + 1;
    }

    /// <summary>Reads "[6#id;w;h]", and makes do with the numbers in front of anything else.</summary>
    private int ReadGif(ReadOnlySpan<char> text)
    {
        int close = text.IndexOf(']');
        if (close < 0)
        {
            return NoMatch;
        }

        Span<int> numbers = [0, 0, 0];
        // The returned index is ignored, as the object ends at the bracket found above:
        // "[6#12;30x;5]" gives 12, 30 and 0.
        ReadNumbers(text, ';', numbers);
        push_gif(numbers[0], numbers[1], numbers[2]);
        return close + 1;
    }

    /// <summary>Reads "[8#w-h]".</summary>
    private int ReadSpace(ReadOnlySpan<char> text)
    {
        Span<int> size = [0, 0];
        int end = ReadNumbers(text, '-', size);
        // Exactly one "-" is required, so "[8#20]" fails while "[8#-]" is a gap of no size.
        if (text[end..] is not [']', ..] || text[..end].Count('-') != 1)
        {
            return NoMatch;
        }

        push_space(size[0], size[1]);
        return end + 1;
    }

    /// <summary>Reads "[7#text;description]" or "[7#text]". Any later ";" counts, so that the text may hold colours.</summary>
    private int ReadLink(ReadOnlySpan<char> text)
    {
        int separator = text.IndexOf(';');
        // The closing bracket is sought after the separator, so brackets of colour codes in the
        // text do not end the link. With no separator, the search starts behind the head.
        int from = Math.Max(separator, HeadLength);
        int close = from + text[from..].IndexOf(']');
        if (close < from)
        {
            return NoMatch;
        }

        ReadOnlySpan<char> shown = text[HeadLength..(separator < 0 ? close : separator)];
        ReadOnlySpan<char> description = separator < 0 ? [] : text[(separator + 1)..close];
        UIHyperlinkType type = description switch
        {
            ['U' or 'u', ':', _, ..] => UIHyperlinkType.Underline,
            ['F' or 'f', ':', _, ..] => UIHyperlinkType.Underline_Flash,
            _ => UIHyperlinkType.None,
        };
        // Any single character before the colon is stripped, even one that picks no underline:
        // "u:shop" and "x:shop" both leave "shop".
        push_link(shown, description is [_, ':', _, ..] ? description[2..] : description, type);
        return close + 1;
    }

    private void push_link(ReadOnlySpan<char> link, ReadOnlySpan<char> description, UIHyperlinkType type)
    {
        m_CustomObj.Add(new UIFontCustomObject
        {
            m_szLink = link.Contains('[') ? "" : link.ToString(),
            m_szCustomDesc = description.ToString(),
            m_HyperlinkType = type,
        });

        while (!link.IsEmpty)
        {
            int length = ReadColorInLink(link);
            if (length == NoMatch)
            {
                push_link_char(link[0]);
            }

            // A "[" that starts no colour has been pushed as a link character, so the step is at
            // least 1; a step of 0 would loop forever.
            link = link[Math.Max(length, 1)..];
        }
    }

    /// <summary>
    /// The link may end right after "[0#", as in "[7#a[0#]", where the bracket closes the link
    /// itself. Capping the length keeps the caller's slice in range.
    /// </summary>
    private int ReadColorInLink(ReadOnlySpan<char> text) => text switch
    {
        ['[', '0', '#', ..] => PopColor(Math.Min(HeadLength + 1, text.Length)),
        ['[', '1', '#', ..] => ReadDecimalColor(text, hasAlpha: true),
        ['[', '2', '#', ..] => ReadDecimalColor(text, hasAlpha: false),
        ['[', ..] => ReadShortColor(text),
        _ => NoMatch,
    };
}
