/*
 * Checks how a voxel space is made visible: as block meshes built at once or one a frame, as wall
 * markers copied from a template, and in two sample scenes judged by pixel colour. The first tests
 * build small spaces by hand and compare names, bounds and grid cells. The scene tests activate
 * the pipeline, build the scene, step it and draw before they read pixels, since both colours and
 * tiles depend on that sequence.
 */
using System.Collections;
using Vela.Client.Pipeline;
using Vela.Client.Voxel;
using Vela.Sample.Scenes;
using SpaceVoxel = Vela.Client.Voxel.VoxelColliderSpace.Voxel;

namespace Vela.Client.Tests.Voxel;

public sealed class VoxelColliderViewTests() : PictureTest(options => options with { ScreenSize = new Int2(320, 180) })
{
    [Fact]
    public void ThePlainViewCoversEveryBlockAndTheRoutineLeavesOutTheFirstColumnTakingAFrameABlock()
    {
        // Every column holds a voxel from 95 to 105, so each block of 100 heights has some of it.
        VoxelColliderSpace space = Space(25, 12, 150, (_, _) => [new SpaceVoxel { min = 95, max = 105, isWall = true, palneType = SpaceVoxel.PalneType.palne }]);

        SceneObject root = CreateVoxelCollider.CreateVoxelCollidesGameObject(space);
        // The second view goes under the same root, so its parent's name, "tile", is what
        // separates it from the plain blocks below.
        IEnumerator routine = CreateVoxelCollider.CreateVoxelCollidesGameObjectCoroutine(space, root.Transform, "tile");
        int frames = 0;
        while (routine.MoveNext())
        {
            frames++;
        }

        // A block spans 10 by 10 columns and 100 heights, so 25 by 12 columns and 150 heights need
        // 3 * 2 * 2 = 12 blocks. The list follows creation order, with y changing fastest and then
        // z, although the name puts y in the middle.
        string[] plain = [.. from x in (int[])[0, 10, 20] from z in (int[])[0, 10] from y in (int[])[0, 100] select $"{x},{y},{z}"];
        Assert.Equal(plain, root.Transform.GetChildren().Where(c => c.SceneObject.Name != "tile").Select(c => c.SceneObject.Name));
        Transform tile = Assert.Single(root.Transform.GetChildren(), c => c.SceneObject.Name == "tile");
        Assert.Equal((12, 12), (frames, tile.ChildCount));
        // The routine's first block starts at column (1, 1), where the plain view starts at (0,
        // 0).
        Assert.Equal("1,0,1", tile.GetChild(0).SceneObject.Name);
        Assert.Equal(12, CreateVoxelCollider.GetCreateVoxelCollidesGameObjectCoroutineCount(space));

        // The voxel is cut at 100: 95 to 100 in the lower block, 100 to 105 in the upper one.
        float Bottom(string name) => root.Transform.Find(name)!.GetComponent<MeshRenderer>()!.Bounds.Min.Y;
        float Top(string name) => root.Transform.Find(name)!.GetComponent<MeshRenderer>()!.Bounds.Max.Y;
        Assert.Equal([0.95f, 1, 1, 1.05f], new[] { Bottom("0,0,0"), Top("0,0,0"), Bottom("0,100,0"), Top("0,100,0") }, (a, b) => Math.Abs(a - b) < 0.001f);
    }

    [Fact]
    public void EachMiniCellOfASlopeRisesToItsOwnTopAndAnEmptyMaskShowsNothing()
    {
        // The plane rises 5 heights per mini cell from 10, so the eighth cell reaches 10 + 7 * 5 =
        // 45. That is above the voxel's max of 40, which shows that the plane decides the top.
        var slope = new SpaceVoxel { min = 0, max = 40, isWall = true, palneType = SpaceVoxel.PalneType.slopePalne, slopePalneX = 5 << 10, slopePalneStartY = 10 << 10 };
        var masked = new SpaceVoxel { min = 0, max = 50, isWall = true, palneType = SpaceVoxel.PalneType.palne, collider = 0 };
        VoxelColliderSpace space = Space(2, 1, 100, (x, _) => [x == 0 ? slope : masked]);

        byte[] grid = VoxelColliderBlocks.Fill(space, default)!;

        // The grid has a border one cell thick, so mini cell 0 is at index 1 and height 0 at y =
        // 1. Cells run z first, then y, then x, with 82 cells along z and 102 along y, and 0 means
        // filled. Heights 0 to 9 fill y = 1 to 10, so the last filled y equals the top.
        int TopAt(int cellX) => Enumerable.Range(1, 100).Last(y => grid[(cellX * 102 * 82) + (y * 82) + 1] == 0);
        Assert.Equal([10, 15, 20, 45], new[] { 1, 2, 3, 8 }.Select(TopAt));
        // Index 9 is the border plus the eight mini cells of column 0, so everything from there on
        // belongs to the masked column or the border.
        Assert.DoesNotContain(grid[((8 + 1) * 102 * 82)..], cell => cell == 0);
    }

