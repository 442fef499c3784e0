using Vela.Lua;

namespace Vela.Client.Pipeline;

/// <summary>The settings of the render pipeline: formats, scales, shadow and light limits, and quality switches.</summary>
[LuaBound]
public class KesRenderPipelineAsset : RenderPipelineAsset
{
    /// <summary>The pipeline that this asset created last.</summary>
    public KesRenderPipeline? currentActivePipeline;

    [Stored] public bool supportsDynamicBatching = true;
    [Stored] public TonemapMode tonemapMode = TonemapMode.None;
    [Stored] public MsaaQuality msaaQuality = MsaaQuality.Disabled;
    [Stored] public DepthBufferBits depthBufferBits = DepthBufferBits._32;

    /// <summary>Makes the shadow matrices treat depth as reversed. On a device where it is not, that inverts the shadows.</summary>
    [Stored] public bool forceReversedZBuffer;

    /// <summary>The target scale of texture cameras and of cameras that see the UI layer.</summary>
    [Stored] public float renderScale = 1f;

    /// <summary>The target scale of all other cameras.</summary>
    [Stored] public float renderSceneScale = 1f;

    /// <summary>The size of the opaque colour copy, as a fraction of the camera's target.</summary>
    [Stored] public float OpaqueTextureDawnSample = 0.5f;

    /// <summary>The profile of every camera that has none of its own.</summary>
    [Stored] public KesPipelineEffectProfile? effectSetting;

    [Stored] public bool EnablePreZ;
    [Stored] public bool QualityEnableSMAA = true;
    [Stored] public bool QualityEnableBloom = true;
    [Stored] public bool QualityEnableDistortion = true;

    // Shadows.
    [Stored] public ShadowResolution CharacterShadowReslution = ShadowResolution._1024;
    [Stored] public bool mainLightShadowEnable = true;
    [Stored] public bool softShadow = true;
    [Stored] public float shadowDepthBias;
    [Stored] public float shadowNormalBias;
    [Stored] public float shadowDistance = 60f;

    /// <summary>Where the first cascade ends, as a fraction of <see cref="shadowDistance"/>.</summary>
    [Stored] public float MainLightShadowDistance = 0.15f;

    // Read by the environment check.
    [Stored] public bool lightsUseLinearIntensity = true;
    [Stored] public bool UsePipelineBatcher = true;
    [Stored] public PixelFormat renderTargetFormat = PixelFormat.Rgb111110Float;
    [Stored] public PixelFormat defaultDepthTargetFormat = PixelFormat.RHalf;

    // Read only when the pipeline is created.
    [Stored] public ShadowResolution MainLightShadowReslution = ShadowResolution._4096;
    [Stored] public LightRenderingMode additionalLightsRenderingMode = LightRenderingMode.PerPixel;
    [Stored] public int additionalLightsPerObjectLimit = 4;
    [Stored] public int cascadesCount = 1;

    // Kept for scripts; the pipeline does not read them.
    [Stored] public bool isUseKesCustomPipeline = true;
    [Stored] public bool gammaSpaceUI = true;
    [Stored] public bool colorGradingDontAffectParticleLayer = true;
    [Stored] public bool lightFalloffPipeline = true;
    [Stored] public ShadowmapBufferBits shadowmapBufferBits = ShadowmapBufferBits._16;
    [Stored] public bool QualityEnablePSSR = true;
    [Stored] public bool QualityEnableCloudShadow = true;
    [Stored] public bool debugOverDrawEnable;

    public Shader? defaultShader => Shader.Find("Kes/Standard/SimplePBR");

    public override RenderPipeline CreatePipeline() => currentActivePipeline = new KesRenderPipeline();
}

/// <summary>Adds nothing; stored assets name this kind.</summary>
public sealed class ForwardRendererPipeAsset : KesRenderPipelineAsset;
