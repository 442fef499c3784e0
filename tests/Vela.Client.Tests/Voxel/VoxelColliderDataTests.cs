/*
 * Checks the collider data that is read from a stored asset: which parts two readers share, how
 * packed voxel records decode into heights and masks, how occupants are ordered, and how world
 * points map to cells. Assets come from StoredColliders and go through ReadScriptableObject. Two
 * tests then swap dataArray for a handwritten one, so that the layout of a record is pinned down
 * word by word.
 */
using VelaFramework.VoxelCollider;

namespace Vela.Client.Tests.Voxel;

public sealed class VoxelColliderDataTests : EngineTest
{
    [Fact]
    public void TwoCollidersOfOneAssetShareItsListsButNotTheirOccupants()
    {
        VoxelColliderScriptableObject asset = new StoredColliders(3, 2, maxHeight: 100).Build();

        VoxelColliderData first = VoxelColliderData.ReadScriptableObject(asset);
        VoxelColliderData second = VoxelColliderData.ReadScriptableObject(asset);
        // Span 4 is column (1, 1) of the grid 3 wide. The occupant goes into the first collider
        // alone, so a shared span would show up as a mark in the second.
        first.spans[4].AddVoexl(new VoxelColliderData.AddVoxel { max = 10 });

        Assert.Same(asset.dataArray, second.dataArray);
        Assert.Same(asset.collidersArray, first.collidersArray);
        Assert.Equal((6, true, false), (second.spans.Length, first.spans[4].isAdd, second.spans[4].isAdd));
        // isBoundary has no entries until StartBoundary is called.
        Assert.Equal((100, new Vector3(10, 1, 20), 0), (first.maxHeight, first.bmin, first.isBoundary.Length));
    }

    [Fact]
    public void DecodingAVoxelReadsItsBottomFromTheVoxelBelowAndAirAsAnEmptyMask()
    {
        VoxelColliderScriptableObject asset = new StoredColliders(2, 1, maxHeight: 100)
            .Column(1, 0, StoredVoxel.Free(30, (mx, mz) => mx + mz, mask: 0x1F), StoredVoxel.Air(70), StoredVoxel.Slope(100, 1024, 0, -2048))
            .Build();
        VoxelColliderData data = VoxelColliderData.ReadScriptableObject(asset);

        VoxelColliderData.VoxelAllData bottom = data.GetVoxelAllData(1, 0);
        VoxelColliderData.VoxelAllData air = data.GetVoxelAllData(1, 1);
        VoxelColliderData.VoxelAllData plane = data.GetVoxelAllData(1, 2);

        Assert.Equal((0, 30, true, 0x1FL, new Int2(1, 0)), (bottom.min, bottom.max, bottom.isWall, bottom.collider, bottom.point));
        // The depth at (4, 5) is 4 + 5 = 9, so that mini top is 30 - 9 = 21.
        Assert.Equal((30 - 9, 30), (bottom.GetMiniHight(4, 5), bottom.GetMiniHight(0, 0)));
        Assert.Equal((30, 70, false, 0L, null), (air.min, air.max, air.isWall, air.collider, air.miniHight));
        Assert.Equal(VoxelColliderData.VoxelAllData.PalneType.all, air.palneType);
        Assert.Throws<InvalidOperationException>(() => air.GetMiniHight(0, 0));
        // Slopes and start are in 1024ths of a height: (0 - 2048) / 1024 = -2, and (3 * 1024 -
        // 2048) / 1024 = 1. The voxel's top of 100 plays no part.
        Assert.Equal((-2, 1), (plane.GetMiniHight(0, 0), plane.GetMiniHight(3, 5)));
    }

    /// <summary>
    /// Depths are packed four to a word after two leading words, with z running fastest. For (3, 5)
    /// the depth number is 3 * 8 + 5 = 29, which is word 2 + 29 / 4 = 9 and byte 29 % 4 = 1. The
    /// last case fills a word with ones, whose high byte has to read as 255 and not as -1.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 9, 0x0000AB00, 0xAB)]
    [InlineData(0, 0, 2, 0x0000002A, 0x2A)]
    [InlineData(7, 7, 17, -1, 255)]
    public void AMiniTopIsTheVoxelsTopLessOneUnsignedDepthByte(int x, int z, int entryAfterStart, int word, int depth)
    {
        VoxelColliderData data = VoxelColliderData.ReadScriptableObject(new StoredColliders(1, 1, 100).Build());
        const int Start = 1;
        data.dataArray = [0, 0, 0, .. new int[16]];
        data.dataArray[Start + entryAfterStart] = word;

        Assert.Equal(300 - depth, data.GetMiniHight(300, Start, x, z));
    }

    [Fact]
    public void FlatAndPlaneRecordsGiveTheTopAndThePlaneRoundedDown()
    {
        VoxelColliderData data = VoxelColliderData.ReadScriptableObject(new StoredColliders(1, 1, 100).Build());
        data.dataArray = [0, 1, 0, 2, 0, 0, 0, -1];

        Assert.Equal((80, 80), (data.GetMiniHight(80, 1, 0, 0), data.GetMiniHight(80, 1, 7, 3)));
        // The plane lies a fraction of a height below zero, so rounding down gives -1 where
        // truncation would give 0.
        Assert.Equal(-1, data.GetMiniHight(80, 3, 5, 5));
    }

    [Fact]
    public void OccupantsKeepTheOrderRuleAndTheMarkFollowsTheList()
    {
        var span = new VoxelColliderData.Span();
        var below = new VoxelColliderData.AddVoxel { min = 0, max = 10 };
        var above = new VoxelColliderData.AddVoxel { min = 50, max = 60 };
        var middle = new VoxelColliderData.AddVoxel { min = 20, max = 40 };

        span.AddVoexl(above);
        span.AddVoexl(below);
        span.AddVoexl(middle);
        Assert.Equal([below, middle, above], span.addVoxels);

        // Removing an occupant that was not added changes nothing. The mark falls once the list is
        // empty.
        span.RemoveVoexl(new VoxelColliderData.AddVoxel());
        span.RemoveVoexl(below);
        span.RemoveVoexl(middle);
        span.RemoveVoexl(above);
        Assert.False(span.isAdd);
    }

    [Fact]
    public void TheOuterRingIsClosedAndConversionsUseTheAssetsGrid()
    {
        VoxelColliderScriptableObject asset = new StoredColliders(3, 3, maxHeight: 100).Build();
        asset.cs = 1;
        VoxelColliderData data = VoxelColliderData.ReadScriptableObject(asset);

        data.StartBoundary();

        // isBoundary is true for the columns inside the ring, here the centre one, and false on
        // the ring itself.
        Assert.Equal([4], Enumerable.Range(0, 9).Where(c => data.isBoundary[c]));
        Assert.Equal(new Int3(1, 100, 2), data.GetVoxelPosition(new Vector3(11.5f, 2.001f, 22.9f)));
        // A column is 1 wide, so a mini cell is 0.125: 1.5 / 0.125 = 12, and 2.9 / 0.125 = 23.2,
        // cut to 23.
        Assert.Equal(new Int3(12, 100, 23), data.GetVoxelPositionMini(new Vector3(11.5f, 2.001f, 22.9f)));
        Assert.Equal(new Vector3(11.5f, 2f, 20.125f), data.GetWorldPointMini(new Int3(12, 100, 1)));
        Assert.Equal(new Vector3(12f, 2f, 21f), data.GetWorldPoint(new Int3(2, 100, 1)));
        Assert.Equal((0, -1), (VoxelColliderData.Voxel.Default.spanIndex, VoxelColliderData.Voxel.Default.voxelIndex));
    }
}
