/*
 * Checks the vertical side of ControlVoxelMove: climbing steps while walking, falling with
 * RunDown, rising with RunUp, and the voxel searches beneath them. A test describes columns as
 * stacks of solid and air, places a body by its footprint's corner in mini cells, moves it, and
 * compares playerPoint.Y with the slabs the body leaves in its columns. For these bodies
 * playerPoint.Y lies 50 above the feet and 150 below the head, so a body on the ground at 100
 * stands at 150 and fills 100 to 300.
 */
using VelaFramework.VoxelCollider;
using static Vela.Client.Tests.Voxel.VoxelBodies;

namespace Vela.Client.Tests.Voxel;

public sealed class VoxelMoverHeightTests : EngineTest
{
    [Fact]
    public void TheFeetClimbAStepWithinTheLegsOnceTheFootCellIsOverIt()
    {
        // Column 4 starts at mini cell 32. The step rises 30 above the ground, within the 50
        // between the feet and playerPoint.Y.
        ControlVoxelMove body = Body(Collider(Field().ColumnsFrom(4, StoredVoxel.Flat(130), StoredVoxel.Air(Top))), 17, 17);

        // The footprint reaches over the step from corner 25 on; the foot cell, three cells in, from 29.
        body.Walk(11, 1, 0);
        Assert.Equal((28, 150), (body.Corner().X, body.playerPoint.Y));
        body.Walk(1, 1, 0);
        // From corner 29 the foot cell is 29 + 3 = 32, the first one over the step, so the feet go
        // to 130 and the height to 180.
        Assert.Equal((29, 180), (body.Corner().X, body.playerPoint.Y));
        Assert.All(body.addVoxel, slab => Assert.Equal((130, 330), (slab.min, slab.max)));
    }

    [Fact]
    public void AStepHigherThanTheLegsIsAWall()
    {
        ControlVoxelMove body = Body(Collider(Field().ColumnsFrom(4, StoredVoxel.Flat(160), StoredVoxel.Air(Top))), 17, 17);

        body.Walk(12, 1, 0);

        // The step is 60 high, more than the legs' 50. Corner 24 fills mini cells 24 to 31; one
        // more step would touch the wall at 32.
        Assert.Equal((24, 150), (body.Corner().X, body.playerPoint.Y));
    }

    [Fact]
    public void ACeilingOverAStepStopsTheHeadAtItsBottom()
    {
        VoxelColliderData data = Collider(Field().ColumnsFrom(4,
            StoredVoxel.Flat(130), StoredVoxel.Air(320), StoredVoxel.Flat(370), StoredVoxel.Air(Top)));
        ControlVoxelMove body = Body(data, 17, 17);

        body.Walk(12, 1, 0);

        // Standing on 130 would put the head at 330, but the ceiling is at 320, so the height ends
        // at 320 − 150 = 170.
        Assert.Equal(170, body.playerPoint.Y);
        // Asking for far more height changes nothing while the head touches the ceiling.
        Assert.Equal(170, body.MoveYup(170, 400, body.nowVoxel[0], -1));
        Assert.Equal([1, 1, 1, 1], body.nowVoxel.Select(voxel => voxel.voxelIndex));
    }

    /// <summary>
    /// The body starts at 550. A fall of 200 ends in the air at 350, while 420 would reach 130,
    /// below the resting height, and is cut to 150.
    /// </summary>
    [Theory]
    [InlineData(1000, 150)]
    [InlineData(200, 350)]
    [InlineData(420, 150)]
    public void FallingLandsOnTheFloorAndPutsTheFeetOnIt(int fall, int height)
    {
        ControlVoxelMove body = Body(Collider(Field()), 17, 17, feet: 500);
        var falls = new List<int>();
        body.onRunDown += falls.Add;

        body.RunDown(fall);

        // The event carries the requested fall, not the distance covered.
        Assert.Equal((height, fall), (body.playerPoint.Y, Assert.Single(falls)));
        Assert.All(body.addVoxel, slab => Assert.Equal(height - 50, slab.min));
    }

    [Fact]
    public void ABodyOverAPitOfAirDoesNotFall()
    {
        StoredVoxel[] pit = [StoredVoxel.Air(Top)];
        // From corner 17 the footprint spans mini cells 17 to 24, thus columns 2 and 3 on both
        // axes; the four together offer no solid voxel to land on.
        VoxelColliderData data = Collider(Field().Column(2, 2, pit).Column(3, 2, pit).Column(2, 3, pit).Column(3, 3, pit));
        ControlVoxelMove body = Body(data, 17, 17, feet: 500);

        body.RunDown(300);

        Assert.Equal(550, body.playerPoint.Y);
    }

