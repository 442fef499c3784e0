using Vela.Lua;

namespace Vela.Client.Pipeline;

/// <summary>The parameters of every post effect, for all cameras or for one.</summary>
[LuaBound]
public class KesPipelineEffectProfile : SettingsAsset
{
    [Stored] public bool bloomEnable = true;

    /// <summary>The brightness at which things start to glow, in sRGB.</summary>
    [Stored] public float bloomThreshold = 0.9f;
    [Stored] public float bloomIntensity = 1f;

    /// <summary>How much each of the four blurred levels counts, from the narrowest to the widest.</summary>
    [Stored] public Vector4 bloomWeights = Vector4.One;

    /// <summary>How much each level shrinks: from hardly at all (0) to half (1).</summary>
    [Stored] public Vector4 bloomScale;
    [Stored] public float bloomScatter = 1f;
    [Stored] public Color bloomTint = Color.White;

    [Stored] public bool distortionEnable = true;
    [Stored] public bool distortionInView = true;

    /// <summary>The largest offset, as a fraction of the screen.</summary>
    [Stored] public float distortStrength = 0.01f;

    // Ambient occlusion. A down-sample count is the number of times that the target's sides are halved.
    [Stored] public SSAOType ssaoType = SSAOType.Disabled;
    [Stored] public Texture? ssaoNosie;
    [Stored] public float ssaoSampleKernelRadius = 0.16f;
    [Stored] public int ssaoSampleKernelCount = 64;
    [Stored] public int ssaoDownSample;
    [Stored] public int ssaoBlurRadius = 2;
    [Stored] public bool ssaoOnlyShowAO;
    [Stored] public float hbaoRadius = 0.5f;
    [Stored] public int hbaoMaxRadiusPixels = 128;
    [Stored] public int hbaoDownSample;
    [Stored] public float hbaoBias;
    [Stored] public float hbaoIntensity = 1f;

    [Stored] public bool cloudShadowEnable;
    [Stored] public Texture? cloudShadowTex;
    [Stored] public Vector2 cloudShadowUVSpeed;

    /// <summary>Repeats of the texture per world unit, along x and z.</summary>
    [Stored] public Vector2 cloudShadowUVTiling;
    [Stored] public float cloudShadowIntensity = 1f;
    [Stored] public int cloudShadowDownSample;
    [Stored] public Color cloudShadowColor = Color.Black;

    /// <summary>In stops: 1 doubles the light.</summary>
    [Stored] public float exposure;

    // Each is an sRGB tint in xyz and an offset for all channels in w.
    [Stored] public Vector4 lift;
    [Stored] public bool useLift;
    [Stored] public Vector4 gamma;
    [Stored] public bool useGamma;
    [Stored] public Vector4 gain;
    [Stored] public bool useGain;
    [Stored] public ColorCurves colorCurves = new();

    [Stored] public bool isGrassOpen = true;
    [Stored] public bool isSceneGray;

    [Stored] public AASetting aaSetting = AASetting.Disabled;
    [Stored] public AntialiasingQuality antialiasingQuality = AntialiasingQuality.Low;

    // Laid out as SmaaTables describes. Without them, the pipeline's own are used.
    [Stored] public Texture? smaaAreaTex;
    [Stored] public Texture? smaaSearchTex;

    // Stored profiles hold these; the pipeline does not read them.
    [Stored] public bool sunShaftEnable = true;
    [Stored] public float sunShaftIntensity = 0.5f;
    [Stored] public float sunShaftSampleStep = 20f;
    [Stored] public int sunShaftDownSample = 2;
    [Stored] public Color sunShaftColor = Color.White;
    [Stored] public Vector4 offset;
    [Stored] public bool useOffset;
    [Stored] public bool planeSSREnable;
    [Stored] public Shader? pssrComputeShader;
    [Stored] public float planeHeightOfPSSR;
    [Stored] public Color bgColorOfPSSR = Color.Black;
    [Stored] public bool fixZFight = true;

    /// <summary>Whether the distortion mask is drawn and the composite reads it.</summary>
    internal bool Distorts => distortionEnable && distortionInView && KesRenderPipeline.Settings.QualityEnableDistortion;

    /// <summary>The linear tint at luminance 1, so that only <see cref="bloomIntensity"/>, in w, sets the brightness.</summary>
    internal Vector4 BloomTintAndIntensity
    {
        get
        {
            Color tint = bloomTint.ToLinear();
            float luminance = ColorUtils.Luminance(tint);
            return (luminance > 0f ? tint.ToVector() / luminance : Vector4.One) with { W = bloomIntensity };
        }
    }
}

/// <summary>Adds nothing; stored assets name this kind.</summary>
public sealed class PostProcessingAsset : KesPipelineEffectProfile;
