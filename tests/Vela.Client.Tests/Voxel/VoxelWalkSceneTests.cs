using Vela.Client.Pipeline;
using Vela.Client.Tests.Support;
using Vela.Engine.Ui;
using Vela.Sample.Scenes;
using VelaFramework.VoxelCollider;

namespace Vela.Client.Tests.Voxel;

public sealed class VoxelWalkSceneTests() : PictureTest(options => options with { ScreenSize = new Int2(640, 360) })
{
    [Fact]
    public void TheRayStopsBeforeTheWallAndTheSecondBodyWalkingEastStopsAtIt()
    {
        VoxelWalkScene scene = Open();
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

    [Fact]
    public void TheStickInTheCornerWalksWhereItIsDraggedAndKeepsItsKnobOnThePad()
    {
        VoxelWalkScene scene = Open();
        ControlVoxelMoveTest driver = ObjectRegistry.FindComponent<ControlVoxelMoveTest>()!;
        UIJoystick stick = driver.joystick!;
        var knob = (UiRect)stick.target!;
        Vector2 centre = stick.UiRect.ScreenCenter();
        Assert.True(centre.X < 100 && centre.Y < 100, $"The stick is at {centre}, not in the corner.");
        Vector3 start = driver.playerFloats[0].Position;

        // Straight up for a second: the body walks straight ahead, along +z.
        TestInput.Press(centre);
        Step();
        InputQueue.MoveMouse(centre + new Vector2(0, 20));
        StepSeconds(1);
        Near.Equal(new Vector2(0, 0.4f), stick.position, 0.02f);
        Near.Equal(centre + new Vector2(0, 20), knob.ScreenCenter(), 0.5f);
        Vector3 walked = driver.playerFloats[0].Position - start;
        Assert.Equal(0, walked.X, 0.001f);
        Assert.InRange(walked.Z, 0.4f, 0.55f);

        // Far up and to the right: the knob stops on the circle round the pad's centre.
        InputQueue.MoveMouse(centre + new Vector2(200, 200));
        Step();
        Near.Equal(new Vector2(MathF.Sqrt(0.5f)), stick.position, 0.01f);
        Assert.Equal(stick.radius * Scale(stick.UiRect), Vector2.Distance(centre, knob.ScreenCenter()), 0.5f);

        InputQueue.ReleaseMouse();
        Step();
        Assert.Equal(Vector2.Zero, stick.position);
        Near.Equal(centre, knob.ScreenCenter(), 0.5f);
        Draw();
        Color32 atCentre = Frame[(int)centre.X, (int)centre.Y];
        Color32 onPad = Frame[(int)centre.X, (int)(centre.Y + (40 * Scale(stick.UiRect)))];
        Assert.True(atCentre.R > onPad.R + 20, $"The knob's middle shows {atCentre}, the pad beside it {onPad}.");
    }

    private VoxelWalkScene Open()
    {
        var scene = new VoxelWalkScene();
        var content = new TestContent(Folder);
        scene.WriteContent(content.Group());
        content.Mount();
        DefaultPipeline.Activate();
        scene.Build();
        Step();
        return scene;
    }

    /// <summary>Screen pixels per local unit of a UI rectangle.</summary>
    private static float Scale(UiRect rect) => Vector2.Distance(rect.ToScreen(Vector2.Zero), rect.ToScreen(Vector2.UnitX));

    private static bool IsRed(Color32 pixel) => pixel.R > 2 * pixel.G && pixel.R > 2 * pixel.B;
}
