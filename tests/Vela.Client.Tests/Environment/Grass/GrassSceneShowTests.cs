using Vela.Client.Tests.Pipeline;
using Vela.Sample.Scenes;

namespace Vela.Client.Tests.Environment.Grass;

public sealed class GrassSceneShowTests : PipelineTest
{
    private readonly GrassScene _scene = new();

    public GrassSceneShowTests() => _scene.Build();

    [Fact]
    public void ByItselfTheWalkerBurstsStrawFromEachSkillAndSetsTheGrassAheadAlight()
    {
        ParticleSystem burst = _scene.Grass.GrassFX!;
        StepSeconds(0.4);
        Assert.Equal(32, burst.ParticleCount);
        Assert.InRange(CountPixels(IsStraw), 20, 320 * 180);

        StepSeconds(1.3);
        Assert.InRange(burst.ParticleCount, 24, 32 + 24);
        StepSeconds(3);
        Color32 fire = ((RenderTexture)ShaderGlobals.GetTexture(ShaderId.Of("_fireGrassTexture"))!).ToPicture()[128, 148];
        Assert.True(fire.R > 200, $"{fire}");

        // A key of the walker's ends the show: no further skill comes.
        InputQueue.PressKey(Key.A);
        Step();
        InputQueue.ReleaseKey(Key.A);
        StepSeconds(3);
        Assert.Equal(0, burst.ParticleCount);
    }

    // The bursts' pale straw, where the ground is grey and the blades green.
    private static bool IsStraw(Color32 pixel) => pixel.R > 200 && pixel.G > 170 && pixel.B + 40 < pixel.G;
}
