/*
 * Checks the editable voxel space, in which columns of solid voxels are completed with air, linked
 * to their neighbours, cut at heights and given walls and occupants. The tests build small grids
 * with the Space and Solid helpers and read the resulting lists directly. Order matters: a column
 * gets its solids first, CreateAirVoxel then fills and numbers it, and Link and the cuts work on
 * the completed lists. The mask and height tests need no grid and use a lone voxel.
 */
using Vela.Client.Voxel;
using SpaceVoxel = Vela.Client.Voxel.VoxelColliderSpace.Voxel;

namespace Vela.Client.Tests.Voxel;

public sealed class VoxelColliderSpaceTests : EngineTest
{
    [Fact]
    public void CompletingColumnsFillsEveryGapWithAirUpToTheTopAndNumbersTheVoxels()
    {
        VoxelColliderSpace space = Space(2, 1, height: 100);
        // The solids are added out of order, and two of them touch at 55, so the column has to
        // come out sorted with no empty air voxel between those two.
        space.spans[0].voxels.AddRange([Solid(30, 55), Solid(0, 10), Solid(55, 70)]);

        space.CreateAirVoxel();

        Assert.Equal(
            [(0, 10, true), (10, 30, false), (30, 55, true), (55, 70, true), (70, 100, false)],
            space.spans[0].voxels.Select(voxel => (voxel.min, voxel.max, voxel.isWall)));
        Assert.Equal([0, 1, 2, 3, 4], space.spans[0].voxels.Select(voxel => voxel.index));
        SpaceVoxel air = Assert.Single(space.spans[1].voxels);
        // A column without solids becomes one air voxel over the full height, and its mask has
        // every bit set.
        Assert.Equal((0, 100, false, 1, new Int2(1, 0), -1L), (air.min, air.max, air.isWall, air.spanIndex, air.point, air.collider));
    }

    /// <summary>
    /// A top of 100 leaves an air voxel of no height, from 100 to 100, which passes silently. A top
    /// of 120 gives one from 120 down to 100, which is kept but logged as an error.
    /// </summary>
    [Theory]
    [InlineData(100, 0)]
    [InlineData(120, 1)]
    public void ASolidTopAtOrAboveTheSpaceStillGetsAnAirVoxelAndOnlyAnInvertedOneIsReported(int top, int reports)
    {
        VoxelColliderSpace space = Space(1, 1, height: 100);
        space.spans[0].voxels.Add(Solid(40, top));

        space.CreateAirVoxel();

        // Sorting the pairs leaves the list's own order out of this check.
        Assert.Equal([(0, 40), (40, top), (top, 100)], space.spans[0].voxels.Select(voxel => (voxel.min, voxel.max)).Order());
        Assert.Equal(reports, Logs.TakeErrors().Count(message => message == "XXXX"));
    }

    [Fact]
    public void PositionsConvertBetweenWorldColumnsAndMiniCellsTruncatingTowardZero()
    {
        // The default sizes apply: 0.5 for a column, 0.0625 for a mini cell and 0.01 for a height.
        var space = new VoxelColliderSpace { bmin = new Vector3(10, 1, 20) };

        Assert.Equal(new Vector3(11.5f, 1.5f, 21f), space.GetWorldPoint(new Int3(3, 50, 2)));
        Assert.Equal(new Vector3(10.375f, 1f, 20.0625f), space.GetWorldPointMini(new Int3(6, 0, 1)));
        Assert.Equal(new Int3(3, 50, 2), space.GetVoxelPosition(new Vector3(11.7f, 1.505f, 21.2f)));
        // The point lies just below the grid's corner on every axis: -0.2 / 0.5 = -0.4 becomes 0,
        // where rounding down would give -1. A zero cell therefore does not prove that a point is
        // inside the grid.
        Assert.Equal(new Int3(0, 0, 0), space.GetVoxelPosition(new Vector3(9.8f, 0.995f, 19.6f)));
        Assert.Equal(new Int3(13, 0, 3), space.GetVoxelPositionMini(new Vector3(10.85f, 1f, 20.2f)));
    }

    /// <summary>
    /// Each z has its own byte, and x counts down from that byte's high bit, so the bit number is 8
    /// * z + 7 - x. For z = 3 and x = 2 that is 29, the same as 0x20 &lt;&lt; 24.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0x80L)]
    [InlineData(7, 7, 1L << 56)]
    [InlineData(3, 2, 0x20L << 24)]
    public void AMiniCellIsOneBitCountedFromTheHighEndOfItsRowsByte(int z, int x, long bit)
    {
        var voxel = new SpaceVoxel { collider = 0 };
        voxel.SetCollider(z, x);
        Assert.Equal(bit, voxel.collider);
    }

