using System.Globalization;
using System.Text.RegularExpressions;

namespace Vela.Client.Ui;

// Rewriting the author's markup. Chat comes from other players: the atomic groups, (?>…), match what plain
// groups would, but keep a line made of half-finished tags from taking minutes. The expressions only find the
// tags; their parts are read from the matched text, every pass writes into kept buffers, and the text keeps its
// result in a buffer of its own, which is what the layout reads: a rewrite makes no string.
public partial class RichText
{
    /// <summary>A longer text is cut off.</summary>
    public const int LongestText = 8_000;

    private const string SpaceGlyph = "<color=#00000000>.</color>";

    private static readonly MarkupPasses s_TextBuilder = new();
    private static readonly MarkupPasses s_GlyphCounter = new();
    private static readonly string[] TagsWithoutGlyph = ["<b>", "</b>", "<i>", "</i>", "\n", "\t", "\r", " "];

    private static readonly RunTags Links = new(s_HrefRegex, "<a=", "</a>");
    private static readonly RunTags Underlines = new(s_UnderlineRegex, "<uline=color=", "</uline>");
    private static readonly RunTags Strikethroughs = new(s_StrikethroughRegex, "<s=color=", "</s>");

    [GeneratedRegex(@"<quad name=([^ ]+) size=((?>\d*\.)?(?>\d+)%?) width=((?>\d*\.)?(?>\d+)%?) />", RegexOptions.Singleline)]
    private static partial Regex s_Regex { get; }

    [GeneratedRegex(@"<#((?>[_/:\w]+))\^?((?>\d*))\^?((?>[\d*.?+]*))>", RegexOptions.Singleline)]
    private static partial Regex s_SpriteRegex { get; }

    [GeneratedRegex(@"<a=([^>\n\s]+)>(.*?)</a>", RegexOptions.Singleline)]
    private static partial Regex s_HrefRegex { get; }

    [GeneratedRegex("<uline(?:=color=(.[^>]*))?>(.*?)</uline>", RegexOptions.Singleline)]
    private static partial Regex s_UnderlineRegex { get; }

    [GeneratedRegex("<s(?:=color=(.[^>]*))?>(.*?)</s>", RegexOptions.Singleline)]
    private static partial Regex s_StrikethroughRegex { get; }

    // What gets no glyph. The engine draws a tag that it does not know, as it does the "<" of "<3".
    [GeneratedRegex(@"<(?:/?[bi]|/color|/size|(?:color|size)=[^<>]*|quad [^<>]*/)>|[ \n\r\t]+", RegexOptions.Singleline)]
    private static partial Regex s_VertexFilter { get; }

    [GeneratedRegex("<quad name=.+?/>")]
    private static partial Regex PlaceholderTag { get; }

    [GeneratedRegex("<(?:color|a|size)=.+?>|<(?:uline|s).*?>|</(?:color|a|size|uline|s)>")]
    private static partial Regex PairedTags { get; }

    /// <summary>Turns each space into a transparent dot, which has a quad of its own.</summary>
    public static string ReplaceSpace(string sourceStr) => sourceStr.Replace(" ", SpaceGlyph, StringComparison.Ordinal);

    /// <summary>Rewrites the markup for the engine, and records the links, underlines and strikethroughs.</summary>
    public string GetOutputText(string outputText)
    {
        ReadOnlySpan<char> shown = RewriteMarkup(outputText);
        return shown.SequenceEqual(outputText) ? outputText : shown.ToString();
    }

    /// <summary>Reduces a text to one character for each glyph that it is counted as.</summary>
    public string ReplaceRichText(string str) => ReduceToGlyphs(str).ToString();

    /// <summary>Reads a colour name, or any one character followed by up to four hexadecimal pairs. Missing pairs are FF.</summary>
    public Color32? HexToColor(string hex) => ParseColor(hex);

