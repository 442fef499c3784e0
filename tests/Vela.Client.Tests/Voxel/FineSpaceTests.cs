/*
 * Checks the path from a triangle mesh to a fine voxel space: choosing the grid, turning spans
 * into columns, and filling air that the open air cannot reach. The first and last tests run the
 * whole path, the latter also cutting a large mesh into tiles. The others feed single steps with
 * hand-made columns or spans. Columns lie row by row, so column (x, z) has index x + z * widthX,
 * and solids are compared as (min, max) pairs from the bottom up.
 */
using Vela.Client.Voxel;

namespace Vela.Client.Tests.Voxel;

public sealed class FineSpaceTests : EngineTest
{
    /// <summary>
    /// A height of 1 is 100 units, and a flat face is one unit thick, so the closed box is solid
    /// from 0 to 101. Without the lid the middle keeps only the bottom, 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 0, 101 })]
    [InlineData(false, new[] { 0, 1 })]
    public void AClosedBoxOnTheFloorIsSolidInsideAndAnOpenOneIsNot(bool withLid, int[] middle)
    {
        // A cube from y 0 to 1 whose lid is its top face; without it the inside opens to the sky.
        MeshToVoxel.ConsolidationModel([Shapes.Cube()], out List<Vector3> vertices, out List<int> triangles);
        var mesh = new VoxelColliderMesh { vertices = [.. vertices.Select(v => v + new Vector3(0, 0.5f, 0))], triangles = withLid ? triangles : WithoutTop(vertices, triangles) };
        MeshToVoxel.VoxelColliderSpaceConfig grid = MeshToVoxel.GetVoxelColliderSpaceConfig(new VoxelCollidesConfig(), mesh);

        VoxelColliderSpace space = MeshToVoxel.MeshToVoxelColliderSpace(grid, grid.allWidthX, grid.allWidthZ, grid.minVertices, grid.maxVertices);

        Assert.Equal((49, 49, 210, 0.0625f, 35), (space.widthX, space.widthZ, space.height, space.cs, space.stepsInt));
        Assert.Equal(middle.Chunk(2).Select(pair => (pair[0], pair[1])), Solids(space, 24, 24));
        Assert.Equal([(0, 1)], Solids(space, 3, 3));
        // Column 16 holds the side wall: it is 8 cells of 0.0625, or half the cube, from the
        // middle column 24.
        Assert.Equal([(0, withLid ? 101 : 100)], Solids(space, 16, 24));
        Assert.Equal((false, true), (space.isBoundary[0], space.isBoundary[1 + space.widthX]));
    }

    [Theory]
    [InlineData(10, new[] { 0, 100 })]
    [InlineData(20, new[] { 0, 5, 20, 100 })]
    public void AirThatOnlyTouchesTheOpenAirIsFilled(int upperBottom, int[] middle)
    {
        // Air in column 0 starts at 10. A gap of 5 to 10 in column 1 meets it only at the height
        // 10 and is filled, which also cuts off the gap in column 2. A gap of 5 to 20 shares 10 to
        // 20 with it and stays open, and so does 5 to 8 in column 2 behind it.
        VoxelColliderSpace space = Space(3, 1, [[0, 10], [0, 5, upperBottom, 100], [0, 5, 8, 100]]);

        MeshToVoxel.RemovalOfVoids(space);

        Assert.Equal([(0, 10)], Solids(space, 0, 0));
        Assert.Equal(middle.Chunk(2).Select(pair => (pair[0], pair[1])), Solids(space, 1, 0));
        Assert.Equal(upperBottom == 10 ? [(0, 100)] : [(0, 5), (8, 100)], Solids(space, 2, 0));
        // Merging removes voxels, so indices must be renumbered; the helper starts them at 7,
        // which makes a missed one show.
        Assert.All(space.spans.SelectMany(column => column.voxels.Select((voxel, j) => (voxel.index, j))), pair => Assert.Equal(pair.j, pair.index));
    }

    [Fact]
    public void WithoutOpenAirEveryGapBetweenTwoSolidsIsFilledAndTheTopStaysAir()
    {
        VoxelColliderSpace single = Space(1, 1, [[0, 5, 10, 20, 30, 40]]);
        // The first column is solid up to the space's height of 100, so it has no air that could
        // lead into the second.
        VoxelColliderSpace sealedSeed = Space(2, 1, [[0, 100], [0, 5, 10, 20]]);

        MeshToVoxel.RemovalOfVoids(single);
        MeshToVoxel.RemovalOfVoids(sealedSeed);

        Assert.Equal([(0, 40)], Solids(single, 0, 0));
        Assert.Equal([(0, 20)], Solids(sealedSeed, 1, 0));
        Assert.Equal(0, single.spans[0].voxels[0].index);
    }

