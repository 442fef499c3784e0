/*
 * Draws the pictures of a dusk meadow and decides which of them each map cell shows. WriteAtlases
 * paints them as TileFrames and hands them to TileFiles, while CellAt fills one cell at a time and
 * can serve as WriteMap's callback. The two meet only through the image numbers, so a number, its
 * frame and its use in CellAt must change together. Random choices are seeded from the cell or the
 * image number, so painting again gives the same meadow.
 */
using SkiaSharp;
using Vela.Client.Map;

namespace Vela.Sample.Art;

/// <summary>A tile map of a meadow at dusk, with roads, groves and a campfire beside each crossing.</summary>
public static class MeadowArt
{
    // The images' numbers. The ground has two kinds of three looks each.
    public const int Grass = 0, Road = 3;
    /// <summary>
    /// These number a separate atlas from the ground and the objects, so Flowers, Grass and Oak can
    /// all be 0.
    /// </summary>
    public const int Flowers = 0, Pebbles = 1, Hearth = 2;
    public const int Oak = 0, Pine = 1;

    /// <summary>The first atlas of objects ends at 259, so the flame's frames lie in two.</summary>
    public const int Flame = 257;
    /// <summary>
    /// WriteAtlases splits these 3 and 3: frames 257 to 259 close atlas 0, and 260 to 262 open
    /// atlas 1. Moving Flame moves the split.
    /// </summary>
    public const int FlameFrames = 6;

    /// <summary>
    /// Looks of one kind are numbered in a row, grass 0 to 2 and road 3 to 5, so Road must equal
    /// Grass + Looks.
    /// </summary>
    private const int Looks = 3;
    /// <summary>
    /// The pattern of roads repeats after this many cells in both directions.
    /// </summary>
    private const int RoadDistance = 20;
    private const byte AnimatedBit = 0x80;

    private static readonly SKColor DuskGrass = Palette.Grass.Mix(Palette.Night, 0.35f);
    private static readonly SKColor DuskEarth = Palette.Earth.Mix(Palette.Night, 0.35f);

    /// <summary>
    /// Six whole road blocks each way, which makes 36 campfires.
    /// </summary>
    public static Int2 Size { get; } = new(120, 120);

    public static void WriteAtlases(ContentFolder content)
    {
        // The position in this list is not stored as the number; each frame carries its own, which
        // ends up in its name in the table.
        TileFiles.WriteAtlas(content, AtlasType.Tiles, 0, [.. Enumerable.Range(Grass, 2 * Looks).Select(GroundFrame)]);
        TileFiles.WriteAtlas(
            content, AtlasType.SmTiles, 0,
            new TileFrame(Flowers, 48, 32, PaintFlowers),
            new TileFrame(Pebbles, 48, 32, PaintPebbles) { Kept = new(4, 8, 40, 30), IsRotated = true },
            new TileFrame(Hearth, 48, 32, PaintHearth));

        TileFrame[] flame = [.. Enumerable.Range(0, FlameFrames).Select(FlameFrame)];
        TileFiles.WriteAtlas(
            content, AtlasType.Objects, 0,
            [
                new TileFrame(Oak, 96, 128, PaintOak) { Kept = new(2, 14, 94, 128) },
                new TileFrame(Pine, 96, 160, PaintPine) { Kept = new(8, 20, 88, 160), IsRotated = true },
                .. flame[..3],
            ]);
        // Only the flame's later frames go here, as frame numbers run on from the first atlas.
        TileFiles.WriteAtlas(content, AtlasType.Objects, 1, flame[3..]);
    }

    /// <summary>A cell with these images. The file counts images from 1, and 0 is none.</summary>
    public static MapTileInfo Cell(int? ground = null, int? small = null, int? standing = null, int frames = 0) => new()
    {
        BkImg = (ushort)(ground + 1 ?? 0),
        MidImg = (ushort)(small + 1 ?? 0),
        FrImg = (ushort)(standing + 1 ?? 0),
        AniFrame = (byte)(frames > 0 ? AnimatedBit | frames : 0),
    };

