/*
 * Checks what outlasts a single frame: allocations, GPU objects, the change from one pipeline to
 * another, settings written by scripts, and hooks. Assigning GraphicsSettings.PipelineAsset takes
 * effect with the next Step, which makes the pipeline and reads the settings that count only at
 * that moment. The cost tests share BuildEveryEffect, which sets up a scene that uses all the
 * passes named in EffectPasses. CostOfAWarmFrame then listens to the renderer's pass events to
 * split the global counters by pass.
 */
using Vela.Client.Pipeline;
using Vela.Sample.Scenes;

namespace Vela.Client.Tests.Pipeline;

public sealed class PipelineLifetimeTests : PipelineTest
{
    [Fact]
    public void AWarmFrameWithEveryEffectAllocatesCreatesAndCompilesNothing()
    {
        BuildEveryEffect();
        // Targets and programs are made in these frames, so the three that follow may add nothing.
        Step(5);
        var before = (Counters.TexturesCreated, Counters.ProgramsCompiled);

        Assert.Equal(0, AllocatedBytes.By(() => Step(3)));
        Assert.Equal(before, (Counters.TexturesCreated, Counters.ProgramsCompiled));
    }

    [Fact]
    public void GpuObjectsStaySteadyOverResizesAndNewPipelines()
    {
        BuildEveryEffect();

        int LiveObjectsAfterResizes(int firstWidth)
        {
            for (int i = 0; i < 12; i++)
            {
                Screen.Resize(firstWidth + 2 * i, 40);
                // The asset changes at i = 0, 1, 4, 5, 8 and 9, so pipelines are replaced as well
                // as resized.
                GraphicsSettings.PipelineAsset = i % 4 == 0 ? new ForwardRendererPipeAsset() : Settings;
                Step(2);
            }

            return Counters.LiveObjects;
        }

        // The first run only fills the caches and its count is dropped. The next two use widths 70
        // to 92 and 100 to 122, so anything left behind per size or per pipeline would raise the
        // last count.
        LiveObjectsAfterResizes(40);
        Assert.Equal(LiveObjectsAfterResizes(70), LiveObjectsAfterResizes(100));
    }

    [Fact]
    public void AnAssetOfAnotherKindIsReportedAndDrawsNothing()
    {
        Props.Camera("Camera", Vector3.Zero).BackgroundColor = Color.Red;
        GraphicsSettings.PipelineAsset = new ForeignAsset();
        Step(2);

        // Two frames ran, yet the error may appear only once.
        Assert.Equal(["Error! No RenderPipelineAsset Find,Pipeline Creation failed!"], Logs.TakeErrors());
        AssertPixel(160, 90, Color.Black);
    }

    [Fact]
    public void AnUnsupportedFormatIsReportedOnceAndReplaced()
    {
        Props.Camera("Camera", Vector3.Zero).BackgroundColor = Grey;
        // Colour and depth share the same unsupported value, and still one message is expected
        // over two frames. The replacements differ: RgbaHalf for colour and R16 for depth.
        Settings.renderTargetFormat = Settings.defaultDepthTargetFormat = (PixelFormat)77;
        Settings.effectSetting = new KesPipelineEffectProfile();
        Step(2);

        Assert.Equal(["Error!,Current Platform DO NOT support RenderTextureFormat: 77 !"], Logs.TakeErrors());
        Assert.Equal((PixelFormat.RgbaHalf, PixelFormat.R16), (CoreUtils.colorFormat, CoreUtils.depthFormat));
        AssertPixel(160, 90, Grey);
    }

    [Fact]
    public void ScriptsChangeSettingsOverrideACameraAndRewriteItsFrameState()
    {
        Camera camera = Props.Camera("Camera", new Vector3(0, 0, -6));
        camera.CullingMask = KeywordIds.exceptUILayer;
        Props.Square(Props.Paint(Color.Green), Vector3.Zero, side: 3);
        Step();
        // At full scale the picture holds pure green and black, with no shades between. This makes
        // the blurred edges below a sign of the smaller render scale.
        Assert.Equal(0, CountShades());

        // The script writes through the static asset, so it changes the same object as Settings.
        // The number 2 must arrive as the enum value PerVertex.
        LuaScript.Run("""
            local camera = ...
            Vela.KesRenderPipeline.asset.renderSceneScale = 0.25
            Vela.KesRenderPipeline.asset.additionalLightsRenderingMode = 2
            local override = camera.SceneObject:AddComponent(Vela.CameraEffectSetting)
            override.profile = Vela.KesPipelineEffectProfile()
            override.profile.isSceneGray = true
            override.profile.bloomEnable = false
            assert(override.camera == camera and override.needDepth)
            """, camera);
        Step();

        Assert.Equal(LightRenderingMode.PerVertex, Settings.additionalLightsRenderingMode);
        // Pure green has a linear luminance of 0.7152, which is 220 in sRGB.
        AssertPixel(Vector3.Zero, new Color32(220, 220, 220));
        // The upper bound of 200 leaves out the flat 220 of the square, so only edge pixels
        // blurred by the quarter scale are counted.
        Assert.True(CountPixels(pixel => pixel.G is > 16 and < 200) > 400);

        // The override stays registered, but clearing the frame's effect setting drops its grey
        // for that frame, so green returns.
        LuaScript.Run("Vela.KesRenderPipeline.OnCreateContexCallBack = function(status, camera) status.effectSetting = nil end");
        Step();
        AssertPixel(Vector3.Zero, Color.Green);
    }

