using System.Globalization;

namespace Vela.Engine.Text;

/// <summary>
/// Follows the tags of a text and knows the look they give the next character. It forgives anything: an open
/// tag lasts to the end, a stray closing tag or a bad value changes nothing, and an unknown tag is ordinary text.
/// </summary>
internal sealed class TagReader
{
    private readonly Stack<Color32> _outerColors = [];
    private readonly Stack<float> _outerSizes = [];
    private TextSettings _settings;
    private int _boldDepth;
    private int _italicDepth;

    public Color32 Color { get; private set; }

    public float Size { get; private set; }

    public FontStyle Style =>
        _settings.Style | (_boldDepth > 0 ? FontStyle.Bold : FontStyle.Normal)
            | (_italicDepth > 0 ? FontStyle.Italic : FontStyle.Normal);

    public void Reset(in TextSettings settings)
    {
        _settings = settings;
        _outerColors.Clear();
        _outerSizes.Clear();
        _boldDepth = 0;
        _italicDepth = 0;
        Color = settings.Color;
        Size = settings.FontSize;
    }

    /// <summary>Obeys the tag that <paramref name="text"/> starts with and gives its length, or 0 when there is none.</summary>
    /// <param name="text">The rest of the text.</param>
    /// <param name="quadSize">The room that a quad tag asks for.</param>
    public int Read(ReadOnlySpan<char> text, out Vector2? quadSize)
    {
        quadSize = null;
        int length = text[0] == '<' ? text[1..].IndexOfAny('<', '>') : -1;
        if (length <= 0 || text[length + 1] != '>')
        {
            return 0;
        }

        ReadOnlySpan<char> tag = text.Slice(1, length);
        if (tag.StartsWith("quad ") && tag[^1] == '/')
        {
            quadSize = TextLayout.GetQuadSize(Attribute(tag[..^1], " size=") ?? Size, Attribute(tag[..^1], " width=") ?? 1);
        }
        else if (!TryOpenWithValue(tag) && !TrySwitch(tag))
        {
            return 0;
        }

        return length + 2;
    }

    private static float? Attribute(ReadOnlySpan<char> tag, string key)
    {
        int start = tag.IndexOf(key);
        if (start < 0)
        {
            return null;
        }

        ReadOnlySpan<char> rest = tag[(start + key.Length)..];
        int end = rest.IndexOf(' ');
        return Number(end < 0 ? rest : rest[..end]);
    }

    private static float? Number(ReadOnlySpan<char> text) =>
        float.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float value) && value >= 0
            ? value : null;

    private bool TryOpenWithValue(ReadOnlySpan<char> tag)
    {
        if (tag.StartsWith("color="))
        {
            _outerColors.Push(Color);
            if (ColorNames.Parse(tag["color=".Length..]) is { } color)
            {
                // The text's own alpha still applies, so that fading a text fades all of it.
                Color = new Color32(color.R, color.G, color.B, (byte)(color.A * _settings.Color.A / byte.MaxValue));
            }

            return true;
        }

        if (tag.StartsWith("size="))
        {
            _outerSizes.Push(Size);
            Size = Math.Min(Number(tag["size=".Length..]) ?? Size, Font.LargestSize);
            return true;
        }

        return false;
    }

    private bool TrySwitch(ReadOnlySpan<char> tag)
    {
        switch (tag)
        {
            case "b":
                _boldDepth++;
                return true;
            case "/b":
                _boldDepth = Math.Max(_boldDepth - 1, 0);
                return true;
            case "i":
                _italicDepth++;
                return true;
            case "/i":
                _italicDepth = Math.Max(_italicDepth - 1, 0);
                return true;
            case "/color":
                Color = _outerColors.TryPop(out Color32 color) ? color : Color;
                return true;
            case "/size":
                Size = _outerSizes.TryPop(out float size) ? size : Size;
                return true;
            default:
                return false;
        }
    }
}
