/*
 * Tests the walk grid: path search, guide points, costs, heights and the grid file. The tests
 * share the pattern of resizing _data, marking tiles through Fill and then querying it. Tile types
 * are bits, so walls and swamp can be told apart by mask. The eight-way switch is static, and
 * OnEngineStopped turns it on again after the maze test.
 */
using Vela.Client.Map;
using VelaFramework;

namespace Vela.Client.Tests.Map;

public class SceneTileDataTests : EngineTest
{
    private const int Wall = 1;

    private readonly SceneTileData _data = new SceneObject("tiles").AddComponent<SceneTileData>();

    [Fact]
    public void ALongPathThroughAMazeIsUnbrokenAndSmoothsIntoStraightLegs()
    {
        _data.Resize(330, 330);
        // Heights are stored in hundredths, here equal to the column, so column 329 is 3.29 high.
        _data.heights = [.. Enumerable.Range(0, 330 * 330).Select(i => (short)(i % 330))];
        // Nine walls, each 300 long, leave gaps of 30 at alternating ends, which forces the path
        // to zigzag through the whole grid.
        for (int x = 27; x < 320; x += 33)
        {
            Fill(x, x % 2 == 0 ? 0 : 30, 1, 300, Wall);
        }

        _data.GenerateGuidePoints();
        // Searching on a copy shows that the guide points are stored with the component and
        // survive Instantiate.
        SceneTileData stored = _data.SceneObject.Instantiate().GetComponent<SceneTileData>()!;

        // The goal (400, 400) lies outside and is pulled to the last tile, (329, 329).
        Assert.True(stored.SearchPath(new Int2(0, 0), new Int2(400, 400), 0, out Int2[]? path));
        Assert.Equal((new Int2(0, 0), new Int2(329, 329)), (path![0], path[^1]));
        // Neighbouring tiles are 1 apart, or about 1.414 diagonally, so a longer step would be a
        // gap.
        Assert.All(path.Zip(path[1..]), step => Assert.InRange(TilePaths.Distance(step.First, step.Second), 1f, 1.5f));
        Assert.DoesNotContain(path, tile => _data.IsBlock(tile.X, tile.Y));
        Assert.True(stored.SearchPath(0.5f, 0.5f, 329.5f, 329.5f, 0f, out float[]? points));
        Near.Equal(new Vector3(329.5f, 3.29f, 329.5f), new Vector3(points.AsSpan(^3)));

        // Without eight-way moves the path holds only its turning points, and each leg between
        // them must be free of walls.
        SceneTileData.direction8Move = false;
        Assert.True(stored.SearchPath(new Int2(0, 0), new Int2(329, 329), 0, out Int2[]? turns));
        Assert.InRange(turns!.Length, 10, 60);
        Assert.All(turns.Zip(turns[1..]), leg => Assert.True(_data.CheckLineMove(leg.First, leg.Second)));
    }

    [Fact]
    public void GuideTilesStayInsideAGridThatEndsWithinABlock()
    {
        // Guide blocks are 11 tiles wide: 125 / 11 rounds up to 12. The last column of blocks
        // starts at 121 but the grid ends at 124, so its guide tile is 122, not the block's full
        // middle, 126.
        _data.Resize(125, 132);
        Fill(0, 0, 121, 132, Wall);
        _data.GenerateGuidePoints();

        Assert.Equal((12, 12, new Int2(122, 5)), (_data.guideWidth, _data.guideHeight, _data.GetGuidePoint(11, 0)!.Tile));
        Assert.Equal(11f, _data.GetGuidePoint(11, 1)!.distances![(int)Direction8.Down]);
        Assert.True(_data.SearchTilePath(122, 0, 122, 131, 0, out _));
    }

    [Theory]
    [InlineData(0, 0, true, null)]
    [InlineData(2, 2, true, null)]
    [InlineData(4, 0, true, 4)]
    [InlineData(4, 1, true, 3)]
    [InlineData(6, 0, true, 4)]
    [InlineData(8, 0, false, 4)]
    [InlineData(4, -1, false, 4)]
    public void ASearchStopsInRangeBacksOffAWallAndOtherwiseGetsAsNearAsItCan(int goal, int range, bool found, int? lastTile)
    {
        // A corridor with walls at 5 and 6. A start already in range is a success without a path;
        // a goal inside the wall backs off to 4; a goal behind it, or a range of -1, fails but
        // still gives the path to the nearest tile.
        _data.Resize(9, 1);
        Fill(5, 0, 2, 1, Wall);

        Assert.Equal(found, _data.SearchPath(new Int2(0, 0), new Int2(goal, 0), range, out Int2[]? path));
        Assert.Equal(lastTile, path?[^1].X);
    }

