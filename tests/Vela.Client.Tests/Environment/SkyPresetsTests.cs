using Vela.Client.Tests.Pipeline;
using Vela.Sample.Scenes;

namespace Vela.Client.Tests.Scenery;

public sealed class SkyPresetsTests : PipelineTest
{
    private readonly SkyPresetsScene _scene = new();

    public SkyPresetsTests() => _scene.Build();

    /// <summary>Far off in the sky, a little above the horizon and to the left, where no cloud hangs.</summary>
    private Vector3 LowSky => _scene.Camera.Transform.Position + (new Vector3(-0.5f, 0.03f, 1) * 1000);

    /// <summary>A point of the floor that lies deep in the dusk's fog.</summary>
    private static Vector3 FarFloor => new(0, 0, 75);

    /// <summary>On the camera's side of the nearest pillar, which faces away from the dusk's sun.</summary>
    private static Vector3 PillarFace => new(-3, 2.5f, -0.51f);

    [Fact]
    public void BlendingIntoTheDuskPresetChangesTheSkyTheFogAndTheAmbientLight()
    {
        Step();
        (Color32 daySky, Color32 dayFloor) = (PixelAt(LowSky), PixelAt(FarFloor));

        _scene.BlendToOther();
        StepSeconds(2.2);

        Color32 duskSky = PixelAt(LowSky);
        Assert.True(daySky.B > daySky.R + 20, $"The day's sky is {daySky}.");
        Assert.True(duskSky.R > duskSky.B + 60, $"The dusk's sky is {duskSky}.");
        Assert.True(dayFloor.B > dayFloor.R, $"The day's fogged floor is {dayFloor}.");
        AssertPixel(FarFloor, Fogged(_scene.Dusk._FogColor), tolerance: 12);

        // Only ambient light reaches the face: the albedo, with a dielectric's sheen, times the dusk's ambient.
        Color ambient = _scene.Dusk._AmbientColor.ToLinear() * _scene.Dusk._AmbientIntensity;
        Color albedo = new Color(0.8f, 0.75f, 0.7f).ToLinear() + new Color(0.04f, 0.04f, 0.04f, 0f);
        AssertPixel(PillarFace, Fogged((albedo * ambient).ToSrgb()), tolerance: 8);
    }

    [Fact]
    public void TheDuskHeightFogLiesLowAndThinsOutAboveIt()
    {
        _scene.Manager.SwitchSceneLight(_scene.Dusk, 0.01f);
        Step(2);

        Color32 foot = PixelAt(new Vector3(-3, 0.1f, -0.51f));
        Color32 head = PixelAt(new Vector3(-3, 2.9f, -0.51f));
        Assert.True(foot.R > head.R + 60, $"The pillar's foot is {foot} and its head {head}.");
    }

    private static Color32 Fogged(Color color) => color with { A = 1 };
}