    /// <summary>
    /// Works from the cell's place within its 20 by 20 block, so cell (24, 44) becomes (4, 4) and
    /// gets a campfire. Coordinates must not be negative, because the remainder would be negative
    /// too and count as road.
    /// </summary>
    public static MapTileInfo CellAt(Int2 cell)
    {
        // The product exceeds an int for most of the map, so it has to wrap. Later draws depend on
        // earlier ones: adding or moving a call to dice changes the meadow.
        var dice = new Random(unchecked((cell.X * 7919 + cell.Y) * (cell.Y * 104_729 + cell.X + 1)));
        (int x, int y) = (cell.X % RoadDistance, cell.Y % RoadDistance);
        // Roads are two cells wide, the size of one ground image, so the even cell that holds an
        // image never mixes road and grass.
        bool isRoad = x < 2 || y < 2;

        // Objects of one row have no order among themselves, so trees, which are two cells wide, keep to even columns.
        bool isGrove = x is >= 8 and < 18 && y is >= 7 and < 19 && x % 2 == 0;

        // A ground image covers two cells each way.
        int? ground = x % 2 == 0 && y % 2 == 0 ? (isRoad ? Road : Grass) + dice.Next(Looks) : null;
        // The first match wins. A grove cell that fails its one-in-three draw falls through to the
        // last arm and may still get flowers.
        return (x, y) switch
        {
            (4, 4) => Cell(ground, Hearth, Flame, FlameFrames),
            _ when isRoad => Cell(ground, dice.Next(5) == 0 ? Pebbles : null),
            _ when isGrove && dice.Next(3) == 0 => Cell(ground, standing: dice.Next(2) == 0 ? Oak : Pine),
            _ => Cell(ground, dice.Next(9) == 0 ? Flowers : null),
        };
    }

    /// <summary>
    /// Seeding with the number gives each look its own fixed specks. Grass gets short upright
    /// blades, and road gets flat dashes.
    /// </summary>
    private static TileFrame GroundFrame(int number) => new(number, 96, 64, canvas =>
    {
        var dice = new Random(number);
        SKColor color = number < Road ? DuskGrass : DuskEarth;
        canvas.Clear(color);
        // Starting points stay at 6 to 89 across and 8 to 59 down, so even a dash ending at 93 or
        // a blade ending at 3 keeps inside the 96 by 64 image.
        for (int speck = 0; speck < 14; speck++)
        {
            (float x, float y) = (dice.Next(6, 90), dice.Next(8, 60));
            SKColor shade = speck % 2 == 0 ? color.Darker(0.14f) : color.Lighter(0.08f);
            canvas.Stroke(x, y, x + (number < Road ? 1 : 4), y - (number < Road ? 5 : 0), 2, shade);
        }
    });

    /// <summary>On black, which the blend of animated objects leaves out.</summary>
    private static TileFrame FlameFrame(int phase) => new(Flame + phase, 48, 80, canvas =>
    {
        (float sway, float leap) = MathF.SinCos(phase * MathF.Tau / FlameFrames);
        canvas.Clear(SKColors.Black);
        // Twelve faint discs shrink from 23 to 6.5 and pile up towards the middle, which makes a
        // glow that fades outwards.
        for (int ring = 0; ring < 12; ring++)
        {
            canvas.Disc(24, 55, 23 - ring * 1.5f, SKColors.Orange.WithAlpha(22));
        }

        // Largest first, so that the paler, smaller tongues stay visible on top.
        foreach ((float size, SKColor color) in (ReadOnlySpan<(float, SKColor)>)
            [(1f, 0xFFE8551E), (0.7f, Palette.Gold), (0.35f, Palette.Cream)])
        {
            // The outer tip is at height 10 in phase 0 and at 22 in phase 3. A phase of 6 would
            // equal phase 0, so the animation loops smoothly.
            var tip = new SKPoint(24 + 7 * sway * size, 56 - (40 + 6 * leap) * size);
            canvas.Disc(24, 56, 11 * size, color);
            canvas.Polygon(color, new(24 - 11 * size, 55), tip, new(24 + 11 * size, 55));
        }
    })
    { IsRotated = phase % 2 == 1 };

