using Vela.Client.Voxel;
using Span = Vela.Client.Voxel.VoxelColliderSpace.Span;

namespace Vela.Client.Tests.Voxel;

public sealed class TiledBuildTests : EngineTest
{
    [Fact]
    public void TilesStepBy152FineColumnsAndTheRestTileAddsOnlyItsInnerColumns()
    {
        CreateVoxelColliderTest builder = new SceneObject("Tiles").AddComponent<CreateVoxelColliderTest>();
        var config = new MeshToVoxel.VoxelColliderSpaceConfig { cs = 1, allWidthX = 500, allWidthZ = 165, minVertices = new Vector3(10, -1, 20), maxVertices = new Vector3(0, 7, 0) };
        (builder.widthXSize, builder.widthZSize) = (500 / 160, 165 / 160);

        List<CreateVoxelColliderTest.CreateItemSpaceArg> tiles = builder.CreateVoxelColliderData(config);

        Assert.Equal([(0, 160, 10), (1, 160, 162), (2, 160, 314), (3, 20, 466)], tiles.Select(t => (t.bigX, t.widthX, t.bmin.X)));
        Assert.All(tiles, t => Assert.Equal((0, 160, 20f, -1f, 180f, 7f), (t.bigZ, t.widthZ, t.bmin.Z, t.bmin.Y, t.bmax.Z, t.bmax.Y)));
        Assert.Equal([0, 1, 2, 3], tiles.Select(t => t.id));
        Assert.Equal((58, 19), (builder.bigWidthX, builder.bigWidthZ));
    }

    [Fact]
    public void MergingTakesEachTilesInnerColumnsAsTheyAreAndSkipsPositionsWithoutATile()
    {
        CreateVoxelColliderTest builder = new SceneObject("Tiles").AddComponent<CreateVoxelColliderTest>();
        (builder.widthXSize, builder.widthZSize, builder.bigWidthX, builder.bigWidthZ) = (2, 0, 3, 1);
        builder.allVoxelColliderSpace = new VoxelColliderSpace?[3, 1];
        (builder.allVoxelColliderSpace[0, 0], builder.allVoxelColliderSpace[1, 0]) = (Tile(4, 3, 0), Tile(3, 3, 100));
        var config = new MeshToVoxel.VoxelColliderSpaceConfig { cs = 0.25f, ch = 0.01f, maxHeight = 300, minVertices = new Vector3(1, 2, 3), stepsInt = 35, cliffInt = 100 };

        VoxelColliderSpace merged = builder.Merge(config);

        Assert.Equal([5, 6, 104], merged.spans.Select(span => span.index));
        Assert.Same(builder.allVoxelColliderSpace[1, 0]!.spans[4], merged.spans[2]);
        Assert.Equal((3, 1, 300, 2f, 35), (merged.widthX, merged.widthZ, merged.height, merged.cs, merged.stepsInt));
        Assert.Equal(new Vector3(3, 2, 5), merged.bmin);
        Assert.Empty(merged.isBoundary);
    }

    [Fact]
    public void WorkersBuildEveryTileAndTheFirstPollAfterASecondShowsThemAndMergesThem()
    {
        SceneObject box = MeshRenderer.Create("Box", Shapes.Cube(), new Material(Shader.Require("Kes/Standard/Unlit"))).SceneObject;
        (box.Transform.Position, box.Transform.LocalScale) = (new Vector3(1.5f, 0.5f, 1.5f), new Vector3(1.6f, 1, 1.6f));
        CreateVoxelColliderTest builder = new SceneObject("Tiles").AddComponent<CreateVoxelColliderTest>();
        builder.mMeshFilter = [box.Transform];

        Step();
        builder.allThread.ForEach(thread => thread.Join());
        StepSeconds(0.5f);
        Assert.False(builder.isChakeOk);
        StepSeconds(0.6f);

        Assert.True(builder.isChakeOk);
        Assert.Equal((1, 1), (builder.widthXSize, builder.widthZSize));
        Assert.Equal(4, builder.chakeVoxelColliderSpace.Length);
        Assert.All(builder.chakeThread, status => Assert.Equal(1, status));
        Assert.Equal(4, ObjectRegistry.All<SceneObject>().Count(o => o.Name == "" && o.Transform.Parent is null));

        // At the box's centre the merged column holds the box up to its top.
        VoxelColliderSpace merged = builder.Merge(builder.voxConfig!);
        Int3 column = merged.GetVoxelPosition(new Vector3(1.5f, 0, 1.5f));
        VoxelColliderSpace.Voxel ground = merged.spans[column.X + (column.Z * merged.widthX)].voxels.First(voxel => voxel.isWall);
        Assert.InRange(ground.max, 98, 102);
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
        builder.allVoxelColliderSpace = new VoxelColliderSpace?[2, 2];

        System.Collections.IEnumerator routine = builder.CreateVoxelColliderSpaceCoroutine(builder.voxConfig!);
        int frames = 0;
        while (routine.MoveNext())
        {
            frames++;
        }

        Assert.Equal(5, frames);
        Assert.Equal(["0 0", "0 1", "1 0", "1 1"], ObjectRegistry.All<SceneObject>().Select(o => o.Name).Where(name => name.Contains(' ', StringComparison.Ordinal)).Order());
        VoxelColliderSpace?[,] tiles = builder.allVoxelColliderSpace;
        Assert.Equal([new(0, 19), new(0, builder.bigWidthZ), new(19, 19)], new[] { tiles[0, 0]!.point, tiles[0, 1]!.point, tiles[1, 0]!.point });
        Assert.Equal(0.0625f, tiles[0, 0]!.cs);
    }

    /// <summary>A tile whose column l + k · widthX is numbered that plus <paramref name="mark"/>.</summary>
    private static VoxelColliderSpace Tile(int widthX, int widthZ, int mark) => new()
    {
        widthX = widthX,
        widthZ = widthZ,
        spans = [.. Enumerable.Range(0, widthX * widthZ).Select(index => new Span { index = index + mark })],
    };
}