    [Fact]
    public void ACostRuleBendsThePathAroundASwamp()
    {
        // Rules cannot be taken back, so this bit belongs to this test alone.
        const int Swamp = 1 << 20;
        _data.Resize(20, 11);
        // The swamp covers rows 3 to 7, so the straight way along row 5 crosses it, while a detour
        // shifts by only three rows.
        Fill(8, 3, 4, 5, Swamp);
        bool CrossesSwamp() => _data.SearchPath(new Int2(0, 5), new Int2(19, 5), 0, out Int2[]? path)
            && path!.Any(tile => _data.IsTileType(tile.X, tile.Y, Swamp));
        Assert.True(CrossesSwamp());

        SceneTileData.SetPathCost(Swamp, 10f);

        Assert.False(CrossesSwamp());
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 0f)]
    [InlineData(1f, 0.5f, 0.5f)]
    [InlineData(0.75f, 0.75f, 1f)]
    [InlineData(1.9f, 0.5f, 1f)]
    public void HeightsBlendBetweenTileCentresAndHoldAtTheEdge(float x, float z, float expected)
    {
        _data.Resize(2, 2);
        // The heights are 0 and 1 in the first row, 2 and 4 in the second. At (0.75, 0.75) the
        // point is a quarter along the diagonal from 0 to 4, which gives 1; blending all four
        // corners would give 0.8125.
        _data.heights = [0, 100, 200, 400];
        Assert.Equal(expected, _data.GetHeight(x, z), 4);
    }

    [Fact]
    public void TheGridFileRoundTripsAndABadOneChangesNothing()
    {
        _data.Resize(4, 4);
        _data.SetTileType(1, 1, 7);
        // Resizing keeps tiles by position: (1, 1) moves from index 5 to 1 * 3 + 1 = 4.
        _data.Resize(3, 2);
        string path = Folder.PathOf("grid");
        _data.Save(path);
        byte[] saved = File.ReadAllBytes(path);
        // Two 4-byte sizes and 6 tiles of 4 bytes make 32; tile 4 begins at 8 + 4 * 4 = 24.
        Assert.Equal((32, 3, 2, 7), (saved.Length, saved[0], saved[4], saved[24]));

        _data.Resize(1, 1);
        Assert.Throws<InvalidDataException>(() => _data.Load(Folder.Write("cut", saved[..^1])));
        Assert.Throws<InvalidDataException>(() => _data.Load(Folder.Write("huge", [255, 255, 255, 127, 255, 255, 255, 127])));
        // Both sizes are -1, whose product is a harmless-looking 1, so the signs have to be
        // checked too.
        Assert.Throws<InvalidDataException>(() => _data.Load(Folder.Write("negative", [255, 255, 255, 255, 255, 255, 255, 255])));
        Assert.Throws<EndOfStreamException>(() => _data.Load(Folder.Write("headless", [3, 0, 0])));
        // The size set before the four failed loads is still there.
        Assert.Equal(1, _data.width);

        _data.Load(path);
        Assert.Equal([0, 0, 0, 0, 7, 0], _data.tiles!);
    }

    [Fact]
    public void StoredDataOfTheWrongSizeIsIgnoredAndASearchWithoutAPolicyIsRefused()
    {
        _data.Resize(3, 3);
        // Two heights for nine tiles do not fit the grid, so all heights read as 0.
        _data.heights = [100, 200];
        _data.GenerateGuidePoints();
        // A 3 by 3 grid has a single guide block. The wrong width is not believed: block 0 is
        // found, block 1 is not.
        _data.guideWidth = 2;

        Assert.Equal((0f, 0f), (_data.GetTileHeight(0, 0), _data.GetHeight(1.2f, 0.7f)));
        Assert.NotNull(_data.GetGuidePoint(0, 0));
        Assert.Null(_data.GetGuidePoint(1, 0));
        var error = Assert.Throws<ArgumentException>(() => AStar.Search(default, out Int2[] _, method: null));
        Assert.Equal("[Atar.Search]method can't be null!", error.Message);
        Assert.Equal(0, new aiManager().FindPath(0, 0, 1, 1, mapData: null));
    }

    /// <summary>
    /// Positive Y is up. NaN fits no direction and ends at RightDown.
    /// </summary>
    [Theory]
    [InlineData(0, 0, Direction8.Right)]
    [InlineData(-1, 0, Direction8.Left)]
    [InlineData(1, 1, Direction8.RightUp)]
    [InlineData(0, -1, Direction8.Down)]
    [InlineData(float.NaN, 0, Direction8.RightDown)]
    public void AnOffsetGivesTheNearestDirection(float x, float y, Direction8 expected) =>
        Assert.Equal(expected, Direction8Utility.GetDirectionByOffset(x, y));

    protected override void OnEngineStopped() => SceneTileData.direction8Move = true;

    /// <summary>
    /// Adds the type row by row to a rectangle whose lowest corner is (x, y).
    /// </summary>
    private void Fill(int x, int y, int width, int height, int type)
    {
        for (int i = 0; i < width * height; i++)
        {
            _data.AddTileType(x + i % width, y + i / width, type);
        }
    }
}
