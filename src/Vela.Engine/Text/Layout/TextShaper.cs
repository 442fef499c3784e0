using System.Buffers;
using System.Text;

namespace Vela.Engine.Text;

/// <summary>Turns a string into cells: reads its tags, fetches its glyphs and finds where words start.</summary>
internal sealed class TextShaper
{
    private const int SpacesPerTab = 4;

    // From here up lie the scripts that are written without spaces and may break anywhere.
    private const int FirstIdeograph = 0x2E80;

    // Each tag can ask for a new size, and so for a new set of glyphs. This bounds what one text may cost.
    private const long MostGlyphPixels = 64L << 20;

    private static readonly SearchValues<char> NeverStartsLine = SearchValues.Create(",.!?;:)，。！？；：、）》」』】…");
    private static readonly CachedGlyph Nothing = new(new GlyphPicture(0, 0, 0, 0, 0, []));

    private readonly TagReader _tags = new();
    private TextSettings _settings;
    private bool _mayBreakAfterLast;
    private long _glyphPixels;

    public List<TextCell> Cells { get; } = [];

    public void Shape(ReadOnlySpan<char> text, in TextSettings settings)
    {
        _settings = settings;
        _tags.Reset(settings);
        _mayBreakAfterLast = false;
        _glyphPixels = 0;
        Cells.Clear();

        int index = 0;
        while (index < text.Length && Cells.Count < TextLayout.MostCharacters && _glyphPixels < MostGlyphPixels)
        {
            Vector2? quadSize = null;
            int tagLength = settings.ReadsTags ? _tags.Read(text[index..], out quadSize) : 0;
            if (quadSize is { } size)
            {
                AddPlaceholder(index, size * settings.PixelsPerUnit);
            }

            index += tagLength > 0 ? tagLength : AddCharacter(text, index);
        }
    }

    private void AddPlaceholder(int index, Vector2 size)
    {
        Cells.Add(new TextCell(TextCellKind.Quad, index, size.X, size.Y, 0) { Color = _tags.Color, StartsWord = true });
        _mayBreakAfterLast = true;
    }

    private int AddCharacter(ReadOnlySpan<char> text, int index)
    {
        Rune.DecodeFromUtf16(text[index..], out Rune rune, out int length);
        int size = Math.Clamp((int)MathF.Round(_tags.Size * _settings.PixelsPerUnit), 1, Font.LargestSize);
        Font font = _settings.Font;
        var cell = new TextCell(TextCellKind.Gap, index, 0, font.GetAscent(size), font.GetDescent(size));
        switch (rune.Value)
        {
            case '\r':
                break;
            case '\n':
                Cells.Add(cell with { Kind = TextCellKind.LineBreak });
                break;
            case ' ' or '\t':
                int space = font.Acquire(' ', size, _tags.Style).Picture.Advance;
                Cells.Add(cell with { Advance = rune.Value == ' ' ? space : space * SpacesPerTab });
                _mayBreakAfterLast = true;
                break;
            default:
                AddGlyph(cell, font.Acquire(rune.Value, size, _tags.Style), text[index]);
                if (length == 2)
                {
                    // Callers count a quad for each UTF-16 unit, so the second half of a pair gets an empty one.
                    Cells.Add(cell with { Kind = TextCellKind.Quad, SourceIndex = index + 1, Glyph = Nothing });
                }

                break;
        }

        return length;
    }

    private void AddGlyph(in TextCell cell, CachedGlyph glyph, char character)
    {
        bool isIdeograph = character >= FirstIdeograph;

        // A transparent glyph stands in for a space, so lines may break after it as well.
        bool isUnseen = _tags.Color.A == 0 && _settings.Color.A > 0;
        Cells.Add(cell with
        {
            Kind = TextCellKind.Quad,
            Advance = glyph.Picture.Advance,
            Glyph = glyph,
            Color = _tags.Color,
            StartsWord = (_mayBreakAfterLast || isIdeograph) && !NeverStartsLine.Contains(character),
        });
        _mayBreakAfterLast = isIdeograph || isUnseen || character == '-';
        _glyphPixels += glyph.Picture.Coverage.Length;
    }
}
