/*
 * Paints the sprites of the head-up display in code and writes them with the data that refers to
 * them. Write passes one HudAtlases through the Add methods, which give it names, sizes and paint
 * actions, and then has it write to the content folder. AddEmoji also returns the table of
 * animations, whose frames name sprites added in the same loop, and Write serializes it
 * afterwards. AddLetters and AddWord make the text sprites, one for each character or word.
 */
using SkiaSharp;
using VelaFramework;

namespace Vela.Sample.Art;

/// <summary>Everything that the head-up display loads: its settings, its font, its atlases and its animated icons.</summary>
public static class HudArt
{
    /// <summary>The table of animated icons, which the game hands to <see cref="UISpriteGifManager"/>.</summary>
    public const string GifTablePath = "HUD/Gifs.bytes";

    internal const int BarWidth = 52, BarHeight = 6, BarRim = 2;

    private const string Frames = "frames", Icons = "icons", Numbers = "numbers";
    private const int EmojiSize = 18;
    private const int IconSize = 16;

    /// <summary>The sizes that an emoji goes through as it beats.</summary>
    private static readonly float[] Beat = [1, 0.9f, 0.76f, 0.9f];

    /// <summary>
    /// The Add methods come before atlases.Write, so that it has the whole set of sprites to write.
    /// </summary>
    public static void Write(ContentFolder content)
    {
        var atlases = new HudAtlases();
        AddFrames(atlases);
        AddIcons(atlases);
        AddNumbers(atlases);
        UISpriteGifConfig gifs = AddEmoji(atlases);
        atlases.Write(content);

        using CSerialize table = CSerialize.WriteStream();
        gifs.Serialize(table);
        // Only the first GetBufferSize() bytes go to the file, so anything that the array holds
        // beyond them stays out.
        content.Write(GifTablePath, table.GetBuffer().AsSpan(0, table.GetBufferSize()));
        HudStyles.Write(content);
    }

    private static void AddFrames(HudAtlases atlases)
    {
        (int width, int height) = (BarWidth + 2 * BarRim, BarHeight + 2 * BarRim);
        // The back is 56 by 10, the size of a bar with a rim of 2 on each side, so a bar placed at
        // (2, 2) covers the inner box.
        atlases.Add(Frames, "bar_back", width, height, canvas =>
        {
            canvas.Box(0, 0, width, height, 4.5f, Palette.Night);
            canvas.Box(BarRim, BarRim, BarWidth, BarHeight, 2.5f, Palette.Ink.Lighter(0.15f));
        });

        foreach ((string name, SKColor color) in new[] { ("red", Palette.Red), ("green", Palette.Grass), ("blue", Palette.Water) })
        {
            // The border of 3 at the ends is just wider than the corner radius of 2.5, so it holds
            // the whole rounding.
            atlases.Add(Frames, "bar_" + name, BarWidth, BarHeight, border: new Int2(3, 0), paint: canvas =>
            {
                canvas.Box(0, 0, BarWidth, BarHeight, 2.5f, color);
                canvas.Box(1.5f, 1, BarWidth - 3, 2, 1, color.Lighter(0.45f));
            });
        }

        atlases.Add(Frames, "bubble", 32, 32, border: new Int2(12, 12), paint: canvas =>
        {
            // The shadow reaches 2 below the outline. The cream box is inset by 2 and its radius
            // is smaller by 2, which keeps the outline equally thick round the corners.
            canvas.Box(0, 2, 32, 30, 11, Palette.Shadow);
            canvas.Box(0, 0, 32, 30, 11, Palette.Ink);
            canvas.Box(2, 2, 28, 26, 9, Palette.Cream);
        });
    }

    private static void AddIcons(HudAtlases atlases)
    {
        atlases.Add(Icons, "team", IconSize, IconSize, canvas =>
        {
            canvas.Polygon(Palette.Night, new(1, 1), new(15, 1), new(15, 10), new(8, 16), new(1, 10));
            canvas.Polygon(Palette.Blue, new(2.6f, 2.6f), new(13.4f, 2.6f), new(13.4f, 9.3f), new(8, 13.9f), new(2.6f, 9.3f));
            // The lighter shape repeats the left half of the blue one up to x = 8, so the two must
            // change together.
            canvas.Polygon(Palette.Blue.Lighter(0.5f), new(2.6f, 2.6f), new(8, 2.6f), new(8, 13.9f), new(2.6f, 9.3f));
        });
        atlases.Add(Icons, "pk", IconSize, IconSize, canvas =>
        {
            canvas.Disc(8, 8, 8, Palette.Night);
            canvas.Disc(8, 8, 6.5f, Palette.Red);
            canvas.Stroke(5.2f, 5.2f, 10.8f, 10.8f, 2, Palette.Cream);
            canvas.Stroke(10.8f, 5.2f, 5.2f, 10.8f, 2, Palette.Cream);
        });
        atlases.Add(Icons, "quest", IconSize, IconSize, canvas =>
        {
            canvas.Disc(8, 8, 8, Palette.Night);
            canvas.Disc(8, 8, 6.5f, Palette.Gold);
            canvas.Stroke(8, 4.4f, 8, 8.2f, 2.2f, Palette.Ink);
            canvas.Disc(8, 11.5f, 1.3f, Palette.Ink);
        });
        AddLetters(atlases, Icons, "level_", "0123456789", size: 14, Palette.Gold);
    }

