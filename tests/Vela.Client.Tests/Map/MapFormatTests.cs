/*
 * Pins down two binary formats byte by byte. The tile map test builds a small file by hand, reads
 * it through MapData2DTile and changes it in memory. The message test compares the editor messages
 * with their exact protobuf bytes, including absent and unknown fields.
 */
using Google.Protobuf;
using MapEditor;
using Vela.Client.Map;

namespace Vela.Client.Tests.Map;

public class MapFormatTests
{
    [Theory]
    [InlineData(0, 12, 0)]
    [InlineData(2, 14, 9)]
    [InlineData(6, 36, 9)]
    [InlineData(7, 12, 0)]
    public void TileMapCellsLieColumnByColumnInTheSizeOfTheirVersion(byte version, int cellSize, int tilesArea)
    {
        // A 52-byte header and 3 by 2 cells, with the last byte missing. Cell (2, 1) is therefore
        // incomplete and must count as an obstacle.
        byte[] file = new byte[52 + 6 * cellSize - 1];
        (file[0], file[2], file[28]) = (3, 2, version);
        ReadOnlySpan<byte> cell = [0x23, 0x81, 5, 0x80, 6, 0, 0x80, 0x05, 0x83, 0, 4, 0, 9, 0];
        // Column by column, cell (1, 0) is number 1 * 2 + 0 = 2. Cells of 12 bytes end before the
        // 9, so their tiles area reads 0.
        cell[..Math.Min(cellSize, cell.Length)].CopyTo(file.AsSpan(52 + 2 * cellSize));
        var map = new MapData2DTile();
        Assert.False(map.Open(file[..51]));
        Assert.True(map.Open(file));

        Assert.Equal((0x123, 0x8005, 6, 4), (map.GetBkImgIdx(1, 0), map.GetMidImgIdx(1, 0), map.GetFrImgIdx(1, 0), map.GetObjArea(1, 0)));
        Assert.Equal((tilesArea, 3), (map.GetTilesArea(1, 0), MapData2DTile.GetFrameNumByInfo(map.GetAniFrame(1, 0))));
        Assert.Equal((0, false, true), (map.GetBkImgIdx(0, 2), map.IsObstacle(2, 0), map.IsObstacle(2, 1)));

        // A closed door blocks by itself, so clearing the obstacle is not enough; opening the file
        // again undoes both changes.
        map.SetObstacle(1, 0, false);
        Assert.True(map.IsObstacle(1, 0), "The door is still closed.");
        map.SetDoorOffset(1, 0, 0x85);
        Assert.False(map.IsObstacle(1, 0));
        map.Open(file);
        Assert.True(map.IsObstacle(1, 0));
    }

    [Fact]
    public void EditorMessagesWriteWhatIsPresentAndKeepWhatTheyDoNotKnow()
    {
        Assert.Equal([0x08, 0x00], new Info { CoordSpecified = true }.ToByteArray());
        Assert.Empty(new Info { Type = 5, TypeSpecified = false }.ToByteArray());

        // Field 3, with value 7, is unknown to Info and must be written back unchanged.
        byte[] withUnknownField = [0x0A, 0x06, 0x08, 0x01, 0x10, 0x02, 0x18, 0x07];
        MapInfoList list = MapInfoList.Parser.ParseFrom(withUnknownField);
        Assert.Equal((1, 2), (list.grid[0].Coord, list.grid[0].Type));
        Assert.NotNull(list.grid[0].GetExtensionObject(createIfMissing: false));
        Assert.Null(list.GetExtensionObject(createIfMissing: false));
        Assert.NotNull(list.GetExtensionObject(createIfMissing: true));
        Assert.Equal(withUnknownField, list.ToByteArray());
        // The length claims 268435455 bytes that do not follow.
        Assert.Throws<InvalidProtocolBufferException>(() => MapInfoList.Parser.ParseFrom([0x0A, 0xFF, 0xFF, 0xFF, 0x7F]));
    }
}
