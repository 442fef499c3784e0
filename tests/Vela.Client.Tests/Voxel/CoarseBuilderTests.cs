/*
 * Checks how 8 by 8 cells of solid height ranges become the layers of one coarse voxel column.
 * Block makes the pieces; CuttingMin splits them where bottoms lie more than a cliff apart,
 * CuttingMax where tops lie more than a step apart, and ReadBig writes linked pieces as layers
 * into spans[0]. Build runs the three in that order, with Sorted turning the sets of one pass into
 * the lists of the next. Pieces that share just a bound do not overlap.
 */
using Vela.Client.Voxel;
using Piece = Vela.Client.Voxel.VoxelColliderSpace.Voxel;

namespace Vela.Client.Tests.Voxel;

public sealed class CoarseBuilderTests : EngineTest
{
    [Fact]
    public void AHighHalfOverALowOneIsCutAtTheLowTopIntoTwoFlatLayers()
    {
        List<Piece> column = Build((dx, _) => dx < 4 ? [(0, 100)] : [(0, 40)], steps: 50, cliff: 100);

        Assert.Equal([(40, 100), (0, 40)], column.Select(voxel => (voxel.min, voxel.max)));
        // collider holds a bit for each cell; in a row's byte, cell dx has bit 7 - dx, so dx 0 to
        // 3 give F0. The lower layer is -1, all 64 cells, because the high half's part below 40
        // joins it. miniHight holds a cell's own top, or 0 where the layer lacks that cell.
        Assert.Equal((unchecked((long)0xF0F0F0F0F0F0F0F0), -1L), (column[0].collider, column[1].collider));
        Assert.Equal((100, 0, 40), (column[0].miniHight[3, 5], column[0].miniHight[4, 5], column[1].miniHight[7, 7]));
        Assert.All(column, voxel => Assert.Equal(Piece.PalneType.palne, voxel.palneType));
    }

    /// <summary>
    /// Seen from the bottom at 0, 150 is beyond the cliff of 100, so the tall piece is cut there
    /// and its lower part keeps bit 128 alone. A bottom of 50 is within the cliff, and both cells
    /// share one layer: 128 + 64 = 192.
    /// </summary>
    [Theory]
    [InlineData(150, new[] { 150, 200, 192, 0, 150, 128 })]
    [InlineData(50, new[] { 0, 200, 192 })]
    public void ATallColumnIsCutWhereANeighboursBottomLiesMoreThanACliffAbove(int neighbourBottom, int[] layers)
    {
        List<Piece> column = Build(
            (dx, dz) => (dx, dz) switch { (0, 0) => [(0, 200)], (1, 0) => [(neighbourBottom, 200)], _ => [] }, steps: 50, cliff: 100);

        Assert.Equal(layers.Chunk(3).Select(l => (l[0], l[1], (long)l[2])), column.Select(voxel => (voxel.min, voxel.max, voxel.collider)));
        Assert.All(column, voxel => Assert.Equal(Piece.PalneType.palne, voxel.palneType));
    }

    [Fact]
    public void ARampIsCutAStepAboveItsLowestTop()
    {
        List<Piece> column = Build((dx, dz) => dz == 0 ? [(0, 10 + (30 * dx))] : [], steps: 50, cliff: 100);

        // The lowest top is 10, so the cut falls at 10 + 50 = 60. Cells dx 2 to 7, with tops from
        // 70 up, reach above it and give 63; the lower layer holds all eight.
        Assert.Equal([(60, 220, 63L), (0, 60, 255L)], column.Select(voxel => (voxel.min, voxel.max, voxel.collider)));
        Assert.Equal([10, 40, 60, 60, 60, 60, 60, 60], Enumerable.Range(0, 8).Select(dx => column[1].miniHight[dx, 0]));
        Assert.All(column, voxel => Assert.Equal(Piece.PalneType.all, voxel.palneType));
    }

