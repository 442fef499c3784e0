using Vela.Lua;

namespace Vela.Client.Pipeline;

/// <summary>Draws a frame: the screen cameras as one stack, then each camera that renders into a texture.</summary>
[LuaBound]
public sealed class KesRenderPipeline : RenderPipeline
{
    /// <summary>The active settings. Creating a pipeline sets them.</summary>
    public static KesRenderPipelineAsset? asset;

    /// <summary>
    /// Gets the frame state of each camera before it is drawn, and may change it. To have a camera drawn by the
    /// special-camera pass alone, set <c>renderingSpecialCamera</c> and clear <c>rendering3DScene</c> and <c>renderingUI</c>.
    /// </summary>
    public static ActionRef<ContextStatus, Camera>? OnCreateContexCallBack;

    public static Action? OnCreateRenderPipeline;

    private ScriptableRender? renderer;

    public KesRenderPipeline()
    {
        asset = GraphicsSettings.PipelineAsset as KesRenderPipelineAsset;
        if (asset is null)
        {
            Log.Error("Error! No RenderPipelineAsset Find,Pipeline Creation failed!");
            return;
        }

        EnvironmentCheck();
        renderer = new ScriptableRender();

        // The engine tries each asset once, so an error that left here would leave the screen black for good.
        Log.GuardEach(OnCreateRenderPipeline);
    }

    public delegate void ActionRef<T1, in T2>(ref T1 first, T2 second);

    /// <summary><see cref="asset"/>, for code that cannot run without it.</summary>
    internal static KesRenderPipelineAsset Settings =>
        asset ?? throw new InvalidOperationException("KesRenderPipeline.asset is not set.");

    /// <summary>Hands the asset's switches to the engine, and picks the formats that this device can draw into.</summary>
    public static void EnvironmentCheck()
    {
        GraphicsSettings.LightsUseLinearIntensity = Settings.lightsUseLinearIntensity;
        GraphicsSettings.UsesPipelineBatcher = Settings.UsePipelineBatcher;

        CoreUtils.colorFormat = FirstSupported(Settings.renderTargetFormat) ?? PixelFormat.RgbaHalf;
        CoreUtils.depthFormat =
            FirstSupported(Settings.defaultDepthTargetFormat, PixelFormat.R16, PixelFormat.RHalf, PixelFormat.RFloat)
            ?? PixelFormat.Rgba8;
        CoreUtils.shadowFormat = FirstSupported(PixelFormat.ShadowMap, PixelFormat.Depth) ?? CoreUtils.depthFormat;

        if (!CoreUtils.SupportsRenderTextureFormat(PixelFormat.Depth))
        {
            Log.Error("This pipeline is NOT supported in Current Platform!");
        }
    }

    public override void Render(RenderContext context, Camera[] cameras)
    {
        if (renderer is null)
        {
            return;
        }

        renderer.BeginFrame(context, cameras);
        RaiseFrameBeginning(context, cameras);
        PerFrameConstants.Update();
        SortByWholeDepth(cameras);
        RenderScreenCameras(renderer, cameras);
        RenderTextureCameras(renderer, cameras);
        context.Submit();
        RaiseFrameEnded(context, cameras);
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        renderer?.Dispose();
        renderer = null;
    }

    private static PixelFormat? FirstSupported(params PixelFormat[] formats) =>
        Array.FindIndex(formats, CoreUtils.SupportsRenderTextureFormat) is >= 0 and var index ? formats[index] : null;

    // An insertion sort: there are few cameras, and it neither allocates nor swaps cameras of equal depth.
    private static void SortByWholeDepth(Camera[] cameras)
    {
        for (int next = 1; next < cameras.Length; next++)
        {
            for (int i = next; i > 0 && (int)cameras[i - 1].Depth > (int)cameras[i].Depth; i--)
            {
                (cameras[i - 1], cameras[i]) = (cameras[i], cameras[i - 1]);
            }
        }
    }

    private static void RenderScreenCameras(ScriptableRender renderer, Camera[] cameras)
    {
        bool metScreenCamera = false;
        for (int i = 0; i < cameras.Length; i++)
        {
            if (cameras[i].TargetTexture is null)
            {
                RenderCamera(renderer, cameras[i], i, isScreenCamera: true);
                metScreenCamera = true;
            }
        }

        if (metScreenCamera)
        {
            renderer.EndFrameRendering();
        }
    }

    private static void RenderTextureCameras(ScriptableRender renderer, Camera[] cameras)
    {
        for (int i = 0; i < cameras.Length; i++)
        {
            if (cameras[i].TargetTexture is not null)
            {
                RenderCamera(renderer, cameras[i], i, isScreenCamera: false);
                renderer.EndFrameRendering();
            }
        }
    }

    private static void RenderCamera(ScriptableRender renderer, Camera camera, int cameraIndex, bool isScreenCamera)
    {
        // This skips a perspective camera too. A skipped camera keeps its index.
        if (camera.OrthographicSize == 0f)
        {
            return;
        }

        RaiseCameraBeginning(renderer.context, camera);
        ContextStatus status = CreateContextStatus(camera, cameraIndex, isScreenCamera);
        SetupPerCameraConstants(camera, status);
        renderer.RenderingSingleCamera(camera, renderer.context, ref status);
        RaiseCameraEnded(renderer.context, camera);
    }

    /// <summary>Fills the camera's frame state, and lets the hook rewrite it. The hook's changes keep the target's size.</summary>
    private static ContextStatus CreateContextStatus(Camera camera, int cameraIndex, bool isScreenCamera)
    {
        PostProcessManager.instance.GetCameraPostProcess(camera, out CameraPostProcess? own);
        bool hasTexture = camera.TargetTexture is not null;
        bool seesUi = (camera.CullingMask & KeywordIds.uiLayer) != 0;
        float scale = seesUi || !isScreenCamera ? Settings.renderScale : Settings.renderSceneScale;
        var status = new ContextStatus
        {
            cameraIndex = cameraIndex,
            isBaseCamera = hasTexture || cameraIndex == 0 || camera.ClearMode is ClearMode.Skybox or ClearMode.SolidColor,
            rendering3DScene = (camera.CullingMask & KeywordIds.exceptUILayer) != 0,
            renderingUI = seesUi,
            copyColorRt = own is { needColorCopy: true },
            copyDepth = own is { needDepth: true } || camera.DepthTextureMode.HasFlag(DepthTextureMode.Depth),
            enableShadowMap = own is not { disableShadowMap: true },
            renderToRt = hasTexture,
            renderScale = scale,
            pixelRect = camera.PixelRect,
            viewMatrix = camera.ViewMatrix,
            projectionMatrix = camera.ProjectionMatrix,
            effectSetting = own?.profile.OrNull() ?? Settings.effectSetting.OrNull(),
            targetDescriptor = CoreUtils.CreateRenderTextureDescriptor(
                (int)(scale * camera.PixelWidth), (int)(scale * camera.PixelHeight), depthBufferBits: 0, (int)Settings.msaaQuality),
        };
        OnCreateContexCallBack?.Invoke(ref status, camera);
        return status;
    }

    private static void SetupPerCameraConstants(Camera camera, in ContextStatus status) =>
        PerCameraConstants.Update(camera, status);
}
