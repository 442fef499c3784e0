namespace Vela.Client.Pipeline;

/// <summary>What several passes share: this device's formats, the pipeline's materials and a few matrix helpers.</summary>
public static class CoreUtils
{
    /// <summary>The queues that the UI is drawn from.</summary>
    public static readonly QueueRange allRenderQueue = new(0, RenderQueue.Overlay);

    // The environment check sets these three: for camera targets, the depth copy and shadow maps.
    public static PixelFormat colorFormat = PixelFormat.Rgb111110Float;
    public static PixelFormat depthFormat = PixelFormat.R16;
    public static PixelFormat shadowFormat = PixelFormat.ShadowMap;

    private static readonly Dictionary<PixelFormat, bool> FormatSupport = [];
    private static readonly Matrix4 ClipToTexture = Matrix4.Compose(new Vector3(0.5f), Quaternion.Identity, new Vector3(0.5f));

    public static Material lutBuilderMat => Keep(ref field, "Kes/Standard/LutBuilder");

    public static Material blitMat => Keep(ref field, "Kes/Standard/Blit");

    public static Material copyDepthMat => Keep(ref field, "Kes/Standard/CopyDepth");

    public static Material bloomMat => Keep(ref field, "Kes/Standard/Bloom");

    public static Material ssaoMat => Keep(ref field, "Kes/Standard/SSAO");

    public static Material hbaoMat => Keep(ref field, "Kes/Standard/HBAO");

    public static Material cloudShaodwMat => Keep(ref field, "Kes/Standard/CloudShadow");

    public static Material uberMat => Keep(ref field, "Kes/Standard/Uber");

    public static Material smaaMat => Keep(ref field, "Hidden/Custom/SMAA");

    /// <summary>Asks the device once, and logs an error then if the answer is no.</summary>
    public static bool SupportsRenderTextureFormat(PixelFormat format)
    {
        if (!FormatSupport.TryGetValue(format, out bool isSupported))
        {
            FormatSupport[format] = isSupported = Rendering.Supports(format);
            if (!isSupported)
            {
                Log.Error($"Error!,Current Platform DO NOT support RenderTextureFormat: {format} !");
            }
        }

        return isSupported;
    }

    /// <summary>From the world to a shadow map's coordinates and depth. <paramref name="flipY"/> changes nothing.</summary>
    public static Matrix4 GetAdjustedMatrice(Matrix4 proj, in Matrix4 view, bool flipY = false)
    {
        if (Rendering.DeviceInfo.UsesReversedDepth || KesRenderPipeline.Settings.forceReversedZBuffer)
        {
            proj.SetRow(2, -proj.GetRow(2));
        }

        return ClipToTexture * (proj * view);
    }

    /// <summary>The two flags change nothing.</summary>
    public static void SetViewProjectionMatrices(
        CommandBuffer command, in Matrix4 view, in Matrix4 proj, bool flipY = false, bool setInverseMatrices = false) =>
        command.SetViewProjection(view, proj);

    public static void SetInvViewProjectionMatrices(CommandBuffer command, in Matrix4 view, in Matrix4 proj)
    {
        Matrix4 inverseView = view.Inverse;
        Matrix4 inverseProjection = Rendering.ToDeviceProjection(proj).Inverse;
        command.SetGlobalMatrix(PerCameraConstants.InverseViewId, inverseView);
        command.SetGlobalMatrix(PerCameraConstants.InverseProjectionId, inverseProjection);
        command.SetGlobalMatrix(PerCameraConstants.InverseViewProjectionId, inverseView * inverseProjection);
    }

    public static void SetKeyword(CommandBuffer command, string keyword, bool state) => command.SetGlobalKeyword(keyword, state);

    /// <summary>Describes a target in <see cref="colorFormat"/>.</summary>
    public static TargetDescriptor CreateRenderTextureDescriptor(
        int width,
        int height,
        int depthBufferBits,
        int msaaSamples = 1,
        bool sRGB = false,
        bool bindMS = false,
        bool useDynamicScale = false,
        bool memoryless = false) => new(width, height, colorFormat, depthBufferBits, msaaSamples, sRGB)
        {
            BindsMultisampled = bindMS,
            UsesDynamicScale = useDynamicScale,
            IsMemoryless = memoryless,
        };

    /// <summary>What lit passes ask for, however many lights there are.</summary>
    public static PerObjectData GetPerObjectLightFlags(int additionalLightsCount = 0) =>
        PerObjectData.LightProbe | PerObjectData.ReflectionProbes | PerObjectData.Lightmaps | PerObjectData.LightData |
        PerObjectData.LightIndices | PerObjectData.OcclusionProbe | PerObjectData.ShadowMask;

    private static Material Keep(ref Material? material, string shaderName) =>
        material = material.OrNull() ?? new Material(Shader.Require(shaderName)) { HideFlags = HideFlags.HiddenAndNotSaved };
}
