using Vela.Client.Tests.Support;
using Vela.Client.Voxel;
using VelaFramework;
using VelaFramework.VoxelCollider;
using SpaceVoxel = Vela.Client.Voxel.VoxelColliderSpace.Voxel;
using VoxelItem = Vela.Client.Voxel.VoxelColliderScriptableObjectSerialize.VoxelItem;

namespace Vela.Client.Tests.Voxel;

public sealed class StoredColliderTests : ResourceTest
{
    private static readonly VoxelColliderScriptableObjectSerialize Reader = new();

    [Fact]
    public void ReadingRebuildsEveryColumnWithItsAirAndItsDecodedRecords()
    {
        VoxelColliderScriptableObject asset = new StoredColliders(2, 2, maxHeight: 100)
            .Column(0, 0, StoredVoxel.Air(30), StoredVoxel.Flat(55, mask: 0x1234), StoredVoxel.Air(100))
            .Column(1, 0, StoredVoxel.Slope(40, 512, -1024, 1023))
            .Column(0, 1)
            .Column(1, 1, StoredVoxel.Free(90, (mx, mz) => mx == 0 ? mz + 1 : 255, mask: 0x0F))
            .Build();
        asset.cs = 0.25f;

        VoxelColliderSpace space = Reader.Read(asset);

        Assert.Equal((2, 2, 100, 0.25f, new Vector3(10, 1, 20)), (space.widthX, space.widthZ, space.height, space.cs, space.bmin));
        Assert.Equal([0, 1, 2, 3], space.spans.Select(span => span.index));
        Assert.Equal(new Int2(1, 1), space.spans[3].point);
        Assert.Equal(
            [(0, 30, false, 0L), (30, 55, true, 0x1234L), (55, 100, false, 0L)],
            space.spans[0].voxels.Select(voxel => (voxel.min, voxel.max, voxel.isWall, voxel.collider)));
        Assert.Equal([0, 1, 2], space.spans[0].voxels.Select(voxel => voxel.index));
        Assert.Equal(SpaceVoxel.PalneType.palne, space.spans[0].voxels[1].palneType);
        SpaceVoxel plane = space.spans[1].voxels[0];
        Assert.Equal((512, -1024, 1023, -1), (plane.slopePalneX, plane.slopePalneZ, plane.slopePalneStartY, plane.GetMiniHight(0, 1)));
        Assert.Empty(space.spans[2].voxels);
        SpaceVoxel free = space.spans[3].voxels[0];
        Assert.Equal([89, 88, 87, 86, 85, 84, 83, 82], Enumerable.Range(0, 8).Select(mz => free.GetMiniHight(0, mz)));
        Assert.Equal((-165, 3), (free.GetMiniHight(7, 7), free.spanIndex));
        Assert.Equal([-1, -1, -1, -1], free.links);
        Assert.Equal(0, space.isBoundary.Length);
    }

    [Fact]
    public void ColumnsThatShareARunReadAlikeAndAnUnknownKindReadsFlat()
    {
        VoxelColliderScriptableObject asset = new StoredColliders(3, 1, maxHeight: 50)
            .Column(0, 0, StoredVoxel.Air(10), StoredVoxel.Flat(50, mask: 7))
            .Build();
        (asset.spanIndexArray[2], asset.spanIndexArray[3]) = (asset.spanIndexArray[0], asset.spanIndexArray[1]);
        asset.dataArray[1] = 7;

        VoxelColliderSpace space = Reader.Read(asset);

        Assert.Equal(
            space.spans[0].voxels.Select(voxel => (voxel.min, voxel.max, voxel.collider)),
            space.spans[1].voxels.Select(voxel => (voxel.min, voxel.max, voxel.collider)));
        Assert.Equal(1, space.spans[1].voxels[1].spanIndex);
        SpaceVoxel unknownKind = space.spans[0].voxels[1];
        Assert.Equal(50, unknownKind.GetMiniHight(3, 3));
    }

    [Fact]
    public void TheHeaderReadsWithoutColumns()
    {
        VoxelColliderScriptableObject asset = new StoredColliders(4, 3, maxHeight: 80).Build();
        (asset.stepsInt, asset.cliffInt, asset.bmax) = (7, 9, new Vector3(1, 2, 3));

        VoxelColliderSpace space = Reader.Read2(asset);

        Assert.Equal((4, 3, 80, 7, 9, new Vector3(1, 2, 3)), (space.widthX, space.widthZ, space.height, space.stepsInt, space.cliffInt, space.bmax));
        Assert.Empty(space.spans);
    }

