/*
 * Checks the line walks of VoxelRaycast over small grids: Bresenhamline6 between world points,
 * Bresenhamline and Bresenhamline2 between columns, the GetVoxel lookups, and the per-frame update
 * with its markers. Most tests call the walks directly on a component from Cast, which loads the
 * grid into a driver without an engine step; the last one wires a scene and steps the engine.
 * Bresenhamline6 returns where the line ends and fills three lists: mini cells, columns with the
 * line's height, and corner columns entered by crossing a row. The tests read the path from those
 * lists.
 */
using Vela.Client.Voxel;
using VelaFramework.VoxelCollider;

namespace Vela.Client.Tests.Voxel;

public sealed class VoxelRaycastTests : EngineTest
{
    private const int Air = 1000;
    private const int Y = 500;

    /// <summary>
    /// Solid up to 900, so a line at height 500 runs into it, while open columns are air up to
    /// 1,000.
    /// </summary>
    private static readonly StoredVoxel[] Wall = [StoredVoxel.Flat(900), StoredVoxel.Air(Air)];

    [Fact]
    public void ALineThroughOpenAirEntersEveryColumnAndEndsAtItsEnd()
    {
        VoxelRaycast cast = Cast(new StoredColliders(8, 4, Air));
        Vector3 end = At(cast, 36, Y, 4);
        (List<Int3> mini, List<Int3> list, List<Int2> list2) = ([], [], []);

        Vector3 stop = cast.Bresenhamline6(At(cast, 4, Y, 4), end, mini, list, list2);

        // An unblocked line returns the end point exactly as given, not snapped to a mini cell or
        // a column.
        Assert.Equal(end, stop);
        Assert.Equal([0, 1, 2, 3, 4], list.Select(column => column.X));
        Assert.All(list, column => Assert.Equal((Y, 0), (column.Y, column.Z)));
        // The start is recorded as it is, and after it the mini cell at each column border, 8 to
        // 32; the end at 36 gets no entry of its own.
        Assert.Equal([new(4, Y, 4), new(8, Y, 4), new(16, Y, 4), new(24, Y, 4), new(32, Y, 4)], mini);
        Assert.Empty(list2);
    }

    /// <summary>
    /// Along x the hit column is not recorded, and the stop is the corner of the column before it,
    /// seen from the start: column 2 for a wall at 3 going up and for a wall at 1 going down.
    /// </summary>
    [Theory]
    [InlineData(4, 36, 3, 2, new[] { 0, 1, 2 })]
    [InlineData(36, 4, 1, 2, new[] { 4, 3, 2 })]
    public void AHitAlongXStopsAtTheLastFreeColumnBeforeIt(int fromX, int toX, int wallX, int stopX, int[] recorded)
    {
        VoxelRaycast cast = Cast(new StoredColliders(8, 4, Air).Column(wallX, 0, Wall));
        List<Int3> list = [];

        Vector3 stop = cast.Bresenhamline6(At(cast, fromX, Y, 4), At(cast, toX, Y, 4), [], list, []);

        Assert.Equal(cast.VoxelCollides.GetWorldPoint(new Int3(stopX, Y, 0)), stop);
        Assert.Equal(recorded, list.Select(column => column.X));
    }

