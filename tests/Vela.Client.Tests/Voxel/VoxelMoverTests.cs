/*
 * Checks the horizontal side of ControlVoxelMove: how input turns into mini steps, how the
 * footprint is split over four columns, and what blocks a step. A body's corner lies at offset 1
 * to 8 in a base column, and its slabs go into that column and the next ones along x and z. Input
 * gathers in nowMiniMove and is spent in steps; walls, other bodies and the grid's outer ring
 * refuse a step, after which the body slides or squeezes past. Eight mini cells make one column.
 */
using VelaFramework.VoxelCollider;
using static Vela.Client.Tests.Voxel.VoxelBodies;

namespace Vela.Client.Tests.Voxel;

public sealed class VoxelMoverTests : EngineTest
{
    /// <summary>
    /// A mask holds one byte for each z row, lowest byte first, and the high bit is the lowest x.
    /// The full footprint at offset (1, 1) leaves 7 × 7 cells in the base column, m2, 7 in m1 along
    /// x, 7 in m3 along z and 1 in m0. At offset 8 on both axes the base column gets nothing and m0
    /// the whole shape.
    /// </summary>
    [Theory]
    [InlineData(-1L, 1, 1, 0x0000000000000080L, unchecked((long)0x8080808080808000), 0x7F7F7F7F7F7F7F00L, 0x000000000000007FL)]
    [InlineData(Disc, 1, 1, 0L, 0x0000808000000000L, 0x1E3F7F7F3F1E0C00L, 0x000000000000000CL)]
    [InlineData(Disc, 8, 8, Disc, 0L, 0L, 0L)]
    [InlineData(-1L, 8, 3, 0x0000000000FFFFFFL, unchecked((long)0xFFFFFFFFFF000000), 0L, 0L)]
    public void AFootprintIsShiftedAndCutAtTheColumnBorders(long footprint, int x, int z, long m0, long m1, long m2, long m3)
    {
        ControlVoxelMove body = Body(Collider(Field()), 17, 17, footprint: footprint);

        long[] masks = body.GetLongMove(footprint, x, z);

        Assert.Equal([m0, m1, m2, m3], masks);
        // LongMove takes only the offsets and works from the footprint that the body was built
        // with; both ways must agree.
        Assert.Equal(body.GetLongMove(footprint, 4, 6), body.LongMove(4, 6));
    }

    /// <summary>
    /// A step is bought only while the input is above 1,000, so exactly 1,000 stays in store. 3001
    /// buys three steps and leaves 1; negative input mirrors this, −2500 giving two steps back and
    /// −500.
    /// </summary>
    [Theory]
    [InlineData(1000, 17, 1000)]
    [InlineData(1500, 18, 500)]
    [InlineData(-2500, 15, -500)]
    [InlineData(3001, 20, 1)]
    public void InputAcrossBuysOneMiniStepPerThousandAboveTheThreshold(int input, int corner, int spare)
    {
        ControlVoxelMove body = Body(Collider(Field()), 17, 17);

        body.Move(input, 0);

        Assert.Equal((corner, 17, spare, 0), (body.Corner().X, body.Corner().Z, body.nowMiniMove.X, body.nowMiniMove.Z));
    }

    [Fact]
    public void DiagonalInputStepsAlongBothAxesAndReportsItsInput()
    {
        ControlVoxelMove body = Body(Collider(Field()), 17, 17);
        var calls = new List<(int, int)>();
        body.onRun += (x, z) => calls.Add((x, z));

        body.Move(1500, 1500);

        Assert.Equal(((18, 18), 500, 500), (body.Corner(), body.nowMiniMove.X, body.nowMiniMove.Z));
        // One call reports once, with the raw input and not the steps or the remainder.
        Assert.Equal([(1500, 1500)], calls);
    }

    [Fact]
    public void AStepAcrossAColumnBorderChangesTheBaseColumnAndMovesTheSlabs()
    {
        VoxelColliderData data = Collider(Field());

        // A corner on a column's west edge is offset 8 in the column to the west.
        ControlVoxelMove body = Body(data, 24, 19);
        Assert.Equal((2, 8, 2, 3), (body.playerPoint.X, body.playerPointMini.X, body.playerPoint.Z, body.playerPointMini.Z));
        // Counts are listed by x, then z. At offset 8 the footprint no longer covers any cell of
        // column x = 2, yet that column holds a slab: slabs follow the four base columns, not the
        // filled cells.
        Assert.Equal([1, 1, 0, 1, 1, 0, 0, 0, 0], SlabCounts(data));

        body.Walk(1, 1, 0);
        Assert.Equal((3, 1, 3), (body.playerPoint.X, body.playerPointMini.X, body.playerPointMini.Z));
        // Corner 25 is offset 1 in column 3, so the slabs leave x = 2 and appear at x = 4; none
        // may stay behind, or it would block other bodies.
        Assert.Equal([0, 0, 0, 1, 1, 0, 1, 1, 0], SlabCounts(data));

        body.Walk(1, -1, 0);
        Assert.Equal((2, 8), (body.playerPoint.X, body.playerPointMini.X));
        Assert.Equal([1, 1, 0, 1, 1, 0, 0, 0, 0], SlabCounts(data));
        Assert.All(body.addVoxel, slab => Assert.Equal((0, 100, 300), (slab.id, slab.min, slab.max)));
    }