    [Fact]
    public void WallMarkersAreScaledCopiesNamedForTheirVoxelAndNeedATemplate()
    {
        // The voxel's own point differs from its column on purpose, because the marker's name
        // shows both: {1,0} is the column and [9,0] the point.
        VoxelColliderSpace space = Space(2, 1, 100, (x, _) => x == 1 ? [new SpaceVoxel { min = 10, max = 30, isWall = true, point = new Int2(9, 0), text = "w" }] : []);
        var builder = new CreateVoxelCollider(new CreateVoxelCollider.Data());

        Assert.Throws<InvalidOperationException>(() => builder.CreateVoxelCollidesGameObjectMini(space));
        builder.createWall = new SceneObject("Wall").Transform;
        builder.CreateVoxelCollidesGameObjectMini(space);

        SceneObject marker = Assert.Single(ObjectRegistry.All<SceneObject>(), o => o.Name.StartsWith("w,", StringComparison.Ordinal));
        Assert.Equal("w,{1,0}, [9,0]  min:10,max:30 w", marker.Name);
        // Column 1 is 0.5 along x and the bottom of 10 is 0.1 up. The height of 30 - 10 = 20
        // becomes a scale of 0.2.
        Near.Equal(new Vector3(0.5f, 0.1f, 0), marker.Transform.Position, 0.0001f);
        Near.Equal(new Vector3(0.5f, 0.2f, 0.5f), marker.Transform.LocalScale, 0.0001f);
    }

    [Fact]
    public void TheViewSceneShowsTheBoxInRedWithATopBrighterThanItsSide()
    {
        var scene = new VoxelViewScene();
        DefaultPipeline.Activate();
        scene.Build();
        Step();
        Draw();

        Vector3 boxTop = new Vector3(-2.4f, 0.8f, 0.5f) + VoxelViewScene.ViewOffset;
        Vector3 boxFront = new Vector3(-2.4f, 0.4f, -0.25f) + VoxelViewScene.ViewOffset;
        Color32 top = PixelAt(boxTop, scene.Camera);
        Color32 front = PixelAt(boxFront, scene.Camera);
        Assert.True(top.R > 3 * top.G && front.R > 3 * front.G, $"The box shows {top} on top and {front} in front.");
        Assert.True(top.R > front.R + 20, $"The top {top} should be brighter than the front {front}.");
        // The view stands ViewOffset away from the meshes, so the same point without the offset
        // must still show the plain mesh.
        Assert.True(PixelAt(new Vector3(-2.4f, 0.8f, 0.5f), scene.Camera).B > 100, "The meshes themselves stay grey-blue.");
    }

    [Fact]
    public void TheTilesSceneShowsEachFinishedTileOverItsGeometry()
    {
        var scene = new VoxelTilesScene();
        DefaultPipeline.Activate();
        scene.Build();
        Step();
        // Waiting for the threads rules out slow work as the reason for a missing tile: the first
        // picture shows that finished work stays unseen until the builder polls.
        scene.Builder.allThread.ForEach(thread => thread.Join());
        Draw();
        Color32 before = PixelAt(new Vector3(1.4f, 0.4f, 1.0f), scene.Camera);
        // The wait is long enough to take the builder past its poll.
        StepSeconds(1.1f);
        Draw();
        Color32 after = PixelAt(new Vector3(1.4f, 0.4f, 1.0f), scene.Camera);

        Assert.True(before.B > before.R, $"Before the first poll the block shows {before}.");
        Assert.True(after.R > 3 * after.G, $"After it the block's tile shows {after}.");
        Assert.True(scene.Builder.isChakeOk);
    }

    private static VoxelColliderSpace Space(int widthX, int widthZ, int height, Func<int, int, List<SpaceVoxel>> voxelsAt)
    {
        var space = new VoxelColliderSpace { widthX = widthX, widthZ = widthZ, height = height, spans = new VoxelColliderSpace.Span[widthX * widthZ] };
        for (int z = 0; z < widthZ; z++)
        {
            for (int x = 0; x < widthX; x++)
            {
                space.spans[x + (z * widthX)] = new VoxelColliderSpace.Span { point = new Int2(x, z), voxels = voxelsAt(x, z) };
            }
        }

        return space;
    }
}
