using Vela.Client.Pipeline;
using Vela.Client.Tests.Support;
using Vela.Sample.Scenes;
using VelaFramework.VoxelCollider;

namespace Vela.Client.Tests.Voxel;

public sealed class VoxelWalkSceneTests() : PictureTest(options => options with { ScreenSize = new Int2(640, 360) })
{
    [Fact]
    public void TheRayStopsBeforeTheWallAndTheSecondBodyWalkingEastStopsAtIt()
    {
        var scene = new VoxelWalkScene();
        var content = new TestContent(Folder);
        scene.WriteContent(content.Group());
        content.Mount();
        DefaultPipeline.Activate();
        scene.Build();
        Step();
        var ray = ObjectRegistry.FindComponent<VoxelRaycast>()!;
        ControlVoxelMoveTest driver = ObjectRegistry.FindComponent<ControlVoxelMoveTest>()!;

        // The first body would run into the second, which stands one unit east of it.
        driver.buttonChangePlayer!.Clicked.Raise();
        InputQueue.PressKey(Key.D);
        StepSeconds(2);
        Draw();

        // The wall's west face is at x = -1; the stop is the corner of the column before it, at the ray's height.
        Near.Equal(new Vector3(-1.5f, 1.5f, 1), ray.d!.Position, 0.02f);
        Assert.True(IsRed(PixelAt(ray.d.Position)), $"The stop shows {PixelAt(ray.d.Position)}.");
        Assert.Equal(-3, driver.playerFloats[0].Position.X, 0.001f);
        Transform model = driver.playerFloats[1];
        Assert.InRange(model.Position.X, -1.5f, -1.43f);
        Color32 body = PixelAt(driver.playerFloats[0].Position + new Vector3(0.25f, 1.9f, 0.25f), scene.Camera);
        Assert.True(body.G > 2 * body.R && body.G > body.B, $"The body shows {body}.");
    }

    private static bool IsRed(Color32 pixel) => pixel.R > 2 * pixel.G && pixel.R > 2 * pixel.B;
}
