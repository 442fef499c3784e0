using Vela.Client.App;
using Vela.Client.Pipeline;
using Vela.Client.Tests.Support;
using Vela.Sample.Scenes;

namespace Vela.Client.Tests.App;

public sealed class LuaHelperSceneTests : PictureTest
{
    public LuaHelperSceneTests()
        : base(options => options with { ScreenSize = new Int2(320, 180) }) => DefaultPipeline.Activate();

    [Fact]
    public void A_click_picks_the_near_cube_while_the_number_counts_up_and_the_sign_swings_and_rests()
    {
        var scene = new LuaHelperScene();
        var content = new TestContent(Folder);
        scene.WriteContent(content.Group());
        content.Mount();
        scene.Build();
        StepSeconds(LuaHelperScene.CountSeconds + 0.1);

        // The top right corner of the near cube's front, a little inside.
        Vector2 corner = scene.Camera.WorldToScreen(scene.Near.Position + new Vector3(0.45f, 0.45f, -0.5f)).XY();
        TestInput.Click(corner);
        Step();

        Assert.Equal(2, LuaHelper.GetMouseObjs().Count);
        Assert.True(Draw()[(int)corner.X, (int)corner.Y] is { R: > 120, G: < 100, B: < 100 }, "The near cube is not in front.");
        Assert.Equal(
            ["100.0%", "Picked: Near cube.   The pool holds 5 coins."],
            Canvas().GetComponentsInChildren<UiText>().Select(text => text.Text));

        // The first swing began at 2.5 s; its four legs and the return to rest take 1.7 s.
        Assert.True(MathF.Abs(SignAngle()) > 5, "The sign does not swing.");
        StepSeconds(1.3);
        Assert.Equal(0, SignAngle(), 0.5f);
    }

    private static float SignAngle() => MathF.IEEERemainder(SceneObject.Find("Sign")!.Transform.LocalEulerAngles.Z, 360);

    private static SceneObject Canvas() => SceneObject.Find("Canvas")!;
}
