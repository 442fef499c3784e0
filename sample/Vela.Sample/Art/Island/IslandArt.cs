using SkiaSharp;
using Vela.Sample.World;

namespace Vela.Sample.Art;

/// <summary>The island's files for the live map: the walk grid, the slices, the minimap and the overlay's pictures.</summary>
public static class IslandArt
{
    internal const int CellWidth = 72;
    internal const int CellHeight = 48;

    private const int Width = Island.Columns * CellWidth;
    private const int Height = Island.Rows * CellHeight;
    private const int SliceSize = 512;
    private const int SlicesInARow = Width / SliceSize;
    private const int MiniMapShrink = 12;

    /// <param name="content">The group to write into.</param>
    /// <param name="island">The map.</param>
    /// <param name="inBloom">Paints the trees in blossom and hangs out the festival's flags.</param>
    public static void Write(ContentFolder content, Island island, bool inBloom)
    {
        using SKPicture whole = Record(island, inBloom);
        content.Write($"mapRes/map/{Island.MapId}/{Island.MapId}.bytes", island.ToWalkGrid());
        Parallel.For(0, SlicesInARow * Height / SliceSize, slice => content.Paint(
            $"mapRes/map/{Island.MapId}/{slice + 1}.jpg",
            SliceSize,
            SliceSize,
            canvas => canvas.DrawPicture(whole, -(slice % SlicesInARow) * SliceSize, -(slice / SlicesInARow) * SliceSize)));
        content.Paint($"mapRes/minimap/{Island.MapId}.png", Width / MiniMapShrink, Height / MiniMapShrink, canvas =>
        {
            canvas.Scale(1f / MiniMapShrink);
            canvas.DrawPicture(whole);
        });
        WriteSharedPictures(content);
    }

    /// <summary>The pictures that the live map wants whichever map it shows.</summary>
    public static void WriteSharedPictures(ContentFolder content)
    {
        content.Paint("mapRes/slice_template.png", SliceSize, SliceSize, canvas => canvas.Clear(Palette.Night));
        foreach ((string kind, SKColor color) in (ReadOnlySpan<(string, SKColor)>)
            [("line", SKColors.Transparent), ("obstacle", SKColors.Red), ("cover", SKColors.Blue), ("door", SKColors.Yellow)])
        {
            content.Paint($"mapRes/drawdebug/draw_{kind}.png", CellWidth, CellHeight, canvas =>
            {
                canvas.Clear(SKColors.White.WithAlpha(110));
                canvas.ClipRect(new SKRect(1, 1, CellWidth - 1, CellHeight - 1));
                canvas.Clear(color.WithAlpha((byte)(color.Alpha / 3)));
            });
        }
    }

    private static SKPicture Record(Island island, bool inBloom)
    {
        using var recorder = new SKPictureRecorder();
        SKCanvas canvas = recorder.BeginRecording(new SKRect(0, 0, Width, Height), useRTree: true);
        new GroundPainter(canvas, island, inBloom).Paint();
        new PropPainter(canvas, island, inBloom).Paint();
        return recorder.EndRecording();
    }
}
