using SkiaSharp;

namespace Vela.Engine.Text;

/// <summary>A regular typeface, with the bold and italic ones that are installed beside it.</summary>
internal sealed class FaceFamily : IDisposable
{
    // From the best match for bold italic to the worst.
    private static readonly FontStyle[] Variants = [FontStyle.BoldItalic, FontStyle.Bold, FontStyle.Italic];

    private readonly Dictionary<FontStyle, SKFont?> _variants = [];
    private readonly SKFont _regular;
    private readonly bool _isInstalled;

    /// <param name="regular">The regular face.</param>
    /// <param name="isInstalled">False for a font file of the game's, which must look the same on every machine.</param>
    public FaceFamily(SKTypeface regular, bool isInstalled)
    {
        Regular = regular;
        _regular = new SKFont(regular);
        _isInstalled = isInstalled;
    }

    public SKTypeface Regular { get; }

    public bool Covers(int codePoint) => _regular.ContainsGlyph(codePoint);

    /// <summary>The face with the character that comes nearest to a style, and the part of the style that it lacks.</summary>
    public (SKTypeface Face, FontStyle Lacking) Choose(int codePoint, FontStyle style)
    {
        foreach (FontStyle variant in Variants)
        {
            if (_isInstalled && style.HasFlag(variant) && GetVariant(variant) is { } font && font.ContainsGlyph(codePoint))
            {
                return (font.Typeface, style & ~variant);
            }
        }

        return (Regular, style);
    }

    public void Dispose()
    {
        _regular.Dispose();
        foreach (SKFont? font in _variants.Values)
        {
            font?.Dispose();
        }

        // The system hands the same installed face to everyone who asks.
        if (!_isInstalled)
        {
            Regular.Dispose();
        }
    }

    private SKFont? GetVariant(FontStyle style)
    {
        if (!_variants.TryGetValue(style, out SKFont? font))
        {
            _variants[style] = font = FindInstalled(style) is { } face ? new SKFont(face) : null;
        }

        return font;
    }

    // Asked for a style, the system answers with an imitation or another family; its list holds only real faces.
    private SKTypeface? FindInstalled(FontStyle style)
    {
        int weight = style.HasFlag(FontStyle.Bold) ? (int)SKFontStyleWeight.Bold : Regular.FontWeight;
        using SKFontStyleSet installed = SKFontManager.Default.GetFontStyles(Regular.FamilyName);
        for (int i = 0; i < installed.Count; i++)
        {
            using SKFontStyle look = installed[i];
            bool isSlanted = look.Slant != SKFontStyleSlant.Upright;
            if (look.Weight == weight && look.Width == Regular.FontWidth && isSlanted == style.HasFlag(FontStyle.Italic))
            {
                return installed.CreateTypeface(i);
            }
        }

        return null;
    }
}