    private static void PaintFlowers(SKCanvas canvas)
    {
        foreach ((int x, int y, SKColor petals) in (ReadOnlySpan<(int, int, SKColor)>)
            [(11, 12, Palette.Blossom), (26, 19, Palette.Cream), (37, 8, Palette.Plum.Lighter())])
        {
            canvas.Stroke(x, y, x, y + 8, 1.5f, Palette.Leaf.Darker(0.4f));
            canvas.Disc(x, y, 4, petals);
            canvas.Disc(x, y, 1.5f, Palette.Gold);
        }
    }

    private static void PaintPebbles(SKCanvas canvas)
    {
        // All pebbles must stay inside the Kept rectangle given in WriteAtlases, since Store clips
        // away the rest.
        canvas.Oval(15, 17, 8, 5, Palette.Stone.Darker(0.35f));
        canvas.Oval(14, 15, 6, 3, Palette.Stone.Darker(0.15f));
        canvas.Oval(32, 24, 5, 3, Palette.Stone.Darker(0.3f));
    }

    private static void PaintHearth(SKCanvas canvas)
    {
        canvas.Oval(24, 18, 20, 11, Palette.Ink);
        for (int stone = 0; stone < 10; stone++)
        {
            (float sin, float cos) = MathF.SinCos(stone * MathF.Tau / 10);
            // Stones sit 36 degrees apart on a flattened ring, over the edge of the dark bed
            // painted before them.
            canvas.Oval(24 + 18 * cos, 18 + 10 * sin, 5, 3.5f, Palette.Stone.Darker(0.3f));
        }

        canvas.Stroke(14, 21, 33, 15, 4, Palette.Wood);
        canvas.Stroke(15, 15, 34, 21, 4, Palette.Wood.Darker());
    }

    private static void PaintOak(SKCanvas canvas)
    {
        PaintTrunk(canvas, foot: 118);
        // The dark pass is 3 larger than the light one and comes first, which leaves a rim around
        // the crown. Both cover the top of the trunk.
        foreach ((float size, SKColor shade) in (ReadOnlySpan<(float, SKColor)>)
            [(24, Palette.Leaf.Darker(0.55f)), (21, Palette.Leaf.Darker(0.1f))])
        {
            canvas.Disc(28, 64, size, shade);
            canvas.Disc(68, 64, size, shade);
            canvas.Disc(48, 44, size + 4, shade);
        }

        canvas.Oval(40, 36, 9, 6, Palette.Leaf.Lighter(0.15f));
    }

    private static void PaintPine(SKCanvas canvas)
    {
        PaintTrunk(canvas, foot: 150);
        for (int tier = 0; tier < 3; tier++)
        {
            (float bottom, float reach) = (128 - tier * 27, 38 - tier * 8);
            // Less night is mixed in towards the top: 0.55, 0.43, then 0.31. Each tier is painted
            // over the tip of the one below.
            SKColor needles = Palette.Leaf.Mix(Palette.Night, 0.55f - tier * 0.12f);
            canvas.Polygon(needles, new(48 - reach, bottom), new(48, bottom - 52), new(48 + reach, bottom));
        }
    }

    /// <summary>
    /// Foot is the height in the image where the trunk meets the ground; the shadow goes first so
    /// that the trunk stands on it.
    /// </summary>
    private static void PaintTrunk(SKCanvas canvas, int foot)
    {
        canvas.Oval(50, foot - 2, 32, 10, Palette.Shadow);
        canvas.Box(41, foot - 44, 14, 44, 4, Palette.Wood.Darker(0.3f));
    }
}
