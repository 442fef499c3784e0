/*
 * Checks how a level is cut into overlapping tiles, built by worker threads or a coroutine, and
 * merged into one collider space. Two tests call the cutting and the merging directly on a builder
 * filled by hand. The others let a frame start the workers, join the threads, and then step time
 * so that the builder's one-second polls pick up the tile states in chakeThread. Joining before
 * stepping or changing a state matters, as a running worker could otherwise still change it.
 */
using Vela.Client.Voxel;
using Span = Vela.Client.Voxel.VoxelColliderSpace.Span;

namespace Vela.Client.Tests.Voxel;

public sealed class TiledBuildTests : EngineTest
{
    /// <summary>
    /// Whole tiles are 160 wide but start 152 apart, so neighbours overlap by 8. A width of 500
    /// gives starts at 0, 152, 304 and 456, the last tile taking the 44 left over. At 160 one whole
    /// tile fits and a rest of 8 follows; a rest of 7 makes no tile.
    /// </summary>
    [Theory]
    [InlineData(500, new[] { 160, 160, 160, 44 }, 61)]
    [InlineData(160, new[] { 160, 8 }, 19)]
    [InlineData(159, new[] { 159 }, 18)]
    [InlineData(7, new int[0], 0)]
    public void TilesStepBy152FineColumnsAndTheRestTileCoversTheRestOfTheAxis(int allWidthX, int[] widths, int bigWidthX)
    {
        CreateVoxelColliderTest builder = new SceneObject("Tiles").AddComponent<CreateVoxelColliderTest>();
        // Only the Y of maxVertices shows up in the tiles, as the 7 in bmax. Along X and Z a
        // tile's far edge comes from its start and width, so the zeros given here do not matter.
        var config = new MeshToVoxel.VoxelColliderSpaceConfig { cs = 1, allWidthX = allWidthX, allWidthZ = 20, minVertices = new Vector3(10, -1, 20), maxVertices = new Vector3(0, 7, 0) };
        (builder.widthXSize, builder.widthZSize) = (CreateVoxelColliderTest.WholeTiles(allWidthX), CreateVoxelColliderTest.WholeTiles(20));

        List<CreateVoxelColliderTest.CreateItemSpaceArg> tiles = builder.CreateVoxelColliderData(config);

        Assert.Equal(widths, tiles.Select(t => t.widthX));
        Assert.Equal(widths.Select((_, i) => 10f + (152 * i)), tiles.Select(t => t.bmin.X));
        Assert.Equal(allWidthX >= 8 ? allWidthX : 0, tiles.Select(t => t.bmax.X - 10).DefaultIfEmpty().Max());
        Assert.All(tiles, t => Assert.Equal((0, 20, 20f, -1f, 40f, 7f), (t.bigZ, t.widthZ, t.bmin.Z, t.bmin.Y, t.bmax.Z, t.bmax.Y)));
        Assert.Equal(Enumerable.Range(0, widths.Length), tiles.Select(t => t.id));
        // The merged width is one less than the whole groups of 8 fine columns: 500 / 8 gives 62,
        // hence 61. For a width of 7 it stays at 0 and does not turn negative.
        Assert.Equal(bigWidthX, builder.bigWidthX);
    }

    [Fact]
    public void MergingTakesEachTilesInnerColumnsRenumberedAndSkipsPositionsWithoutATile()
    {
        CreateVoxelColliderTest builder = new SceneObject("Tiles").AddComponent<CreateVoxelColliderTest>();
        (builder.widthXSize, builder.widthZSize, builder.bigWidthX, builder.bigWidthZ) = (2, 0, 3, 1);
        // Position [2, 0] stays null, as when the rest of an axis is too narrow for a tile. Merge
        // has to pass over it.
        builder.allVoxelColliderSpace = new VoxelColliderSpace?[3, 1];
        (builder.allVoxelColliderSpace[0, 0], builder.allVoxelColliderSpace[1, 0]) = (Tile(4, 3, 0), Tile(3, 3, 100));
        var config = new MeshToVoxel.VoxelColliderSpaceConfig { cs = 0.25f, ch = 0.01f, maxHeight = 300, minVertices = new Vector3(1, 2, 3), stepsInt = 35, cliffInt = 100 };
        // Taken before the merge to show that Merge renumbers the tiles' own voxel objects: this
        // one goes from index 7 in column 4 to index 1 in column 2.
        VoxelColliderSpace.Voxel fromSecondTile = builder.allVoxelColliderSpace[1, 0]!.spans[4].voxels[1];

        VoxelColliderSpace merged = builder.Merge(config);

        // The outermost columns of each tile are dropped. The 4 × 3 tile keeps columns 1 + 1 · 4 =
        // 5 and 6, the 3 × 3 tile only its centre, 1 + 1 · 3 = 4, which carries the id 104.
        Assert.Equal([5, 6, 104], merged.spans.Select(span => span.voxels[0].id));
        Assert.Equal([0, 1, 2], merged.spans.Select(span => span.index));
        Assert.Equal([new(0, 0), new(1, 0), new(2, 0)], merged.spans.Select(span => span.point));
        Assert.Equal((1, 2, new Int2(2, 0)), (fromSecondTile.index, fromSecondTile.spanIndex, fromSecondTile.point));
        Assert.Equal((3, 1, 300, 2f, 35), (merged.widthX, merged.widthZ, merged.height, merged.cs, merged.stepsInt));
        // A merged column is 8 · 0.25 = 2 wide, and the dropped border moves the corner by one
        // such column along X and Z: (1, 2, 3) becomes (3, 2, 5).
        Assert.Equal(new Vector3(3, 2, 5), merged.bmin);
        Assert.Empty(merged.isBoundary);
    }

