/*
 * Checks the stored form of voxel colliders: reading it, writing it, refusing what it cannot hold,
 * and passing it through content as JSON. Assets are built by hand with StoredColliders, spaces
 * with the Space, Air and Solid helpers; both go through the shared Reader, and the resulting
 * columns and voxels are compared. Further tests put SpanItem and VoxelItem keys through Equals
 * and GetHashCode. Columns are numbered x + z · widthX, and a voxel read from a run starts at the
 * top of the one below it.
 */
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
        // Each column has two entries in spanIndexArray: the start of its run in maxArray (a
        // count, then the tops) and the start of its entries in dataIndex. An entry of 0 means
        // air; any other is the position in dataArray of a record made of kind, mask index and
        // what the kind needs. Column (0, 0) thus stores the tops 30, 55, 100 and the entries 0,
        // 1, 0.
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
        // Only tops are stored, so each bottom comes from the voxel before: 0, then 30, then 55.
        // Air in a run reads with mask 0.
        Assert.Equal(
            [(0, 30, false, 0L), (30, 55, true, 0x1234L), (55, 100, false, 0L)],
            space.spans[0].voxels.Select(voxel => (voxel.min, voxel.max, voxel.isWall, voxel.collider)));
        Assert.Equal([0, 1, 2], space.spans[0].voxels.Select(voxel => voxel.index));
        Assert.Equal(SpaceVoxel.PalneType.palne, space.spans[0].voxels[1].palneType);
        SpaceVoxel plane = space.spans[1].voxels[0];
        // Planes are fixed point with 10 fractional bits: cell (0, 1) gives (-1024 + 1023) >> 10 =
        // -1. The shift rounds down, where a division would give 0.
        Assert.Equal((512, -1024, 1023, -1), (plane.slopePalneX, plane.slopePalneZ, plane.slopePalneStartY, plane.GetMiniHight(0, 1)));
        Assert.Empty(space.spans[2].voxels);
        SpaceVoxel free = space.spans[3].voxels[0];
        // Stored depths count down from the top of 90: cell (0, 0) is 1 deep and reads 89, cell
        // (0, 7) is 8 deep and reads 82.
        Assert.Equal([89, 88, 87, 86, 85, 84, 83, 82], Enumerable.Range(0, 8).Select(mz => free.GetMiniHight(0, mz)));
        // 255 is the largest depth a byte holds. 90 - 255 = -165 shows that it is read unsigned
        // and that the result is not clamped at the voxel's bottom.
        Assert.Equal((-165, 3), (free.GetMiniHight(7, 7), free.spanIndex));
        Assert.Equal([-1, -1, -1, -1], free.links);
        Assert.Equal(0, space.isBoundary.Length);
    }

    [Fact]
    public void ColumnsThatShareARunReadAlikeAndAnUnknownKindReadsFlat()
    {
        // Columns 1 and 2 start as plain air. The pair assignment that follows points column 1 at
        // the run and the entries of column 0, so one stored run serves both.
        VoxelColliderScriptableObject asset = new StoredColliders(3, 1, maxHeight: 50)
            .Column(0, 0, StoredVoxel.Air(10), StoredVoxel.Flat(50, mask: 7))
            .Build();
        (asset.spanIndexArray[2], asset.spanIndexArray[3]) = (asset.spanIndexArray[0], asset.spanIndexArray[1]);
        // Position 0 of dataArray is kept free, so position 1 holds the kind of the first record.
        // 7 is none of the stored kinds 0, 1 and 2, and the voxel must then read as flat at its
        // top of 50.
        asset.dataArray[1] = 7;

        VoxelColliderSpace space = Reader.Read(asset);

        Assert.Equal(
            space.spans[0].voxels.Select(voxel => (voxel.min, voxel.max, voxel.collider)),
            space.spans[1].voxels.Select(voxel => (voxel.min, voxel.max, voxel.collider)));
        // Voxels read from a shared run still carry the number of their own column, so the reader
        // cannot hand the same voxel objects to both.
        Assert.Equal(1, space.spans[1].voxels[1].spanIndex);
        SpaceVoxel unknownKind = space.spans[0].voxels[1];
        Assert.Equal(50, unknownKind.GetMiniHight(3, 3));
    }

    [Fact]
    public void TheHeaderReadsWithoutColumns()
    {
        // Build fills in an air column for each position not given, so the empty spans below are
        // due to Read2 and not to an asset without columns.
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
        // maxArray is [1, 60, 2, 20, 60] here. The run of column 1 starts at 2 with its count, so
        // its tops start at 3; its entries start at 1, after the single voxel of column 0.
        int tops = asset.spanIndexArray[2] + 1;
        int entries = asset.spanIndexArray[3];

        SpaceVoxel air = Reader.GetItemVoxel(asset, 1, 1);
        SpaceVoxel airInRun = VoxelColliderScriptableObjectSerialize.NewMethod(asset, 1, tops, entries, 1);
        SpaceVoxel solid = Reader.GetItemVoxel(asset, 1, 0);

        // GetItemVoxel gives air no bounds and the mask -1, while NewMethod takes the bounds from
        // the run, 20 to 60, with mask 0. Code that needs the extent of air cannot take it from
        // GetItemVoxel.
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
            // This is where the entries of column 1 start in dataIndex, which holds just two
            // entries, one for each column's air.
            asset.spanIndexArray[3] = 99;
        }
        else
        {
            (asset.widthX, asset.widthZ) = (40_000, 40_000);
        }

        // The counter covers this thread alone, so work on other threads does not disturb it. One
        // MiB leaves room for the exception itself, while arrays for the 40,000 × 40,000 = 1.6
        // billion columns of the size case would go far beyond it.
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
        // Both hash to 30, the sum of their tops, since the added 0 changes nothing. Unequal keys
        // may share a hash; Equals then has to tell them apart by length.
        Assert.Equal((30, 30), (key.GetHashCode(), longer.GetHashCode()));
    }

    [Fact]
    public void VoxelKeysCompareWhatTheirKindUses()
    {
        VoxelItem flat = Item(SpaceVoxel.PalneType.palne, 3);
        VoxelItem otherGrid = Item(SpaceVoxel.PalneType.palne, 3, top: 5);
        VoxelItem free = Item(SpaceVoxel.PalneType.all, 3);
        VoxelItem plane = Item(SpaceVoxel.PalneType.slopePalne, 3) with { slopePalneX = 4 };

        // A flat key ignores its grid, so 0 against 5 in one cell still counts as equal. For a
        // free-form key the grid is the shape, and the same difference matters.
        Assert.True(flat.Equals((object)otherGrid));
        Assert.False(free.Equals(Item(SpaceVoxel.PalneType.all, 3, top: 5)));
        Assert.True(free.Equals(Item(SpaceVoxel.PalneType.all, 3)));
        Assert.False(plane.Equals(Item(SpaceVoxel.PalneType.slopePalne, 3)));
        Assert.False(flat.Equals(Item(SpaceVoxel.PalneType.palne, 4)));
        // The default key has mask 0 and was never given a grid. Equals has to treat that like a
        // free-form key whose cells are all 0, rather than fail on the missing grid.
        Assert.True(default(VoxelItem).Equals(Item(SpaceVoxel.PalneType.all, 0)));
    }

    [Fact]
    public void EqualVoxelKeysHashAlikeWhateverTheGridsTheyDoNotCompare()
    {
        (VoxelItem, VoxelItem)[] equalPairs =
        [
            (Item(SpaceVoxel.PalneType.palne, 3), Item(SpaceVoxel.PalneType.palne, 3, top: 5)),
            (Item(SpaceVoxel.PalneType.slopePalne, 3, top: 1) with { slopePalneX = 4 }, Item(SpaceVoxel.PalneType.slopePalne, 3, top: 9) with { slopePalneX = 4 }),
            (Item(SpaceVoxel.PalneType.all, 3, top: 7), Item(SpaceVoxel.PalneType.all, 3, top: 7)),
            (default, Item(SpaceVoxel.PalneType.all, 0)),
        ];
        foreach ((VoxelItem left, VoxelItem right) in equalPairs)
        {
            Assert.True(left.Equals(right));
            Assert.Equal(left.GetHashCode(), right.GetHashCode());
        }

        // Eight keys go in and four must remain, so each pair has to fall together and the pairs
        // have to differ from one another. A hash that followed an ignored grid could keep both
        // keys of a pair.
        var records = new HashSet<VoxelItem>(equalPairs.Select(pair => pair.Item1).Concat(equalPairs.Select(pair => pair.Item2)));
        Assert.Equal(equalPairs.Length, records.Count);
    }

    [Fact]
    public void AColliderPackedFromContentLoadsWithItsLists()
    {
        // The entry 1 leads to the record [1, 0]: a flat top with the first mask, whose number is
        // the signed form of 0xFF00000000000000. The JSON gives no ch or stepsInt, so the 0.01 and
        // 50 checked below are what an asset holds when content leaves them out.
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

    [Fact]
    public void AWrittenSpaceReadsBackVoxelForVoxelAndSharesWhatIsEqual()
    {
        // Columns 0 and 2 are alike, so the writer has something to share; column 1 mixes air with
        // a free-form and a sloped voxel.
        VoxelColliderSpace space = Space(3, 1,
            [Solid(0, 20, SpaceVoxel.PalneType.palne, mask: 0x0F), Air(20, 500)],
            [Air(0, 30), Solid(30, 300, SpaceVoxel.PalneType.all, 0xFF00, (mx, mz) => 300 - (mx * 30) - mz), Solid(300, 340, SpaceVoxel.PalneType.slopePalne), Air(340, 500)],
            [Solid(0, 20, SpaceVoxel.PalneType.palne, mask: 0x0F), Air(20, 500)]);

        VoxelColliderScriptableObject asset = Reader.Write(space);
        VoxelColliderSpace read = Reader.Read(asset);

        VoxelYardSceneTests.AssertSameColumns(space, read);
        Assert.Equal((space.ch, space.stepsInt, space.cliffInt, space.bmax), (asset.ch, asset.stepsInt, asset.cliffInt, asset.bmax));
        Assert.Equal(asset.spanIndexArray[0..2], asset.spanIndexArray[4..6]);
        // The shared run takes a count and two tops, the run of column 1 a count and four tops.
        Assert.Equal(3 + 5, asset.maxArray.Count);
        // The list begins with -1 although the first solid voxel has the mask 0x0F. The slope,
        // made with the default mask of -1, adds no further entry.
        Assert.Equal([-1L, 0x0F, 0xFF00], asset.collidersArray);

        // The movers read the same tops from the stored lists, the free-form cells' depths included.
        VoxelColliderData data = VoxelColliderData.ReadScriptableObject(asset);
        VoxelColliderData.VoxelAllData free = data.GetVoxelAllData(1, 1);
        Assert.Equal((SpaceVoxel.PalneType.all, 300 - (7 * 30) - 1), ((SpaceVoxel.PalneType)free.palneType, free.GetMiniHight(7, 1)));
    }

    [Fact]
    public void AWrittenColliderGoesThroughContentUnchanged()
    {
        // The free-form tops go down to 60 - 7 - 56 = -3, below the voxel's own bottom of 10. That
        // is a depth of 63, which can be stored.
        VoxelColliderSpace space = Space(2, 1,
            [Solid(0, 40, SpaceVoxel.PalneType.slopePalne), Air(40, 100)],
            [Air(0, 10), Solid(10, 60, SpaceVoxel.PalneType.all, -1, (mx, mz) => 60 - mx - (8 * mz)), Air(60, 100)]);
        space.bmin = new Vector3(1.5f, -2, 3);
        VoxelColliderScriptableObject written = Reader.Write(space);

        Content.Write("Colliders/Written.asset", StoredColliderJson.Write(written));
        Content.Mount();
        var loaded = (VoxelColliderScriptableObject)ResourceManager.LoadAsset("Colliders/Written.asset", typeof(VoxelColliderScriptableObject)).asset!;

        Assert.Equal(
            [written.maxArray, written.spanIndexArray, written.dataIndex, written.dataArray],
            new[] { loaded.maxArray, loaded.spanIndexArray, loaded.dataIndex, loaded.dataArray });
        Assert.Equal(written.collidersArray, loaded.collidersArray);
        VoxelYardSceneTests.AssertSameColumns(space, Reader.Read(loaded));
    }

    /// <summary>
    /// Each row pairs a fault, built by the test below, with words the refusal must contain. As
    /// only tops are stored, a column has to start at 0 and leave no gaps. Free-form depths must
    /// lie in 0 to 255: a cell at 44 under a top of 300 is 256 deep, one too many.
    /// </summary>
    public static TheoryData<string, string> Unstorable => new()
    {
        { "gap", "voxel 1 starts at 30, not at 20" },
        { "raised", "voxel 0 starts at 5, not at 0" },
        { "deep", "mini cell (2, 3) at 44, 256 below the voxel's top" },
        { "high", "mini cell (2, 3) at 301, 1 above the voxel's top" },
        { "kind", "voxel 0 has no known kind of top (7)" },
    };

    [Theory]
    [MemberData(nameof(Unstorable))]
    public void ASpaceWhoseTopsCannotBeStoredIsRefusedNamingTheColumnAndTheVoxel(string fault, string reason)
    {
        SpaceVoxel[] column = fault switch
        {
            "gap" => [Solid(0, 20, SpaceVoxel.PalneType.palne), Air(30, 100)],
            "raised" => [Air(5, 100)],
            "deep" => [Solid(0, 300, SpaceVoxel.PalneType.all, -1, (mx, mz) => (mx, mz) == (2, 3) ? 44 : 300)],
            "high" => [Solid(0, 300, SpaceVoxel.PalneType.all, -1, (mx, mz) => (mx, mz) == (2, 3) ? 301 : 300)],
            _ => [Solid(0, 100, (SpaceVoxel.PalneType)7)],
        };
        // The faulty column comes second, so the message has to find (1, 0) and cannot pass by
        // naming the first column.
        VoxelColliderSpace space = Space(2, 1, [Air(0, 100)], column);

        ArgumentException refusal = Assert.Throws<ArgumentException>(() => Reader.Write(space));

        Assert.StartsWith("Column (1, 0) cannot be stored: ", refusal.Message, StringComparison.Ordinal);
        Assert.Contains(reason, refusal.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AFreeFormCellTheVoxelDoesNotOccupyMayLieAnyDepthBelowItsTop()
    {
        // The mask 0x80 occupies cell (0, 0) alone, which lies 10 below the top. The other cells
        // lie 400 below, more than a byte holds; being unoccupied, they are not refused but come
        // back at 400 - 255 = 145.
        VoxelColliderSpace space = Space(1, 1, [Solid(0, 400, SpaceVoxel.PalneType.all, mask: 0x80, (mx, mz) => (mx, mz) == (0, 0) ? 390 : 0)]);

        VoxelColliderSpace read = Reader.Read(Reader.Write(space));

        Assert.Equal((390, 400 - 255), (read.spans[0].voxels[0].miniHight[0, 0], read.spans[0].voxels[0].miniHight[5, 5]));
    }

    /// <summary>
    /// The height is the highest last top, so the voxels of a column must be given from the bottom
    /// up. They are numbered in place: a voxel object passed in two columns would keep only the
    /// numbers of the later one.
    /// </summary>
    private static VoxelColliderSpace Space(int widthX, int widthZ, params SpaceVoxel[][] columns) => new()
    {
        widthX = widthX,
        widthZ = widthZ,
        height = columns.Max(column => column.Length == 0 ? 0 : column[^1].max),
        bmin = new Vector3(-1, 0.5f, 2),
        bmax = new Vector3(9, 9, 9),
        ch = 0.02f,
        stepsInt = 40,
        cliffInt = 90,
        spans = [.. columns.Select((voxels, c) => new VoxelColliderSpace.Span
        {
            index = c,
            point = new Int2(c % widthX, c / widthX),
            voxels = [.. voxels.Select((voxel, j) => { (voxel.index, voxel.spanIndex) = (j, c); return voxel; })],
        })],
    };

    private static SpaceVoxel Air(int min, int max) => new() { min = min, max = max };

    /// <summary>A solid voxel; a plane rises 1 a mini cell along x from its bottom, free-form tops come from <paramref name="topAt"/>.</summary>
    private static SpaceVoxel Solid(int min, int max, SpaceVoxel.PalneType kind, long mask = -1, Func<int, int, int>? topAt = null)
    {
        // The slope fields are filled whatever the kind. 1024 is 1 in the plane's 10 fractional
        // bits, so with min = 300 cell (3, 0) lies at (3 · 1024 + 300 · 1024) >> 10 = 303.
        var voxel = new SpaceVoxel { min = min, max = max, isWall = true, palneType = kind, collider = mask };
        (voxel.slopePalneX, voxel.slopePalneStartY) = (1024, min << 10);
        for (int mx = 0; mx < 8; mx++)
        {
            for (int mz = 0; mz < 8; mz++)
            {
                voxel.miniHight[mx, mz] = topAt?.Invoke(mx, mz) ?? 0;
            }
        }

        return voxel;
    }

    /// <summary>
    /// The grid is filled for flat and sloped kinds too, and only cell (2, 3) can differ from 0.
    /// That is enough to show whether a comparison or a hash looks at the grid.
    /// </summary>
    private static VoxelItem Item(SpaceVoxel.PalneType kind, long mask, int top = 0)
    {
        var tops = new int[8, 8];
        tops[2, 3] = top;
        return new VoxelItem { collider = mask, palneType = kind, palne = tops };
    }
}
