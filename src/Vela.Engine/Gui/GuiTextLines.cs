namespace Vela.Engine.Gui;

/// <summary>
/// A text area's text as it is shown: broken at its line feeds, and its long lines wrapped at the last space that fits
/// the width, or inside a word that alone is too wide.
/// </summary>
internal sealed class GuiTextLines
{
    // The areas are described pass after pass with the same text, so the last breaking is kept.
    private static GuiTextLines? _last;

    private readonly List<Line> _lines = [];
    private readonly GuiStyle _style;

    private GuiTextLines(string text, float width, GuiStyle style)
    {
        (Text, Width, FontSize, FontStyle, _style) = (text, width, style.FontSize, style.FontStyle, style);
        LineHeight = style.MeasureText("|", readsTags: false).Y;
        int start = 0;
        for (int end = text.IndexOf('\n'); end >= 0; end = text.IndexOf('\n', start))
        {
            BreakLine(start, end);
            start = end + 1;
        }

        BreakLine(start, text.Length);
    }

    public string Text { get; }

    /// <summary>The height of one line, in GUI units.</summary>
    public float LineHeight { get; }

    public int Count => _lines.Count;

    private float Width { get; }

    private int FontSize { get; }

    private FontStyle FontStyle { get; }

    public Line this[int index] => _lines[index];

    public static GuiTextLines Of(string text, float width, GuiStyle style)
    {
        GuiTextLines? last = _last;
        bool isSame = last is not null && last.Text == text && last.Width == width && last.FontSize == style.FontSize
            && last.FontStyle == style.FontStyle;
        return isSame ? last! : _last = new GuiTextLines(text, width, style);
    }

    /// <summary>The line that shows the caret. A caret where a line wraps stands at the start of the next one.</summary>
    public int LineOf(int caret)
    {
        int index = _lines.Count - 1;
        while (index > 0 && _lines[index].Start > caret)
        {
            index--;
        }

        return index;
    }

    /// <summary>The caret on another line nearest to where it stands across, or the text's start or end past the first or last line.</summary>
    public int MoveCaret(int caret, int lines)
    {
        int from = LineOf(caret);
        int to = from + lines;
        if (to < 0 || to >= _lines.Count)
        {
            return to < 0 ? 0 : Text.Length;
        }

        return CaretAt(to, XOf(caret));
    }

    /// <summary>The caret nearest to a point of the line, across from its left.</summary>
    public int CaretAt(int line, float x)
    {
        Line shown = _lines[Math.Clamp(line, 0, _lines.Count - 1)];
        int caret = shown.Start + PlacedGui.CaretAt(Text[shown.Start..shown.End], x, _style);

        // The end of a wrapped line is the start of the next, so the caret stays before the space that ends it.
        return shown.IsWrapped ? Math.Min(caret, shown.End - 1) : caret;
    }

    /// <summary>How far across its line the caret stands.</summary>
    public float XOf(int caret)
    {
        Line shown = _lines[LineOf(caret)];
        return PlacedGui.WidthUpTo(Text[shown.Start..shown.End], caret - shown.Start, _style);
    }

    public string TextOf(int line) => Text[_lines[line].Start.._lines[line].End];

    private void BreakLine(int start, int end)
    {
        while (end - start > 1 && _style.MeasureText(Text.AsSpan(start, end - start), readsTags: false).X > Width)
        {
            int fits = LongestFit(start, end);
            int space = Text.LastIndexOf(' ', fits - 1, fits - start);
            int wrap = space > start ? space + 1 : fits;
            _lines.Add(new Line(start, wrap, IsWrapped: true));
            start = wrap;
        }

        _lines.Add(new Line(start, end, IsWrapped: false));
    }

    /// <summary>The furthest break after at least one character that fits the width, found by halving.</summary>
    private int LongestFit(int start, int end)
    {
        int low = start + 1;
        int high = end - 1;
        while (low < high)
        {
            int middle = low + ((high - low + 1) / 2);
            if (_style.MeasureText(Text.AsSpan(start, middle - start), readsTags: false).X <= Width)
            {
                low = middle;
            }
            else
            {
                high = middle - 1;
            }
        }

        // A surrogate pair stays whole.
        return !char.IsLowSurrogate(Text[low]) ? low : low - 1 > start ? low - 1 : low + 1;
    }

    /// <summary>The characters of one shown line, without the line feed or wrap that ends it.</summary>
    /// <param name="IsWrapped">Whether the line ends where it wrapped, rather than at a line feed or the end.</param>
    internal readonly record struct Line(int Start, int End, bool IsWrapped);
}