    [Fact]
    public void ColumnsAreMadeRowByRowFromTheirSpans()
    {
        var grid = new MeshToVoxel.SpanGrid { widthX = 3, widthZ = 2, spans = new MeshToVoxel.SolidSpan?[6] };
        // The higher span goes in first, yet the column must list 10 to 20 before it. Column (2,
        // 1) is index 2 + 1 * 3 = 5, which is also the expected spanIndex.
        MeshToVoxel.InsertSpan(grid, 2, 1, 30, 40);
        MeshToVoxel.InsertSpan(grid, 2, 1, 10, 20);

        List<VoxelColliderSpace.Span> columns = MeshToVoxel.GetMyTspanData(grid);

        Assert.Equal([new(0, 0), new(1, 0), new(2, 0), new(0, 1), new(1, 1), new(2, 1)], columns.Select(column => column.point));
        Assert.Equal(
            [(10, 20, 0, 5, true), (30, 40, 1, 5, true)],
            columns[5].voxels.Select(voxel => (voxel.min, voxel.max, voxel.index, voxel.spanIndex, voxel.isWall)));
        Assert.Equal(new Int2(2, 1), columns[5].voxels[1].point);
    }

    [Fact]
    public void AWholeMeshIsBuiltOnItsOwnGridAndInTilesOnlyWhenItFillsOne()
    {
        var config = new VoxelCollidesConfig { cs = 1, addHight = 20 };
        // Makes a rectangle of two triangles that rises from 0 to 1.5 along z, so the mesh has a
        // height of 150 units.
        VoxelColliderMesh Ground(float width, float depth) => new()
        {
            vertices = [new(0, 0, 0), new(width, 0, 0), new(width, 1.5f, depth), new(0, 1.5f, depth)],
            triangles = [0, 2, 1, 0, 3, 2],
        };

        VoxelColliderSpace whole = MeshToVoxel.MeshToVoxelColliderSpace(config, Ground(5, 3));
        Dictionary<Int2, VoxelColliderSpace> narrow = MeshToVoxel.MeshToVoxelColliderSpace2(config, Ground(318, 400));
        // Grids are one cell wider than the mesh. A width of 318 gives 319 cells, one short of a
        // tile, so there are no tiles although the depth is ample. With 329 there are 330 cells: a
        // full tile of 320 and a rest of 10.
        Dictionary<Int2, VoxelColliderSpace> tiled = MeshToVoxel.MeshToVoxelColliderSpace2(config, Ground(329, 319));

        Assert.Equal((6, 4, 20 + 150 + 10), (whole.widthX, whole.widthZ, whole.height));
        Assert.Single(Solids(whole, 2, 1));
        Assert.Empty(narrow);
        Assert.Equal([new(0, 0), new(1, 0)], tiled.Keys.OrderBy(key => (key.X, key.Y)));
        Assert.Equal((320, 320, 10, 320), (tiled[new(0, 0)].widthX, tiled[new(0, 0)].widthZ, tiled[new(1, 0)].widthX, tiled[new(1, 0)].widthZ));
        Assert.Equal(new Vector3(320, 0, 0), tiled[new(1, 0)].bmin);
        Assert.NotEmpty(Solids(tiled[new(1, 0)], 5, 5));
    }

    /// <summary>
    /// Drops triangles whose three corners are all at the cube's top. It must get the vertices
    /// before they are raised, when the lid is at 0.5; afterwards the limit of 0.49 would mean
    /// another height.
    /// </summary>
    private static List<int> WithoutTop(List<Vector3> vertices, List<int> triangles) =>
        [.. triangles.Chunk(3).Where(t => !t.All(i => vertices[i].Y > 0.49f)).SelectMany(t => t)];

    private static (int, int)[] Solids(VoxelColliderSpace space, int x, int z) =>
        [.. space.spans[x + (z * space.widthX)].voxels.Select(voxel => (voxel.min, voxel.max))];

    /// <summary>
    /// Builds a space of height 100 from one array per column, in row order, holding bottom and top
    /// in turn. An empty array gives a column without solids.
    /// </summary>
    private static VoxelColliderSpace Space(int widthX, int widthZ, int[][] solids)
    {
        var space = new VoxelColliderSpace { widthX = widthX, widthZ = widthZ, height = 100 };
        space.spans = [.. solids.Select((heights, c) =>
        {
            var column = new VoxelColliderSpace.Span { point = new Int2(c % widthX, c / widthX) };
            column.voxels.AddRange(heights.Chunk(2).Select(pair => new VoxelColliderSpace.Voxel { isWall = true, min = pair[0], max = pair[1], index = 7 }));
            return column;
        })];
        return space;
    }
}