    [Fact]
    public void SingleVoxelReadersDifferOnlyInHowTheyReadAir()
    {
        VoxelColliderScriptableObject asset = new StoredColliders(2, 1, maxHeight: 60)
            .Column(1, 0, StoredVoxel.Flat(20, mask: 0x55), StoredVoxel.Air(60))
            .Build();
        int tops = asset.spanIndexArray[2] + 1;
        int entries = asset.spanIndexArray[3];

        SpaceVoxel air = Reader.GetItemVoxel(asset, 1, 1);
        SpaceVoxel airInRun = VoxelColliderScriptableObjectSerialize.NewMethod(asset, 1, tops, entries, 1);
        SpaceVoxel solid = Reader.GetItemVoxel(asset, 1, 0);

        Assert.Equal((false, 0, 0, -1L, new Int2(1, 0)), (air.isWall, air.min, air.max, air.collider, air.point));
        Assert.Equal((false, 20, 60, 0L, 1), (airInRun.isWall, airInRun.min, airInRun.max, airInRun.collider, airInRun.index));
        Assert.Equal((true, 0, 20, 0x55L), (solid.isWall, solid.min, solid.max, solid.collider));
    }

    [Theory]
    [InlineData("offset", false)]
    [InlineData("size", false)]
    [InlineData("size", true)]
    public void AnOffsetOrASizeOutsideTheListsFailsTheWholeReadBeforeAllocating(string damage, bool inPlace)
    {
        VoxelColliderScriptableObject asset = new StoredColliders(2, 1, maxHeight: 60).Build();
        if (damage == "offset")
        {
            asset.spanIndexArray[3] = 99;
        }
        else
        {
            (asset.widthX, asset.widthZ) = (40_000, 40_000);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<ArgumentOutOfRangeException>(() => inPlace ? VoxelColliderData.ReadScriptableObject(asset) : Reader.Read(asset));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
    }

    [Fact]
    public void SpanKeysCompareTheirTopsAlone()
    {
        var key = new VoxelColliderScriptableObjectSerialize.SpanItem { index = 1, maxs = [10, 20] };
        var same = new VoxelColliderScriptableObjectSerialize.SpanItem { index = 2, maxs = [10, 20] };
        var longer = new VoxelColliderScriptableObjectSerialize.SpanItem { maxs = [10, 20, 0] };

        Assert.Equal((true, false, false), (key.Equals(same), key.Equals(longer), key.Equals("10 20")));
        Assert.Equal((30, 30), (key.GetHashCode(), longer.GetHashCode()));
    }

    [Fact]
    public void VoxelKeysCompareWhatTheirKindUses()
    {
        VoxelItem flat = Item(SpaceVoxel.PalneType.palne, 3);
        VoxelItem otherGrid = Item(SpaceVoxel.PalneType.palne, 3, top: 5);
        VoxelItem free = Item(SpaceVoxel.PalneType.all, 3);
        VoxelItem plane = Item(SpaceVoxel.PalneType.slopePalne, 3) with { slopePalneX = 4 };

        Assert.True(flat.Equals((object)otherGrid));
        Assert.NotEqual(flat.GetHashCode(), otherGrid.GetHashCode());
        Assert.False(free.Equals(Item(SpaceVoxel.PalneType.all, 3, top: 5)));
        Assert.True(free.Equals(Item(SpaceVoxel.PalneType.all, 3)));
        Assert.False(plane.Equals(Item(SpaceVoxel.PalneType.slopePalne, 3)));
        Assert.False(flat.Equals(Item(SpaceVoxel.PalneType.palne, 4)));
        Assert.Equal(0, default(VoxelItem).GetHashCode());
    }

    [Fact]
    public void AColliderPackedFromContentLoadsWithItsLists()
    {
        Content.Write("Colliders/Field.asset", """
            {
              "$type": "VoxelColliderScriptableObject",
              "widthX": 1, "widthZ": 1, "maxHeight": 100, "bmin": [1, 2, 3], "cs": 0.25,
              "maxArray": [2, 40, 100], "spanIndexArray": [0, 0], "dataIndex": [1, 0],
              "dataArray": [0, 1, 0], "collidersArray": [-72057594037927936]
            }
            """);
        Content.Mount();

        var asset = (VoxelColliderScriptableObject)ResourceManager.LoadAsset("Colliders/Field.asset", typeof(VoxelColliderScriptableObject)).asset!;
        VoxelColliderSpace space = Reader.Read(asset);

        Assert.Equal((new Vector3(1, 2, 3), 0.25f, 0.01f, 50), (asset.bmin, asset.cs, asset.ch, asset.stepsInt));
        Assert.Equal(
            [(0, 40, true, unchecked((long)0xFF00000000000000)), (40, 100, false, 0L)],
            space.spans[0].voxels.Select(voxel => (voxel.min, voxel.max, voxel.isWall, voxel.collider)));
    }

    private static VoxelItem Item(SpaceVoxel.PalneType kind, long mask, int top = 0)
    {
        var tops = new int[8, 8];
        tops[2, 3] = top;
        return new VoxelItem { collider = mask, palneType = kind, palne = tops };
    }
}
