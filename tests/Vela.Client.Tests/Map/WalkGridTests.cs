using CsCheck;
using Vela.Client.Map;

namespace Vela.Client.Tests.Map;

public class WalkGridTests : EngineTest
{
    [Fact]
    public void FlagsArePackedTwoCellsToAByteAndOnlyTheByteIsRangeTested()
    {
        mapData2DRectGrid grid = mapData2DRectGrid.Read([2, 0, 2, 0, 0xA4, 0xFF, 0x99])!;
        string Flags(int x, int y) => $"{(grid.isObstacle(x, y) ? "O" : "")}{(grid.isCover(x, y) ? "C" : "")}{(grid.isDoor(x, y) ? "D" : "")}";

        Assert.Equal(["OD", "C", "O", "O", "OD"], [Flags(0, 0), Flags(1, 0), Flags(0, 1), Flags(2, 0), Flags(-1, 0)]);
        Assert.Empty(Logs.Messages);

        grid.setObstacle(0, 0, false);
        grid.setDoor(1, 0, true);
        grid.setCover(0, 2, true);
        Assert.Equal(0x26, grid.mData[0]);
        Assert.Equal("O", Flags(0, 2));
        Assert.Equal(["setCover warning!", "0 2 isObstacle warning!", "isCover warning!", "isDoor warning!"], Logs.Messages);
    }

    [Theory]
    [InlineData(new byte[] { 1, 0, 1 })]
    [InlineData(new byte[] { 3, 0, 1, 0, 0 })]
    [InlineData(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0 })]
    public void AFileShorterThanItsHeaderSaysIsRefused(byte[] file) => Assert.Null(mapData2DRectGrid.Read(file));

    [Theory]
    [InlineData(0, 0, 3, 0, "3,0 2,0 1,0")]
    [InlineData(0, 2, 2, 2, "2,2 2,1 1,0 0,1")]
    [InlineData(5, 0, 3, 0, "3,0 4,0")]
    [InlineData(0, 0, 0, 0, "")]
    [InlineData(0, 0, 1, 1, "")]
    [InlineData(0, 0, 4, 3, "")]
    [InlineData(0, 0, -1, 1, "")]
    [InlineData(-1, 0, 3, 0, "")]
    public void APathRunsFromTheGoalBackAndIsEmptyWhenThereIsNone(int fromX, int fromY, int toX, int toY, string expected)
    {
        mapData2DRectGrid grid = Grid(".....", ".#...", ".#.##", ".#.#.");
        var finder = new aiManager();
        finder.FindPath(0, 3, 4, 0, grid);

        int count = finder.FindPath(fromX, fromY, toX, toY, grid);

        Assert.Equal(expected, string.Join(' ', finder.GetPathPoints().Select(point => $"{point.x},{point.y}")));
        Assert.Equal(count, finder.GetPathLength());
    }

    [Fact]
    public void TheHeapGivesKeysInOrderThroughDecreasesAndWhenItIsLarge() => Gen.Int.Sample(
        seed =>
        {
            var random = new Random(seed);
            var heap = new FibHeap<long>();
            var waiting = new SortedDictionary<long, FibNode<long>>();
            FibNode<long>[] nodes = [.. Enumerable.Range(0, 70_000).Select(id => new FibNode<long> { key = (long)random.Next() << 20 | (uint)id })];
            foreach (FibNode<long> node in nodes)
            {
                heap.insert(waiting[node.key] = node);
            }

            for (int round = 0; round < 20_000; round++)
            {
                Assert.Equal(waiting.Keys.First(), heap.getMin());
                waiting.Remove(heap.getMin());
                heap.removeMin();
                if (waiting.Remove(nodes[random.Next(nodes.Length)].key, out FibNode<long>? lowered))
                {
                    heap.decrease(lowered, lowered.key - ((long)random.Next() << 20));
                    waiting[lowered.key] = lowered;
                }
            }
        },
        iter: 2);

    [Fact]
    public void TheNodeSearchClampsItsGoalAndCannotSlipAroundTheMapsEdge()
    {
        var search = new CellNodeSearchPath();
        CSPreScene map = CSPreScene.CreatePreLoading();
        Assert.False(search.SearchPath(new Int2(1, 2), new Int2(1, 4), 0, out _));

        map.mMapData2DGrid = Grid([.. Enumerable.Range(0, 10).Select(row => new string(row == 5 ? '#' : '.', 10))]);

        Assert.True(search.SearchPath(new Int2(1, 2), new Int2(25, -3), 0, out Int2[]? path));
        Assert.Equal((new Int2(1, 2), new Int2(9, 0)), (path![0], path[^1]));
        Assert.False(search.SearchPath(new Int2(1, 2), new Int2(1, 8), 0, out path));
        Assert.Equal(new Int2(1, 4), path![^1]);
        Assert.True(search.SearchPath(new Int2(1, 2), new Int2(1, 8), 4, out path));
    }

    protected override void OnEngineStopped() => CSPreScene.Sington = null;

    private static mapData2DRectGrid Grid(params string[] rows)
    {
        var grid = new mapData2DRectGrid(rows.Length, rows[0].Length);
        for (int i = 0; i < grid.mRows * grid.mCols; i++)
        {
            grid.setObstacle(i % grid.mCols, i / grid.mCols, rows[i / grid.mCols][i % grid.mCols] == '#');
        }

        return grid;
    }
}
