/*
 * Checks the passes that merge an 8 by 8 block of fine voxel columns into layers of one coarse
 * column, and the pass that treats the air inside such a block. A block is described by a function
 * from (dx, dz) to its (min, max) solids, and merged layers are read back from the voxels of a
 * coarse span. The merging passes use up their input, leaving emptied lists or pieces cut in
 * place, so a block serves for one call. Which cells a layer covers is compared as a 64-bit mask,
 * laid out as in Bit.
 */
using Vela.Client.Voxel;
using Piece = Vela.Client.Voxel.VoxelColliderSpace.Voxel;

namespace Vela.Client.Tests.Voxel;

public sealed class CuttingPassTests : EngineTest
{
    /// <summary>
    /// Sets all 64 bits, one for each cell of the 8 by 8 block.
    /// </summary>
    private const long AllCells = -1;

    /// <summary>
    /// Holds names rather than delegates; RunHeightPass turns a name back into the call, so a new
    /// entry here also needs a branch there.
    /// </summary>
    public static TheoryData<string> HeightPasses => [nameof(CreateVoxelCollider.Cutting), nameof(CreateVoxelCollider.Cutting2)];

    [Theory]
    [MemberData(nameof(HeightPasses))]
    public void TopsWithinAStepMakeOneLayerOverTheWholeBlock(string pass)
    {
        // Tops run from 100 at (0, 0) to 100 + 14 * 3 = 142 at (7, 7). The spread of 42 is below
        // the step of 50, so one layer results, and it takes the highest top.
        List<Piece> column = RunHeightPass(pass, (dx, dz) => [(0, 100 + ((dx + dz) * 3))]);

        Piece layer = Assert.Single(column);
        Assert.Equal((0, 142, AllCells, Piece.PalneType.all), (layer.min, layer.max, layer.collider, layer.palneType));
    }

    [Theory]
    [MemberData(nameof(HeightPasses))]
    public void AColumnReachingMoreThanAStepAboveTheLowestTopIsSplitThere(string pass)
    {
        // The top at (3, 3) lies 160 above the lowest top, far over the step of 50. The lower
        // layer still covers that cell up to 40, and only the rest, 40 to 200, becomes a layer of
        // its own.
        List<Piece> column = RunHeightPass(pass, (dx, dz) => (dx, dz) == (3, 3) ? [(0, 200)] : [(0, 40)]);

        Assert.Equal([(0, 40, AllCells), (40, 200, Bit(3, 3))], column.Select(voxel => (voxel.min, voxel.max, voxel.collider)));
        Assert.Equal([0, 1], column.Select(voxel => voxel.index));
    }

    [Fact]
    public void CuttingStoresAnUntestedPlaneAndTheSlopeDirectionOfARow()
    {
        // Only the row dz = 0 is filled, with tops from 100 to 121, so the spread of 21 still
        // gives a single layer.
        List<Piece> column = RunHeightPass(nameof(CreateVoxelCollider.Cutting), (dx, dz) => dz == 0 ? [(0, 100 + (3 * dx))] : []);

        Piece layer = Assert.Single(column);
        Assert.Equal(Piece.PalneType.all, layer.palneType);
        Assert.Equal((new Int2(0, 0), new Int2(7, 0)), (layer.overX, layer.overZ));
        // The -7 equals 0 - 7, the X of overX less the X of overZ; their Z values are both 0,
        // which matches the zero slope on that axis.
        Assert.Equal((-7f, 0f, -2048, 0), (layer.slopeXf, layer.slopeZf, layer.slopeX, layer.slopeZ));
    }

    [Theory]
    [InlineData("all", 0, 0, 0, 0)]
    [InlineData("row", 0, 0, 7, 0)]
    [InlineData("opposite corners", 7, 0, 0, 7)]
    [InlineData("one cell", 3, 5, 3, 5)]
    public void EdgeCellsFollowTheCornersTheLayerCovers(string shape, int xx, int xz, int zx, int zz)
    {
        // Null marks a cell the layer does not cover. Covered cells share one top, so the expected
        // corners depend on the covered shape alone.
        var layer = new Piece?[8, 8];
        for (int mx = 0; mx < 8; mx++)
        {
            for (int mz = 0; mz < 8; mz++)
            {
                bool covered = shape switch
                {
                    "all" => true,
                    "row" => mz == 0,
                    "opposite corners" => (mx, mz) is (7, 0) or (0, 7),
                    _ => (mx, mz) == (3, 5),
                };
                layer[mx, mz] = covered ? new Piece { max = 10 } : null;
            }
        }

        CreateVoxelCollider.GetMiniEdgeXZ(layer, out Int2 overX, out Int2 overZ);

        Assert.Equal((new Int2(xx, xz), new Int2(zx, zz)), (overX, overZ));
    }

