using System.Text.Json;
using SkiaSharp;

namespace Vela.Sample.Art;

/// <summary>A sheet of glyph sprites for damage numbers and sprite texts. Each is named after the character it draws.</summary>
public static class DigitArt
{
    public const string Characters = "0123456789+-";
    public const int GlyphWidth = 22;
    public const int GlyphHeight = 28;

    /// <summary>The sheet is an archive of its own, so its path also serves as a style's folder.</summary>
    public static void Write(ContentFolder content, string path, SKColor color, float pixelsPerUnit = 1)
    {
        content.Paint(path, Characters.Length * GlyphWidth, GlyphHeight, canvas =>
        {
            using var font = new SKFont(SKTypeface.Default, size: 25) { Embolden = true };
            using var rim = new SKPaint { Color = Palette.Ink, IsAntialias = true, IsStroke = true, StrokeWidth = 3 };
            using var fill = new SKPaint { Color = color, IsAntialias = true };
            for (int i = 0; i < Characters.Length; i++)
            {
                foreach (SKPaint paint in (SKPaint[])[rim, fill])
                {
                    canvas.DrawText(Characters[i..(i + 1)], (i + 0.5f) * GlyphWidth, GlyphHeight - 5, SKTextAlign.Center, font, paint);
                }
            }
        });
        content.Write(path + ".json", JsonSerializer.Serialize(new
        {
            pixelsPerUnit,
            sprites = Characters.Select((character, i) => new
            {
                name = $"{character}",
                rect = new[] { i * GlyphWidth, 0, GlyphWidth, GlyphHeight },
            }),
        }));
    }
}
