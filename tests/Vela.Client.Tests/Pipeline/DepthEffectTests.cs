/*
 * Tests two effects that work from scene depth: ambient occlusion, in its Hemisphere and HBAO
 * forms, and drifting cloud shadows. Each test builds its own scene through Build, changes the
 * profile, camera or clock, and then steps or draws. Points are mostly given in world space and
 * looked up through the current camera, so the same spot can be checked after the camera moves.
 */
using Vela.Client.Pipeline;
using Vela.Sample.Scenes;

namespace Vela.Client.Tests.Pipeline;

public sealed class DepthEffectTests : PipelineTest
{
    private static readonly Vector3 Crease = new(-4, 0.15f, 0);

    /// <summary>
    /// A grid of 9 by 7 points two units apart, from -8 to 8 in x and -6 to 6 in z, on the ground
    /// plane.
    /// </summary>
    private static IEnumerable<Vector3> GroundPoints =>
        from x in Enumerable.Range(-4, 9) from z in Enumerable.Range(-3, 7) select new Vector3(2 * x, 0, 2 * z);

    [Theory]
    [InlineData(SSAOType.Hemisphere, 0, false)]
    [InlineData(SSAOType.Hemisphere, 1, false)]
    [InlineData(SSAOType.Hemisphere, 0, true)]
    [InlineData(SSAOType.HBAO, 0, false)]
    [InlineData(SSAOType.HBAO, 1, false)]
    [InlineData(SSAOType.HBAO, 0, true)]
    public void OcclusionDarkensCreasesButNotFlatWallsOrTheSky(SSAOType type, int downSample, bool isOrthographic)
    {
        OcclusionScene scene = Build<OcclusionScene>();
        (scene.Profile.ssaoType, scene.Profile.ssaoDownSample, scene.Profile.hbaoDownSample) = (type, downSample, downSample);
        (scene.Camera.IsOrthographic, scene.Camera.OrthographicSize, scene.Camera.Far) = (isOrthographic, 17, 60);
        Step();

        // The upper limit proves darkening, the lower one that the crease doesn't turn black.
        Assert.InRange(PixelAt(Crease).G, 100, 235);
        AssertPixel(160, 179, Color.Blue);
        // Walks along two flat surfaces in steps of 0.2, leading away from the crease, where
        // occlusion must leave pure white.
        for (float along = 0; along < 5; along += 0.2f)
        {
            AssertPixel(new Vector3(along - 5, 7 + along, 0), Color.White);
            AssertPixel(new Vector3(-4, 0, -9 - along), Color.White);
        }
    }

    [Theory]
    [InlineData(SSAOType.Hemisphere)]
    [InlineData(SSAOType.HBAO)]
    public void TheRoundingOfTheDepthCopyDrawsNoBandsEvenInATallPicture(SSAOType type)
    {
        OcclusionScene scene = Build<OcclusionScene>();
        Screen.Resize(32, 1080);
        (scene.Profile.ssaoType, scene.Profile.ssaoSampleKernelRadius, scene.Profile.hbaoRadius) = (type, 0.16f, 0.5f);
        Step();

        // Steps of 0.02 give about 650 points on each surface, close enough together to hit a
        // narrow band.
        for (float along = 1; along < 14; along += 0.02f)
        {
            AssertPixel(new Vector3(0, along, 0), Color.White);
            AssertPixel(new Vector3(0, 0, -along), Color.White);
        }
    }

    [Fact]
    public void OcclusionCanBeShownAlone()
    {
        Build<OcclusionScene>().Profile.ssaoOnlyShowAO = true;
        Step();

        // This pixel is sky, blue in the normal picture. Shown alone, occlusion is written as red,
        // so full red means unoccluded and the crease is a darker red.
        AssertPixel(160, 179, Color.Red);
        Assert.InRange(PixelAt(Crease).R, 100, 235);
    }

    /// <summary>
    /// The cases separate the two reasons for no occlusion: an empty kernel, or no depth copy. With
    /// 16 samples and the copy off, the camera's own request for depth is enough to bring occlusion
    /// back.
    /// </summary>
    [Theory]
    [InlineData(0, true, DepthTextureMode.None, false)]
    [InlineData(500, true, DepthTextureMode.None, true)]
    [InlineData(16, false, DepthTextureMode.None, false)]
    [InlineData(16, false, DepthTextureMode.Depth, true)]
    public void AKernelOfAnySizeIsSafeAndNoDepthCopyMeansNoOcclusion(
        int kernelSize, bool copiesDepth, DepthTextureMode cameraAsks, bool occludes)
    {
        OcclusionScene scene = Build<OcclusionScene>();
        scene.Profile.ssaoSampleKernelCount = kernelSize;
        scene.Profile.ssaoSampleKernelRadius = 30;
        scene.Camera.GetComponent<CameraPostProcess>()!.needDepth = copiesDepth;
        scene.Camera.DepthTextureMode = cameraAsks;
        Step();

        Assert.Equal(occludes, CountShades() > 0);
    }

    [Fact]
    public void CloudShadowsDriftWithGameTimeAndSkipTheSky()
    {
        CloudShadowScene scene = Build<CloudShadowScene>();
        Picture first = Draw();
        Step(1, secondsEach: 0.3);
        Assert.True(CountDifferences(first, Frame, tolerance: 10) > 3000);
        Assert.All(Enumerable.Range(0, Frame.Width), x => AssertPixel(x, 175, scene.Camera.BackgroundColor, tolerance: 5));

        // With game time stopped, two successive pictures must match exactly, so the movement seen
        // above comes from the clock and not from the number of frames.
        Clock.TimeScale = 0;
        Assert.Equal(0, CountDifferences(Draw(), Draw()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CloudShadowsStayOnTheGroundWhenTheCameraMoves(bool isOrthographic)
    {
        CloudShadowScene scene = Build<CloudShadowScene>();
        // The clock has to stop before the first reading; otherwise drift would change the ground
        // between the two views.
        Clock.TimeScale = 0;
        Step();
        int[] before = [.. GroundPoints.Select(point => (int)PixelAt(point).G)];
        // The points must include both shadow and light. On evenly lit ground the final comparison
        // would pass wherever the shadows went.
        Assert.True(before.Max() - before.Min() > 80);

        scene.Camera.IsOrthographic = isOrthographic;
        scene.Camera.Transform.Position = new Vector3(12, 20, -10);
        scene.Camera.Transform.LookAt(Vector3.Zero);
        Step();

        // Each world point is looked up again through the moved camera. The average is limited,
        // not each difference, because a point on a shadow's edge may change more than the rest.
        Assert.InRange(GroundPoints.Zip(before, (point, green) => Math.Abs(PixelAt(point).G - green)).Average(), 0, 3);
    }

    private static T Build<T>()
        where T : SampleScene, new()
    {
        var scene = new T();
        scene.Build();
        return scene;
    }
}
