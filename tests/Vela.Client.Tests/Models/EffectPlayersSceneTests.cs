/*
 * Plays the effect scene built from templates and judges it by rendered pixels and object
 * positions at chosen moments. The constructor writes the content, mounts it and then builds the
 * scene, in that order, because the scene is built from the mounted content. The one test then
 * moves time forward in stages and reads the same few points after each, so every check depends on
 * the steps before it. Brightness limits are shared through Dark and Lit.
 */
using Vela.Client.Tests.Pipeline;
using Vela.Client.Tests.Support;
using Vela.Sample.Scenes;

namespace Vela.Client.Tests.Models;

public sealed class EffectPlayersSceneTests : PipelineTest
{
    private const int Dark = 40;
    private const int Lit = 100;

    public EffectPlayersSceneTests()
    {
        var scene = new EffectPlayersScene();
        var content = new TestContent(Folder);
        scene.WriteContent(content.Group());
        content.Mount();
        scene.Build();
    }

    /// <summary>
    /// A floor point in the lamp's light; its partner has the same Z but lies six units to the
    /// side.
    /// </summary>
    private static Vector3 UnderTheLamp => new(0, 0, -2);

    /// <summary>Floor that the lamp does not reach.</summary>
    private static Vector3 AwayFromTheLamp => new(-6, 0, -2);

    /// <summary>Whether the glow shows, rather than the floor behind it and beside it.</summary>
    private bool GlowShows => Difference(PixelAt(Find("Late").Position), PixelAt(Find("Late").Position + Vector3.UnitX)) > Dark;

    /// <summary>
    /// Subtracting the unlit floor's red from the lit floor's leaves the lamp's own share, so the
    /// floor's base colour does not matter.
    /// </summary>
    private int LampLight => PixelAt(UnderTheLamp).R - PixelAt(AwayFromTheLamp).R;

    [Fact]
    public void TheTemplatesPlayersFadeScrollWaitPulseAndHopOverTheirLives()
    {
        Step();
        // The world point is taken once and kept, so the later reading shows the stripes moving
        // past a fixed place: stripe colour now, gap colour half a second on.
        Vector3 firstStripe = Find("Scroll").TransformPoint(new Vector3(-0.375f, 0, 0));
        Assert.Equal(EffectPlayersScene.StripeColor, PixelAt(firstStripe), Alike);
        Assert.False(GlowShows, "The glow waits.");
        Assert.InRange(LampLight, 0, Dark / 2);
        // The starting colour is kept as the baseline for the fade, which must cost at least 60
        // levels of red after one second.
        Color32 unfaded = PixelAt(Find("Fade").Position);
        Assert.True(unfaded is { R: > 200, B: < 120 }, $"The billboard starts orange, not {unfaded}.");

        StepSeconds(0.5);
        Assert.Equal(EffectPlayersScene.GapColor, PixelAt(firstStripe), Alike);

        StepSeconds(0.5);
        Assert.True(GlowShows, "The glow shows once its delay is over.");
        Assert.True(PixelAt(Find("Late").Position) is { R: > Lit, G: < 80, B: > Lit }, $"The glow is purple, not {PixelAt(Find("Late").Position)}.");
        Assert.InRange(LampLight, Lit, 255);
        Assert.True(PixelAt(Find("Fade").Position).R < unfaded.R - 60, "The billboard fades.");
        Assert.Equal(2, Find("Hop").LocalPosition.Y, 1);
        Assert.True(PixelAt(Find("Hop").Position) is { R: < 100, G: > 150 }, "The cube is at the top of its hop.");

        // About two seconds in, the lamp is dark again, which together with the earlier bright
        // reading shows a pulse and not a plain switch-on.
        StepSeconds(1);
        Assert.InRange(LampLight, 0, Dark / 2);
        StepSeconds(1.6);
        Assert.False(GlowShows, "The glow hides when its one life is over.");
    }

    private static Transform Find(string name) => SceneObject.Find(name)!.Transform;

    /// <summary>
    /// Colours within four times the default tolerance count as equal. The hash is a constant
    /// because near-equal colours must share a hash code, and no finer hash could promise that.
    /// </summary>
    private static IEqualityComparer<Color32> Alike { get; } =
        EqualityComparer<Color32>.Create((a, b) => Difference(a, b) <= DefaultTolerance * 4, _ => 0);
}
