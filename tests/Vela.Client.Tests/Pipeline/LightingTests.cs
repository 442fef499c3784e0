/*
 * Checks lamps, the depth pre-pass and the figure's own shadow map by reading the brightness of
 * chosen points. A test changes Settings first, then builds a scene and steps, and it compares
 * colour channels with Dark or with an earlier reading. The last test measures memory and GPU
 * counters instead of pixels, once the caches have been filled.
 */
using Vela.Client.Pipeline;
using Vela.Sample.Scenes;

namespace Vela.Client.Tests.Pipeline;

public sealed class LightingTests : PipelineTest
{
    /// <summary>
    /// A channel below this counts as unlit.
    /// </summary>
    private const int Dark = 40;

    public LightingTests() => Settings.MainLightShadowReslution = ShadowResolution._512;

    [Fact]
    public void PointLightsEndAtTheirRangeAndASpotMakesACone()
    {
        new LampsScene().Build();
        Step();

        Assert.True(PixelAt(new Vector3(-5, 0, 0)) is { R: > 200, G: < Dark, B: < Dark });
        Assert.True(PixelAt(new Vector3(5, 0, 0)) is { R: < Dark, G: < Dark, B: > 200 });
        // The red lamp's light has to reach 2 units to the side but not 3.
        Assert.True(PixelAt(new Vector3(-5, 0, 2)).R > Dark);
        Assert.True(PixelAt(new Vector3(-5, 0, 3)).R < Dark);
        Assert.True(PixelAt(new Vector3(0, 0, 1)).G > 150);
        Assert.True(PixelAt(new Vector3(0, 0, 1.7f)).G < Dark);
    }

    /// <summary>
    /// Five lamps shine on one floor. A limit of 9 still lights only four spots, a limit of 2
    /// lights two, and the disabled mode none.
    /// </summary>
    [Theory]
    [InlineData(LightRenderingMode.PerPixel, 9, 4)]
    [InlineData(LightRenderingMode.PerPixel, 2, 2)]
    [InlineData(LightRenderingMode.Disabled, 4, 0)]
    public void NoMoreLightsThanTheLimitShineOnOneObject(LightRenderingMode mode, int limit, int expected)
    {
        (Settings.additionalLightsRenderingMode, Settings.additionalLightsPerObjectLimit) = (mode, limit);
        new LampsScene().Build();
        LampsScene.AddLamp(new Vector3(-4, 1, 6), Color.White);
        LampsScene.AddLamp(new Vector3(4, 1, 6), Color.White);
        Step();

        Vector3[] underLamps = [new(-5, 0, 0), new(5, 0, 0), Vector3.Zero, new(-4, 0, 6), new(4, 0, 6)];
        Assert.Equal(expected, underLamps.Count(point => Difference(PixelAt(point), Color.Black) > 100));
    }

    [Fact]
    public void PerVertexLightsReachAFineMeshButNotTheMiddleOfACoarseOne()
    {
        Settings.additionalLightsRenderingMode = LightRenderingMode.PerVertex;
        new LampsScene().Build();
        Step();

        Assert.True(PixelAt(new Vector3(3.85f, 0.9f, 1.1f)).B > 100);
        // Light is worked out at the vertices and interpolated between them, so a lamp over the
        // middle of a large face leaves no mark there.
        Assert.True(PixelAt(new Vector3(5, 0, 0)).B < Dark);
    }

    [Fact]
    public void TheDepthPrePassChangesNoPixelOfALitScene()
    {
        new SunShadowsScene().Build();
        Picture without = Draw();
        Settings.EnablePreZ = true;

        // The pre-pass has to write the same depths as the colour pass, or surfaces would fail the
        // depth test and change the picture.
        Assert.Equal(0, CountDifferences(without, Draw()));
    }

    [Fact]
    public void AFigureShadowsItselfForAsLongAsItsCasterLives()
    {
        var scene = new CharacterShadowScene();
        scene.Build();
        (Vector3 face, Vector3 belly) = (new Vector3(0, 1.68f, -0.3f), new Vector3(0, 0.6f, -0.35f));
        // Disabling the caster does not light the face: the reading taken after this step must be
        // over 100 levels darker than the one after its object is destroyed.
        scene.Caster!.Enabled = false;
        Step();
        (Color32 shadedFace, Color32 litBelly) = (PixelAt(face), PixelAt(belly));
        int objectsWithMap = Counters.LiveObjects;

        scene.Caster.SceneObject.Destroy();
        Step(6);

        Assert.True(PixelAt(face).R > shadedFace.R + 100);
        AssertPixel(belly, litBelly);
        Assert.Null(ShaderGlobals.GetTexture(ShaderId.Of(KeywordStrings._CharacterShadowMap)));
        // The shadow map must be freed and not merely unbound, so the count of live objects has to
        // fall.
        Assert.True(Counters.LiveObjects < objectsWithMap);
    }

    [Fact]
    public void AWarmFrameWithShadowsLampsAndAFlareAllocatesNothing()
    {
        new LensFlareScene().Build();
        LampsScene.AddLamp(new Vector3(0, 1, 8), Color.Red);
        new SceneObject("Caster").AddComponent<CharacterShadowCaster>();
        // The first frames create textures, compile programs and grow buffers, so they must be
        // over before anything is counted.
        Step(4);

        (long textures, long programs) = (Counters.TexturesCreated, Counters.ProgramsCompiled);

        Assert.Equal(0, AllocatedBytes.By(() => Step()));
        Assert.Equal((textures, programs), (Counters.TexturesCreated, Counters.ProgramsCompiled));
    }
}
