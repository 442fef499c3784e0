/*
 * Plays the sample's timeline scene through the renderer and judges it by pixels and by which
 * objects exist. The constructor writes and mounts the content before the scene is built, since
 * the scene loads from it. The single test then steps through one whole play: glow and bolt,
 * burst, and the start of the next play.
 */
using Vela.Client.Models;
using Vela.Client.Tests.Pipeline;
using Vela.Client.Tests.Support;
using Vela.Sample.Scenes;

namespace Vela.Client.Tests.Models.Actions;

public sealed class ActionTimelineSceneTests : PipelineTest
{
    /// <summary>Unlit balls keep their colours up to the screen's rounding.</summary>
    private const int Alike = 12;

    private readonly ActionTimelineScene _scene = new();

    public ActionTimelineSceneTests()
    {
        var content = new TestContent(Folder);
        _scene.WriteContent(content.Group());
        content.Mount();
        _scene.Build();
    }

    [Fact]
    public void The_caster_glows_its_bolt_flies_to_the_target_and_bursts_there_and_the_timeline_plays_again()
    {
        // The bodies load over several frames and the timeline starts only then, so the times
        // below count from here and not from the scene's construction.
        StepUntil(() => _scene.Current != null, "the bodies to stand");
        ActionPlayer first = _scene.Current!;
        StepSeconds(1);
        Transform hand = _scene.Characters[0].GetTargetBone("RightForearm")!;
        AssertPixel(hand.TransformPoint(new Vector3(0, -0.32f, 0)), ActionTimelineScene.GlowColor, Alike);
        // The bolt's position is read in the same frame as the pixel, so the check holds wherever
        // the bolt is on its path.
        Vector3 bolt = SceneObject.Find("Bolt")!.Transform.Position;
        AssertPixel(bolt, ActionTimelineScene.BoltColor, Alike);

        StepSeconds(1);
        Assert.Null(SceneObject.Find("Bolt"));
        AssertPixel(_scene.Characters[1].GetTargetBone("Chest")!.Position, ActionTimelineScene.BurstColor, Alike);

        // Four seconds in, the first player has been torn down and the scene has replaced it, with
        // no burst left over from the old play.
        StepSeconds(2);
        Assert.True(first.destroyed);
        Assert.NotSame(first, _scene.Current);
        Assert.Null(SceneObject.Find("Burst"));
    }
}