    [Fact]
    public void WalkingFallingAndMeetingAnotherBodyAllocateNothing()
    {
        VoxelColliderData data = Collider(Field().ColumnsFrom(4, StoredVoxel.Flat(130), StoredVoxel.Air(Top)));
        ControlVoxelMove body = Body(data, 17, 17);
        ControlVoxelMove other = Body(data, 17, 33, id: 1);
        // There and back, so that the second walk finds every column's list of slabs already grown.
        void WalkAndFall()
        {
            for (int i = 0; i < 40; i++)
            {
                // An input of 1001 exceeds the cost of a mini step by itself, while 700 has to add
                // up: two calls make 1,400, which buys one step and leaves 400.
                body.Move(i < 20 ? 1001 : -1001, i < 20 ? 700 : -700);
                body.RunDown(5);
                body.RunUp(2);
            }
        }

        WalkAndFall();

        Assert.Equal(0, AllocatedBytes.By(WalkAndFall));
        Assert.NotEqual(other.playerPoint.Z, body.playerPoint.Z);
    }

    [Fact]
    public void AGroundSearchThatFindsNoGroundLeavesTheHeightAsItIs()
    {
        // From x = 4 on, air up to 120 under a slab that fills only the columns' last mini cells along x, so the
        // footprint walks in under it without touching it and the foot finds nothing below.
        const long FarCells = 0x0101010101010101;
        ControlVoxelMove body = Body(Collider(Field().ColumnsFrom(4,
            StoredVoxel.Air(120), StoredVoxel.Flat(400, FarCells), StoredVoxel.Air(Top))), 17, 17);

        body.Walk(12, 1, 0);

        // The footprint ends at mini cell 36 and the slab occupies only cell 39 of column 4, so
        // the walk is free although the foot cell, 32, is already in that column.
        Assert.Equal((29, 150), (body.Corner().X, body.playerPoint.Y));
        Assert.Equal(150, body.MoveYdown2(150, 150, 50, body.nowVoxel[1], body.colliders[1], new Int2(0, 4)));
    }

    /// <summary>
    /// The head starts at 300, and under the ceiling it stops at 360, a height of 210. Corner (23,
    /// 23) reaches column (2, 2) with a single cell, which is enough. A rise of 900 asks for a head
    /// at 1,200 and leaves the height unchanged instead of stopping at the ceiling.
    /// </summary>
    [Theory]
    [InlineData(24, 24, 100, 250)]
    [InlineData(23, 24, 100, 250)]
    [InlineData(23, 23, 100, 210)]
    [InlineData(17, 17, 900, 150)]
    public void RisingAsksOnlyTheColumnsThatTheFootprintFills(int cornerX, int cornerZ, int rise, int height)
    {
        // Column (2, 2) has a ceiling from 360, which the footprint meets only at corners below 24.
        VoxelColliderData data = Collider(Field().Column(2, 2,
            StoredVoxel.Flat(Ground), StoredVoxel.Air(360), StoredVoxel.Flat(400), StoredVoxel.Air(Top)));
        ControlVoxelMove body = Body(data, cornerX, cornerZ);
        var rises = new List<int>();
        body.onRunUp += rises.Add;

        body.RunUp(rise);

        Assert.Equal((height, rise), (body.playerPoint.Y, Assert.Single(rises)));
        Assert.All(body.addVoxel, slab => Assert.Equal(height + 150, slab.max));
    }

    /// <summary>
    /// The foot is the offset plus 3, wrapped at 8: offset 4 gives cell 7 of the base column,
    /// offset 5 gives cell 0 of the next. The four columns are numbered 2 for the base, 1 for the
    /// next along x, 3 for the next along z and 0 for both.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2, 4, 4)]
    [InlineData(4, 5, 3, 7, 0)]
    [InlineData(5, 4, 1, 0, 7)]
    [InlineData(8, 8, 0, 3, 3)]
    public void TheFootIsTheCellThreeInFromTheFootprintsCorner(int offsetX, int offsetZ, int column, int footX, int footZ)
    {
        ControlVoxelMove body = Body(Collider(Field()), 16 + offsetX, 16 + offsetZ);

        Int2 foot = body.GetFoot(out int covered);

        Assert.Equal((column, new Int2(footX, footZ)), (covered, foot));
    }

    [Fact]
    public void AHeightThatNoVoxelHoldsPointsAtTheFirstVoxelDownwardAndTheLastUpward()
    {
        ControlVoxelMove body = Body(Collider(Field()), 17, 17);
        VoxelColliderData.Voxel voxel = body.nowVoxel[2];

        // Span 18 is column (2, 2) in a grid eight wide: 2 + 2 × 8.
        Assert.Equal((18, 0), (body.MovePointDown(5000, voxel).spanIndex, body.MovePointDown(5000, voxel).voxelIndex));
        Assert.Equal(0, body.MovePointDown(40, voxel).voxelIndex);
        // MovePointUp changes the voxel it is given. The call with 40 therefore starts from index
        // 1 and must find its way back down to 0.
        body.MovePointUp(5000, ref voxel);
        Assert.Equal(1, voxel.voxelIndex);
        body.MovePointUp(40, ref voxel);
        Assert.Equal(0, voxel.voxelIndex);
    }
}