    [Fact]
    public void AScriptsCascadeCountIsReadOnlyWhenThePipelineIsMadeAgain()
    {
        Props.Camera("Camera", Vector3.Zero);
        Step();
        LuaScript.Run("Vela.KesRenderPipeline.asset.cascadesCount = 5");
        Step();
        // The pipeline already exists, so the bad count goes unnoticed until one is made again.
        Assert.Empty(Logs.TakeErrors());

        // A frame without an asset comes between, so that giving back the same asset makes a new
        // pipeline, which then reports the count.
        GraphicsSettings.PipelineAsset = null;
        Step();
        GraphicsSettings.PipelineAsset = Settings;
        Step();
        Logs.ExpectError("cascadesCount");
    }

    [Fact]
    public void HooksOutliveAPipeline()
    {
        int created = 0;
        KesRenderPipeline.OnCreateRenderPipeline = () => created++;
        Props.Camera("Camera", new Vector3(0, 0, -6));
        DrawAt(CommandBufferEventType.AfterOpaque, Props.Paint(Color.Red), Vector3.Zero);
        Step();

        GraphicsSettings.PipelineAsset = new KesRenderPipelineAsset();
        Step();

        // The listener and the recorded buffer are held outside the pipeline. The listener
        // therefore runs once for each of the two pipelines, and the square still shows after the
        // first is disposed.
        Assert.Equal(2, created);
        Assert.True(Settings.currentActivePipeline!.IsDisposed);
        AssertPixel(Vector3.Zero, Color.Red);
    }

    [Fact]
    public void AFailingListenerDoesNotCostThePipeline()
    {
        // The exception must be logged and the new pipeline kept, so the camera's background still
        // appears.
        KesRenderPipeline.OnCreateRenderPipeline = () => throw new InvalidOperationException("The listener failed.");
        Props.Camera("Camera", Vector3.Zero).BackgroundColor = Grey;
        Step(2);

        Logs.ExpectError("The listener failed.");
        AssertPixel(160, 90, Grey);
    }

    [Fact]
    public void AnEffectThatIsOffCostsNoDrawAndNoTarget()
    {
        KesPipelineEffectProfile profile = BuildEveryEffect();
        // This shows first that the passes cost something while on; otherwise the zeros below
        // would prove nothing.
        Assert.All(EffectPasses, pass => Assert.NotEqual(default, CostOfAWarmFrame()[pass]));

        (profile.ssaoType, profile.cloudShadowEnable, profile.distortionEnable) = (SSAOType.Disabled, false, false);
        (profile.bloomEnable, profile.aaSetting) = (false, AASetting.Disabled);
        Dictionary<string, (long Draws, long Targets)> costs = CostOfAWarmFrame();

        // The lookup throws for a missing name, so a pass that is off must still begin and end,
        // with no draws and no targets.
        Assert.All(EffectPasses, pass => Assert.Equal(default, costs[pass]));
    }

    /// <summary>
    /// These names are matched with ScriptablePass.name, so a pass has to carry the name of its
    /// class.
    /// </summary>
    private static string[] EffectPasses =>
        [nameof(SSAOPass), nameof(CloudShadowPass), nameof(DrawDistortionMaskPass), nameof(DrawBloomPass), nameof(SMAAPass)];

    private static KesPipelineEffectProfile BuildEveryEffect()
    {
        var scene = new CloudShadowScene();
        scene.Build();
        scene.Camera.GetComponent<CameraPostProcess>()!.needColorCopy = true;
        (scene.Profile.bloomEnable, scene.Profile.ssaoType, scene.Profile.aaSetting) = (true, SSAOType.Hemisphere, AASetting.SMAA);
        scene.Profile.ssaoSampleKernelCount = 4;
        return scene.Profile;
    }

    /// <summary>The draws and the temporary targets of each pass, in the second of two frames.</summary>
    private Dictionary<string, (long Draws, long Targets)> CostOfAWarmFrame()
    {
        // The first frame takes the one-time work, so that it is not charged to a pass.
        Step();
        Dictionary<string, (long Draws, long Targets)> costs = [];
        (long Draws, long Targets) atStart = default;
        // The counters only run on, so Begin notes their values and End stores the difference. One
        // variable is enough as long as passes do not nest, and a pass that runs twice keeps its
        // last cost.
        void Begin(ScriptablePass pass) => atStart = (Counters.DrawCalls, Counters.TemporariesRequested);
        void End(ScriptablePass pass) => costs[pass.name] = (Counters.DrawCalls - atStart.Draws, Counters.TemporariesRequested - atStart.Targets);

        ScriptableRender.PassBeginning += Begin;
        ScriptableRender.PassEnded += End;
        try
        {
            Step();
        }
        finally
        {
            // The events are static: handlers left behind would go on running in later frames and
            // tests.
            ScriptableRender.PassBeginning -= Begin;
            ScriptableRender.PassEnded -= End;
        }

        return costs;
    }

    /// <summary>
    /// Its type is not that of the pipeline's own asset, though it returns the real pipeline, so
    /// the refusal has to rest on the asset.
    /// </summary>
    private sealed class ForeignAsset : RenderPipelineAsset
    {
        public override RenderPipeline CreatePipeline() => new KesRenderPipeline();
    }
}
