/*
 * Tests the walk grid and what searches it: the packed flags, the heap, the path finder and the
 * node search. Small grids made by hand pin down exact results. The random tests draw a seed from
 * CsCheck, build their data from it and compare with a simpler model: a sorted dictionary for the
 * heap, a flood fill for reachability, and the textbook search for path, cost and closed cells.
 */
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

        // The grid has two columns, so (2, 0) falls on the same place as (0, 1), and (-1, 0)
        // answers as (0, 0) does. Neither logs a warning, as the column is not tested by itself.
        Assert.Equal(["OD", "C", "O", "O", "OD"], [Flags(0, 0), Flags(1, 0), Flags(0, 1), Flags(2, 0), Flags(-1, 0)]);
        Assert.Empty(Logs.Messages);

        grid.setObstacle(0, 0, false);
        grid.setDoor(1, 0, true);
        grid.setCover(0, 2, true);
        // Both cells share the byte 0xA4, the even one in its upper half: without the obstacle A
        // becomes 2, and with the door 4 becomes 6.
        Assert.Equal(0x26, grid.mData[0]);
        Assert.Equal("O", Flags(0, 2));
        Assert.Equal(["setCover warning!", "0 2 isObstacle warning!", "isCover warning!", "isDoor warning!"], Logs.Messages);
    }

    /// <summary>
    /// The first file ends inside its header. The second has 3 cells, which need two bytes at two
    /// cells to a byte, but holds one. The third claims 65535 by 65535 cells, a product beyond the
    /// range of int, which must not pass as a small size.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 0, 1 })]
    [InlineData(new byte[] { 3, 0, 1, 0, 0 })]
    [InlineData(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0 })]
    public void AFileShorterThanItsHeaderSaysIsRefused(byte[] file) => Assert.Null(mapData2DRectGrid.Read(file));

    /// <summary>
    /// The goal comes first and the start is left out. (4, 3) is free but walled in. A start just
    /// right of the map, (5, 0), is accepted, while (-1, 0) finds nothing.
    /// </summary>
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
        // Leaves a path in the finder, which the next search must replace even when it finds none.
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
            const int Count = 70_000;
            var heap = new FibHeap<long>();
            var waiting = new SortedDictionary<long, int>();
            heap.EnsureCapacity(Count);
            for (int node = 0; node < Count; node++)
            {
                heap[node].reset();
                // Node numbers stay below 2^20, so in the low 20 bits they make the keys unique.
                // 70,000 nodes also need more than 16 bits for a number.
                heap[node].key = (long)random.Next() << 20 | (uint)node;
                heap.insert(waiting[heap[node].key] = node);
            }

            for (int round = 0; round < 20_000; round++)
            {
                Assert.Equal(waiting.Keys.First(), heap.getMin());
                waiting.Remove(heap.getMin());
                heap.removeMin();
                // A node already taken out has a key that is no longer waiting, so the round skips
                // it.
                if (waiting.Remove(heap[random.Next(Count)].key, out int lowered))
                {
                    // Taking off a multiple of 2^20 leaves the node number in the low bits, so the
                    // key stays unique.
                    heap.decrease(lowered, heap[lowered].key - ((long)random.Next() << 20));
                    waiting[heap[lowered].key] = lowered;
                }
            }
        },
        iter: 2);

    [Fact]
    public void TheHeapRefusesANodeOutsideItsArrayAndADecreaseWhenItIsEmpty()
    {
        var heap = new FibHeap<ulong>();
        heap.EnsureCapacity(2);

        // The heap walks its links without range tests, so a number must be refused before it is ever linked.
        Assert.Throws<ArgumentOutOfRangeException>(() => heap.insert(2));
        Assert.Throws<ArgumentOutOfRangeException>(() => heap.insert(FibHeap<ulong>.None));
        Assert.Throws<InvalidOperationException>(() => heap.decrease(0, 1));

        heap[1].reset();
        heap[1].key = 7;
        heap.insert(1);
        Assert.Throws<ArgumentOutOfRangeException>(() => heap.decrease(5, 1));
        Assert.Equal(7UL, heap.getMin());
    }

    [Fact]
    public void OnRandomGridsAPathIsFoundExactlyWhenTheGoalCanBeReachedAndItStepsOverFreeCells() => Gen.Int.Sample(
        seed =>
        {
            const int Size = 24;
            var random = new Random(seed);
            string[] rows = [.. Enumerable.Range(0, Size).Select(_ => new string([.. Enumerable.Range(0, Size).Select(_ => random.Next(3) == 0 ? '#' : '.')]))];
            mapData2DRectGrid grid = Grid(rows);
            var finder = new aiManager();
            for (int query = 0; query < 20; query++)
            {
                var (from, to) = (new Int2(random.Next(Size), random.Next(Size)), new Int2(random.Next(Size), random.Next(Size)));
                int count = finder.FindPath(from.X, from.Y, to.X, to.Y, grid);

                // The start's own cell is not looked at, so a search may begin on an obstacle; the
                // goal must be free and differ from the start.
                bool isReachable = from != to && rows[to.Y][to.X] == '.' && Reachable(rows, from).Contains(to);
                Assert.Equal(isReachable, count > 0);
                // The finder lists the goal but not the start, so the start is put at the end to
                // check the last step too.
                Int2[] cells = [to, .. finder.GetPathPoints().Skip(1).Select(point => new Int2(point.x, point.y)), from];
                Assert.True(count == 0 || cells.Zip(cells.Skip(1)).All(step => IsNeighbour(step.First, step.Second)));
                Assert.All(cells.SkipLast(1).Take(count), cell => Assert.Equal('.', rows[cell.Y][cell.X]));
            }
        },
        iter: 20);

    [Fact]
    public void OnRandomGridsTheFinderFindsTheTextbookSearchsPathAtItsCostAndClosesAsManyCells() => Gen.Int.Sample(
        seed =>
        {
            var random = new Random(seed);
            (int columns, int rows, int blockedOneIn) = (random.Next(1, 50), random.Next(1, 50), random.Next(2, 9));
            string[] cells = [.. Enumerable.Range(0, rows).Select(_ => new string([.. Enumerable.Range(0, columns).Select(_ => random.Next(blockedOneIn) == 0 ? '#' : '.')]))];
            mapData2DRectGrid grid = Grid(cells);
            var (finder, textbook) = (new aiManager(), new TextbookWalkSearch(cells));
            for (int query = 0; query < 30; query++)
            {
                var (from, to) = (new Int2(random.Next(columns), random.Next(rows)), new Int2(random.Next(columns), random.Next(rows)));
                // Left out, because the textbook search has no early answer for a blocked goal: it
                // closes all it can reach first.
                if (from == to || cells[to.Y][to.X] == '#')
                {
                    continue;
                }

                int count = finder.FindPath(from.X, from.Y, to.X, to.Y, grid);

                (List<Int2> path, int cost, int closed) = textbook.Find(from, to);
                Assert.Equal(path, finder.GetPathPoints().Take(count).Select(point => new Int2(point.x, point.y)));
                Assert.Equal((cost, closed), (finder.PathCost, finder.ClosedCount));
            }
        },
        iter: 200);

    [Fact]
    public void TheNodeSearchClampsItsGoalAndCannotSlipAroundTheMapsEdge()
    {
        var search = new CellNodeSearchPath();
        CSPreScene map = CSPreScene.CreatePreLoading();
        Assert.False(search.SearchPath(new Int2(1, 2), new Int2(1, 4), 0, out _));

        map.mMapData2DGrid = Grid([.. Enumerable.Range(0, 10).Select(row => new string(row == 5 ? '#' : '.', 10))]);

        Assert.True(search.SearchPath(new Int2(1, 2), new Int2(25, -3), 0, out Int2[]? path));
        Assert.Equal((new Int2(1, 2), new Int2(9, 0)), (path![0], path[^1]));
        // The wall in row 5 spans the map. With 10 columns, (-1, 5) has the index 49 of the free
        // cell (9, 4), so a search that did not test columns could step through it to (0, 6). A
        // path still comes out, up to (1, 4), which is 4 cells from the goal; the last call allows
        // that distance and succeeds.
        Assert.False(search.SearchPath(new Int2(1, 2), new Int2(1, 8), 0, out path));
        Assert.Equal(new Int2(1, 4), path![^1]);
        Assert.True(search.SearchPath(new Int2(1, 2), new Int2(1, 8), 4, out path));
    }

    /// <summary>
    /// Clears the static scene, so that its grid does not reach the next test.
    /// </summary>
    protected override void OnEngineStopped() => CSPreScene.Sington = null;

    private static bool IsNeighbour(Int2 a, Int2 b) => Math.Max(Math.Abs(a.X - b.X), Math.Abs(a.Y - b.Y)) == 1;

    /// <summary>The free cells that eight-way steps reach from a start, as a plain flood fill finds them.</summary>
    private static HashSet<Int2> Reachable(string[] rows, Int2 start)
    {
        var reached = new HashSet<Int2> { start };
        var waiting = new Queue<Int2>([start]);
        while (waiting.TryDequeue(out Int2 cell))
        {
            for (int dx = -1; dx <= 1; dx++)
            {
                for (int dy = -1; dy <= 1; dy++)
                {
                    var next = new Int2(cell.X + dx, cell.Y + dy);
                    // The cast turns a negative coordinate into a huge number, so one comparison
                    // covers both ends. Add comes last, so blocked cells are not recorded and a
                    // cell is queued only once.
                    if ((uint)next.X < rows[0].Length && (uint)next.Y < rows.Length && rows[next.Y][next.X] == '.' && reached.Add(next))
                    {
                        waiting.Enqueue(next);
                    }
                }
            }
        }

        return reached;
    }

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
