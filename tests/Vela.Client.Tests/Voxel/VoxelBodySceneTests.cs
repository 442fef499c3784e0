/*
 * Runs the sample body scene as a player would, holding D until the body has climbed the step, and
 * then checks its debug view against the body, the collider and the drawn picture. Expected
 * positions are worked out from the driver's own body and grid, so the view is compared with the
 * state it has to follow.
 */
using Vela.Client.Pipeline;
using Vela.Client.Tests.Support;
using Vela.Sample.Scenes;
using VelaFramework.VoxelCollider;

namespace Vela.Client.Tests.Voxel;

public sealed class VoxelBodySceneTests() : PictureTest(options => options with { ScreenSize = new Int2(640, 360) })
{
    [Fact]
    public void TheBodysViewFollowsItOntoTheStepWithItsFootprintAndTheVoxelsOfItsColumns()
    {
        var scene = new VoxelBodyScene();
        var content = new TestContent(Folder);
        scene.WriteContent(content.Group());
        content.Mount();
        DefaultPipeline.Activate();
        scene.Build();
        Step(2);

        InputQueue.PressKey(Key.D);
        StepSeconds(1.4);
        InputQueue.ReleaseKey(Key.D);
        Draw();

        ControlVoxelMoveDebugComponent view = scene.View;
        ControlVoxelMove body = scene.Driver.controls[0];
        VoxelColliderData data = scene.Driver.VoxelCollides!;
        Assert.Equal(75, body.playerPoint.Y);
        // The corner is counted in mini cells, eight to a column: column 2 with mini cell 3 would
        // give 8 * 2 + 3 = 19.
        Vector3 corner = data.GetWorldPointMini(new Int3((8 * body.playerPoint.X) + body.playerPointMini.X, body.playerPoint.Y, (8 * body.playerPoint.Z) + body.playerPointMini.Z));
        Near.Equal(corner, view.Transform.Position);
        // One child is not a footprint block and is left out, which leaves a block for each of 40
        // mini cells.
        Assert.Equal(40, view.Transform.ChildCount - 1);
        Near.Equal(scene.Driver.playerFloats[0].Position, view.playerFloat!.Position);

        // Column 2 is the body's base column: its box stands on the step's top and reaches the top of the space.
        Near.Equal(data.GetWorldPoint(new Int3(body.playerPoint.X, 45, body.playerPoint.Z)), view.nowVoxels[2]!.Position);
        Near.Equal(new Vector3(0.505f, 1.35f, 0.505f), view.nowVoxels[2]!.LocalScale);

        // The footprint's blocks are as tall as the body above its legs.
        Color32 cell = PixelAt(view.Transform.Position + new Vector3(0.25f, 0.9f, 0.25f));
        Assert.True(cell.R > cell.G + 30 && cell.G > cell.B, $"The footprint's top shows {cell}, not orange.");
    }
}