    /// <summary>
    /// The layers are listed in threes: min, max and the mx of the single covered cell, which lies
    /// in row mz = 0. With a second bottom of 100, cell 0 spans 0 to 200 and cell 2 spans 100 to
    /// 200, so cell 0 gives up its upper part first and its lower part last.
    /// </summary>
    [Theory(Timeout = 30000)]
    [InlineData(0, new[] { 0, 100, 0, 0, 100, 2 })]
    [InlineData(100, new[] { 100, 200, 0, 100, 200, 2, 0, 100, 0 })]
    public async Task Cutting3EndsOnTwoCellsThatAreNoNeighbours(int secondBottom, int[] layers)
    {
        // Where the other cell starts or ends at the same height as the layer, nothing can be split off the layer, and
        // it is taken whole; before, the pass went round for ever.
        VoxelColliderSpace coarse = CoarseBuilderTests.Coarse();
        List<Piece>[,] block = CoarseBuilderTests.Block((dx, dz) => (dx, dz) switch
        {
            (0, 0) => [(0, 100 + secondBottom)],
            (2, 0) => [(secondBottom, 100 + secondBottom)],
            _ => [],
        });

        // The pass is synchronous, and a test timeout can only take effect while the test awaits.
        // Running the pass on another thread lets an endless loop end as a failed test instead of
        // a hung run.
        await Task.Run(() => CreateVoxelCollider.Cutting3(0, 0, block, 50, coarse));

        Assert.Equal(
            layers.Chunk(3).Select(l => (l[0], l[1], Bit(l[2], 0))),
            coarse.spans[0].voxels.Select(voxel => (voxel.min, voxel.max, voxel.collider)));
        Assert.All(block.Cast<List<Piece>>(), Assert.Empty);
    }

    [Fact]
    public void Cutting3TracesTheVoxelCountsOfOneBlockOnly()
    {
        // The coarse space is 8 by 7 columns, hence 56 spans. Fine position (56, 48) divided by 8
        // gives column (7, 6), which is index 7 + 6 * 8 = 55, the last one.
        VoxelColliderSpace coarse = new() { widthX = 8, widthZ = 7, height = 1000, spans = [.. Enumerable.Range(0, 56).Select(_ => new VoxelColliderSpace.Span())] };
        foreach ((int x, int z) in new[] { (0, 0), (56, 48) })
        {
            CreateVoxelCollider.Cutting3(x, z, CoarseBuilderTests.Block((dx, dz) => (dx, dz) == (0, 0) ? [(0, 100)] : []), 50, coarse);
        }

        // Four messages come out of two calls, while both calls store a voxel; the counts below
        // prove the second block was processed too.
        Assert.Equal(["1", "1", "1", "0"], Logs.TakeInformation());
        Assert.Equal((1, 1), (coarse.spans[0].voxels.Count, coarse.spans[55].voxels.Count));
    }

    [Fact]
    public void Cutting3CutsAHighHalfDownToTheTopOfTheLowHalf()
    {
        VoxelColliderSpace coarse = CoarseBuilderTests.Coarse();
        List<Piece>[,] block = CoarseBuilderTests.Block((dx, _) => dx < 4 ? [(0, 100)] : [(0, 40)]);
        // Keeps a reference to one piece of the high half, because the pass empties the block's
        // lists but changes this object, as the later assertion reads.
        Piece high = block[0, 0][0];

        List<Piece>?[,] result = CreateVoxelCollider.Cutting3(0, 0, block, 50, coarse);

        // Layers come out highest first here, unlike the height passes above. Cells mx 0 to 3 are
        // the bits 128, 64, 32 and 16, so a row is 0xF0, repeated for eight rows. The constant is
        // too large for a long, so the cast must be unchecked.
        Assert.Equal([(40, 100, unchecked((long)0xF0F0F0F0F0F0F0F0)), (0, 40, AllCells)], coarse.spans[0].voxels.Select(voxel => (voxel.min, voxel.max, voxel.collider)));
        Assert.Equal((0, 40, "DebugP[0,0].id:1"), (high.min, high.max, high.text));
        Assert.All(result.Cast<List<Piece>?>(), Assert.Null);
    }

