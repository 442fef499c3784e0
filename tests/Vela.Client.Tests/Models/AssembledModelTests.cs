/*
 * Renders the assembled-model sample scene and judges by pixel colours whether clothes, attached
 * parts, fading and tinting reach the screen. The constructor writes and mounts the scene's
 * content before building it, then steps until the parts have loaded. The tests project points on
 * a character's body to the frame and compare the colours found there.
 */
using Vela.Client.Models;
using Vela.Client.Pipeline;
using Vela.Client.Tests.Pipeline;
using Vela.Client.Tests.Support;
using Vela.Sample.Scenes;

namespace Vela.Client.Tests.Models;

public sealed class AssembledModelTests : PipelineTest
{
    private readonly RookGameModel[] _characters;

    public AssembledModelTests()
    {
        Settings.MainLightShadowReslution = ShadowResolution._1024;
        var scene = new AssembledModelScene();
        var content = new TestContent(Folder);
        scene.WriteContent(content.Group());
        content.Mount();
        scene.Build();
        _characters = scene.Characters;
        // Parts arrive some steps after `Build`, so a fixed number of steps could sample
        // half-dressed characters. The extra step afterwards draws a frame with all of them in
        // place.
        StepUntil(() => Array.TrueForAll(_characters, character => character.FindPart("LeftForearm").Exists()), "the swords");
        Step();
    }

    private RookGameModel Knight => _characters[0];

    [Fact]
    public void The_tunic_stands_in_for_the_shirt_and_the_sword_rides_on_the_waving_forearm()
    {
        Assert.True(PixelAt(Chest(Knight)) is { G: > 100, R: < 80, B: < 80 }, "The tunic is green.");
        Transform forearm = Knight.GetTargetBone("LeftForearm")!;
        // The point lies 0.7 along the forearm's own negative y axis. It ends up above 1.9 only if
        // the bone is raised, and it moves with the wave.
        Vector3 blade = forearm.TransformPoint(new Vector3(0, -0.7f, 0));
        Assert.True(blade.Y > 1.9f, "The forearm is up.");
        Assert.True(PixelAt(blade) is { R: > 100 } steel && Math.Abs(steel.R - steel.B) < 40, "The sword is steel grey.");

        // The same chest pixel must lose its green, which shows that the tunic was replacing the
        // shirt and not merely covering the spot.
        Knight.SetSkinnedMesh("Shirt", "", false);
        Step();
        Assert.False(PixelAt(Chest(Knight)) is { G: > 100, R: < 80, B: < 80 }, "The body's own striped shirt is back.");
    }

    [Fact]
    public void The_faded_character_lets_the_floor_through_and_the_tinted_one_is_gold()
    {
        Color32 floor = PixelAt(Knight.transform!.TransformPoint(new Vector3(0.6f, 0.3f, 0)));
        Color32 plainLeg = PixelAt(Leg(Knight));
        Color32 fadedLeg = PixelAt(Leg(_characters[1]));
        // Comparing with the plain leg avoids a fixed colour: fading must bring the leg to less
        // than half the plain leg's distance from the floor's colour.
        Assert.True(Difference(fadedLeg, floor) < Difference(plainLeg, floor) / 2, $"A faded leg {fadedLeg} looks like the floor {floor}.");

        Color32 plainHead = PixelAt(Head(Knight));
        Color32 goldHead = PixelAt(Head(_characters[2]));
        Assert.True(goldHead.B < plainHead.B / 2 && goldHead.R > 150, $"A gold head {goldHead} beside a plain one {plainHead}.");
    }

    private static Vector3 Chest(GameModel model) => model.transform!.TransformPoint(new Vector3(0, 1.1f, 0));

    private static Vector3 Head(GameModel model) => model.transform!.TransformPoint(new Vector3(0, 1.7f, 0));

    private static Vector3 Leg(GameModel model) => model.transform!.TransformPoint(new Vector3(0.11f, 0.3f, 0));
}