    [Fact]
    public void WorkersBuildEveryTileAndTheFirstPollAfterASecondShowsThemAndKeepsTheirMerge()
    {
        CreateVoxelColliderTest builder = BoxBuilder(new Vector3(1.5f, 0.5f, 1.5f));

        Step();
        builder.allThread.ForEach(thread => thread.Join());
        StepSeconds(0.5f);
        // The workers are already done, yet the flag is still false: it waits for a poll, and the
        // first comes only after a full second, which the next step completes.
        Assert.False(builder.isChakeOk);
        StepSeconds(0.6f);

        Assert.True(builder.isChakeOk);
        Assert.Equal((1, 1), (builder.widthXSize, builder.widthZSize));
        // One whole tile and one rest tile along each axis make 2 × 2.
        Assert.Equal(4, builder.chakeVoxelColliderSpace.Length);
        Assert.All(builder.chakeThread, status => Assert.Equal(CreateVoxelColliderTest.TileDone, status));
        Assert.Equal(4, TileViews());

        // At the box's centre the merged column holds the box up to its top, and every column and voxel knows its place.
        VoxelColliderSpace merged = builder.MergedSpace!;
        Int3 column = merged.GetVoxelPosition(new Vector3(1.5f, 0, 1.5f));
        VoxelColliderSpace.Voxel ground = merged.spans[column.X + (column.Z * merged.widthX)].voxels.First(voxel => voxel.isWall);
        // The box is 1 high with its bottom at 0, so a top near 100 means height steps of 0.01.
        // The range allows two steps of rounding either way.
        Assert.InRange(ground.max, 98, 102);
        for (int index = 0; index < merged.spans.Length; index++)
        {
            VoxelColliderSpace.Span span = merged.spans[index];
            Assert.Equal((index, new Int2(index % merged.widthX, index / merged.widthX)), (span.index, span.point));
            Assert.All(span.voxels, (voxel, j) => Assert.Equal((j, index, span.point), (voxel.index, voxel.spanIndex, voxel.point)));
        }
    }

    [Fact]
    public void EachPollShowsOnlyTheTilesThatFinishedSinceTheLastOne()
    {
        CreateVoxelColliderTest builder = BoxBuilder(new Vector3(1.5f, 0.5f, 1.5f));
        Step();
        builder.allThread.ForEach(thread => thread.Join());

        // Tile 0 is held back, as if it still built.
        builder.chakeThread[0] = CreateVoxelColliderTest.TileBuilding;
        // The first poll shows the three finished tiles. The second must add nothing, or the count
        // below would be above 3.
        StepSeconds(1.1f);
        StepSeconds(1.1f);
        Assert.Equal((3, false), (TileViews(), builder.isChakeOk));
        builder.chakeThread[0] = CreateVoxelColliderTest.TileDone;
        StepSeconds(1.1f);

        Assert.Equal((4, true), (TileViews(), builder.isChakeOk));
    }

    [Fact]
    public void ATileThatFailsEndsTheBuildWithoutAMergeAndThePollsStop()
    {
        CreateVoxelColliderTest builder = BoxBuilder(new Vector3(1.5f, 0.5f, 1.5f));
        Step();
        builder.allThread.ForEach(thread => thread.Join());
        CreateVoxelColliderTest.CreateItemSpaceArg first = builder.CreateVoxelColliderData(builder.voxConfig!)[0];
        MeshToVoxel.VoxelColliderSpaceConfig shared = builder.voxConfig!;
        var broken = new MeshToVoxel.VoxelColliderSpaceConfig
        {
            cs = shared.cs,
            ch = shared.ch,
            maxHeight = shared.maxHeight,
            vertices = shared.vertices,
            triangles = [0, 1, 1_000_000],
        };

        // Runs on the test's own thread, with a triangle whose last index lies far beyond the
        // vertices. The call returns normally, and the failure is left as the state of tile 0.
        builder.ThreadCreateItemSpace(first with { voxConfig = broken });
        Logs.ExpectError("Voxel tile 0 (0, 0) failed to build");
        // Long enough for several one-second polls. The three good tiles are still shown, but no
        // merge is made from them.
        StepSeconds(3.5f);

        Assert.Equal(CreateVoxelColliderTest.TileFailed, builder.chakeThread[0]);
        Assert.Equal((true, false, null), (builder.HasFailed, builder.isChakeOk, builder.MergedSpace));
        Assert.Equal(3, TileViews());
    }