    [Fact]
    public void TheAlternativePassesRefuseANegativeStep()
    {
        VoxelColliderSpace coarse = CoarseBuilderTests.Coarse();
        // Builds a new block per call, so neither assertion depends on what the other call did to
        // its input.
        List<Piece>[,] Block() => CoarseBuilderTests.Block((_, _) => [(0, 10)]);

        Assert.Throws<ArgumentOutOfRangeException>(() => CreateVoxelCollider.Cutting2(0, 0, Block(), -1, coarse));
        Assert.Throws<ArgumentOutOfRangeException>(() => CreateVoxelCollider.Cutting3(0, 0, Block(), -1, coarse));
    }

    [Fact]
    public void RemovalOfVoidsLeavesPlainFloorsAlone()
    {
        // Tops rise from 10 to 24 and no column has a second solid, so there is no air below a
        // solid to act on.
        List<Piece>[,] block = CoarseBuilderTests.Block((dx, dz) => [(0, 10 + dx + dz)]);

        CreateVoxelCollider.RemovalOfVoids(0, 0, block, 50, CoarseBuilderTests.Coarse());

        Assert.All(block.Cast<List<Piece>>(), list => Assert.Equal((0, 1), (Assert.Single(list).min, list.Count)));
    }

    [Fact]
    public void RemovalOfVoidsSplitsAPillarAtTheTopOfTheAirUnderAnOverhang()
    {
        // The air under the overhang of cell (0, 0) ends at 50 and is open to the sky through its neighbours.
        List<Piece>[,] block = CoarseBuilderTests.Block((dx, dz) => (dx, dz) switch
        {
            (0, 0) => [(0, 10), (50, 60)],
            (1, 0) => [(0, 100)],
            _ => [(0, 10)],
        });

        CreateVoxelCollider.RemovalOfVoids(8, 16, block, 50, CoarseBuilderTests.Coarse());

        Assert.Equal([(0, 50), (50, 100)], block[1, 0].Select(piece => (piece.min, piece.max)));
        // The text of the upper piece carries the block position passed to the call, 8 and 16, not
        // the position of the cell within the block.
        Assert.Equal(("Debug2[8,16]", true), (block[1, 0][1].text, block[1, 0][1].isWall));
        Assert.Equal([(0, 10), (50, 60)], block[0, 0].Select(piece => (piece.min, piece.max)));
    }

    /// <summary>
    /// Row mz picks the byte and mx counts down from its highest bit. Bit(3, 3) is 16 shifted left
    /// by 24, and Bit(0, 7) is the sign bit, so masks can be negative.
    /// </summary>
    private static long Bit(int mx, int mz) => (128L >> mx) << (8 * mz);

    /// <summary>
    /// Runs the named pass at the origin with a step of 50 and returns the layers of the first
    /// coarse column. It also asserts that nothing is left in the block, so callers need only check
    /// the layers. A name other than Cutting runs Cutting2.
    /// </summary>
    private static List<Piece> RunHeightPass(string pass, Func<int, int, (int Min, int Max)[]> solids)
    {
        VoxelColliderSpace coarse = CoarseBuilderTests.Coarse();
        List<Piece>[,] block = CoarseBuilderTests.Block(solids);
        List<Piece>[,] rest = pass == nameof(CreateVoxelCollider.Cutting)
            ? CreateVoxelCollider.Cutting(0, 0, block, 50, coarse)
            : CreateVoxelCollider.Cutting2(0, 0, block, 50, coarse);
        Assert.All(rest.Cast<List<Piece>>(), Assert.Empty);
        return coarse.spans[0].voxels;
    }
}