    /// <summary>
    /// Here x is a number of cells, not a position. Three cells from the positive end are x = 5 to
    /// 7, the low bits 0x07; three from the negative end are x = 0 to 2, the high bits 0xE0. Row 2
    /// shifts either by 16 bits.
    /// </summary>
    [Theory]
    [InlineData(2, 3, false, 0x070000L)]
    [InlineData(2, 3, true, 0xE00000L)]
    [InlineData(1, 0, true, 0L)]
    [InlineData(0, 8, false, 0xFFL)]
    [InlineData(7, 8, true, unchecked((long)0xFF00000000000000))]
    public void ARowIsFilledFromItsPositiveEndOrItsNegativeOne(int z, int x, bool negative, long mask)
    {
        // The mask is emptied first, so that the result holds just the bits of the filled row.
        var voxel = new SpaceVoxel { collider = 0 };
        voxel.SetColliderX(z, x, negative);
        Assert.Equal(mask, voxel.collider);
    }

    [Fact]
    public void MiniTopsComeFromTheGridTheTopOrThePlaneRoundedDown()
    {
        var free = new SpaceVoxel { max = 90, palneType = SpaceVoxel.PalneType.all };
        free.miniHight[2, 5] = 77;
        var flat = new SpaceVoxel { max = 90, palneType = SpaceVoxel.PalneType.palne };
        var plane = new SpaceVoxel { palneType = SpaceVoxel.PalneType.slopePalne, slopePalneX = 512, slopePalneZ = -1024, slopePalneStartY = 1023 };

        Assert.Equal((77, 90, 90), (free.GetMiniHight(2, 5), flat.GetMiniHight(2, 5), flat.GetMiniHight(7, 0)));
        // At (2, 0) the plane gives (2 * 512 + 1023) / 1024, rounded down to 1. At (0, 1) it gives
        // (1023 - 1024) / 1024, just below zero, which rounds down to -1.
        Assert.Equal((0, 1, -1), (plane.GetMiniHight(0, 0), plane.GetMiniHight(2, 0), plane.GetMiniHight(0, 1)));
    }

    /// <summary>
    /// Columns are numbered x + z * widthX, so a grid of 4 by 3 has columns 5 and 6 inside. A grid
    /// two columns wide has no inside at all.
    /// </summary>
    [Theory]
    [InlineData(3, 3, new[] { 4 })]
    [InlineData(4, 3, new[] { 5, 6 })]
    [InlineData(2, 5, new int[0])]
    public void OnlyColumnsOffTheOuterRingAreInside(int widthX, int widthZ, int[] inside)
    {
        VoxelColliderSpace space = Space(widthX, widthZ, height: 10);
        space.StartBoundary();
        Assert.Equal(inside, Enumerable.Range(0, widthX * widthZ).Where(c => space.isBoundary[c]));
    }

    [Fact]
    public void LinksNameTheFirstTouchingVoxelOfEachNeighbourInsideTheGrid()
    {
        VoxelColliderSpace space = Space(2, 2, height: 100);
        space.spans[0].voxels.AddRange([Solid(0, 20), Solid(50, 60)]);
        space.spans[1].voxels.Add(Solid(60, 80));
        space.CreateAirVoxel();

        space.Link();

        // Column 1 holds air [0, 60), the solid [60, 80) and air [80, 100); column 2 is air alone.
        SpaceVoxel upper = space.spans[0].voxels[2];
        // Links are ordered forward, back, right, left. Each is a voxel's index in the
        // neighbouring column, or -1 where the grid ends.
        Assert.Equal([0, -1, 0, -1], upper.links);
        Assert.Equal([0, -1, -1, 3], space.spans[1].voxels[2].links);

        // Air [0, 60) of column 1 only touches air [60, 100) of column 0, and that counts.
        Assert.Same(space.spans[1].voxels[0], space.GetDirectionVoxel(space.spans[0].voxels[3], IPlayerCollider.Direction.right));
        Assert.Equal(new Int2(1, 1), space.spans[3].voxels[0].point);
    }

    [Fact]
    public void NeighbourColumnsAreOneRowOrOneColumnAway()
    {
        VoxelColliderSpace space = Space(5, 4, height: 10);
        // Column 7 is (2, 1) in a grid 5 wide: forward and back are 5 away, right and left 1 away.
        // A direction outside the four named ones gives the column itself.
        Assert.Equal(
            [12, 2, 8, 6, 7],
            new[] { IPlayerCollider.Direction.forward, IPlayerCollider.Direction.back, IPlayerCollider.Direction.right,
                IPlayerCollider.Direction.left, (IPlayerCollider.Direction)9 }.Select(direction => space.GetDirectionSpan(7, direction)));
    }

