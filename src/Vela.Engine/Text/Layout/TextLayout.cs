using System.Runtime.InteropServices;

namespace Vela.Engine.Text;

/// <summary>One glyph or quad tag of a laid-out text, with the index of its character in the source string.</summary>
public readonly record struct TextQuad(Vector2 Min, Vector2 Max, Vector2 UvMin, Vector2 UvMax, Color32 Color, int SourceIndex);

/// <summary>
/// Breaks a text into lines and places its glyphs. Tags, spaces, tabs and line breaks get no quad;
/// every other character gets one, visible or not, and so does a quad tag.
/// </summary>
public sealed class TextLayout
{
    /// <summary>A text is cut off after this many characters.</summary>
    public const int MostCharacters = 16_000;

    // Absorbs the rounding between units and pixels, so that a text fits a rectangle of its own preferred width.
    private const float WidthTolerance = 0.01f;

    private const float WidestQuad = 32;

    // Scratch, shared by all layouts: no outside code runs while it is in use.
    private static readonly TextShaper Shaper = new();
    private static readonly List<Line> Lines = [];

    private readonly List<TextQuad> _quads = [];

    public ReadOnlySpan<TextQuad> Quads => CollectionsMarshal.AsSpan(_quads);

    /// <summary>The room that a quad tag gets. Its attributes are bounded, as tags may come from other players.</summary>
    public static Vector2 GetQuadSize(float size, float width) =>
        new Vector2(Math.Min(width, WidestQuad), 1) * Math.Min(size, Font.LargestSize);

    /// <summary>The width of the longest line and the height of all lines, in units.</summary>
    public static Vector2 Measure(ReadOnlySpan<char> text, in TextSettings settings)
    {
        Vector2 size = BreakIntoLines(text, settings);
        settings.Font.FinishRequest();
        return size / settings.PixelsPerUnit;
    }

    /// <summary>
    /// Fills <see cref="Quads"/>. This may rebuild the font's texture; an owner that keeps the quads
    /// generates them again after <see cref="Font.TextureRebuilt"/>.
    /// </summary>
    public void Generate(ReadOnlySpan<char> text, in TextSettings settings)
    {
        _quads.Clear();
        float height = BreakIntoLines(text, settings).Y;
        Vector2 share = settings.Alignment.SpareShare();
        Rect area = settings.Area;
        float scale = settings.PixelsPerUnit;
        float top = (area.YMax * scale) - (((area.Height * scale) - height) * share.Y);
        foreach (Line line in Lines)
        {
            float left = (area.X * scale) + (((area.Width * scale) - line.Width) * share.X);
            PlaceLine(line, new Vector2(MathF.Round(left), MathF.Round(top - line.Baseline)), settings);
        }

        settings.Font.FinishRequest();
    }

    private static Vector2 BreakIntoLines(ReadOnlySpan<char> text, in TextSettings settings)
    {
        Shaper.Shape(text, settings);
        Lines.Clear();
        ReadOnlySpan<TextCell> cells = CollectionsMarshal.AsSpan(Shaper.Cells);
        float room = settings.Wraps ? (settings.Area.Width * settings.PixelsPerUnit) + WidthTolerance : float.PositiveInfinity;
        Vector2 size = Vector2.Zero;
        float top = 0;
        for (int start = 0; start < cells.Length;)
        {
            int count = CountCellsInLine(cells[start..], room);
            (float width, float ascent, float descent) = MeasureLine(cells.Slice(start, count));
            Lines.Add(new Line(start, count, width, top + ascent));
            size = new Vector2(Math.Max(size.X, width), top + ascent + descent);
            top += (ascent + descent) * settings.LineSpacing;
            start += count;
        }

        return size;
    }

    /// <summary>Takes whole words while they fit. A word wider than the line is cut, after one cell at least.</summary>
    private static int CountCellsInLine(ReadOnlySpan<TextCell> cells, float room)
    {
        float width = 0;
        int lastWordStart = 0;
        for (int i = 0; i < cells.Length; i++)
        {
            ref readonly TextCell cell = ref cells[i];
            if (cell.Kind == TextCellKind.LineBreak)
            {
                return i + 1;
            }

            lastWordStart = cell.StartsWord ? i : lastWordStart;
            width += cell.Advance;
            if (width > room && i > 0 && cell.Kind == TextCellKind.Quad && cell.Advance > 0)
            {
                return lastWordStart > 0 ? lastWordStart : i;
            }
        }

        return cells.Length;
    }

    private static (float Width, float Ascent, float Descent) MeasureLine(ReadOnlySpan<TextCell> cells)
    {
        float pen = 0, width = 0, ascent = 0, descent = 0;
        foreach (ref readonly TextCell cell in cells)
        {
            pen += cell.Advance;
            width = cell.Kind == TextCellKind.Quad ? pen : width;
            ascent = Math.Max(ascent, cell.Ascent);
            descent = Math.Max(descent, cell.Descent);
        }

        return (width, ascent, descent);
    }

    private void PlaceLine(Line line, Vector2 pen, in TextSettings settings)
    {
        foreach (ref readonly TextCell cell in CollectionsMarshal.AsSpan(Shaper.Cells).Slice(line.Start, line.Count))
        {
            if (cell.Kind == TextCellKind.Quad)
            {
                Glyph glyph = cell.Glyph is null ? default : settings.Font.Describe(cell.Glyph);
                Vector2 min = pen + new Vector2(glyph.MinX, glyph.MinY);
                Vector2 max =
                    pen + (cell.Glyph is null ? new Vector2(cell.Advance, cell.Ascent) : new Vector2(glyph.MaxX, glyph.MaxY));
                float scale = settings.PixelsPerUnit;
                _quads.Add(
                    new TextQuad(min / scale, max / scale, glyph.UvBottomLeft, glyph.UvTopRight, cell.Color, cell.SourceIndex));
            }

            pen.X += cell.Advance;
        }
    }

    /// <summary>A range of cells, with its baseline measured down from the top of the text.</summary>
    private readonly record struct Line(int Start, int Count, float Width, float Baseline);
}