    [Fact]
    public void DestroyingTheBuilderStopsItsWorkers()
    {
        // A floor of 6 × 6 units makes 25 tiles, far more work than the frame before the destruction leaves.
        SceneObject floor = MeshRenderer.Create("Floor", Shapes.Cube(), new Material(Shader.Require("Kes/Standard/Unlit"))).SceneObject;
        floor.Transform.LocalScale = new Vector3(6, 0.2f, 6);
        CreateVoxelColliderTest builder = new SceneObject("Tiles").AddComponent<CreateVoxelColliderTest>();
        builder.mMeshFilter = [floor.Transform];
        Step();

        builder.SceneObject.DestroyNow();

        // Join returns false when the time runs out, so a worker that ignores the destruction
        // fails the test instead of hanging it.
        Assert.All(builder.allThread, thread => Assert.True(thread.Join(TimeSpan.FromSeconds(20)), $"{thread.Name} goes on building."));
        // A tile still marked as building after its workers have ended shows that they were
        // stopped, and had not simply finished first.
        Assert.Contains(CreateVoxelColliderTest.TileBuilding, builder.chakeThread);
    }

    [Fact]
    public void TheRoutineBuildsOneTileAFrameOnTheMainThreadAndCountsTheColumnsUpToEach()
    {
        SceneObject box = MeshRenderer.Create("Box", Shapes.Cube(), new Material(Shader.Require("Kes/Standard/Unlit"))).SceneObject;
        box.Transform.LocalScale = new Vector3(1.6f, 1, 1.6f);
        CreateVoxelColliderTest builder = new SceneObject("Tiles").AddComponent<CreateVoxelColliderTest>();
        builder.mMeshFilter = [box.Transform];
        Step();
        builder.allThread.ForEach(thread => thread.Join());
        // A fresh array, so that the tiles checked below can only come from the routine and not
        // from the workers that ran before.
        builder.allVoxelColliderSpace = new VoxelColliderSpace?[2, 2];

        System.Collections.IEnumerator routine = builder.CreateVoxelColliderSpaceCoroutine(builder.voxConfig!);
        int frames = 0;
        while (routine.MoveNext())
        {
            frames++;
        }

        // One frame for each of the four tiles, and one more before the routine ends.
        Assert.Equal(5, frames);
        Assert.Equal(["0 0", "0 1", "1 0", "1 1"], ObjectRegistry.All<SceneObject>().Select(o => o.Name).Where(name => name.Contains(' ', StringComparison.Ordinal)).Order());
        VoxelColliderSpace?[,] tiles = builder.allVoxelColliderSpace;
        // The first number counts the merged columns before the tile along X, the second those up
        // to and including it along Z. A whole tile adds 152 / 8 = 19, so the last tile along Z
        // reaches bigWidthZ.
        Assert.Equal([new(0, 19), new(0, builder.bigWidthZ), new(19, 19)], new[] { tiles[0, 0]!.point, tiles[0, 1]!.point, tiles[1, 0]!.point });
        Assert.Equal(0.0625f, tiles[0, 0]!.cs);
    }

    /// <summary>A tile whose column l + k · widthX holds two voxels, the first with the id of that index plus <paramref name="mark"/>.</summary>
    private static VoxelColliderSpace Tile(int widthX, int widthZ, int mark) => new()
    {
        widthX = widthX,
        widthZ = widthZ,
        spans = [.. Enumerable.Range(0, widthX * widthZ).Select(index => new Span
        {
            index = index,
            voxels = [new VoxelColliderSpace.Voxel { id = index + mark, spanIndex = index }, new VoxelColliderSpace.Voxel { index = 7, spanIndex = index }],
        })],
    };

    /// <summary>
    /// The position is the centre of the box, so a Y of 0.5 puts its bottom at 0. The builder is
    /// returned before any frame has run; callers step once before they use allThread or voxConfig.
    /// </summary>
    private static CreateVoxelColliderTest BoxBuilder(Vector3 position)
    {
        SceneObject box = MeshRenderer.Create("Box", Shapes.Cube(), new Material(Shader.Require("Kes/Standard/Unlit"))).SceneObject;
        (box.Transform.Position, box.Transform.LocalScale) = (position, new Vector3(1.6f, 1, 1.6f));
        CreateVoxelColliderTest builder = new SceneObject("Tiles").AddComponent<CreateVoxelColliderTest>();
        builder.mMeshFilter = [box.Transform];
        return builder;
    }

    /// <summary>The tile views of the polls, which are nameless roots.</summary>
    private static int TileViews() => ObjectRegistry.All<SceneObject>().Count(o => o.Name == "" && o.Transform.Parent is null);
}
