using SkiaSharp;
using Vela.Sample.World;
using static Vela.Sample.Art.IslandArt;

namespace Vela.Sample.Art;

/// <summary>Paints what stands on the island, north to south. Each thing's origin is the middle of its lower edge.</summary>
internal sealed class PropPainter(SKCanvas canvas, Island island, bool inBloom)
{
    private static readonly SKColor[] Roofs = [Palette.Red, Palette.Blue, Palette.Plum];

    private readonly Random _random = new(2);

    public void Paint()
    {
        foreach (Int2 cell in Island.Cells.Where(cell => island[cell] == Ground.Wall))
        {
            canvas.At(cell.X * CellWidth, cell.Y * CellHeight, () => PaintWall(island[cell + new Int2(0, 1)] != Ground.Wall));
        }

        foreach (Prop prop in island.Props.OrderBy(prop => prop.Cell.Y + prop.Size.Y))
        {
            canvas.At((prop.Cell.X + prop.Size.X * 0.5f) * CellWidth, (prop.Cell.Y + prop.Size.Y) * CellHeight, PainterOf(prop.Kind));
        }
    }

    private Action PainterOf(PropKind kind) => kind switch
    {
        PropKind.Tree => PaintTree,
        PropKind.Bush => PaintBush,
        PropKind.Rock => PaintRock,
        PropKind.House => PaintHouse,
        _ => PaintFountain,
    };

    private void PaintWall(bool showsFace)
    {
        canvas.Box(8, 10, CellWidth, CellHeight, 3, Palette.Shadow);
        canvas.Box(0, -10, CellWidth, CellHeight + 10, 2, Palette.Stone.Darker(0.4f));
        for (int stone = 0; stone < 12; stone++)
        {
            bool isFace = showsFace && stone >= 6;
            SKColor color = Palette.Stone.Darker((isFace ? 0.22f : 0f) + _random.NextSingle() * 0.08f);
            canvas.Box(stone % 3 * 24 + 1, stone / 3 * 14.5f - 9, 22, 13, 3, color);
        }
    }

    private void PaintTree()
    {
        bool blooms = _random.Next(4) > 0 && inBloom;
        SKColor crown = (blooms ? Palette.Blossom : Palette.Leaf).Mix(Palette.Gold, _random.NextSingle() * 0.14f);
        canvas.Oval(7, -10, 36, 13, Palette.Shadow);
        canvas.Box(-7, -44, 14, 36, 5, Palette.Wood.Darker(0.25f));
        canvas.Box(-5, -44, 6, 33, 3, Palette.Wood);
        canvas.At(0, -62, () => PaintFoliage(radius: 22f, crown));
    }

    private void PaintBush()
    {
        canvas.Oval(4, -11, 27, 9, Palette.Shadow);
        canvas.At(0, -25, () => PaintFoliage(radius: 12f, Palette.Leaf.Lighter(0.08f)));
    }

    /// <summary>A cloud of discs, lit from the upper left.</summary>
    private void PaintFoliage(float radius, SKColor color)
    {
        SKPoint[] lobes = [new(-0.8f, 0.35f), new(0.8f, 0.35f), new(0f, 0.5f), new(-0.45f, -0.45f), new(0.45f, -0.4f), new(0f, -0.75f)];
        foreach ((float size, float lift, SKColor shade) in (ReadOnlySpan<(float, float, SKColor)>)
            [(1.09f, 0f, color.Darker(0.45f)), (1f, 0f, color.Darker(0.16f)), (0.8f, 0.14f, color)])
        {
            Array.ForEach(lobes, lobe => canvas.Disc((lobe.X - lift) * radius, (lobe.Y - lift) * radius, radius * size, shade));
        }

        for (int glint = 0; glint < 7; glint++)
        {
            (float x, float y) = (_random.NextSingle() * 2f - 1.2f, _random.NextSingle() * 1.7f - 1.3f);
            canvas.Oval(x * radius, y * radius, radius * 0.2f, radius * 0.13f, color.Lighter(0.35f));
        }
    }

