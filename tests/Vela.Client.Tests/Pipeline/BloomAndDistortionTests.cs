/*
 * Draws the bloom scene and reads single pixels to check the halo's colour, reach and switches,
 * then compares whole pictures to see where heat haze moves pixels. The halo tests share one point
 * just outside the bright sphere, which is black without bloom, so light found there comes from
 * the effect.
 */
using Vela.Client.Pipeline;
using Vela.Sample.Scenes;

namespace Vela.Client.Tests.Pipeline;

public sealed class BloomAndDistortionTests : PipelineTest
{
    private static readonly Vector3 BesideBrightSphere = new(-4, 0.4f, 0);

    private readonly BloomScene _scene = new();

    public BloomAndDistortionTests() => _scene.Build();

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void OnlyTheBrightSphereGetsATintedHaloWhetherOrNotTheLevelsShrink(float scale)
    {
        // One value fills all four components, so the levels either keep their size (0) or shrink
        // (1); the same limits must hold for both.
        _scene.Profile.bloomScale = new Vector4(scale);
        Step();

        Color32 halo = PixelAt(BesideBrightSphere);
        Assert.True(halo.R > 100 && halo.R > halo.G + 30 && halo.G > halo.B + 30, $"The halo is {halo}.");
        // One unit further down the halo must have faded by more than 40, which rules out an even
        // glow over the whole picture.
        Assert.True(PixelAt(BesideBrightSphere - Vector3.UnitY).R < halo.R - 40);
        AssertPixel(new Vector3(-1, -2.7f, 0), Color.Black);
        AssertPixel(new Vector3(-1, -2, 0), Grey);

        Settings.QualityEnableBloom = false;
        Step();
        AssertPixel(BesideBrightSphere, Color.Black);
    }

    [Fact]
    public void EachWeightCountsForItsOwnLevel()
    {
        // Only the first level counts here and only the last one below. The last spreads light
        // further, so it must leave this point brighter by more than 50.
        _scene.Profile.bloomWeights = Vector4.UnitX;
        Step();
        int narrow = PixelAt(BesideBrightSphere).R;

        _scene.Profile.bloomWeights = Vector4.UnitW;
        Step();

        Assert.True(PixelAt(BesideBrightSphere).R > narrow + 50);
    }

    [Fact]
    public void ATinyLaterCameraDoesNotCostTheFirstItsDeepLevels()
    {
        Step();
        Color32 halo = PixelAt(BesideBrightSphere);
        Camera later = Props.Camera("Later", new Vector3(0, 100, 0));
        (later.Depth, later.ClearMode) = (1, ClearMode.Nothing);
        var dark = new KesPipelineEffectProfile { bloomIntensity = 0, distortionEnable = false };
        // The callback changes just the later camera, giving it a 4 by 4 target and a profile that
        // adds no glow or haze. If the levels were sized for that camera, the first one's wide
        // halo would shrink.
        KesRenderPipeline.OnCreateContexCallBack = (ref status, camera) =>
        {
            if (camera == later)
            {
                status.effectSetting = dark;
                status.targetDescriptor = status.targetDescriptor with { Width = 4, Height = 4 };
            }
        };
        // Several frames are drawn so that anything the small camera leaves behind can affect the
        // first camera's next turn.
        Step(3);

        AssertPixel(BesideBrightSphere, halo, tolerance: 6);
    }

    [Fact]
    public void HazeRipplesTheBoardOnlyBehindItselfAndFadesOutBeforeItsEdges()
    {
        Picture rippled = Draw();
        Settings.QualityEnableDistortion = false;
        Picture still = Draw();

        // The patch is a square of side 2 about (3, 1); its haze must not reach the square's edges.
        Vector2 middle = _scene.Camera.WorldToScreen(new Vector3(3, 1, 0)).XY();
        // Half the patch's side in screen pixels, measured from its middle to the middle of an
        // edge. The circle of this radius touches the edges without reaching the corners.
        float radius = Vector2.Distance(_scene.Camera.WorldToScreen(new Vector3(4, 1, 0)).XY(), middle);
        Vector2[] changed =
        [
            .. from x in Enumerable.Range(0, still.Width)
               from y in Enumerable.Range(0, still.Height)
               where Difference(rippled[x, y], still[x, y]) > DefaultTolerance
               select new Vector2(x, y),
        ];
        // Without a minimum, a haze that did nothing would pass, because the distance check below
        // holds for an empty list.
        Assert.True(changed.Length > 200, $"Only {changed.Length} pixels changed.");
        const float PixelsOfFiltering = 2;
        Assert.All(changed, pixel => Assert.InRange(Vector2.Distance(pixel, middle), 0, radius + PixelsOfFiltering));
    }
}
