using SkiaSharp;

namespace Vela.Engine.Text;

/// <summary>A glyph's coverage, one byte a pixel with the bottom row first, and where it sits relative to the pen.</summary>
internal sealed record GlyphPicture(int MinX, int MinY, int Width, int Height, int Advance, byte[] Coverage);

/// <summary>
/// Draws the glyphs of one typeface, borrowing from the system's faces what it lacks. Bold and italic are imitated only
/// where there is no real face for them.
/// </summary>
internal sealed class GlyphRasteriser : IDisposable
{
    private const float ItalicSkew = -0.25f;
    private const int MetricsSize = 256;
    private const string TimingName = "fonts: finding faces and drawing glyphs";

    // Asking the system for a face takes milliseconds, so every answer is kept, "none" included.
    private static readonly List<FaceFamily> Fallbacks = [];
    private static readonly HashSet<int> CharactersWithoutFace = [];

    // The first question to the system starts its font library, which reads the font configuration: some 10 ms that a
    // worker spends while the first scene loads. The first rasteriser of the system's face after that takes its answer.
    private static Task<SKTypeface>? _systemFaceFound;

    private readonly FaceFamily _family;
    private readonly SKFont _font = new() { Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.Slight };
    private readonly SKPaint _paint = new() { Color = SKColors.White, IsAntialias = true };

    private GlyphRasteriser(FaceFamily family)
    {
        _family = family;
        _font.Typeface = family.Regular;
        _font.Size = MetricsSize;
        Ascent = -_font.Metrics.Ascent / MetricsSize;
        Descent = _font.Metrics.Descent / MetricsSize;
    }

    /// <summary>The height of a line above its baseline, as a share of the font size.</summary>
    public float Ascent { get; }

    /// <summary>The depth of a line below its baseline, as a share of the font size.</summary>
    public float Descent { get; }

    /// <summary>Has a worker look for the system's face, unless one does already.</summary>
    public static void FindSystemFaceOnWorker()
    {
        var finding = new Task<SKTypeface>(FindSystemFace);
        if (Interlocked.CompareExchange(ref _systemFaceFound, finding, null) is null)
        {
            finding.Start(TaskScheduler.Default);
        }
    }

    public static GlyphRasteriser ForSystemFace()
    {
        using var timing = StartUpTimes.Measure(TimingName);
        SKTypeface face = Interlocked.Exchange(ref _systemFaceFound, null)?.GetAwaiter().GetResult() ?? FindSystemFace();
        return new(new FaceFamily(face, isInstalled: true));
    }

    /// <exception cref="InvalidDataException">The bytes are not a font file.</exception>
    public static GlyphRasteriser ForFile(ReadOnlySpan<byte> file)
    {
        using var timing = StartUpTimes.Measure(TimingName);
        using var data = SKData.CreateCopy(file);
        SKTypeface face = SKTypeface.FromData(data) ?? throw new InvalidDataException("The data is not a font file.");
        return new GlyphRasteriser(new FaceFamily(face, isInstalled: false));
    }

    /// <summary>Draws a character. One that no face has comes out as the typeface's "missing" box.</summary>
    public GlyphPicture Draw(int codePoint, int size, FontStyle style)
    {
        if (codePoint < ' ')
        {
            return new GlyphPicture(0, 0, 0, 0, 0, []);
        }

        using var timing = StartUpTimes.Measure(TimingName);
        FaceFamily family = _family.Covers(codePoint) ? _family : FindFallback(codePoint) ?? _family;
        (_font.Typeface, FontStyle imitated) = family.Choose(codePoint, style);
        _font.Size = size;
        _font.Embolden = imitated.HasFlag(FontStyle.Bold);
        _font.SkewX = imitated.HasFlag(FontStyle.Italic) ? ItalicSkew : 0;

        string text = char.ConvertFromUtf32(codePoint);
        int advance = (int)MathF.Round(_font.MeasureText(text, out SKRect bounds));
        if (_font.Embolden && advance > 0)
        {
            // Emboldening thickens the outline and leaves the advance as it was.
            advance += 1 + (size / 32);
        }

        SKRectI box = SKRectI.Ceiling(bounds, outwards: true);

        // With an even height, a glyph that is centred on a row keeps to whole pixels, and to the others' baseline.
        box.Top -= box.Height % 2;
        return box.Width <= 0 || box.Height <= 0
            ? new GlyphPicture(0, 0, 0, 0, advance, [])
            : new GlyphPicture(box.Left, -box.Bottom, box.Width, box.Height, advance, Paint(text, box));
    }

    public void Dispose()
    {
        _font.Dispose();
        _paint.Dispose();
        _family.Dispose();
    }

    private static SKTypeface FindSystemFace() => SKFontManager.Default.MatchFamily("sans-serif") ?? SKTypeface.Default;

    private static FaceFamily? FindFallback(int codePoint)
    {
        FaceFamily? family = Fallbacks.Find(known => known.Covers(codePoint));
        if (family is not null || CharactersWithoutFace.Contains(codePoint))
        {
            return family;
        }

        family = SKFontManager.Default.MatchCharacter(codePoint) is { } face ? new FaceFamily(face, isInstalled: true) : null;
        if (family?.Covers(codePoint) != true)
        {
            family?.Dispose();
            CharactersWithoutFace.Add(codePoint);
            return null;
        }

        Fallbacks.Add(family);
        return family;
    }

    private byte[] Paint(string text, SKRectI box)
    {
        using var bitmap = new SKBitmap(box.Width, box.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.DrawText(text, -box.Left, -box.Top, SKTextAlign.Left, _font, _paint);
        }

        byte[] coverage = new byte[box.Width * box.Height];
        ReadOnlySpan<byte> topDown = bitmap.GetPixelSpan();
        for (int row = 0; row < box.Height; row++)
        {
            topDown.Slice(row * bitmap.RowBytes, box.Width).CopyTo(coverage.AsSpan((box.Height - 1 - row) * box.Width));
        }

        return coverage;
    }
}
