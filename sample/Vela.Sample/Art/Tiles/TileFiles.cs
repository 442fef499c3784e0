/*
 * Turns cells and painted frames into the binary files that the tile renderer reads. WriteMap
 * writes a header and then one fixed-size record per cell. WriteAtlas paints the frames in a row
 * and, in the same pass, writes a table that says where each lies and how to put it back in place.
 * Names and paths come from TileSceneLoader's formats, so writer and loader agree on them.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using SkiaSharp;
using Vela.Client.Map;

namespace Vela.Sample.Art;

/// <summary>Writes the files of the tile renderer: maps, and atlases of area 1.</summary>
public static class TileFiles
{
    /// <summary>The area of a cell that names none.</summary>
    public const byte Area = 1;

    /// <summary>
    /// Empty columns after each frame, the last one included, keep neighbours apart.
    /// </summary>
    private const int Gap = 2;
    private const int FrameNameLength = 32;

    /// <summary>
    /// Both sides of the map must fit in 16 bits, as the header's casts would drop the rest.
    /// </summary>
    public static void WriteMap(ContentFolder content, string id, byte version, Int2 size, Func<Int2, MapTileInfo> cellAt)
    {
        var header = new MapHeaderInfo { Width = (ushort)size.X, Height = (ushort)size.Y };
        header.Reserved[0] = version;
        int cellSize = version switch
        {
            2 => Marshal.SizeOf<NewMapTileInfo>(),
            6 => Marshal.SizeOf<NewMapTileInfo6>(),
            _ => Marshal.SizeOf<MapTileInfo>(),
        };

        // Each version's cell begins with the one of the version before.
        List<byte> file = [.. MemoryMarshal.AsBytes([header])];
        foreach (Int2 cell in new IntRect(0, 0, size.X, size.Y).Cells())
        {
            // Fills the longest layout and cuts it to the version's size, so fields that only
            // later versions have stay zero.
            var longest = new NewMapTileInfo6 { newTileinfo = { tileInfo = cellAt(cell) } };
            file.AddRange(MemoryMarshal.AsBytes([longest])[..cellSize]);
        }

        content.Write($"mapRes/scene/map/{id}.bytes", CollectionsMarshal.AsSpan(file));
    }

    /// <summary>Writes an atlas's image, with the frames side by side, and its table.</summary>
    public static void WriteAtlas(ContentFolder content, AtlasType kind, int index, params TileFrame[] frames)
    {
        string path = string.Format(CultureInfo.InvariantCulture, TileSceneLoader.AtlasPathFormat[(int)kind], Area, index);
        // Rotated frames count with their sides swapped. Flowers, pebbles and hearth need 50 + 24
        // + 50 = 124 across and 36 down. At least one frame is required, since Max throws on none.
        int width = frames.Sum(frame => StoredSize(frame).Width + Gap);
        int height = frames.Max(frame => StoredSize(frame).Height);

        using var bytes = new MemoryStream();
        using var table = new BinaryWriter(bytes);
        WriteShorts(table, width, height);
        content.Paint(path + ".png", width, height, canvas =>
        {
            int left = 0;
            foreach (TileFrame frame in frames)
            {
                canvas.At(left, 0, () => Store(canvas, frame));
                // Records are written while painting, so the table is complete only once Paint has
                // run this callback.
                WriteRecord(table, kind, frame, left);
                left += StoredSize(frame).Width + Gap;
            }
        });
        content.Write(path + ".bytes", bytes.ToArray());
    }

    private static SKSizeI StoredSize(TileFrame frame) => frame.IsRotated ? new(frame.Kept.Height, frame.Kept.Width) : frame.Kept.Size;

    private static void Store(SKCanvas canvas, TileFrame frame)
    {
        if (frame.IsRotated)
        {
            // The last transform applies first: the kept corner moves to the origin, turns, and
            // then shifts right by the kept height, back into positive coordinates.
            canvas.Translate(frame.Kept.Height, 0);
            canvas.RotateDegrees(90);
        }

        canvas.Translate(-frame.Kept.Left, -frame.Kept.Top);
        // Clips in the frame's own coordinates, so paint outside the kept part cannot spill onto a
        // neighbour.
        canvas.ClipRect(frame.Kept);
        frame.Paint(canvas);
    }

    private static void WriteRecord(BinaryWriter table, AtlasType kind, TileFrame frame, int left)
    {
        string name = string.Format(CultureInfo.InvariantCulture, TileSceneLoader.FrameNameFormat[(int)kind], Area, frame.Number);
        // The name field is padded, not cut: a name beyond 32 characters would shift all that
        // follows.
        table.Write(Encoding.ASCII.GetBytes(name.PadRight(FrameNameLength, '\0')));
        // Width and height are those of the upright picture, even when it is stored rotated.
        WriteShorts(table, left, 0, frame.Kept.Width, frame.Kept.Height);
        table.Write(frame.IsRotated ? 1 : 0);
        // Offset of the kept part's centre from the full image's centre, with up as positive.
        // Pebbles give 22 - 24 = -2 and 16 - 19 = -3.
        WriteShorts(table, frame.Kept.MidX - frame.Width / 2, frame.Height / 2 - frame.Kept.MidY, frame.Width, frame.Height);
    }

    private static void WriteShorts(BinaryWriter table, params ReadOnlySpan<int> values)
    {
        foreach (int value in values)
        {
            table.Write((short)value);
        }
    }
}
