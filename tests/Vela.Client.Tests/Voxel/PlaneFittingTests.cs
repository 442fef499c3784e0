/*
 * Checks how a plane is fitted to the tops of a layer's 8 by 8 cells, and the geometry helpers
 * used for that kind of work. Layer builds the cells, with null for one not covered, and Fit
 * passes them to SetBigSlopePalne, which writes its findings into the big voxel. The result is
 * flat, sloped, or the type all where no plane was accepted. Plane coefficients are integers with
 * ten fraction bits, so 1024 stands for one unit.
 */
using Vela.Client.Voxel;
using SpaceVoxel = Vela.Client.Voxel.VoxelColliderSpace.Voxel;

namespace Vela.Client.Tests.Voxel;

public sealed class PlaneFittingTests : EngineTest
{
    private static readonly VoxelColliderSpace Space = new() { height = 1000 };

    [Fact]
    public void ALayerWhoseCellsAllReachItsTopIsFlat()
    {
        // The caller supplies the layer's top, and flatness means that the covered cells reach it;
        // the uncovered ones have no say.
        SpaceVoxel big = Fit(Layer((mx, mz) => mx == mz ? 80 : null), max: 80);
        SpaceVoxel single = Fit(Layer((mx, mz) => mx == 3 && mz == 5 ? 12 : null), max: 12);

        Assert.Equal((SpaceVoxel.PalneType.palne, SpaceVoxel.PalneType.palne), (big.palneType, single.palneType));
        Assert.Equal(0, big.slopePalneX);
    }

    [Theory]
    [InlineData(0, SpaceVoxel.PalneType.slopePalne)]
    [InlineData(3, SpaceVoxel.PalneType.slopePalne)]
    [InlineData(6, SpaceVoxel.PalneType.all)]
    public void ASlopeIsFittedWithinTwoUnitsAtRightAnglesOrFiveThroughItsExtremes(int bump, SpaceVoxel.PalneType kind)
    {
        // Cell (3, 4) would be 109 high without the bump. Even with 6 added it stays below 121, so
        // the layer's top is right in the three cases. A bump of 3 is tolerated and leaves the
        // coefficients those of the even slope.
        SpaceVoxel big = Fit(Layer((mx, mz) => 100 + (3 * mx) + (mx == 3 && mz == 4 ? bump : 0)), max: 121);

        Assert.Equal(kind, big.palneType);
        if (kind == SpaceVoxel.PalneType.slopePalne)
        {
            Assert.Equal((3 * 1024, 0, 100 * 1024), (big.slopePalneX, big.slopePalneZ, big.slopePalneStartY));
        }
    }

    [Fact]
    public void CellsInOneRowThatDifferAdmitNoPlane()
    {
        // The tops rise evenly from 10 to 220, but cells in a single row leave the tilt across
        // that row undetermined.
        Assert.Equal(SpaceVoxel.PalneType.all, Fit(Layer((mx, mz) => mz == 2 ? 10 + (30 * mx) : null), max: 220).palneType);
    }

    [Fact]
    public void APlaneIsSolvedThroughThreePointsWithTenFractionBits()
    {
        // The result holds the rise per x, the height at the origin and the rise per z: 10 * 1024,
        // 0 and 20 * 1024.
        Assert.Equal(new Int3(10240, 0, 20480), CreateVoxelCollider.GetPlane(new(0, 0, 0), new(1, 10, 0), new(0, 20, 1)));
        // Seen from above these points lie on one line, so no plane can be solved and the default
        // comes back. IsPalne is false for the same reason, whatever the heights.
        Assert.Equal(default, CreateVoxelCollider.GetPlane(new(0, 0, 0), new(1, 10, 1), new(2, 20, 2)));
        Assert.False(CreateVoxelCollider.IsPalne(new(0, 5, 0), new(2, 9, 2), new(5, 1, 5)));
    }

    [Theory]
    [InlineData(0, 0, 3, 3, new[] { 0, 0, 1, 0, 1, 1, 2, 1, 2, 2, 3, 2, 3, 3 })]
    [InlineData(3, 3, 0, 0, new[] { 0, 0, 1, 0, 1, 1, 2, 1, 2, 2, 3, 2, 3, 3 })]
    [InlineData(0, 7, 2, 0, new[] { 0, 4, 0, 5, 0, 6, 0, 7, 1, 4, 1, 3, 1, 2, 1, 1, 2, 1, 2, 0 })]
    [InlineData(2, 7, 0, 0, new[] { 2, 7, 1, 7, 1, 6, 1, 5, 1, 4, 0, 4, 0, 3, 0, 2, 0, 1, 0, 0 })]
    [InlineData(1, 0, 2, 7, new[] { 1, 0, 1, 1, 1, 2, 1, 3, 1, 4, 1, 5, 1, 6, 1, 7, 2, 7 })]
    [InlineData(2, 5, 2, 5, new[] { 2, 5 })]
    [InlineData(4, 1, 0, 1, new[] { 4, 1, 3, 1, 2, 1, 1, 1, 0, 1 })]
    public void ALineIsRunsAlongItsLongerAxis(int x1, int y1, int x2, int y2, int[] cells)
    {
        // A line moves along one axis at a time, so it has |dx| + |dy| + 1 cells: from (0, 7) to
        // (2, 0) that is 2 + 7 + 1 = 10. Both sides are sorted before comparing, so the order of
        // the returned cells is not checked.
        List<Int2> line = VoxelAlgorithm.Line(x1, y1, x2, y2);

        Assert.Equal(cells.Chunk(2).Select(cell => new Int2(cell[0], cell[1])).OrderBy(c => (c.X, c.Y)), line.OrderBy(c => (c.X, c.Y)));
    }

    [Fact]
    public void TheThirdPointIsTheFirstCellOffTheLineBetweenTheOtherTwo()
    {
        SpaceVoxel?[,] read = Layer((mx, mz) => 100 + (3 * mx));

        Assert.True(CreateVoxelCollider.GetThreePoint(read, new(0, 100, 0), new(7, 121, 0), out Int3 third));
        // The first two points lie in row z = 0, so a cell of row 1 is taken, with its own top of
        // 100 as the height.
        Assert.Equal(new Int3(0, 100, 1), third);
        Assert.False(CreateVoxelCollider.GetThreePoint(Layer((mx, mz) => mz == 0 ? mx : null), new(0, 0, 0), new(7, 7, 0), out third));
        Assert.Equal(default, third);
    }

    /// <summary>
    /// Only max is set beforehand; the type and slope read by the tests come from the call, which
    /// changes the voxel in place.
    /// </summary>
    private static SpaceVoxel Fit(SpaceVoxel?[,] read, int max)
    {
        var big = new SpaceVoxel { max = max };
        CreateVoxelCollider.SetBigSlopePalne(Space, big, read);
        return big;
    }

    private static SpaceVoxel?[,] Layer(Func<int, int, int?> top)
    {
        var read = new SpaceVoxel?[8, 8];
        for (int mx = 0; mx < 8; mx++)
        {
            for (int mz = 0; mz < 8; mz++)
            {
                read[mx, mz] = top(mx, mz) is int max ? new SpaceVoxel { isWall = true, max = max } : null;
            }
        }

        return read;
    }
}
