using SkiaSharp;

namespace Vela.Sample.Art;

/// <summary>The game's few emoji, for the chat log and for the speech bubbles.</summary>
public static class EmojiArt
{
    public const int Size = 32;

    /// <summary>A smile, a heart and a star, each in a square of <see cref="Size"/>. Their numbers begin at 1.</summary>
    public static IReadOnlyList<Action<SKCanvas>> Painters { get; } = [PaintSmile, PaintHeart, PaintStar];

    /// <summary>Writes the pictures where rich text looks for them.</summary>
    public static void Write(ContentFolder content)
    {
        foreach ((int index, Action<SKCanvas> paint) in Painters.Index())
        {
            content.Paint($"Image/Emoji/{index + 1}.png", Size, Size, paint);
        }
    }

    private static void PaintSmile(SKCanvas canvas)
    {
        canvas.Disc(16, 16, 15, Palette.Gold.Darker(0.35f));
        canvas.Disc(16, 16, 13.2f, Palette.Gold);
        canvas.Oval(11, 13, 1.8f, 2.8f, Palette.Ink);
        canvas.Oval(21, 13, 1.8f, 2.8f, Palette.Ink);
        canvas.Arc(new SKRect(9, 11, 23, 24), 25, 130, 2.2f, Palette.Ink);
    }

    private static void PaintHeart(SKCanvas canvas)
    {
        canvas.Disc(9.7f, 12, 7.6f, Palette.Red);
        canvas.Disc(22.3f, 12, 7.6f, Palette.Red);
        canvas.Polygon(Palette.Red, new(4, 17), new(16, 11), new(28, 17), new(16, 29));
        canvas.Oval(8.5f, 9.5f, 2.6f, 2f, Palette.Red.Lighter(0.55f));
    }

    private static void PaintStar(SKCanvas canvas)
    {
        canvas.Star(16, 17, tips: 5, 16f, 8f, Palette.Gold.Darker(0.35f));
        canvas.Star(16, 17, tips: 5, 12.5f, 6.25f, Palette.Gold.Lighter());
    }
}