    private void PaintRock()
    {
        canvas.Oval(4, -11, 26, 8, Palette.Shadow);
        canvas.Polygon(Palette.Stone.Darker(0.3f), new(-23, -11), new(-16, -32), new(4, -39), new(20, -28), new(24, -11), new(2, -6));
        canvas.Polygon(Palette.Stone, new(-19, -16), new(-14, -31), new(4, -37), new(16, -28), new(2, -19));
    }

    private void PaintHouse()
    {
        SKColor roof = Roofs[_random.Next(Roofs.Length)].Darker(0.1f);
        canvas.Box(-84, -90, 202, 94, 12, Palette.Shadow);
        canvas.Box(-96, -100, 192, 96, 4, Palette.Wood.Darker(0.3f));
        canvas.Box(-88, -100, 176, 86, 0, Palette.Cream.Darker(0.04f));
        canvas.Box(-88, -100, 176, 24, 0, Palette.Shadow);
        canvas.Box(-18, -68, 36, 64, 10, Palette.Wood.Darker(0.3f));
        canvas.Box(-14, -64, 28, 58, 8, Palette.Wood);
        canvas.Disc(8, -34, 2.5f, Palette.Gold);
        foreach (int x in (ReadOnlySpan<int>)[-70, 36])
        {
            canvas.Box(x, -66, 34, 32, 4, Palette.Wood.Darker(0.3f));
            canvas.Box(x + 3, -63, 12.5f, 26, 2, Palette.Gold.Lighter(0.4f));
            canvas.Box(x + 18.5f, -63, 12.5f, 26, 2, Palette.Gold.Lighter(0.4f));
        }

        PaintRoof(roof);
        if (inBloom)
        {
            PaintFlags(-100, 100, -86);
        }
    }

    private void PaintRoof(SKColor color)
    {
        canvas.Polygon(color.Darker(0.45f), new(-108, -84), new(-90, -186), new(90, -186), new(108, -84));
        for (int row = 5; row >= 0; row--)
        {
            float halfWidth = 89 + row * 3.1f, tileWidth = halfWidth * 2 / 9;
            for (int tile = 0; tile < 9; tile++)
            {
                SKColor shade = color.Lighter(0.16f - row * 0.03f + _random.NextSingle() * 0.07f);
                canvas.Box(tile * tileWidth - halfWidth + 0.7f, -184 + row * 16.3f, tileWidth - 1.4f, 15, 4, shade);
            }
        }

        canvas.Box(44, -196, 22, 38, 3, Palette.Stone.Darker(0.3f));
        canvas.Box(41, -200, 28, 9, 3, Palette.Stone);
    }

    private void PaintFlags(float left, float right, float top)
    {
        const float FlagWidth = 20f;
        SKColor[] colors = [Palette.Blossom, Palette.Gold, Palette.Water.Lighter()];
        for (int flag = 0; left + (flag + 1) * FlagWidth <= right; flag++)
        {
            float x = left + flag * FlagWidth;
            canvas.Polygon(colors[flag % colors.Length], new(x + 1, top), new(x + FlagWidth - 1, top), new(x + FlagWidth / 2, top + 17));
        }
    }

    private void PaintFountain()
    {
        canvas.Oval(6, -36, 102, 40, Palette.Shadow);
        canvas.Oval(0, -42, 100, 40, Palette.Stone.Darker(0.35f));
        canvas.Oval(0, -54, 100, 40, Palette.Stone.Lighter(0.25f));
        canvas.Oval(0, -54, 86, 31, Palette.Water.Darker(0.15f));
        canvas.Oval(0, -51, 83, 27, Palette.Water.Lighter(0.12f));
        canvas.Arc(new SKRect(-48, -66, 48, -36), 0, 360, 2f, Palette.Water.Lighter(0.45f));
        canvas.Box(-8, -96, 16, 48, 6, Palette.Stone.Darker(0.12f));
        canvas.Oval(0, -94, 28, 10, Palette.Stone.Lighter(0.25f));
        canvas.Oval(0, -95, 21, 6, Palette.Water.Lighter(0.25f));
        canvas.Arc(new SKRect(0, -118, 42, -8), 215, 150, 3f, Palette.Water.Lighter(0.7f));
        canvas.Arc(new SKRect(-42, -118, 0, -8), 175, 150, 3f, Palette.Water.Lighter(0.7f));
    }
}
