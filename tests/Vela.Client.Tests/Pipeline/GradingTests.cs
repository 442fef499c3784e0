/*
 * Checks colour grading by drawing a scene of patches with known colours, changing a value and
 * reading pixels back. The constructor builds the scene before a test body runs, and the test then
 * writes to the scene's Profile or to the pipeline's Settings. A change reaches the picture with
 * the next Step or Draw, so the assertions follow one of these. The static vectors are world
 * positions, which AssertPixel and PixelAt turn into places on the screen.
 */
using Vela.Client.Pipeline;
using Vela.Sample.Scenes;

namespace Vela.Client.Tests.Pipeline;

public sealed class GradingTests : PipelineTest
{
    private static readonly Vector3 GreyPatch = new(-4, -2, 0);
    private static readonly Vector3 Bright = new(-2, -2, 0);
    private static readonly Vector3 Brighter = new(0, -2, 0);
    private static readonly Vector3 PureRed = new(-5.4f, 1.2f, 0);

    private readonly GradingScene _scene = new();

    public GradingTests() => _scene.Build();

    private KesPipelineEffectProfile Profile => _scene.Profile;

    [Fact]
    public void ADefaultProfileChangesNoColour()
    {
        Picture graded = Draw();
        AssertPixel(GreyPatch, Grey, tolerance: 3);

        // With the camera's post-processing off, the second picture is ungraded, so the comparison
        // shows that a default profile adds nothing.
        _scene.Camera.GetComponent<CameraPostProcess>()!.Enabled = false;
        Assert.Equal(0, CountDifferences(graded, Draw(), DefaultTolerance));
    }

    [Fact]
    public void OneStopOfExposureDoublesTheLight()
    {
        Profile.exposure = 1;
        Step();

        // Exposure counts in stops and works on linear light: grey 128 is about 0.216, doubled
        // 0.432, which is about 176 in sRGB and not 255.
        AssertPixel(GreyPatch, (((Color)Grey).ToLinear() * 2).ToSrgb());
    }

    [Fact]
    public void LiftGammaAndGainActOnlyWhileSwitchedOn()
    {
        (Profile.lift, Profile.gamma) = (new Vector4(1, 1, 1, 0.1f), new Vector4(1, 1, 1, 1));
        // Lift and gamma now hold strong values but are not switched on. What shows must come from
        // the default gain alone, which warms the grey of 128.
        Profile.useGain = true;
        Step();
        Color32 warm = PixelAt(GreyPatch);
        Assert.True(warm.R > 136 && warm.B < 126, $"The patch is {warm}.");

        (Profile.useLift, Profile.useGamma, Profile.useGain) = (true, true, false);
        Step();
        // Lift adds 0.1 to the linear 0.216, and this gamma takes the square root: 0.316 becomes
        // 0.562, or about 198 in sRGB.
        float expected = MathF.Sqrt(Color.SrgbToLinear(128 / 255f) + 0.1f);
        AssertPixel(GreyPatch, new Color(expected, expected, expected).ToSrgb(), tolerance: 5);
    }

    [Fact]
    public void ACurveCountsOnlyWhileItsBitIsSet()
    {
        Profile.colorCurves.hueVsHue = new TextureCurve([new(0.5f, 0.5f + 1f / 3)], 0.5f, loop: true, Vector2.UnitY);
        // Bit 0 picks a curve that inverts this scene, so black turns white and red turns cyan.
        // The hue curve set above must not show yet.
        Profile.colorCurves.activeFlag = 1;
        Step();
        AssertPixel(5, 5, Color.White);
        AssertPixel(Brighter, Color.Black);
        AssertPixel(PureRed, Color.Cyan, tolerance: 20);

        // Bit 4 picks the hue curve. Its flat value lies a third above the neutral 0.5, which
        // turns red into green, while black has no hue to turn.
        Profile.colorCurves.activeFlag = 1 << 4;
        Step();
        AssertPixel(5, 5, Color.Black);
        AssertPixel(PureRed, Color.Green, tolerance: 20);
    }

    [Theory]
    [InlineData(TonemapMode.None, false)]
    [InlineData(TonemapMode.ACES, true)]
    [InlineData(TonemapMode.Neutral, true)]
    public void TonemappingKeepsHighlightsApart(TonemapMode mode, bool areApart)
    {
        Settings.tonemapMode = mode;
        Step();

        // Without tonemapping the two bright patches end within 8 levels of each other; both
        // tonemappers have to keep them further apart.
        Assert.Equal(areApart, PixelAt(Brighter).G - PixelAt(Bright).G > 8);
    }

    [Fact]
    public void AGreySceneKeepsTheColoursOfHudAndUi()
    {
        Profile.isSceneGray = true;
        Step();

        // Pure red has a linear luminance of 0.2126, which is 127 in sRGB.
        AssertPixel(PureRed, new Color32(127, 127, 127), tolerance: 6);
        AssertPixel(new Vector3(2, -2, 0), Color.Green);
        AssertPixel(new Vector3(4, -2, 0), Color.Red);
    }

    [Fact]
    public void EachCameraShowsItsOwnGradeEvenAfterOneWithoutAProfile()
    {
        RenderTexture AddTextureCamera(float depth, KesPipelineEffectProfile? profile)
        {
            Camera camera = Props.Camera("Texture camera", GreyPatch - Vector3.UnitZ);
            camera.SceneObject.AddComponent<CameraEffectSetting>().profile = profile;
            camera.Depth = depth;
            return camera.TargetTexture = new RenderTexture(16, 16);
        }

        RenderTexture plain = AddTextureCamera(1, null);
        // This gain about doubles the linear light, so 128 becomes about 176. The camera follows
        // one without a profile, whose state must not carry over.
        RenderTexture brightened = AddTextureCamera(2, new KesPipelineEffectProfile { useGain = true, gain = Vector4.One });
        Step(2);

        AssertPixel(GreyPatch, Grey, camera: _scene.Camera);
        Assert.InRange(plain.ToPicture()[8, 8].G, 126, 130);
        Assert.InRange(brightened.ToPicture()[8, 8].G, 172, 179);
    }

    [Fact]
    public void ALoopingCurveJoinsItsEndsAndIsBakedAtWholeSteps()
    {
        var curve = new TextureCurve([new(0.2f, 0.3f), new(0.8f, 0.7f)], 0.5f, loop: true, Vector2.UnitY);

        // The loop closes over the gap from 0.8 to 1.2, so 0 and 1 are the same point halfway
        // between 0.7 and 0.3.
        Assert.Equal(0.5f, curve.Evaluate(0), 0.0001f);
        Assert.Equal(0.5f, curve.Evaluate(1), 0.0001f);
        // Texel i holds the curve at i / 128, not at the centre of the texel.
        Assert.Equal(curve.Evaluate(127f / 128), curve.GetTexture().GetPixel(127, 0).R, 0.0001f);
    }
}