    // At twice the size that they settle at, so that they stay sharp while they pop.
    private static void AddNumbers(HudAtlases atlases)
    {
        const string Signs = "0123456789+-";
        AddLetters(atlases, Numbers, "hit_", Signs, size: 42, Palette.Cream);
        AddLetters(atlases, Numbers, "hurt_", Signs, size: 42, Palette.Red);
        AddLetters(atlases, Numbers, "heal_", Signs, size: 42, Palette.Grass);
        AddLetters(atlases, Numbers, "exp_", Signs, size: 36, Palette.Plum.Lighter());
        AddLetters(atlases, Numbers, "gold_", Signs, size: 48, Palette.Gold);
        // The space at the end is measured with the word, so the sprite keeps a gap on its right,
        // before whatever follows.
        AddWord(atlases, Numbers, "exp", "EXP ", size: 28, Palette.Plum.Lighter());
        AddWord(atlases, Numbers, "dodge", "Dodge", size: 34, Palette.Water.Lighter());
        AddWord(atlases, Numbers, "absorb", "Absorb", size: 34, Palette.Stone.Lighter());
        atlases.Add(Numbers, "critical", 60, 56, canvas =>
        {
            canvas.Star(28, 28, tips: 8, 28, 18, Palette.Night);
            canvas.Star(28, 28, tips: 8, 23, 14, Palette.Red);
            canvas.Star(28, 28, tips: 8, 14, 8.5f, Palette.Gold.Lighter());
        });
    }

    /// <summary>Adds "emoji_1" and so on, and for each an animated icon of that number.</summary>
    private static UISpriteGifConfig AddEmoji(HudAtlases atlases)
    {
        var gifs = new UISpriteGifConfig();
        // The numbers start at 1, as do the file names that EmojiArt.Write gives the same
        // pictures.
        foreach ((int index, Action<SKCanvas> paint) in EmojiArt.Painters.Index())
        {
            var gif = new UIGifXMLList { ID = index + 1, Width = EmojiSize, Height = EmojiSize };
            foreach ((int frame, float size) in Beat.Index())
            {
                // Only the picture at rest is among the icons, so that titles do not load the other frames.
                (string atlas, string name) = frame == 0 ? (Icons, $"emoji_{gif.ID}") : ("animations", $"emoji_{gif.ID}_{frame}");
                // Frames are played by name, so the name here and in the atlas must be the same.
                // The first emoji has "emoji_1", then "emoji_1_1" to "emoji_1_3".
                gif.frame.Add(new UIGifXMLFrame { SpriteName = name, fNextGapTime = 0.15f });
                atlases.Add(atlas, name, EmojiSize, EmojiSize, canvas =>
                {
                    // The later call acts on the drawing first: the picture is painted in a square
                    // of 32, shrunk to 18, then scaled by the beat about the centre at 9. At 0.76
                    // it spans from about 2.2 to 15.8.
                    canvas.Scale(size, size, EmojiSize / 2f, EmojiSize / 2f);
                    canvas.Scale((float)EmojiSize / EmojiArt.Size);
                    paint(canvas);
                });
            }

            gifs.gifList.Add(gif);
        }

        return gifs;
    }

    private static void AddLetters(HudAtlases atlases, string atlas, string prefix, string letters, int size, SKColor color)
    {
        foreach (char letter in letters)
        {
            // The character ends the sprite's name, as in "hit_7" or "hit_+". Each is measured by
            // itself, so widths differ between characters.
            AddWord(atlases, atlas, prefix + letter, letter.ToString(), size, color);
        }
    }

    /// <summary>Adds a word in bold, outlined letters that grow lighter towards the top.</summary>
    private static void AddWord(HudAtlases atlases, string atlas, string name, string word, int size, SKColor color)
    {
        // This is a whole-number division: a size of 42 gives 3, while 14 would give 1 and is
        // raised to 2.
        int rim = Math.Max(2, size / 11);
        using SKFont gauge = Bold(size);
        // Rounding half the width up and doubling it makes the width even, so the centre falls
        // between two pixels. A text of 23.4 with a rim of 3 gives 2 * 14 = 28.
        int width = 2 * (int)MathF.Ceiling(gauge.MeasureText(word) / 2 + rim / 2f);
        atlases.Add(atlas, name, width, size + 2 * rim, canvas =>
        {
            // The pen is on the baseline, four fifths of the size below the upper rim: for 42 that
            // is 34 + 3 = 37. The font is made anew in here because the one used for measuring is
            // disposed when AddWord returns, whenever this action runs.
            var pen = new SKPoint(width / 2f, MathF.Round(size * 0.8f) + rim);
            using SKFont font = Bold(size);
            using SKShader shade = SKShader.CreateLinearGradient(
                new SKPoint(0, rim), new SKPoint(0, pen.Y), [color.Lighter(0.65f), color], SKShaderTileMode.Clamp);
            // The shade reaches the full colour at the baseline, and the clamp keeps that colour
            // for anything that hangs below it.
            using var fill = new SKPaint { Shader = shade, IsAntialias = true };
            using var outline = new SKPaint
            {
                Color = Palette.Night,
                IsAntialias = true,
                IsStroke = true,
                StrokeWidth = 2 * rim - 1,
                StrokeJoin = SKStrokeJoin.Round,
            };
            // The outline goes first, so that the fill covers its inner half. With a rim of 3 the
            // stroke is 5 wide and 2.5 of it shows outside the letter.
            canvas.DrawText(word, pen, SKTextAlign.Center, font, outline);
            canvas.DrawText(word, pen, SKTextAlign.Center, font, fill);
        });
    }

    /// <summary>
    /// The platform chooses the face for this family, which is why AddWord measures its text. The
    /// caller must dispose the font.
    /// </summary>
    private static SKFont Bold(int size) => new(SKTypeface.FromFamilyName("sans-serif", SKFontStyle.Bold), size);
}
