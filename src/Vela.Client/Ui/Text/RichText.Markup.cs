using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Vela.Client.Ui;

// Rewriting the author's markup. Chat comes from other players: the atomic groups, (?>…), match what plain
// groups would, but keep a line made of half-finished tags from taking minutes.
public partial class RichText
{
    /// <summary>A longer text is cut off.</summary>
    public const int LongestText = 8_000;

    private const string SpaceGlyph = "<color=#00000000>.</color>";

    private static readonly StringBuilder s_TextBuilder = new();
    private static readonly string[] TagsWithoutGlyph = ["<b>", "</b>", "<i>", "</i>", "\n", "\t", "\r", " "];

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
        string result = ReplaceSpace(outputText.Length > LongestText ? outputText[..LongestText] : outputText);
        result = s_SpriteRegex.Replace(result, ToPlaceholder);
        result = ExtractRuns(result, s_HrefRegex, m_HrefInfos, name => new HrefInfo { name = name });
        result = ExtractRuns(result, s_UnderlineRegex, m_UnderlineInfos, hex => new UnderlineInfo { color = HexToColor(hex) });
        return ExtractRuns(
            result, s_StrikethroughRegex, m_StrikethroughInfos, hex => new StrikethroughInfo { color = HexToColor(hex) });
    }

    /// <summary>Reduces a text to one character for each glyph that it is counted as.</summary>
    public string ReplaceRichText(string str)
    {
        string visible = PairedTags.Replace(PlaceholderTag.Replace(str, "1"), "").Replace("\r\n", "1", StringComparison.Ordinal);
        foreach (string tag in TagsWithoutGlyph)
        {
            visible = visible.Replace(tag, "", StringComparison.Ordinal);
        }

        return visible;
    }

    /// <summary>Reads a colour name, or any one character followed by up to four hexadecimal pairs. Missing pairs are FF.</summary>
    public Color32? HexToColor(string hex)
    {
        if (ColorNames.Find(hex) is { } named)
        {
            return named;
        }

        int pairs = hex.Length >= 10 ? 3 : (hex.Length - 1) / 2;
        Span<byte> channels = [0xFF, 0xFF, 0xFF, 0xFF];
        for (int i = 0; i < pairs; i++)
        {
            if (!byte.TryParse(
                hex.AsSpan(1 + (2 * i), 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out channels[i]))
            {
                return null;
            }
        }

        return pairs > 0 ? new Color32(channels[0], channels[1], channels[2], channels[3]) : null;
    }

    private string ToPlaceholder(Match emoji)
    {
        string size = emoji.Groups[2].Length > 0 ? emoji.Groups[2].Value : FontSize.ToString(CultureInfo.InvariantCulture);

        // A width such as "1.2.3" would give a placeholder without an image, and shift every later emoji.
        string width = TryParseNumber(emoji.Groups[3].ValueSpan, out _) ? emoji.Groups[3].Value.TrimEnd('.') : "1";
        return $"<quad name={emoji.Groups[1].ValueSpan} size={size} width={width} />";
    }

    private static bool TryParseNumber(ReadOnlySpan<char> digits, out float value) =>
        float.TryParse(digits, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out value);

    /// <summary>Replaces each match by the text it encloses (group 2), and makes a run of it from its argument (group 1).</summary>
    private string ExtractRuns<TRun>(string source, Regex tags, List<TRun> runs, Func<string, TRun> createRun)
        where TRun : TextRunInfo
    {
        runs.Clear();
        int copied = 0;
        int vertex = 0;
        for (Match match = tags.Match(source); match.Success; match = match.NextMatch())
        {
            string before = source[copied..match.Index];
            string inside = match.Groups[2].Value;
            TRun run = createRun(match.Groups[1].Value);
            run.startIndex = s_TextBuilder.Append(before).Length * UiMesh.VerticesPerQuad;
            run.endIndex = (s_TextBuilder.Append(inside).Length * UiMesh.VerticesPerQuad) - 1;
            run.newStartIndex = vertex + (ReplaceRichText(before).Length * UiMesh.VerticesPerQuad);
            run.newEndIndex = run.newStartIndex + (ReplaceRichText(inside).Length * UiMesh.VerticesPerQuad);
            runs.Add(run);
            vertex = run.newEndIndex;
            copied = match.Index + match.Length;
        }

        string result = runs.Count == 0 ? source : s_TextBuilder.Append(source.AsSpan(copied)).ToString();
        s_TextBuilder.Clear();
        return result;
    }
}
