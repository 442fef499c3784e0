/*
 * Renders two figures side by side, one animated by the legacy wrapper and one by the state
 * machine, and checks that both bow and wave in turn. Content is written and mounted before the
 * scene is built. Pixels at the raised arm show what is drawn, while states, weights and elbow
 * positions show what each wrapper believes it plays.
 */
using Vela.Client.Tests.Pipeline;
using Vela.Client.Tests.Support;
using Vela.Sample.Scenes;
using VelaFramework;
using static Vela.Sample.Scenes.AnimationWrappersScene;

namespace Vela.Client.Tests.Models.Animation;

public sealed class AnimationWrappersSceneTests : PipelineTest
{
    // The elbow hangs 0.29 from the middle, and reaches about 0.6 out with the arm lifted.
    private const float ArmDown = 0.35f;
    private const float ArmUp = 0.5f;

    private readonly AnimationWrappersScene _scene = new();

    public AnimationWrappersSceneTests()
    {
        var content = new TestContent(Folder);
        _scene.WriteContent(content.Group());
        content.Mount();
        _scene.Build();
    }

    [Fact]
    public void Both_wrappers_wave_by_name_and_only_the_machines_arm_layer_waves_on_through_a_bow()
    {
        Step();
        Assert.All([LegacyX, MachineX], x => Assert.False(IsRed(PixelAt(RaisedArm(x))), "Both start with the bow."));
        // Layer 0 is the whole body and layer 1 the arm, which plays nothing until the first wave.
        Assert.Equal((Bow, null), (_scene.Machine.PlayingState(0), _scene.Machine.PlayingState(1)));

        // The extra time lets the fade into the wave finish before the pixels are read.
        StepSeconds(TurnSeconds + FadeSeconds + 0.2);
        Assert.All([LegacyX, MachineX], x => Assert.True(IsRed(PixelAt(RaisedArm(x))), $"The figure at {x} waves."));
        Assert.Equal(WaveSpeed, _scene.Legacy.FindState(Wave)!.Speed);
        // The legacy wrapper sets the speed on the state itself; the state machine takes it from a
        // float parameter named after the state with "_Speed" added.
        Assert.Equal(WaveSpeed, _scene.Machine.GetFloat(StateAnimator.NameToHash(Wave + "_Speed")));
        Assert.Equal((Wave, Wave), (_scene.Machine.PlayingState(0), _scene.Machine.PlayingState(1)));

        StepSeconds(TurnSeconds);
        // The base layer is back in the bow while the arm layer keeps its wave. The legacy figure
        // has no such layer, so its arm must hang again.
        Assert.Equal((Bow, Wave), (_scene.Machine.PlayingState(0), _scene.Machine.PlayingState(1)));
        Assert.Equal(1, _scene.Legacy.FindState(Bow)!.Weight, 0.01f);
        Assert.InRange(Reach(_scene.Legacy.Transform), 0, ArmDown);
        Assert.InRange(Reach(_scene.Machine.Transform), ArmUp, 1);
        Assert.True(IsRed(PixelAt(Elbow(_scene.Machine.Transform))), "The state machine's arm layer goes on waving.");
    }

    private static Vector3 Elbow(Transform figure) => figure.FindByName("LeftForearm")!.Position;

    /// <summary>How far out to the side the elbow is.</summary>
    private static float Reach(Transform figure) => MathF.Abs(Elbow(figure).X - figure.Position.X);

    /// <summary>
    /// A fixed point beside the figure, 0.45 out and 1.5 up, that the arm covers only while it is
    /// lifted.
    /// </summary>
    private static Vector3 RaisedArm(float x) => new(x + 0.45f, 1.5f, 0);

    /// <summary>
    /// Compares red with green, so shading does not matter much: 200 against 60 passes because 200
    /// exceeds 150, while 200 against 100 does not.
    /// </summary>
    private static bool IsRed(Color32 pixel) => pixel.R > 60 && pixel.R > pixel.G * 2.5f;
}
