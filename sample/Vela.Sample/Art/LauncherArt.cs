using SkiaSharp;

namespace Vela.Sample.Art;

/// <summary>All that the launcher screen needs of a game. The game's own screens use its backdrop and panel too.</summary>
public static class LauncherArt
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int Horizon = 440;

    public static void Write(ContentFolder content)
    {
        foreach (string authored in (string[])["UI/LauncherUI.prefab", "Lua/Localization/Localization.lua"])
        {
            content.Write(authored, File.ReadAllBytes(Path.Combine(ContentFolder.Authored, "groups", "mod_launcher", authored)));
        }

        content.Paint("UI/backdrop.jpg", Width, Height, PaintDusk);

        // White, so that an image's colour tints it.
        content.Paint("UI/panel.png", 32, 32, canvas => canvas.Box(0, 0, 32, 32, 10, SKColors.White));
        content.Write("UI/panel.png.json", """{ "border": [12, 12, 12, 12] }""");
    }

    private static void PaintDusk(SKCanvas canvas)
    {
        var random = new Random(6);
        Fade(canvas, 0, Horizon, Palette.Night, Palette.Plum.Darker(0.3f), Palette.Blossom.Mix(Palette.Gold, 0.4f));
        for (int star = 0; star < 90; star++)
        {
            canvas.Disc(random.Next(Width), random.Next(Horizon / 2), 0.6f + random.NextSingle(), Palette.Cream.WithAlpha(190));
        }

        canvas.Disc(940, Horizon - 10, 70, Palette.Cream.Mix(Palette.Gold, 0.35f));
        SKColor land = Palette.Plum.Darker(0.7f);
        canvas.Oval(250, Horizon + 10, 260, 70, land);
        canvas.Oval(410, Horizon + 10, 190, 44, land);
        foreach (int x in (int[])[150, 196, 300, 338, 440])
        {
            float top = Horizon - 84 + MathF.Abs(x - 250) * 0.16f;
            canvas.Stroke(x, top, x, Horizon, 5, land);
            canvas.Disc(x, top, 14 + random.Next(7), land);
        }

        Fade(canvas, Horizon, Height, Palette.Plum.Mix(Palette.Water, 0.4f).Darker(0.2f), Palette.Night);
        for (int glint = 0; glint < 46; glint++)
        {
            float x = 940 + (random.NextSingle() - 0.5f) * (90 + glint * 4), y = Horizon + 5 + glint * 3.6f;
            canvas.Stroke(x - 16, y, x + 16, y, 2, Palette.Gold.Lighter().WithAlpha((byte)(200 - glint * 4)));
        }

        canvas.Polygon(Palette.Cream, new(1050, Horizon + 28), new(1050, Horizon - 62), new(1104, Horizon + 28));
        canvas.Polygon(Palette.Blossom, new(1045, Horizon + 28), new(1045, Horizon - 40), new(1016, Horizon + 28));
        canvas.Polygon(land, new(1008, Horizon + 32), new(1112, Horizon + 32), new(1094, Horizon + 46), new(1024, Horizon + 46));
    }

    private static void Fade(SKCanvas canvas, float top, float bottom, params SKColor[] colors)
    {
        using var shader = SKShader.CreateLinearGradient(new(0, top), new(0, bottom), colors, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(0, top, Width, bottom - top, paint);
    }
}
