/*
 * Checks the places where other code can step into a frame: recorded command buffers, the
 * callbacks for a camera's frame state and for the culling mask pass, and effect overrides on a
 * camera. A test registers a hook, steps a frame and looks for its mark in the picture or the log.
 * The callbacks are static, but the base class clears them and the buffers made with DrawAt when
 * the engine stops, so a test may leave them in place.
 */
using Vela.Client.Pipeline;
using Vela.Sample.Scenes;

namespace Vela.Client.Tests.Pipeline;

public sealed class HookTests : PipelineTest
{
    private readonly Camera _camera = Props.Camera("Camera", new Vector3(0, 0, -6));

    /// <summary>
    /// A buffer run after the opaque pass is graded with the scene, so red turns into the grey 127;
    /// one run before the UI comes after grading and stays red. Both must respect the scene's
    /// depth, with and without multisampling.
    /// </summary>
    [Theory]
    [InlineData(CommandBufferEventType.AfterOpaque, MsaaQuality.Disabled, true)]
    [InlineData(CommandBufferEventType.BeforeUI, MsaaQuality.Disabled, false)]
    [InlineData(CommandBufferEventType.AfterOpaque, MsaaQuality._4x, true)]
    [InlineData(CommandBufferEventType.BeforeUI, MsaaQuality._4x, false)]
    public void ARecordedMeshShowsBehindNearerWallsUntilItIsRemoved(CommandBufferEventType point, MsaaQuality msaa, bool isGraded)
    {
        Settings.msaaQuality = msaa;
        Settings.effectSetting = new KesPipelineEffectProfile { isSceneGray = true, bloomEnable = false, aaSetting = AASetting.SMAA };
        Props.Square(Props.Paint(Grey), new Vector3(-1, 0, -1));
        CommandBuffer buffer = DrawAt(point, Props.Paint(Color.Red), Vector3.Zero, side: 4);
        Step(2);

        AssertPixel(new Vector3(1, 0, 0), isGraded ? new Color32(127, 127, 127) : Color.Red);
        // The wall at z = -1 stands between the camera at z = -6 and the recorded square at z = 0,
        // so it has to hide the square.
        AssertPixel(new Vector3(-1, 0, -1), Grey);

        Remove(buffer);
        Step();
        AssertPixel(new Vector3(1, 0, 0), Color.Black);
    }

    [Fact]
    public void BeforeUiBuffersRunOnlyForACameraThatSeesTheHudLayer()
    {
        DrawAt(CommandBufferEventType.BeforeUI, Props.Paint(Color.Red), Vector3.Zero);
        // The buffer stays registered; taking the HUD layer out of the mask is enough to keep it
        // from running.
        _camera.CullingMask = ~KeywordIds.hudLayer;
        Step();

        AssertPixel(Vector3.Zero, Color.Black);
    }

    [Fact]
    public void AnUnknownInsertionPointIsReported()
    {
        // The cast gives a value without an insertion point. It yields null and a logged error
        // instead of an exception.
        Assert.Null(CameraCommandBufferEvent.AddCommandBuffer("Lost", (CommandBufferEventType)3));
        Logs.ExpectError("No such CommandBufferEvent!");
    }

    [Fact]
    public void ASpecialCameraDrawsWithTheOverrideMaterialIntoTheTextureThatTheHookNames()
    {
        Props.Square(Props.Paint(Color.Red), Vector3.Zero, side: 2);
        Camera special = Props.Camera("Special", new Vector3(0, 0, -6));
        special.TargetTexture = new RenderTexture(32, 32);
        var replacement = new RenderTexture(32, 32);
        Material green = Props.Paint(Color.Green);
        KesRenderPipeline.OnCreateContexCallBack = (ref status, camera) =>
        {
            // The callback runs for the other camera too, so it must compare before it changes the
            // state.
            if (camera == special)
            {
                (status.renderingSpecialCamera, status.rendering3DScene, status.renderingUI) = (true, false, false);
            }
        };
        // The hook swaps both material and target while the frame is under way. The red square
        // must therefore arrive green in the replacement texture, while the main camera still
        // shows it red.
        DrawCullingMaskPass.OnRenderCullMaskPass = (ref _, ref settings, camera) =>
            (settings.OverrideMaterial, camera.TargetTexture) = (green, replacement);
        Step();

        AssertPixel(Vector3.Zero, Color.Red);
        Assert.Equal(new Color32(0, 255, 0), replacement.ToPicture()[16, 16]);
    }

    [Fact]
    public void TheFrameAfterAnErrorIsWholeAgain()
    {
        new BloomScene().Build();
        // Time stands still so that pictures of different frames can be compared.
        Clock.TimeScale = 0;
        Camera top = Props.Camera("Top", Vector3.Zero);
        (top.Depth, top.ClearMode, top.CullingMask) = (1, ClearMode.Depth, KeywordIds.uiLayer);
        Step();
        Picture whole = Draw();

        // The assertion serves as a throw for the top camera alone. The error must end up in the
        // log and not escape from Step.
        KesRenderPipeline.OnCreateContexCallBack = (ref _, camera) => Assert.False(camera == top, "The hook failed.");
        Step();
        Logs.ExpectError("The hook failed.");
        KesRenderPipeline.OnCreateContexCallBack = null;

        Assert.Equal(0, CountDifferences(whole, Draw()));
    }

    [Fact]
    public void ASecondOverrideIsRefusedAndDoesNotTakeTheFirstWithIt()
    {
        var first = _camera.SceneObject.AddComponent<CameraEffectSetting>();
        var second = _camera.SceneObject.AddComponent<CameraEffectSetting>();
        Logs.ExpectError("same key");
        // The second component never got the camera's entry, so switching it off must not remove
        // the entry of the first.
        second.Enabled = false;
        // Without a camera there is no entry to remove, and the registry must stay as it is.
        new SceneObject("No camera").AddComponent<CameraEffectSetting>().Enabled = false;

        PostProcessManager.instance.GetCameraPostProcess(_camera, out CameraPostProcess? registered);
        Assert.Same(first, registered);

        first.Enabled = false;
        PostProcessManager.instance.GetCameraPostProcess(_camera, out registered);
        Assert.Null(registered);
    }
}