    internal static Color32? ParseColor(ReadOnlySpan<char> hex)
    {
        if (ColorNames.Find(hex) is { } named)
        {
            return named;
        }

        int pairs = hex.Length >= 10 ? 3 : (hex.Length - 1) / 2;
        Span<byte> channels = [0xFF, 0xFF, 0xFF, 0xFF];
        for (int i = 0; i < pairs; i++)
        {
            if (!byte.TryParse(hex.Slice(1 + (2 * i), 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out channels[i]))
            {
                return null;
            }
        }

        return pairs > 0 ? new Color32(channels[0], channels[1], channels[2], channels[3]) : null;
    }

    private static int CountGlyphs(ReadOnlySpan<char> text) => ReduceToGlyphs(text).Length;

    // The order of the passes matters: removing one tag can join the pieces of another.
    private static ReadOnlySpan<char> ReduceToGlyphs(ReadOnlySpan<char> text)
    {
        MarkupPasses passes = s_GlyphCounter;
        passes.Start(text);
        passes.Replace(PlaceholderTag, "1");
        passes.Replace(PairedTags, "");
        passes.Replace("\r\n", "1");
        foreach (string tag in TagsWithoutGlyph)
        {
            passes.Replace(tag, "");
        }

        return passes.Text;
    }

    private static bool TryParseNumber(ReadOnlySpan<char> digits, out float value) =>
        float.TryParse(digits, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out value);

    /// <summary>The rewritten text lives in the shared passes, until the next rewrite of any rich text.</summary>
    private ReadOnlySpan<char> RewriteMarkup(ReadOnlySpan<char> text)
    {
        MarkupPasses passes = s_TextBuilder;
        passes.Start(text[..Math.Min(text.Length, LongestText)]);
        passes.Replace(" ", SpaceGlyph);
        WritePlaceholders(passes);
        ExtractRuns(passes, Links, m_HrefInfos);
        ExtractRuns(passes, Underlines, m_UnderlineInfos);
        ExtractRuns(passes, Strikethroughs, m_StrikethroughInfos);
        return passes.Text;
    }

    /// <summary>Replaces each emoji tag by a quad placeholder of its size.</summary>
    private void WritePlaceholders(MarkupPasses passes)
    {
        ReadOnlySpan<char> text = passes.Text;
        MarkupBuffer placed = passes.BeginPass();
        int copied = 0;
        foreach (ValueMatch emoji in s_SpriteRegex.EnumerateMatches(text))
        {
            EmojiTag tag = EmojiTag.Read(text.Slice(emoji.Index, emoji.Length));
            placed.Append(text[copied..emoji.Index]).Append("<quad name=").Append(tag.Name).Append(" size=");
            _ = tag.Size.IsEmpty ? placed.Append(FontSize) : placed.Append(tag.Size);

            // A width such as "1.2.3" would give a placeholder without an image, and shift every later emoji.
            placed.Append(" width=").Append(TryParseNumber(tag.Width, out _) ? tag.Width.TrimEnd('.') : "1").Append(" />");
            copied = emoji.Index + emoji.Length;
        }

        placed.Append(text[copied..]);
        passes.EndPass();
    }

    /// <summary>Replaces each pair of tags by the text it encloses, and makes a run of it from the tag's argument.</summary>
    private static void ExtractRuns<TRun>(MarkupPasses passes, RunTags tags, List<TRun> runs)
        where TRun : TextRunInfo, new()
    {
        runs.Clear();
        ReadOnlySpan<char> text = passes.Text;
        MarkupBuffer rest = passes.BeginPass();
        int copied = 0;
        int vertex = 0;
        foreach (ValueMatch match in tags.Pattern.EnumerateMatches(text))
        {
            ReadOnlySpan<char> before = text[copied..match.Index];
            tags.Split(text.Slice(match.Index, match.Length), out ReadOnlySpan<char> argument, out ReadOnlySpan<char> inside);
            var run = new TRun();
            run.TakeArgument(argument);
            run.startIndex = rest.Append(before).Length * UiMesh.VerticesPerQuad;
            run.endIndex = (rest.Append(inside).Length * UiMesh.VerticesPerQuad) - 1;
            run.newStartIndex = vertex + (CountGlyphs(before) * UiMesh.VerticesPerQuad);
            run.newEndIndex = run.newStartIndex + (CountGlyphs(inside) * UiMesh.VerticesPerQuad);
            runs.Add(run);
            vertex = run.newEndIndex;
            copied = match.Index + match.Length;
        }

        rest.Append(text[copied..]);
        passes.EndPass();
    }

    /// <summary>The parts of a matched "&lt;#NAME^SIZE^WIDTH&gt;".</summary>
    private readonly ref struct EmojiTag(ReadOnlySpan<char> name, ReadOnlySpan<char> size, ReadOnlySpan<char> width)
    {
        // What may follow a name inside the tag: no name character is one of these.
        private const string AfterName = "^*.?+";

        public ReadOnlySpan<char> Name { get; } = name;

        public ReadOnlySpan<char> Size { get; } = size;

        public ReadOnlySpan<char> Width { get; } = width;

        /// <summary>Splits a tag as its expression does: a "^" goes to the size before the width, if the rest allows.</summary>
        public static EmojiTag Read(ReadOnlySpan<char> tag)
        {
            ReadOnlySpan<char> parts = tag[2..^1];
            int nameLength = parts.IndexOfAny(AfterName);
            ReadOnlySpan<char> afterName = nameLength < 0 ? [] : parts[nameLength..];
            for (int caret = afterName.StartsWith('^') ? 1 : 0; caret >= 0; caret--)
            {
                ReadOnlySpan<char> afterCaret = afterName[caret..];
                int digits = CountLeading(afterCaret, char.IsDigit);
                ReadOnlySpan<char> afterSize = afterCaret[digits..];
                for (int second = afterSize.StartsWith('^') ? 1 : 0; second >= 0; second--)
                {
                    ReadOnlySpan<char> width = afterSize[second..];
                    if (CountLeading(width, IsWidthCharacter) == width.Length)
                    {
                        return new EmojiTag(parts[..^afterName.Length], afterCaret[..digits], width);
                    }
                }
            }

            return new EmojiTag(parts[..^afterName.Length], [], []);
        }

        private static bool IsWidthCharacter(char character) => char.IsDigit(character) || character is '*' or '.' or '?' or '+';

        private static int CountLeading(ReadOnlySpan<char> text, Func<char, bool> isPart)
        {
            int count = 0;
            while (count < text.Length && isPart(text[count]))
            {
                count++;
            }

            return count;
        }
    }

    /// <summary>
    /// A pair of tags that marks a run, such as "&lt;a=NAME&gt;…&lt;/a&gt;" or "&lt;uline=color=C&gt;…&lt;/uline&gt;"; where
    /// the argument may be left out, the bare tag is the part before the first "=", closed by "&gt;".
    /// </summary>
    private sealed record RunTags(Regex Pattern, string Open, string Close)
    {
        private readonly int _bareLength = Open.IndexOf('=', StringComparison.Ordinal);

        public void Split(ReadOnlySpan<char> match, out ReadOnlySpan<char> argument, out ReadOnlySpan<char> inside)
        {
            if (match[_bareLength] == '>')
            {
                argument = [];
                inside = match[(_bareLength + 1)..^Close.Length];
                return;
            }

            // The argument's first character may be anything, a "&gt;" too; then it runs to the next "&gt;".
            int end = Open.Length + 1 + match[(Open.Length + 1)..].IndexOf('>');
            argument = match[Open.Length..end];
            inside = match[(end + 1)..^Close.Length];
        }
    }
}
