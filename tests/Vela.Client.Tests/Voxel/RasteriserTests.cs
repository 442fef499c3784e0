/*
 * Checks the rasteriser that turns triangles into solid height spans on a grid of columns. A
 * triangle is clipped to rows and columns, the piece left in a column gives a bottom and a top,
 * and InsertSpan merges that range into the column's sorted linked list. Spans are taken from
 * pools kept by the grid. The tests run on a 4 by 4 grid with cells of size 1 and 100 height units
 * to 1, filled through Fill or the steps directly and read back by Spans.
 */
using Vela.Client.Voxel;

namespace Vela.Client.Tests.Voxel;

public sealed class RasteriserTests
{
    [Fact]
    public void AFlatTriangleAddsASpanOneUnitThickToEveryColumnItCovers()
    {
        MeshToVoxel.SpanGrid grid = Grid();

        // Height 2.345 is 234.5 units, which is rounded down for the bottom and up for the top.
        Fill(grid, new(0, 2.345f, 0), new(2, 2.345f, 0), new(0, 2.345f, 2));

        Assert.Equal([(234, 235)], Spans(grid, 0, 0));
        Assert.Equal([(234, 235)], Spans(grid, 1, 0));
        Assert.Equal([(234, 235)], Spans(grid, 0, 1));
        Assert.Empty(Spans(grid, 2, 2));
        // The triangle only touches column (1, 1) at a corner, so the check accepts either no span
        // or one at the right height.
        Assert.DoesNotContain(Spans(grid, 1, 1), span => span.Bottom != 234);
    }

    [Fact]
    public void ARampGivesEachColumnTheHeightsOfItsOwnPiece()
    {
        MeshToVoxel.SpanGrid grid = Grid();

        // Rising by one unit of height for each column along x.
        Fill(grid, new(0, 0, 0), new(4, 4, 0), new(4, 4, 4));
        Fill(grid, new(0, 0, 0), new(4, 4, 4), new(0, 0, 4));

        Assert.Equal([(0, 100)], Spans(grid, 0, 2));
        Assert.Equal([(200, 300)], Spans(grid, 2, 2));
        Assert.Equal([(300, 400)], Spans(grid, 3, 0));
    }

    /// <summary>
    /// Touching at 20 merges, while a gap from 20 to 21 keeps spans apart. In the third case 15 to
    /// 35 bridges 10 to 20 and 30 to 40, leaving one span of 10 to 40.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 20, 20, 30 }, new[] { 10, 30 })]
    [InlineData(new[] { 10, 20, 21, 30 }, new[] { 10, 20, 21, 30 })]
    [InlineData(new[] { 50, 60, 10, 20, 30, 40, 15, 35 }, new[] { 10, 40, 50, 60 })]
    [InlineData(new[] { 30, 40, 10, 20, 50, 60, 10, 20 }, new[] { 10, 20, 30, 40, 50, 60 })]
    public void SpansThatOverlapOrTouchMergeAndOthersStaySortedApart(int[] inserted, int[] column)
    {
        MeshToVoxel.SpanGrid grid = Grid();
        foreach (int[] span in inserted.Chunk(2))
        {
            MeshToVoxel.InsertSpan(grid, 1, 2, span[0], span[1]);
        }

        Assert.Equal(column.Chunk(2).Select(pair => (pair[0], pair[1])), Spans(grid, 1, 2));
    }

    /// <summary>
    /// The grid starts at x 0, and touching counts as meeting it: a corner exactly at 0 gives a
    /// span, one at -0.001 gives none.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(-0.001f, 0)]
    public void ATriangleThatTouchesTheWindowFromOutsideCountsInItsFirstColumn(float largestX, int spans)
    {
        MeshToVoxel.SpanGrid grid = Grid();

        Fill(grid, new(largestX - 3, 1, 0.2f), new(largestX, 1, 0.2f), new(largestX - 3, 1, 0.8f));

        Assert.Equal(spans, Spans(grid, 0, 0).Length);
        Assert.Empty(Spans(grid, 1, 0));
    }

    [Fact]
    public void PartsBeforeTheFirstRowAndColumnCountInThemAndPartsPastTheLastAreDropped()
    {
        MeshToVoxel.SpanGrid grid = Grid();

        // The slanted edge runs along x + z = 6. Columns (3, 0) and (0, 3) are crossed by the
        // triangle, but (3, 3) is reached only at its corner and stays empty.
        Fill(grid, new(-3, 1, -3), new(9, 1, -3), new(-3, 1, 9));

        Assert.All(new[] { (0, 0), (3, 0), (0, 3) }, cell => Assert.Equal([(100, 101)], Spans(grid, cell.Item1, cell.Item2)));
        Assert.Empty(Spans(grid, 3, 3));
    }

    /// <summary>
    /// The window is 0 to 10 high. A piece from 9 to 12 is cut to 900 to 1000, while those wholly
    /// above or below add nothing; a top of 0 in the data stands for no span.
    /// </summary>
    [Theory]
    [InlineData(11, 12, 0, 0)]
    [InlineData(9, 12, 900, 1000)]
    [InlineData(-2, -1, 0, 0)]
    public void PiecesAreCutToTheWindowsHeight(float low, float high, int bottom, int top)
    {
        MeshToVoxel.SpanGrid grid = Grid();

        Fill(grid, new(0.1f, low, 0.1f), new(0.9f, high, 0.1f), new(0.1f, high, 0.9f));

        Assert.Equal(top == 0 ? [] : [(bottom, top)], Spans(grid, 0, 0));
    }

