namespace Vela.Client.Pipeline;

/// <summary>Draws one camera after another: culls, binds its targets and runs the pass lists that it asks for.</summary>
public sealed partial class ScriptableRender
{
    // In the order they run. CreatePasses fills them.
    private ScriptablePass[] PrePasses = [];
    private ScriptablePass[] MainPasses = [];
    private ScriptablePass[] UIPasses = [];
    private ScriptablePass[] SpecalCameraPasses = [];

    /// <summary>All but the special-camera passes, which are neither cleaned up nor disposed.</summary>
    private ScriptablePass[] _ordinaryPasses = [];

    private static readonly ProfilerMarker CameraMarker = new("Camera");
    private static readonly ProfilerMarker CullMarker = new("Culling");

    private readonly CommandBuffer frameCmd = CommandBufferPool.Get("");
    private bool _isPictureUnfinished;
    private bool _hasReportedTooManyCameras;

    internal ScriptableRender() => CreatePasses();

    /// <summary>Raised before each pass of each camera, for whoever measures them.</summary>
    internal static event Action<ScriptablePass>? PassBeginning;

    internal static event Action<ScriptablePass>? PassEnded;

    // The next two are set before any pass runs.
    public RenderContext context { get; private set; } = null!;

    /// <summary>The camera being drawn.</summary>
    public Camera camera { get; private set; } = null!;

    /// <summary>This frame's cameras, by depth.</summary>
    public Camera[] cameras { get; private set; } = [];

    /// <summary>The main light's index among the visible lights.</summary>
    public int mainLightIndex { get; set; }

    /// <summary>Executes a buffer now, and empties it if asked.</summary>
    public void CommitCommandBuffer(CommandBuffer command, bool isClear)
    {
        context.Execute(command);
        if (isClear)
        {
            command.Clear();
        }
    }

    internal void BeginFrame(RenderContext frameContext, Camera[] frameCameras)
    {
        context = frameContext;
        cameras = frameCameras;
        if (_isPictureUnfinished)
        {
            DiscardFrame();
        }
    }

    internal void RenderingSingleCamera(Camera nextCamera, RenderContext frameContext, ref ContextStatus status)
    {
        // With nothing to draw over, any camera starts the picture.
        status.isBaseCamera |= !colorTarget.isActive;
        if (NeedsOwnTargets(status) && status.cameraIndex is < 0 or >= KeywordIds.MaxCameras)
        {
            ReportTooManyCameras(nextCamera);
            return;
        }

        using var sample = CameraMarker.Auto();
        _isPictureUnfinished = true;
        camera = nextCamera;
        Cull(ref status);
        Run(PrePasses, status.rendering3DScene, frameContext, ref status);
        SetupMatrices(status);
        SetupRenderTarget(status);
        Run(MainPasses, status.rendering3DScene, frameContext, ref status);
        Run(SpecalCameraPasses, status.renderingSpecialCamera, frameContext, ref status);
        Run(UIPasses, status.renderingUI, frameContext, ref status);
    }

    /// <summary>Copies the picture, if one was drawn, to the last camera's output, and releases its targets.</summary>
    internal void EndFrameRendering()
    {
        if (colorTarget.isActive)
        {
            RecordCopy(colorTarget, RenderTargetHandle.CameraTarget, CoreUtils.blitMat, CommandBuffer.AllPasses);
        }

        foreach (ScriptablePass pass in _ordinaryPasses)
        {
            pass.EndFrameRendering();
        }

        ReleaseCameraTargets();
        CommitCommandBuffer(frameCmd, isClear: true);
        _isPictureUnfinished = false;
    }

    internal void Dispose()
    {
        foreach (ScriptablePass pass in _ordinaryPasses)
        {
            pass.Dispose();
        }

        foreach (ScriptablePass pass in _ordinaryPasses.Concat(SpecalCameraPasses))
        {
            pass.ReturnCommandBuffer();
        }

        PrePasses = MainPasses = UIPasses = _ordinaryPasses = [];
        CommandBufferPool.Release(frameCmd);
    }

    private void CreatePasses()
    {
        PrePasses = [new DrawMainLightPass(), new DrawCharacterShadowPass()];
        MainPasses =
        [
            new DrawZPrePass(),
            new DrawOpaquePass(),
            new DrawAfterOpaquePass(),
            new DrawSkyboxPass(),
            new DrawOutlinePass(),
            new CopyColorAndDepthPass(),
            new SSAOPass(),
            new CloudShadowPass(),
            new DrawTransparentPass(),
            new DrawDistortionMaskPass(),
            new DrawBloomPass(),
            new DrawColorAdjustPass(),
            new SMAAPass(),
            new UberPass(),
            new DrawBeforeUIPass(),
        ];
        UIPasses = [new DrawOnlyUIPass()];
        SpecalCameraPasses = [new DrawCullingMaskPass()];
        _ordinaryPasses = [.. PrePasses, .. MainPasses, .. UIPasses];
        foreach (ScriptablePass pass in _ordinaryPasses.Concat(SpecalCameraPasses))
        {
            pass.Init(this);
        }
    }

    private static void Run(ScriptablePass[] passes, bool isWanted, RenderContext context, ref ContextStatus status)
    {
        foreach (ScriptablePass pass in isWanted ? passes : [])
        {
            PassBeginning?.Invoke(pass);
            pass.SetupAndExcute(context, ref status);
            PassEnded?.Invoke(pass);
        }
    }

    private void Cull(ref ContextStatus status)
    {
        using var sample = CullMarker.Auto();
        // A camera that cannot give parameters leaves empty ones, and so sees nothing.
        camera.TryGetCullingParameters(out status.cullingParameters);
        status.cullingParameters.IsOrthographic = camera.IsOrthographic;
        status.cullingParameters.MaxVisibleLights = Math.Min(LightConstants.MaxVisibleLights, QualitySettings.Current.PixelLightCount);
        status.cullingParameters.ShadowDistance = Scalar.Clamp(KesRenderPipeline.Settings.shadowDistance, 0f, camera.Far);
        status.cullingResults = context.Cull(status.cullingParameters);
    }

    private void SetupMatrices(in ContextStatus status)
    {
        context.SetUpCamera(camera);
        PerFrameConstants.UploadPerFrameConstants(frameCmd);
        CommitCommandBuffer(frameCmd, isClear: false);
        CoreUtils.SetInvViewProjectionMatrices(frameCmd, status.viewMatrix, status.projectionMatrix);
    }

    /// <summary>After an error the engine has taken the temporaries back, but the handles still count them as held.</summary>
    private void DiscardFrame()
    {
        foreach (ScriptablePass pass in _ordinaryPasses)
        {
            pass.DiscardFrame();
        }

        ReleaseCameraTargets();
        frameCmd.Clear();
        _isPictureUnfinished = false;
    }

    private void ReportTooManyCameras(Camera skipped)
    {
        if (!_hasReportedTooManyCameras)
        {
            _hasReportedTooManyCameras = true;
            Log.Error($"Camera \"{skipped.Name}\" is not drawn: only the first {KeywordIds.MaxCameras} cameras can have targets.");
        }
    }
}