    /// <summary>
    /// Corner 57 is offset 1 in column 7, the last one, so the footprint would need column 8. Feet
    /// at 40 are inside the ground, and at 850 a body 200 tall would end at 1,050.
    /// </summary>
    [Theory]
    [InlineData(-8, 17, Ground)]
    [InlineData(57, 17, Ground)]
    [InlineData(17, 57, Ground)]
    [InlineData(17, 17, 40)]
    [InlineData(17, 17, 850)]
    public void APlaceOutsideTheGridInTheGroundOrWithoutHeadRoomIsRefused(int miniX, int miniZ, int feet)
    {
        VoxelColliderData data = Collider(Field());
        var body = new ControlVoxelMove(0, 200, 50, -1, 1000, data);

        Assert.False(body.SetPlayerPosition(FeetAt(data, miniX, miniZ, feet)));

        // A refused placement leaves the constructor's starting values and registers no slab in
        // the collider.
        Assert.Equal((new Int3(1, 0, 1), new Int3(1, 0, 1)), (body.playerPoint, body.playerPointMini));
        Assert.DoesNotContain(data.spans, span => span.isAdd);
    }

    /// <summary>
    /// The head is at 300. Matter that begins right there only touches it and lets the body through
    /// for all 19 steps; one unit lower it blocks at the column border.
    /// </summary>
    [Theory]
    [InlineData(300, 36)]
    [InlineData(299, 24)]
    public void OnlySolidMatterBelowTheHeadBlocksAStep(int blockBottom, int reached)
    {
        VoxelColliderData data = Collider(Field().ColumnsFrom(4,
            StoredVoxel.Flat(Ground), StoredVoxel.Air(blockBottom), StoredVoxel.Flat(blockBottom + 10), StoredVoxel.Air(Top)));
        ControlVoxelMove body = Body(data, 17, 17);

        body.Walk(19, 1, 0);

        Assert.Equal((reached, 150), (body.Corner().X, body.playerPoint.Y));
    }

    /// <summary>
    /// The other body starts at mini cell 33, so corner 25, which fills cells up to 32, is the last
    /// free place. Bodies are told apart by id: a separate object with the same id does not block.
    /// </summary>
    [Theory]
    [InlineData(1, 25)]
    [InlineData(0, 30)]
    public void AnotherBodyBlocksButABodyDoesNotBlockItself(int otherId, int reached)
    {
        VoxelColliderData data = Collider(Field());
        ControlVoxelMove walker = Body(data, 17, 17, id: 0);
        Body(data, 33, 17, id: otherId);

        walker.Walk(13, 1, 0);

        Assert.Equal(reached, walker.Corner().X);
    }

    [Fact]
    public void ABodyWhoseHeadIsAtTheFeetOfAnotherIsPassedOver()
    {
        StoredVoxel[] raised = [StoredVoxel.Flat(300), StoredVoxel.Air(Top)];
        VoxelColliderData data = Collider(Field().Column(1, 2, raised).Column(2, 2, raised).Column(1, 3, raised).Column(2, 3, raised));
        ControlVoxelMove high = Body(data, 9, 17, id: 0, feet: 300);
        Body(data, 25, 17, id: 1);

        // Off its ledge and over the other body's head, whose slab ends where the feet are.
        high.Walk(9, 1, 0);

        // The height stays at 350 because the foot cell, 18 + 3 = 21, is still over the raised
        // column 2, although the footprint already reaches the other body's cell 25.
        Assert.Equal(((18, 17), 350), (high.Corner(), high.playerPoint.Y));
    }

    [Fact]
    public void TheOuterRingOfColumnsIsClosed()
    {
        ControlVoxelMove body = Body(Collider(Field()), 9, 9);

        // One step back from 9 gives 8, which is offset 8 in column 0. The footprint would still
        // lie over column 1, but the base column would be in the ring.
        body.Walk(3, -1, -1);

        Assert.Equal((9, 9), body.Corner());
    }