    [Fact]
    public void HeightsStopAtFourteenBitsAndTheTopStaysAboveTheBottom()
    {
        // The window must be raised to 400 here, or the pieces would be dropped or cut before the
        // limit of 16383 came into play.
        MeshToVoxel.SpanGrid grid = Grid(height: 400);

        Fill(grid, new(0.1f, 200, 0.1f), new(0.9f, 200, 0.1f), new(0.1f, 200, 0.9f));
        Fill(grid, new(1.1f, 150, 0.1f), new(1.9f, 170, 0.1f), new(1.1f, 170, 0.9f));

        // Height 200 would be 20000 units: the bottom stops at 16383 and the top is kept one above
        // it. In the other column 170 would be 17000, so only the top is held back.
        Assert.Equal([(16383, 16384)], Spans(grid, 0, 0));
        Assert.Equal([(15000, 16383)], Spans(grid, 1, 0));
    }

    [Fact]
    public void RasterisingTheSameTrianglesAgainChangesNothing()
    {
        MeshToVoxel.SpanGrid grid = Grid();
        List<Vector3> positions = [new(0, 1, 0), new(4, 3, 0), new(0, 2, 4), new(0, 5, 0), new(4, 6, 0), new(0, 6, 4)];
        List<int> indices = [0, 1, 2, 3, 4, 5];

        Assert.True(MeshToVoxel.FillFromTriangles(positions, indices, 2, grid));
        (int, int)[][] once = [.. Enumerable.Range(0, 16).Select(c => Spans(grid, c % 4, c / 4))];
        MeshToVoxel.FillFromTriangles(positions, indices, 2, grid);

        Assert.Equal(once, Enumerable.Range(0, 16).Select(c => Spans(grid, c % 4, c / 4)));
        // The two triangles lie well apart in height, so column (0, 0) keeps two spans. Without
        // this check, empty columns would also pass the comparison.
        Assert.Equal(2, once[0].Length);
        Assert.True(MeshToVoxel.FillFromTriangles(positions, indices, 0, grid));
    }

    [Fact]
    public void SplittingPutsAVertexOnTheLineIntoBothSides()
    {
        var square = new MeshToVoxel.IndexArray<Vector3>([new(0, 0, 0), new(2, 0, 0), new(2, 0, 2), new(0, 0, 2)], 0);
        var low = new MeshToVoxel.IndexArray<Vector3>(new Vector3[14], 0);
        // Both outputs share one array of 14: the low side writes from 0 and the high side from 7,
        // so neither may exceed seven vertices.
        var high = new MeshToVoxel.IndexArray<Vector3>(low.vs, 7);

        MeshToVoxel.SplitPolygon(square, 4, low, out int lowCount, high, out int highCount, 1, 0);
        Assert.Equal((4, 4), (lowCount, highCount));
        Assert.All(Enumerable.Range(0, 4), i => Assert.InRange(low[i].X, 0, 1));
        Assert.All(Enumerable.Range(0, 4), i => Assert.InRange(high[i].X, 1, 2));

        // Cutting along the square's own edge at x = 2 keeps the four vertices on the low side and
        // repeats the two on the line on the high side. Two vertices enclose no area, so a count
        // above zero does not yet mean a usable polygon.
        MeshToVoxel.SplitPolygon(square, 4, low, out lowCount, high, out highCount, 2, 0);
        Assert.Equal((4, 2), (lowCount, highCount));
    }

    [Fact]
    public void SpansComeFromPoolsLowestFirstAndANewPoolOpensBeforeTheLastIsTaken()
    {
        var grid = new MeshToVoxel.SpanGrid();

        MeshToVoxel.SolidSpan first = MeshToVoxel.TakeSpan(grid);
        // With the one taken above, the loop brings the total to SPAN_BATCH_SIZE - 1, which the
        // first pool still covers; the next take opens the second.
        for (int i = 1; i < MeshToVoxel.SPAN_BATCH_SIZE - 1; i++)
        {
            MeshToVoxel.TakeSpan(grid);
        }

        Assert.Same(grid.batches!.members[0], first);
        Assert.Null(grid.batches.next);
        MeshToVoxel.TakeSpan(grid);
        Assert.NotNull(grid.batches.next);
        // Boxes that share only the corner (1, 1, 1) count as meeting, while a gap of 0.01 on one
        // axis is enough to part them.
        Assert.True(MeshToVoxel.BoxesMeet(Vector3.Zero, Vector3.One, Vector3.One, new Vector3(2)));
        Assert.False(MeshToVoxel.BoxesMeet(Vector3.Zero, Vector3.One, new Vector3(1, 1, 1.01f), new Vector3(2)));
    }

    /// <summary>
    /// The lower bound keeps its default of zero, so world x and z are also column numbers. Only
    /// the window's height varies between tests.
    /// </summary>
    private static MeshToVoxel.SpanGrid Grid(float height = 10) => new()
    {
        widthX = 4,
        widthZ = 4,
        cs = 1,
        ch = 0.01f,
        bmax = new Vector3(4, height, 4),
        spans = new MeshToVoxel.SolidSpan?[16],
    };

    private static void Fill(MeshToVoxel.SpanGrid grid, Vector3 a, Vector3 b, Vector3 c) =>
        MeshToVoxel.FillFromTriangle(a, b, c, grid, grid.bmin, grid.bmax, grid.cs, 1 / grid.cs, 1 / grid.ch);

    /// <summary>
    /// Follows the column's linked list from its lowest span and copies the values, so the result
    /// does not change with later insertions.
    /// </summary>
    private static (int Bottom, int Top)[] Spans(MeshToVoxel.SpanGrid grid, int x, int z)
    {
        List<(int, int)> spans = [];
        for (MeshToVoxel.SolidSpan? span = grid.spans[x + (z * grid.widthX)]; span != null; span = span.next)
        {
            spans.Add((span.bottom, span.top));
        }

        return [.. spans];
    }
}