    [Theory]
    [InlineData(50, true)]
    [InlineData(51, false)]
    public void ANeighbourWhoseTopIsAStepBelowIsLinked(int drop, bool linked)
    {
        var read = new Piece?[8, 8];
        read[0, 0] = new Piece { min = 0, max = 100 };
        read[1, 0] = new Piece { min = 0, max = 100 - drop };

        CreateVoxelCollider.IsLinkMax(read[0, 0]!, new Int2(0, 0), read, 50, out Piece?[,] link, out Piece?[,] noLink);

        Assert.Equal((linked, !linked), (link[1, 0] != null, noLink[1, 0] != null));
        // The count includes the starting piece, hence 2 when the neighbour is linked.
        Assert.Equal(linked ? 2 : 1, CreateVoxelCollider.GetCount(link));
    }

    [Fact]
    public void APieceThatOnlyTouchesIsNeitherLinkedNorTurnedDown()
    {
        List<Piece>[,] lists = Block((dx, _) => dx switch { 0 => [(0, 50)], 1 => [(50, 90)], _ => [] });

        CreateVoxelCollider.LinkMin(lists[0, 0][0], new Int2(0, 0), lists, 100, out Piece?[,] link, out Piece?[,] noLink);

        // The flood runs along the first row of cells, whose pieces overlap, and stops at the row that only touches it.
        Assert.Equal((8, 0), (CreateVoxelCollider.GetCount(link), CreateVoxelCollider.GetCount(noLink)));
    }

    [Fact]
    public void TheCuttingPassesKeepEveryColumnsSolidRangesWhole()
    {
        // The lower range ends at 150 at most and the upper starts at 200 at least, so Merged
        // cannot join the two.
        List<Piece>[,] block = Block((dx, dz) => [(0, 10 + (13 * dx) + (7 * dz)), (200 + (20 * dz), 260 + (15 * dx))]);
        var coarse = Coarse();

        HashSet<Piece>[,] first = CreateVoxelCollider.CuttingMin(0, 0, block, 100, coarse);
        HashSet<Piece>[,] second = CreateVoxelCollider.CuttingMax(0, 0, Sorted(first), 50, coarse);

        for (int dx = 0; dx < 8; dx++)
        {
            for (int dz = 0; dz < 8; dz++)
            {
                (int, int)[] pieces = [.. second[dx, dz].Select(p => (p.min, p.max)).Order()];
                (int, int)[] solids = [(0, 10 + (13 * dx) + (7 * dz)), (200 + (20 * dz), 260 + (15 * dx))];
                Assert.Equal(solids, Merged(pieces));
            }
        }

        // CuttingMin takes the pieces out of the lists it is given, so a block serves for one run.
        Assert.All(block.Cast<List<Piece>>(), list => Assert.Empty(list));
    }

    [Fact]
    public void AFloorBuildsFlatFullLayersInEveryWholeBlockAndAirInTheLastColumn()
    {
        var mesh = new VoxelColliderMesh { vertices = [new(0, 1, 0), new(1, 1, 0), new(0, 1, 1)], triangles = [0, 1, 2] };
        var config = new VoxelCollidesConfig { cs = 2 };

        VoxelColliderSpace space = new CreateVoxelCollider(new CreateVoxelCollider.Data { mesh = mesh }).CreateVoxelColliderSpace(config);

        // The build changes config.cs from 2 to 0.5. The mesh is 1 wide with 1 of padding on each
        // side, which gives 3 / 0.5 = 6 columns.
        Assert.Equal((0.5f, 0.5f, 6, 6, 35), (config.cs, space.cs, space.widthX, space.widthZ, space.stepsInt));
        Piece floor = space.spans[0].voxels[0];
        Assert.Equal((0, 1, -1L, Piece.PalneType.palne, true), (floor.min, floor.max, floor.collider, floor.palneType, floor.isWall));
        Assert.Equal((1, space.height, false), (space.spans[0].voxels[1].min, space.spans[0].voxels[1].max, space.spans[0].voxels[1].isWall));
        // spans runs along x first, so 5 + z * 6 is the last x of each row, which holds a single
        // voxel of air.
        Assert.All(Enumerable.Range(0, 6), z => Assert.Single(space.spans[5 + (z * 6)].voxels));
        Assert.Equal(2, space.spans[4 + (4 * 6)].voxels.Count);
    }