    [Fact]
    public void AHitAlongZStopsAtTheHitColumnsOwnCorner()
    {
        VoxelRaycast cast = Cast(new StoredColliders(4, 8, Air).Column(0, 2, Wall));
        List<Int3> list = [];

        Vector3 stop = cast.Bresenhamline6(At(cast, 4, Y, 4), At(cast, 4, Y, 36), [], list, []);

        // Unlike a hit along x, one along z does record the solid column, and the stop is that
        // column's corner and not the one before.
        Assert.Equal(cast.VoxelCollides.GetWorldPoint(new Int3(0, Y, 2)), stop);
        Assert.Equal([0, 1, 2], list.Select(column => column.Z));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALineThatCrossesARowBeforeAColumnEntersTheCornerColumn(bool solidCorner)
    {
        var columns = new StoredColliders(8, 4, Air);
        VoxelRaycast cast = Cast(solidCorner ? columns.Column(0, 1, Wall) : columns);
        // The line climbs 7 mini cells over 28, so at the column border x = 8 its z is 7.5,
        // between rows 7 and 8. It counts as being in row 8 already, and thus passes through
        // column (0, 1) on its way to (1, 1).
        Vector3 end = At(cast, 30, Y, 13);
        (List<Int3> list, List<Int2> list2) = ([], []);

        Vector3 stop = cast.Bresenhamline6(At(cast, 2, Y, 6), end, [], list, list2);

        Assert.Equal([new Int2(0, 1)], list2);
        // A solid corner column stops the line one column back along x from itself: from (0, 1)
        // that is x = −1. The columns after it are not recorded.
        Assert.Equal(solidCorner ? cast.VoxelCollides.GetWorldPoint(new Int3(-1, Y, 1)) : end, stop);
        Assert.Equal(solidCorner ? [new Int3(0, Y, 0)] : [new(0, Y, 0), new(1, Y, 1), new(2, Y, 1), new(3, Y, 1)], list);
    }

    [Fact]
    public void EveryRayOfASmallGridStaysBetweenItsEndsAndReachesTheEnd()
    {
        VoxelRaycast cast = Cast(new StoredColliders(4, 4, Air));
        // With eight mini cells a column there are 32 × 32 starts and as many ends, 1,048,576
        // rays. Start and end are each packed into one number, x as the remainder and z as the
        // quotient.
        const int Minis = 4 * VoxelColliderSpace.MINI_SIZE;
        var strays = new List<string>();
        (List<Int3> mini, List<Int3> list, List<Int2> list2) = ([], [], []);
        for (int from = 0; from < Minis * Minis; from++)
        {
            for (int to = 0; to < Minis * Minis; to++)
            {
                (int x1, int z1, int x2, int z2) = (from % Minis, from / Minis, to % Minis, to / Minis);
                (mini, list, list2) = ([], [], []);
                Vector3 end = Centre(cast, x2, z2);
                Vector3 stop = cast.Bresenhamline6(Centre(cast, x1, z1), end, mini, list, list2);

                var between = new Box(x1 / 8, z1 / 8, x2 / 8, z2 / 8);
                Int2[] entered = [.. list.Select(column => new Int2(column.X, column.Z)), .. list2];
                // A ray is good if it reaches its end, enters no column outside the rectangle
                // spanned by its two end columns, and does enter the end column. Failures are
                // collected so that one message can show several.
                if (stop != end || !entered.All(between.Holds) || !entered.Contains(new Int2(x2 / 8, z2 / 8)))
                {
                    strays.Add($"({x1}, {z1}) to ({x2}, {z2}): {string.Join(" ", entered)}");
                }
            }
        }

        Assert.True(strays.Count == 0, $"{strays.Count} rays stray, among them {string.Join("; ", strays.Take(5))}");
    }

    [Theory]
    [InlineData(2, 20, 6, 20, "")]
    [InlineData(6, 20, 2, 20, "")]
    [InlineData(28, 2, 30, 6, "")]
    [InlineData(26, 2, 23, 7, "(2, 0)")]
    [InlineData(3, 22, 7, 25, "(0, 3)")]
    public void ARayWithinOneColumnAlongItsMajorAxisTestsNoColumnBeyondTheEnd(int x1, int z1, int x2, int z2, string corners)
    {
        // Beyond the ends along the major axis lies a solid column or the grid's edge, so a step past the end
        // would read as a hit or leave the grid.
        VoxelRaycast cast = Cast(new StoredColliders(4, 4, Air).Column(1, 2, Wall).Column(3, 1, Wall));
        (List<Int3> list, List<Int2> list2) = ([], []);
        Vector3 end = Centre(cast, x2, z2);

        Vector3 stop = cast.Bresenhamline6(Centre(cast, x1, z1), end, [], list, list2);

        Assert.Equal(end, stop);
        // A crossing along the minor axis alone goes to the corner list. From (26, 2) to (23, 7)
        // the line passes from column 3 to 2 within row 0, so this list keeps the start column and
        // (2, 0) is in the other.
        Assert.Equal([new Int3(x1 / 8, Y, z1 / 8)], list);
        Assert.Equal(corners, string.Join(" ", list2));
    }

    [Theory]
    [InlineData(350, false)]
    [InlineData(450, true)]
    public void TheLinesHeightRunsFromStartToEndColumnByColumn(int wallTop, bool hit)
    {
        // Over the four column steps the height rises by 100 each, so it is 400 at column 2: above
        // a wall of 350, inside one of 450.
        VoxelRaycast cast = Cast(new StoredColliders(8, 4, Air).Column(2, 0, StoredVoxel.Flat(wallTop), StoredVoxel.Air(Air)));
        List<Int3> list = [];

        Vector3 stop = cast.Bresenhamline6(At(cast, 4, 200, 4), At(cast, 36, 600, 4), [], list, []);

        Assert.Equal(hit ? [200, 300] : [200, 300, 400, 500, 600], list.Select(column => column.Y));
        // The stop combines the column before the hit with the height reached at the hit, 400 and
        // not 300.
        Assert.Equal(hit, stop == cast.VoxelCollides.GetWorldPoint(new Int3(1, 400, 0)));
    }

    [Fact]
    public void AStartInSolidMatterOrAnEndOutsideTheGridIsNotWalked()
    {
        VoxelRaycast cast = Cast(new StoredColliders(8, 4, Air).Column(0, 0, Wall));
        (List<Int3> mini, List<Int3> list) = ([], []);

        Vector3 fromSolid = cast.Bresenhamline6(At(cast, 4, Y, 4), At(cast, 36, Y, 4), mini, list, []);
        Vector3 toOutside = cast.Bresenhamline6(At(cast, 12, Y, 4), At(cast, 70, Y, 4), mini, list, []);

        // A start in solid matter gives its column's corner, while an end outside the grid, here
        // column 70 / 8 = 8 of 0 to 7, gives the start's mini cell. Both calls share the lists,
        // which must stay empty.
        Assert.Equal(cast.VoxelCollides.GetWorldPoint(new Int3(0, Y, 0)), fromSolid);
        Assert.Equal(cast.VoxelCollides.GetWorldPointMini(new Int3(12, Y, 4)), toOutside);
        Assert.Empty(mini);
        Assert.Empty(list);
    }

    /// <summary>
    /// The numbers are flattened x, y, z triples. In the first row z gains a half each step, and
    /// halves round up: 0, 1, 1, 2, 2. In the third, z is the longer axis with three steps, so x
    /// goes 3, 2, 2, 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 4, 8, 2, new[] { 0, 0, 0, 1, 2, 1, 2, 4, 1, 3, 6, 2, 4, 8, 2 })]
    [InlineData(0, 8, 0, 4, 0, 0, new[] { 0, 8, 0, 1, 6, 0, 2, 4, 0, 3, 2, 0, 4, 0, 0 })]
    [InlineData(3, 0, 0, 1, 0, 3, new[] { 3, 0, 0, 2, 0, 1, 2, 0, 2, 1, 0, 3 })]
    public void TheColumnLineVisitsOneColumnPerStepAlongItsLongerAxis(int x1, int y1, int z1, int x2, int y2, int z2, int[] flat)
    {
        VoxelRaycast cast = Cast(new StoredColliders(8, 4, Air));

        List<Int3> line = cast.Bresenhamline2(new Int3(x1, y1, z1), new Int3(x2, y2, z2));

        Assert.Equal(flat.Chunk(3).Select(c => new Int3(c[0], c[1], c[2])), line);
    }

    [Fact]
    public void TheColumnRayStopsBeforeTheFirstSolidColumnAlongItsMajorAxis()
    {
        VoxelRaycast cast = Cast(new StoredColliders(8, 4, Air).Column(3, 1, Wall));
        VoxelColliderSpace space = cast.VoxelCollides;

        // Here both axes stop one column short of the wall. An open line gives its end column, and
        // an end outside the grid gives the start column.
        Assert.Equal(space.GetWorldPoint(new Int3(2, Y, 1)), cast.Bresenhamline(new Int3(0, Y, 1), new Int3(6, Y, 1)));
        Assert.Equal(space.GetWorldPoint(new Int3(3, Y, 2)), cast.Bresenhamline(new Int3(3, Y, 3), new Int3(3, Y, 0)));
        Assert.Equal(space.GetWorldPoint(new Int3(6, Y, 2)), cast.Bresenhamline(new Int3(0, Y, 2), new Int3(6, Y, 2)));
        Assert.Equal(space.GetWorldPoint(new Int3(0, Y, 1)), cast.Bresenhamline(new Int3(0, Y, 1), new Int3(8, Y, 1)));
    }

    [Fact]
    public void AHeightAboveAColumnFindsNoVoxelOrTheColumnsLast()
    {
        VoxelRaycast cast = Cast(new StoredColliders(8, 4, Air));

        // The short overload reports a height above the column as null; the longer one falls back
        // to the column's last voxel, here the single air voxel from 0 to 1,000.
        Assert.Null(cast.GetVoxel(5, 1200));
        Assert.Equal((0, 1000), (cast.GetVoxel(5, 1200, null, default)!.min, cast.GetVoxel(5, 1200, null, default)!.max));
    }

    [Fact]
    public void EveryFrameTheStopAndTheMarkersFollowTheEndsAndTheKeyDropsColumnMarkers()
    {
        VoxelColliderScriptableObject asset = new StoredColliders(8, 4, Air).Column(3, 0, Wall).Build();
        var driver = new SceneObject("Driver").AddComponent<ControlVoxelMoveTest>();
        (driver.scriptableObject, driver.playerFloat) = (asset, new SceneObject("Body").Transform);
        driver.playerFloat.Position = At(asset, 12, 300, 12);
        var cast = new SceneObject("Ray").AddComponent<VoxelRaycast>();
        Transform marker = new SceneObject("Marker").Transform;
        (cast.controlVoxelMoveTest, cast.c, cast.d) = (driver, marker, new SceneObject("Stop").Transform);
        (cast.a, cast.b) = (new SceneObject("A").Transform, new SceneObject("B").Transform);
        (cast.a.Position, cast.b.Position) = (At(asset, 4, Y, 4), At(asset, 60, Y, 4));

        Step();
        Near.Equal(cast.VoxelCollides.GetWorldPoint(new Int3(2, Y, 0)), cast.d.Position);
        // Columns 0, 1 and 2 lie before the wall at 3 and take a marker each; the name search also
        // finds the one created above.
        Assert.Equal(3 + 1, Markers().Length);

        // A shorter line parks one marker; the key then drops one marker into each of its two columns.
        cast.b.Position = At(asset, 12, Y, 4);
        InputQueue.PressKey(Key.A);
        Step();
        // The four markers from before plus two dropped ones make six; the shorter line uses two
        // of its three, so one is parked.
        Assert.Equal((6, 1), (Markers().Length, Markers().Count(m => m.Position.Y == -999999)));
        Near.Equal(cast.VoxelCollides.GetWorldPoint(new Int3(0, Y, 0)), cast.a.Position);
        Near.Equal(cast.VoxelCollides.GetWorldPoint(new Int3(1, Y, 0)), cast.b.Position);
        Assert.Equal(2, Markers().Count(m => m.Position == cast.VoxelCollides.GetWorldPoint(new Int3(1, Y, 0)) || m.Position == cast.a.Position));

        // Looks the registry up afresh on each call, so markers made during a step are counted.
        Transform[] Markers() => [.. ObjectRegistry.All<Transform>().Where(t => t.SceneObject.Name.StartsWith("Marker", StringComparison.Ordinal))];
    }

    private static VoxelRaycast Cast(StoredColliders columns)
    {
        var driver = new SceneObject("Driver").AddComponent<ControlVoxelMoveTest>();
        // Loading the grid by hand lets a test use the walks at once, without stepping the engine
        // first.
        driver.ScriptableObjectToCollider(columns.Build());
        var cast = new SceneObject("Ray").AddComponent<VoxelRaycast>();
        cast.controlVoxelMoveTest = driver;
        return cast;
    }

    /// <summary>The world point at the middle of a mini cell, at the height <see cref="Y"/>.</summary>
    private static Vector3 Centre(VoxelRaycast cast, int miniX, int miniZ) =>
        cast.VoxelCollides.GetWorldPointMini(new Int3(miniX, Y, miniZ)) + new Vector3(cast.VoxelCollides.cs / 16, cast.VoxelCollides.ch / 10, cast.VoxelCollides.cs / 16);

    /// <summary>The columns between two columns, both included.</summary>
    private readonly record struct Box(int X1, int Z1, int X2, int Z2)
    {
        /// <summary>
        /// Ends may come in either order, so the bounds are sorted here. An Int2 column carries its
        /// z index in Y.
        /// </summary>
        public bool Holds(Int2 column) =>
            column.X >= Math.Min(X1, X2) && column.X <= Math.Max(X1, X2) && column.Y >= Math.Min(Z1, Z2) && column.Y <= Math.Max(Z1, Z2);
    }

    /// <summary>A world point at a mini cell, a little above the height so that no rounding takes it below.</summary>
    private static Vector3 At(VoxelRaycast cast, int miniX, int height, int miniZ) =>
        cast.VoxelCollides.GetWorldPointMini(new Int3(miniX, height, miniZ)) + new Vector3(0, cast.VoxelCollides.ch / 10, 0);

    /// <summary>
    /// Computes the point from the asset's own origin and cell sizes, because the scene test needs
    /// positions before any step has run. The extra 0.1 of a height unit matches the other
    /// overload.
    /// </summary>
    private static Vector3 At(VoxelColliderScriptableObject asset, int miniX, int height, int miniZ) =>
        asset.bmin + new Vector3(asset.cs / 8 * miniX, asset.ch * (height + 0.1f), asset.cs / 8 * miniZ);
}
