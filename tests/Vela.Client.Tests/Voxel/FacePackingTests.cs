/*
 * Checks how face images are packed into one texture, along with the pools that hold their pixels
 * and records. Images enter a BytePool through AddArray, which queues them by width;
 * SetSurfaceData then places them in columns, writing x and y into the pool's surfaces, and GetUVs
 * fills the texture and returns the coordinates. A column stacks images upwards and remembers the
 * free space beside narrower ones as regions. Positions are therefore only meaningful after
 * SetSurfaceData.
 */
using VelaFramework.CreateVoxelCollider;
using Region = VelaFramework.CreateVoxelCollider.VoxelToMeshModel.MergeImgRegion;

namespace Vela.Client.Tests.Voxel;

public sealed class FacePackingTests : EngineTest
{
    [Fact]
    public void ASingleImageGoesRightOfTheUnusedFirstColumnAndSamplesOnlyItsInterior()
    {
        var model = new VoxelToMeshModel();
        BytePool pool = model.m_BytePool;
        pool.AddArray(0, 0, 3, 3, 0);
        for (int pixel = 0; pixel < 9; pixel++)
        {
            pool.AddColor(pixel, (byte)pixel);
        }

        model.SetSurfaceData(9, 1, pool, out int height, out int width);
        var atlas = new Texture(width, height);
        // Red equals the palette index, so a pixel read back names the byte it came from. Alpha is
        // 0 here, yet the texture is expected to hold 255.
        Color32[] palette = [.. Enumerable.Range(0, 256).Select(i => new Color32((byte)i, 0, 0, 0))];
        Vector2[] uvs = model.GetUVs(pool, atlas, palette, 1, width, height);

        Assert.Equal((4, 4), (width, height));
        Assert.Equal((1, 0), (pool.surfaces[0].x, pool.surfaces[0].y));
        // The image occupies x 1 to 4 and y 0 to 3 of a 4 by 4 texture. Leaving out its border
        // pixels gives x 2 to 3 and y 1 to 2, which divided by 4 are 0.5 to 0.75 and 0.25 to 0.5.
        Assert.Equal([new(0.5f, 0.5f), new(0.75f, 0.5f), new(0.75f, 0.25f), new(0.5f, 0.25f)], uvs);
        Picture pixels = atlas.ToPicture();
        // Pixels are stored row by row: x 2 of row 1 is byte 2 + 1 * 3 = 5, moved right by the
        // unused column.
        Assert.Equal(new Color32(5, 0, 0, 255), pixels[1 + 2, 1]);
        Assert.Equal(new Color32(7, 0, 0, 255), pixels[1 + 1, 2]);
    }

    [Fact]
    public void ImagesAreTakenWidestFirstAndTheLaterAddedFirstAmongEqualWidths()
    {
        var pool = new BytePool();
        foreach (int w in (int[])[3, 5, 3, 1])
        {
            pool.AddArray(0, 0, w, 2, 0);
        }

        // Images 0 and 2 are both 3 wide, and the later one comes first. Reading the order also
        // empties the width buckets, so it can be taken only once per filling.
        Assert.Equal([1, 2, 0, 3], pool.DescendingVoxelSurfaceData(4));
        Assert.All(pool.sortSurface, bucket => Assert.Equal(0, bucket.Count));
    }

    [Fact]
    public void ANarrowerImageStacksOnTheColumnAndLeavesARegionBesideIt()
    {
        var model = new VoxelToMeshModel();
        BytePool pool = model.m_BytePool;
        pool.AddArray(0, 0, 5, 4, 0);
        pool.AddArray(0, 0, 3, 3, 0);

        model.SetSurfaceData(64, 2, pool, out int height, out _);

        Assert.Equal(16, height);
        Assert.Equal([(1, 0), (1, 4)], pool.surfaces[..2].Select(s => (s.x, s.y)));
        Assert.Equal(1, model.imgColumnsIndex);
        // The second image is 3 wide in a column 5 wide, so the free region starts at x 1 + 3 = 4
        // and is 5 - 3 = 2 wide and 3 high.
        Assert.Equal([new Region(4, 4, 2, 3)], model.imgColumns[0].Regions);
    }

    [Fact]
    public void AFullColumnOffersOnlyItsLastRegionsWhileTheyAreWideEnough()
    {
        var column = new VoxelToMeshModel.MergeImgColumn();
        var first = new SurfaceBuff { w = 6, h = 2 };
        column.Start(ref first, 6, 10);
        // With the column's left edge at 10, these leave regions 4 wide at (12, 2) and 2 wide at
        // (14, 4).
        SurfaceBuff[] stacked = [new() { w = 2, h = 2 }, new() { w = 4, h = 2 }];
        Assert.All(stacked, surface => Assert.True(column.AddSurfaceData(ref surface)));

        var tooWide = new SurfaceBuff { w = 3, h = 2 };
        var fitsLast = new SurfaceBuff { w = 2, h = 2 };
        var fitsFirst = new SurfaceBuff { w = 3, h = 2 };

        // A width of 3 would fit the older region, but only the last one is tried. Once fitsLast
        // has used that up, the same width is accepted, and the unit left over beside it is not
        // kept as a region.
        Assert.False(column.AddSurfaceData(ref tooWide));
        Assert.True(column.AddSurfaceData(ref fitsLast));
        Assert.True(column.AddSurfaceData(ref fitsFirst));
        Assert.Equal([(14, 4), (12, 2)], new[] { fitsLast, fitsFirst }.Select(s => (s.x, s.y)));
        Assert.Empty(column.Regions!);
    }

    [Fact]
    public void AnImageAsWideAsTheBucketsOrBeyondThePoolIsRefused()
    {
        var pool = new BytePool();

        Assert.Throws<ArgumentOutOfRangeException>(() => pool.AddArray(0, 0, BytePool.WidthLimit, 1, 0));
        // Integer division makes this the tallest image of width 127 that fits; fewer than 127
        // bytes remain, so one more row must be refused.
        pool.AddArray(0, 0, 127, BytePool.Capacity / 127, 0);
        Assert.Throws<ArgumentOutOfRangeException>(() => pool.AddArray(0, 0, 127, 1, 0));
    }

    [Fact]
    public void APoolListGrowsWhenFullAndClearingAndResettingEachKeepOneHalf()
    {
        var list = new ObjectPoolList<int>(1);
        list.Add(7);
        // The list starts with one slot, and filling it doubles the length to 2 at once.
        Assert.Equal((1, 2), (list.Count, list.Length));

        // Clear wipes the values but keeps the count, while Reset sets the count to 0 and leaves
        // the values, so the 9 is still readable.
        list.Clear();
        Assert.Equal((1, 0), (list.Count, list[0]));
        list[0] = 9;
        list.Reset();
        Assert.Equal((0, 9), (list.Count, list[0]));

        list.Add(4);
        using IEnumerator<int> items = list.GetEnumerator();
        Assert.True(items.MoveNext());
        // Adding during enumeration is allowed, unlike with List<T>, and the running enumerator
        // sees the new item.
        list.Add(5);
        Assert.True(items.MoveNext());
        Assert.Equal(5, items.Current);
        Assert.Throws<NotSupportedException>(items.Reset);
        Assert.Throws<ArgumentOutOfRangeException>(() => new ObjectPoolList<int>(0));
    }
}
