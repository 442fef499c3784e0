/*
 * Checks voxel colliders against the pictures and the walking bodies of two sample scenes. Both
 * tests begin with Open, which mounts a scene's content, builds it and steps once, so the scene's
 * members are read only after it. One test samples single columns through Solids and then looks at
 * pixels. The other compares a collider read from storage with one built from the scene, through
 * AssertSameColumns, and then walks two bodies with the S key.
 */
using Vela.Client.Pipeline;
using Vela.Client.Tests.Support;
using Vela.Client.Voxel;
using Vela.Sample.Scenes;
using VelaFramework.VoxelCollider;

namespace Vela.Client.Tests.Voxel;

public sealed class VoxelYardSceneTests() : PictureTest(options => options with { ScreenSize = new Int2(640, 360) })
{
    [Fact]
    public void TheYardsColliderHoldsEachPartAndItsViewLiesOnTheMeshes()
    {
        var scene = Open<VoxelYardScene>();
        VoxelColliderSpace space = scene.Space;

        // Each pair is the bottom and top of one solid in the collider's own height units, not in
        // world units.
        Assert.Equal([(0, 11)], Solids(space, new Vector3(-1, 0, 0.2f)));
        Assert.Equal([(0, 36)], Solids(space, new Vector3(-0.1f, 0, VoxelYard.StepsZ)));
        Assert.Equal([(0, 71)], Solids(space, new Vector3(0.7f, 0, VoxelYard.StepsZ)));
        Assert.InRange(Solids(space, new Vector3(-1.7f, 0, VoxelYard.LaneZ))[^1].Top, 38, 43);

        // The closed box is solid through; under the bridge and in the shed the air stays.
        Assert.Equal([(0, 91)], Solids(space, VoxelYard.BoxCentre));
        // Two pairs mean a gap: here 59 - 11 = 48 units of air lie between the solids.
        Assert.Equal([(0, 11), (59, 71)], Solids(space, new Vector3(0, 0, VoxelYard.LaneZ)));
        Assert.Equal([(0, 11), (110, 119)], Solids(space, VoxelYard.ShedCentre));

        Draw();
        Color32 boxTop = PixelAt(VoxelYard.BoxCentre + new Vector3(0, 0.8f, 0));
        Color32 floor = PixelAt(new Vector3(4.6f, 0, 1));
        Assert.True(boxTop.R > 1.5f * boxTop.G, $"The box's top shows {boxTop}, without the view's red.");
        // The floor is compared with a grey made from its own red channel, so brightness does not
        // matter, only a tint does.
        Assert.True(Difference(floor, new Color32(floor.R, floor.R, floor.R)) < 40, $"The floor beyond the collider shows {floor}.");
    }

    [Fact]
    public void TheStoredYardReadsBackAsBuiltAndItsBodiesClimbTheLowStepButNotTheHighOne()
    {
        var scene = Open<VoxelStoreScene>();
        VoxelColliderSpace built = VoxelYard.Collider(SceneObject.Find("Yard")!);
        VoxelColliderSpace read = new VoxelColliderScriptableObjectSerialize().Read(scene.Stored);
        AssertSameColumns(built, read);

        ControlVoxelMoveTest bodies = scene.Bodies;
        InputQueue.PressKey(Key.S);
        StepSeconds(1.5);
        InputQueue.ReleaseKey(Key.S);
        // The click hands the keys to the other body, so the second 1.5 seconds of S move
        // playerFloats[1] and leave playerFloats[0] where it stopped.
        bodies.buttonChangePlayer!.Clicked.Raise();
        InputQueue.PressKey(Key.S);
        StepSeconds(1.5);
        InputQueue.ReleaseKey(Key.S);
        Step();

        (Transform onLow, Transform beforeHigh) = (bodies.playerFloats[0], bodies.playerFloats[1]);
        Assert.Equal(VoxelYard.GroundTop + VoxelYard.LowStep, onLow.Position.Y, 0.015f);
        Assert.InRange(onLow.Position.Z, -2, -1.5f);
        Assert.Equal(VoxelYard.GroundTop, beforeHigh.Position.Y, 0.015f);
        // The window is 0.07 wide, so a body that stopped early or went on fails as well as one
        // that climbed.
        Assert.InRange(beforeHigh.Position.Z, VoxelYard.StepsZ + 0.5f - 0.07f, VoxelYard.StepsZ + 0.5f);
    }

    /// <summary>Asserts that two spaces hold the same voxels, with the same tops in every occupied mini cell.</summary>
    internal static void AssertSameColumns(VoxelColliderSpace expected, VoxelColliderSpace actual)
    {
        // The sizes are compared first because the loop below indexes both span arrays by the
        // length of the expected one.
        Assert.Equal((expected.widthX, expected.widthZ, expected.height, expected.bmin, expected.cs), (actual.widthX, actual.widthZ, actual.height, actual.bmin, actual.cs));
        for (int c = 0; c < expected.spans.Length; c++)
        {
            Assert.Equal(Describe(expected.spans[c]), Describe(actual.spans[c]));
        }

        // Tops are listed only for mini cells whose bit is set, so heights left in empty cells
        // cannot cause a mismatch.
        static string[] Describe(VoxelColliderSpace.Span span) => [.. span.voxels.Select(voxel => voxel.isWall
            ? FormattableString.Invariant($"[{voxel.min}, {voxel.max}) {voxel.palneType} {voxel.collider:X} {string.Join(",", OccupiedTops(voxel))}")
            : FormattableString.Invariant($"[{voxel.min}, {voxel.max}) air"))];
    }

    private static IEnumerable<int> OccupiedTops(VoxelColliderSpace.Voxel voxel) =>
        from mx in Enumerable.Range(0, 8)
        from mz in Enumerable.Range(0, 8)
        where (voxel.collider & VoxelGrid.MiniBit(mx, mz)) != 0
        select voxel.GetMiniHight(mx, mz);

    /// <summary>The solid matter under a world point: the height ranges that the voxels occupying its mini cell fill, touching ones joined.</summary>
    private static List<(int Bottom, int Top)> Solids(VoxelColliderSpace space, Vector3 point)
    {
        // Eight mini cells make one column along x and z: a mini.X of 19 is cell 3 of column 2.
        // The point must lie inside the space, as nothing here clamps it.
        Int3 mini = space.GetVoxelPositionMini(point);
        (int mx, int mz) = (mini.X % 8, mini.Z % 8);
        List<(int Bottom, int Top)> solids = [];
        foreach (VoxelColliderSpace.Voxel voxel in space.spans[(mini.X / 8) + (mini.Z / 8 * space.widthX)].voxels)
        {
            if (voxel.isWall && (voxel.collider & VoxelGrid.MiniBit(mx, mz)) != 0)
            {
                int top = voxel.GetMiniHight(mx, mz);
                // A voxel with top 11 followed by one from 11 to 36 becomes (0, 36), while a start
                // at 12 would open a new pair. This relies on the span listing its voxels from the
                // bottom up.
                if (solids is [.., (int bottom, int below)] && below == voxel.min)
                {
                    solids[^1] = (bottom, top);
                }
                else
                {
                    solids.Add((voxel.min, top));
                }
            }
        }

        return solids;
    }

    private TScene Open<TScene>() where TScene : LitScene, new()
    {
        DefaultPipeline.Activate();
        var scene = new TScene();
        var content = new TestContent(Folder);
        scene.WriteContent(content.Group());
        content.Mount();
        scene.Build();
        Step();
        return scene;
    }
}
