namespace Vela.Client.Pipeline;

// The camera targets. A base camera takes new ones; the cameras after it draw over its picture.
public sealed partial class ScriptableRender
{
    private RenderTargetHandle _colorTarget;
    private RenderTargetHandle _depthTarget;

    /// <summary>The colour target that the next full-screen pass writes to; the two then change places.</summary>
    private RenderTargetHandle backupTarget;

    /// <summary>The render scale of the targets that were bound last.</summary>
    private float LastScale = 1f;

    /// <summary>The target that holds the picture now.</summary>
    public RenderTargetHandle colorTarget => _colorTarget;

    public RenderTargetHandle depthTarget => _depthTarget;

    /// <summary>Draws the picture through a material into the other colour target, which then holds the picture.</summary>
    public void FullScreenBlit(in ContextStatus status, Material? material = null, int pass = 0)
    {
        backupTarget.GetTemporaryRT(frameCmd, ColorDescriptor(status) with { Samples = 1 }, TextureFilter.Bilinear);
        RecordCopy(_colorTarget, backupTarget, material ?? CoreUtils.blitMat, pass);
        (_colorTarget, backupTarget) = (backupTarget, _colorTarget);
        ReSetRenderTarget();
    }

    /// <summary>Binds the camera's targets again after drawing elsewhere, and clears them to transparent black if asked.</summary>
    public void ReSetRenderTarget(
        LoadAction loadAction = LoadAction.Load,
        StoreAction storeAction = StoreAction.Store,
        bool clearDepth = false,
        bool clearColor = false)
    {
        RecordBind(loadAction, storeAction, depthLoad: LoadAction.Load);
        if (clearDepth || clearColor)
        {
            frameCmd.ClearTarget(clearDepth, clearColor, Color.Clear);
        }

        CommitCommandBuffer(frameCmd, isClear: true);
    }

    private bool NeedsOwnTargets(in ContextStatus status) => status.isBaseCamera || status.renderScale != LastScale;

    private void SetupRenderTarget(in ContextStatus status)
    {
        if (status.isBaseCamera)
        {
            BindCameraTargets(status);
        }
        else if (NeedsOwnTargets(status))
        {
            RescalePicture(status);
        }

        LastScale = status.renderScale;
        LoadAction colorLoad = status.isBaseCamera ? LoadAction.DoNotCare : LoadAction.Load;
        RecordBind(colorLoad, StoreAction.Store, depthLoad: LoadAction.DoNotCare);
        RecordClear(status.isBaseCamera);
        CommitCommandBuffer(frameCmd, isClear: true);
    }

    /// <summary>Takes the targets of the camera's index. Those held before stay held until the engine's frame ends.</summary>
    private void BindCameraTargets(in ContextStatus status)
    {
        int slot = status.cameraIndex * KeywordIds.TargetsPerCamera;
        _colorTarget = new RenderTargetHandle(KeywordIds._ColorTargets[slot]);
        _depthTarget = new RenderTargetHandle(KeywordIds._DepthTargets[slot]);
        backupTarget = new RenderTargetHandle(KeywordIds._BackupTargets[slot]);

        int depthBits = (int)KesRenderPipeline.Settings.depthBufferBits;
        TargetDescriptor depth = status.targetDescriptor with { Format = PixelFormat.Depth, DepthBits = depthBits };
        _colorTarget.GetTemporaryRT(frameCmd, ColorDescriptor(status), TextureFilter.Bilinear);
        _depthTarget.GetTemporaryRT(frameCmd, depth, TextureFilter.Point);
    }

    /// <summary>Carries the colour, but not the depth, over into targets of the camera's size.</summary>
    private void RescalePicture(in ContextStatus status)
    {
        RenderTargetHandle picture = _colorTarget;
        _depthTarget.ReleaseTemporaryRT(frameCmd);
        backupTarget.ReleaseTemporaryRT(frameCmd);
        BindCameraTargets(status);
        RecordCopy(picture, _colorTarget, CoreUtils.blitMat, pass: 0);
        picture.ReleaseTemporaryRT(frameCmd);
    }

    private TargetDescriptor ColorDescriptor(in ContextStatus status) =>
        status.renderToRt && camera.TargetTexture is { } texture
            ? status.targetDescriptor with { Format = texture.Format }
            : status.targetDescriptor;

    private void RecordBind(LoadAction colorLoad, StoreAction colorStore, LoadAction depthLoad) => frameCmd.BindTargets(
        _colorTarget.Identifier(), colorLoad, colorStore, _depthTarget.Identifier(), depthLoad, StoreAction.Store);

    private void RecordClear(bool isBaseCamera)
    {
        if (camera.ClearMode == ClearMode.SolidColor)
        {
            frameCmd.ClearTarget(clearDepth: true, clearColor: true, camera.BackgroundColor);
            return;
        }

        bool lacksSky = camera.ClearMode == ClearMode.Skybox && SceneLighting.Skybox is null;
        frameCmd.ClearTarget(clearDepth: camera.ClearMode != ClearMode.Nothing, clearColor: isBaseCamera || lacksSky, Color.Clear);
    }

    private void RecordCopy(RenderTargetHandle source, RenderTargetHandle destination, Material material, int pass)
    {
        frameCmd.SetGlobalTexture(KeywordIds.blitTexId, source.Identifier());
        frameCmd.Blit(source.Identifier(), destination.Identifier(), material, pass);
    }

    private void ReleaseCameraTargets()
    {
        _depthTarget.ReleaseTemporaryRT(frameCmd);
        backupTarget.ReleaseTemporaryRT(frameCmd);
        _colorTarget.ReleaseTemporaryRT(frameCmd);
    }
}