    /// <summary>
    /// The step is 20. A top of 170 is 30 lower, so the upper layer now starts at 170 and keeps 150
    /// in oldMin. At dx = 2 the tops are equal: a piece reaching down to 0 takes the place of the
    /// one from 150, and an identical piece adds no layer.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 170, new[] { 170, 200, 150, 0, 170, 0 })]
    [InlineData(2, 0, 200, new[] { 0, 200, 0 })]
    [InlineData(2, 150, 200, new[] { 150, 200, 150 })]
    public void ALowerLayerRaisesTheBottomOfTheOneAboveReplacesItOrIsDropped(int dx, int bottom, int top, int[] layers)
    {
        // Cell (0, 0) holds [150, 200); a second cell, whose top lies more than the step below or which is no neighbour, holds another piece.
        VoxelColliderSpace coarse = Coarse();
        List<Piece>[,] block = Block((x, z) => (x, z) == (0, 0) ? [(150, 200)] : (x, z) == (dx, 0) ? [(bottom, top)] : []);

        CreateVoxelCollider.ReadBig(0, 0, block, 20, coarse);

        Assert.Equal(layers.Chunk(3).Select(l => (l[0], l[1], l[2])), coarse.spans[0].voxels.Select(voxel => (voxel.min, voxel.max, voxel.oldMin)));
    }

    internal static VoxelColliderSpace Coarse() => new() { widthX = 1, widthZ = 1, height = 1000, spans = [new VoxelColliderSpace.Span()] };

    private static List<Piece> Build(Func<int, int, (int Min, int Max)[]> solids, int steps, int cliff)
    {
        VoxelColliderSpace coarse = Coarse();
        HashSet<Piece>[,] first = CreateVoxelCollider.CuttingMin(0, 0, Block(solids), cliff, coarse);
        HashSet<Piece>[,] second = CreateVoxelCollider.CuttingMax(0, 0, Sorted(first), steps, coarse);
        CreateVoxelCollider.ReadBig(0, 0, Sorted(second), steps, coarse);
        return coarse.spans[0].voxels;
    }

    internal static List<Piece>[,] Block(Func<int, int, (int Min, int Max)[]> solids)
    {
        var lists = new List<Piece>[8, 8];
        for (int dx = 0; dx < 8; dx++)
        {
            for (int dz = 0; dz < 8; dz++)
            {
                lists[dx, dz] = [.. solids(dx, dz).Select(range => new Piece { isWall = true, min = range.Min, max = range.Max, point = new Int2(dx, dz) })];
            }
        }

        return lists;
    }

    /// <summary>
    /// A set has no order, so each cell's pieces are sorted by top, lowest first, before the next
    /// pass.
    /// </summary>
    private static List<Piece>[,] Sorted(HashSet<Piece>[,] sets)
    {
        var lists = new List<Piece>[8, 8];
        for (int dx = 0; dx < 8; dx++)
        {
            for (int dz = 0; dz < 8; dz++)
            {
                lists[dx, dz] = [.. sets[dx, dz].OrderBy(piece => piece.max)];
            }
        }

        return lists;
    }

    /// <summary>
    /// Joins ranges that meet, as (0, 40) and (40, 100) into (0, 100), and fails on an overlap. The
    /// input must be sorted by its lower bound, since a range is compared just with the last one
    /// kept.
    /// </summary>
    private static (int, int)[] Merged((int Min, int Max)[] pieces)
    {
        List<(int Min, int Max)> merged = [];
        foreach ((int min, int max) in pieces)
        {
            Assert.True(merged.Count == 0 || merged[^1].Max <= min, "Pieces overlap.");
            if (merged.Count > 0 && merged[^1].Max == min)
            {
                merged[^1] = (merged[^1].Min, max);
            }
            else
            {
                merged.Add((min, max));
            }
        }

        return [.. merged];
    }
}