    [Fact]
    public void CuttingAColumnSplitsTheVoxelThatStrictlyHoldsTheHeight()
    {
        VoxelColliderSpace space = Space(1, 1, height: 100);
        space.spans[0].voxels.Add(Solid(20, 60));
        space.CreateAirVoxel();

        SpaceVoxel? upper = space.Cutting(0, 40);
        // A height on the edge between two voxels splits nothing and returns null.
        Assert.Null(space.Cutting(0, 60));

        Assert.Equal([(0, 20), (20, 40), (40, 60), (60, 100)], space.spans[0].voxels.Select(voxel => (voxel.min, voxel.max)));
        Assert.Equal((true, 2, 0), (upper!.isWall, upper.index, upper.spanIndex));
        // The voxels above the cut are renumbered, so the air that was number 2 is now number 3.
        Assert.Equal(3, space.spans[0].voxels[3].index);

        // Voxel 3 starts at 60, so this call changes nothing, while the next one splits it at 90.
        space.Cutting(space.spans[0], 3, 60);
        space.Cutting(space.spans[0], 3, 90);
        space.spans[0].Cutting(10);
        Assert.Equal(
            [(0, 10, false), (10, 20, false), (20, 40, true), (40, 60, true), (60, 90, false), (90, 100, false)],
            space.spans[0].voxels.Select(voxel => (voxel.min, voxel.max, voxel.isWall)));
    }

    [Fact]
    public void AWallIsAppendedToEveryColumnItCovers()
    {
        VoxelColliderSpace space = Space(3, 3, height: 100);
        space.spans[4].voxels.Add(Solid(0, 5));

        // The first argument is the low corner and the second the size: x covers 1 to 2, z only 1,
        // and heights run from 10 to 10 + 30 = 40. In a grid 3 wide those are columns 4 and 5.
        space.AddWall(new Int3(1, 10, 1), new Int3(2, 30, 1));

        Assert.Equal([(0, 5), (10, 40)], space.spans[4].voxels.Select(voxel => (voxel.min, voxel.max)));
        Assert.Equal((10, 40, true, -1L), (space.spans[5].voxels[0].min, space.spans[5].voxels[0].max, space.spans[5].voxels[0].isWall, space.spans[5].voxels[0].collider));
        Assert.Equal(2, space.spans.Count(span => span.voxels.Count > 0 && span.voxels[^1].min == 10));
    }

    /// <summary>
    /// The new occupant's top is 40. With bottoms 50 and 10, the first one below 40 is at position
    /// 1, so it goes to 2. When none starts below its top, it goes to the front.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 10 }, 1)]
    [InlineData(new[] { 50 }, 0)]
    [InlineData(new[] { 50, 10 }, 2)]
    public void AnOccupantGoesAfterTheFirstOneThatStartsBelowItsTop(int[] bottoms, int position)
    {
        var span = new VoxelColliderSpace.Span();
        span.addVoxels.AddRange(bottoms.Select(bottom => Solid(bottom, bottom + 5)));
        SpaceVoxel occupant = Solid(20, 40);

        span.AddVoexl(occupant);

        Assert.Equal((position, true), (span.addVoxels.IndexOf(occupant), span.isAdd));
    }

    [Fact]
    public void RemovingOccupantsGoesByIdentityAndTheLastClearsTheMark()
    {
        var span = new VoxelColliderSpace.Span();
        SpaceVoxel first = Solid(0, 10);
        SpaceVoxel twin = Solid(0, 10);
        span.AddVoexl(first);

        // The twin has the same heights but is another object, so the list keeps its occupant and
        // the mark stays.
        span.RemoveVoexl(twin);
        Assert.True(span.isAdd);
        span.RemoveVoexl(first);
        Assert.False(span.isAdd);
        span.AddVoexl(twin);
        Assert.Equal((true, twin), (span.isAdd, Assert.Single(span.addVoxels)));
    }

    private static SpaceVoxel Solid(int min, int max) => new() { isWall = true, min = min, max = max };

    private static VoxelColliderSpace Space(int widthX, int widthZ, int height)
    {
        var space = new VoxelColliderSpace { widthX = widthX, widthZ = widthZ, height = height };
        // Columns are stored row by row along x, the order in which the neighbour and boundary
        // numbers are counted.
        space.spans = [.. Enumerable.Range(0, widthX * widthZ).Select(c => new VoxelColliderSpace.Span { index = c, point = new Int2(c % widthX, c / widthX) })];
        return space;
    }
}
