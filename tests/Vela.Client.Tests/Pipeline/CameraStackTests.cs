/*
 * Tests several cameras drawing into one frame: a scene at reduced scale, a crisp UI over it, and
 * a monitor that shows another camera's texture. The constructor builds the scene and runs two
 * frames, so each test starts with the monitor filled. Tests then change cameras or settings, step
 * again and read Frame.
 */
using Vela.Client.Pipeline;
using Vela.Sample.Scenes;

namespace Vela.Client.Tests.Pipeline;

public sealed class CameraStackTests : PipelineTest
{
    private readonly CameraStackScene _scene = new();

    public CameraStackTests()
    {
        _scene.Build();

        // The monitor shows the frame before.
        Step(2);
    }

    [Fact]
    public void AHalfScaleSceneIsSoftUnderACrispUi()
    {
        AssertPixel(new Vector3(-4, 0, 0), Color.White);
        AssertPixel(new Vector3(4, 0, 0), Color.White);
        // The left columns hold the scaled scene, whose enlargement blurs edges into greys; the
        // right columns hold UI edges, which must have none.
        Assert.True(ShadesInColumns(0, 95) > 200);
        Assert.Equal(0, ShadesInColumns(225, 320));
    }

    [Fact]
    public void MultisamplingSmoothsEdges()
    {
        Settings.msaaQuality = MsaaQuality._4x;
        Step();

        Assert.True(ShadesInColumns(225, 320) > 100);
    }

    /// <summary>
    /// The depths place the monitor's camera at different points in the drawing order. The 201 by
    /// 233 case adds odd sizes and a picture taller than wide.
    /// </summary>
    [Theory]
    [InlineData(2, 320, 180)]
    [InlineData(-5, 320, 180)]
    [InlineData(2, 201, 233)]
    public void TheMonitorIsUprightAndKeepsItsAlpha(float cameraDepth, int width, int height)
    {
        _scene.MonitorCamera.Depth = cameraDepth;
        _scene.SceneCamera.ClearMode = ClearMode.Depth;
        Screen.Resize(width, height);
        Step(2);

        Assert.Equal((width, height), (Frame.Width, Frame.Height));
        AssertPixel(new Vector3(-0.5f, -0.5f, 0), Color.Red);
        AssertPixel(new Vector3(0.5f, 0.5f, 0), Color.Yellow);
        AssertPixel(new Vector3(1.5f, 1.5f, 0), Color.Magenta);
    }

    [Fact]
    public void ASkippedTextureCameraLeavesTheScreenIntactAndRaisesNothing()
    {
        Picture before = Frame;
        var drawn = new List<string>();
        KesRenderPipeline.OnCreateContexCallBack = (ref status, camera) => drawn.Add($"{status.cameraIndex} {camera.Name}");
        (_scene.MonitorCamera.Depth, _scene.MonitorCamera.OrthographicSize) = (-1.5f, 0);

        Assert.Equal(0, CountDifferences(before, Draw()));
        Assert.Equal(["1 Scene camera", "2 UI camera"], drawn);
    }

    [Fact]
    public void AnEleventhCameraThatNeedsTargetsIsSkippedWithOneError()
    {
        // With the scene's three cameras these make eleven. Greater depth draws later, so a red
        // centre would mean that the last one, Extra 7, was drawn after all.
        for (int i = 0; i < 8; i++)
        {
            Camera extra = Props.Camera($"Extra {i}", new Vector3(0, 100, 0));
            (extra.Depth, extra.BackgroundColor) = (3 + i, i < 7 ? Color.Green : Color.Red);
        }

        Step(3);

        AssertPixel(160, 90, Color.Green);
        // Three frames have run, so a single error also shows that the message isn't repeated
        // every frame.
        Assert.Contains("Extra 7", Assert.Single(Logs.TakeErrors()));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void ASenselessScaleGivesAOnePixelSceneAndNoError(float scale)
    {
        Settings.effectSetting = new KesPipelineEffectProfile { aaSetting = AASetting.SMAA, ssaoType = SSAOType.HBAO };
        Settings.renderSceneScale = scale;
        Step();

        // A one-pixel scene stretched over the screen has the same colour at the corner and the
        // centre. The UI isn't scaled and keeps its white.
        Assert.Equal(Frame[0, 0], Frame[160, 90]);
        AssertPixel(new Vector3(4, 0, 0), Color.White);
    }

    /// <summary>
    /// Counts greens from 17 to 239, so nearly black and nearly white pixels don't pass for blurred
    /// edges. The end column is excluded: 0 to 95 reads columns 0 to 94.
    /// </summary>
    private int ShadesInColumns(int first, int end) =>
        Enumerable.Range(first, end - first).Sum(x => Enumerable.Range(0, Frame.Height).Count(y => Frame[x, y].G is > 16 and < 240));
}