    [Fact]
    public void ABodyBlockedAlongXSlidesAlongZAndKeepsItsXInput()
    {
        VoxelColliderData data = Collider(Field().ColumnsFrom(4, StoredVoxel.Flat(500), StoredVoxel.Air(Top)));
        ControlVoxelMove body = Body(data, 24, 17);

        body.Move(1500, 1500);

        // The blocked x input is cleared to 0, so it does not build up against the wall; the z
        // step spends 1,000 of its 1,500.
        Assert.Equal(((24, 18), 0, 500), (body.Corner(), body.nowMiniMove.X, body.nowMiniMove.Z));
    }

    [Fact]
    public void ABodySqueezesPastABumpByOneStepAwayFromTheWall()
    {
        // Beside the wall at x = 4, column (3, 3) holds a bump in its last mini cells along x.
        VoxelColliderData data = Collider(Field().ColumnsFrom(4, StoredVoxel.Flat(500), StoredVoxel.Air(Top))
            .Column(3, 3, StoredVoxel.Flat(500, mask: 0x0101010101010101), StoredVoxel.Air(Top)));
        ControlVoxelMove body = Body(data, 24, 16);

        body.Move(1600, 1500);

        // At z = 17 the footprint reaches row 24 of column (3, 3), where the bump fills mini cell
        // x = 31. Corner 24 would cover that cell; stepping back to 23 covers only 23 to 30, so z
        // can advance. The x input is dropped.
        Assert.Equal(((23, 17), new Int3(0, 0, 500)), (body.Corner(), body.nowMiniMove));
    }

    [Fact]
    public void AStuckSqueezeKeepsPositionAndInputButStillSettlesAndReports()
    {
        // The second wall runs along z = 4 in front of columns 0 to 3, so stepping aside along x
        // opens no way past it.
        VoxelColliderData data = Collider(Field().ColumnsFrom(4, StoredVoxel.Flat(500), StoredVoxel.Air(Top))
            .Column(0, 4, StoredVoxel.Flat(500), StoredVoxel.Air(Top)).Column(1, 4, StoredVoxel.Flat(500), StoredVoxel.Air(Top))
            .Column(2, 4, StoredVoxel.Flat(500), StoredVoxel.Air(Top)).Column(3, 4, StoredVoxel.Flat(500), StoredVoxel.Air(Top)));
        ControlVoxelMove body = Body(data, 24, 24);
        int reports = 0;
        body.onRun += (_, _) => reports++;

        body.Move(1500, 1200);

        // The position holds, both stored inputs end at 0, and onRun still fires once.
        Assert.Equal(((24, 24), new Int3(0, 0, 0), 1), (body.Corner(), body.nowMiniMove, reports));
    }

    [Fact]
    public void ColumnsOutsideTheColliderAreLoggedAndLeftEmpty()
    {
        ControlVoxelMove body = Body(Collider(Field()), 17, 17);

        // The four columns for base (7, 7) include index 8, past the edge of an eight-wide grid.
        // All four entries then stay at zero, even the one that lies inside.
        VoxelColliderData.Voxel[] voxels = body.ChakeNowVoxels(new Int3(7, 150, 7));

        Logs.ExpectError("(7, 150, 7)");
        Assert.All(voxels, voxel => Assert.Equal((0, 0), (voxel.spanIndex, voxel.voxelIndex)));
    }

    /// <summary>
    /// A voxel holds its lower bound but not its upper one: 100, the top of the ground, already
    /// belongs to the air above. Column 9 is (1, 1), and 2 is its voxel count, which stands for no
    /// match on either side.
    /// </summary>
    [Theory]
    [InlineData(50, 0)]
    [InlineData(100, 1)]
    [InlineData(-1, 2)]
    [InlineData(1000, 2)]
    public void TheVoxelAtAHeightIsTheOneThatHoldsItOrTheCountWhenNoneDoes(int y, int voxel)
    {
        ControlVoxelMove body = Body(Collider(Field()), 17, 17);
        Assert.Equal(voxel, body.GetVoxel(9, y).voxelIndex);
    }

    /// <summary>How many slabs each column of x = 2 … 4 (outer) and z = 2 … 4 holds.</summary>
    private static int[] SlabCounts(VoxelColliderData data) =>
        [.. Enumerable.Range(2, 3).SelectMany(x => Enumerable.Range(2, 3).Select(z => data.spans[x + z * data.widthX].addVoxels.Count))];
}
