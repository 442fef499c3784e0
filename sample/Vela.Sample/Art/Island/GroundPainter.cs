using SkiaSharp;
using Vela.Sample.World;
using static Vela.Sample.Art.IslandArt;

namespace Vela.Sample.Art;

/// <summary>Paints the flat part of the island in layers, from the sea up to the paving.</summary>
internal sealed class GroundPainter(SKCanvas canvas, Island island, bool inBloom)
{
    private readonly Random _random = new(1);

    public void Paint()
    {
        canvas.Clear(Palette.Water);
        ForEach(cell => !IsLand(cell), PaintWaves);
        Spread(IsLand, margin: 34f, Palette.Water.Lighter(0.18f));
        Spread(IsLand, margin: 17f, Palette.Water.Lighter(0.7f));
        Spread(IsLand, margin: 13f, Palette.Sand);
        Spread(IsLand, margin: 1f, Palette.Grass.Darker(0.12f));
        Spread(IsLand, margin: -2f, Palette.Grass);
        ForEach(IsInland, PaintMeadow);
        ForEach(cell => island[cell] == Ground.Grass, PaintTufts);
        Spread(IsRoad, margin: 0f, Palette.Earth.Mix(Palette.Grass, 0.45f));
        Spread(IsRoad, margin: -5f, Palette.Earth);
        ForEach(IsRoad, PaintPebbles);
        Spread(Island.IsOnSquare, margin: 5f, Palette.Stone.Darker(0.15f), corner: 10f);
        ForEach(Island.IsOnSquare, PaintFlagstones);
        ForEach(cell => island[cell] == Ground.Bridge, PaintPlanks);
    }

    private bool IsLand(Int2 cell) => island[cell] is not (Ground.Water or Ground.Bridge);

    private bool IsRoad(Int2 cell) => island[cell] == Ground.Road;

    private bool IsInland(Int2 cell) => Enumerable.Range(0, 9).All(i => IsLand(cell + new Int2(i % 3 - 1, i / 3 - 1)));

    private float Between(float min, float max) => float.Lerp(min, max, _random.NextSingle());

    private void ForEach(Func<Int2, bool> condition, Action<Int2> paint)
    {
        foreach (Int2 cell in Island.Cells.Where(condition))
        {
            canvas.At(cell.X * CellWidth, cell.Y * CellHeight, () => paint(cell));
        }
    }

    /// <summary>Covers cells with one rounded shape: each is joined to its neighbours, diagonal ones too, which softens the steps.</summary>
    private void Spread(Func<Int2, bool> isCovered, float margin, SKColor color, float corner = 26f) => ForEach(isCovered, cell =>
    {
        bool east = isCovered(cell + new Int2(1, 0)), south = isCovered(cell + new Int2(0, 1));
        Cover(east ? 2 : 1, 1);
        Cover(east && south && isCovered(cell + new Int2(1, 1)) ? 2 : 1, south ? 2 : 1);
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            if (isCovered(cell + new Int2(side, 1)) && (south || isCovered(cell + new Int2(side, 0))))
            {
                canvas.Stroke(CellWidth * 0.5f, CellHeight * 0.5f, CellWidth * (0.5f + side), CellHeight * 1.5f, CellHeight + margin * 2f, color);
            }
        }

        void Cover(int columns, int rows) =>
            canvas.Box(-margin, -margin, columns * CellWidth + margin * 2f, rows * CellHeight + margin * 2f, corner + margin, color);
    });

    private void PaintWaves(Int2 cell)
    {
        if (_random.Next(3) == 0)
        {
            canvas.Arc(SKRect.Create(Between(0, 40), Between(0, 30), 28, 10), 25, 130, 2.5f, Palette.Water.Lighter(0.3f));
        }
    }

    private void PaintMeadow(Int2 cell)
    {
        SKColor shade = _random.Next(2) == 0 ? Palette.Leaf : Palette.Gold;
        canvas.Oval(Between(0, CellWidth), Between(0, CellHeight), Between(30, 66), Between(16, 36), shade.WithAlpha(14));
    }

    private void PaintTufts(Int2 cell)
    {
        (float x, float y) = (Between(12, CellWidth - 12), Between(14, CellHeight - 8));
        for (int blade = -1; blade <= 1; blade++)
        {
            canvas.Stroke(x + blade * 3, y, x + blade * 5, y - 7 + Math.Abs(blade) * 2, 2f, Palette.Grass.Mix(Palette.Leaf, 0.55f));
        }

        if (_random.Next(5) == 0)
        {
            (x, y) = (Between(10, CellWidth - 10), Between(10, CellHeight - 10));
            canvas.Disc(x, y, 4f, inBloom ? Palette.Blossom : Palette.Cream);
            canvas.Disc(x, y, 1.6f, Palette.Gold);
        }
    }

    private void PaintPebbles(Int2 cell)
    {
        canvas.Oval(Between(14, CellWidth - 14), Between(12, CellHeight - 12), Between(2, 5), 2f, Palette.Earth.Darker(0.15f));
        canvas.Oval(Between(14, CellWidth - 14), Between(12, CellHeight - 12), Between(3, 7), 2f, Palette.Earth.Lighter(0.3f));
    }

    private void PaintFlagstones(Int2 cell)
    {
        const float StoneWidth = CellWidth / 2f, StoneHeight = CellHeight / 2f;
        for (int stone = 0; stone < 4; stone++)
        {
            SKColor color = Palette.Stone.Mix(Palette.Sand, Between(0.25f, 0.55f));
            canvas.Box(stone % 2 * StoneWidth + 1, stone / 2 * StoneHeight + 1, StoneWidth - 2, StoneHeight - 2, 5f, color);
        }
    }

    private void PaintPlanks(Int2 cell)
    {
        const int PlankWidth = 12;
        canvas.Box(0, 6, CellWidth, CellHeight + 4, 0, Palette.Shadow);
        canvas.Box(0, 0, CellWidth, CellHeight, 0, Palette.Wood.Darker(0.3f));
        for (int x = 0; x < CellWidth; x += PlankWidth)
        {
            canvas.Box(x + 0.5f, 0, PlankWidth - 1.5f, CellHeight, 0, Palette.Wood.Lighter(Between(0.12f, 0.28f)));
        }

        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            if (island[cell + new Int2(0, side)] != Ground.Bridge)
            {
                float rail = side < 0 ? -6f : CellHeight - 6f;
                canvas.Stroke(0, rail, CellWidth, rail, 5f, Palette.Wood.Darker(0.15f));
                canvas.Box(CellWidth / 2 - 4, rail - 6, 8, 18, 3, Palette.Wood.Darker(0.35f));
            }
        }
    }
}
