/*
 * Smooths the camera's picture in three passes that hand their results on through two temporary
 * targets. The first writes edges, the second turns them into blend weights, and the third blends
 * the picture by those weights. The thresholds and search settings live in fields and are reworked
 * when the profile's quality differs from the one last applied. Excute requests both targets and
 * releases them itself once the blend is drawn.
 */
namespace Vela.Client.Pipeline;

/// <summary>Morphological anti-aliasing: finds edges, works out how much of each pixel they cover, and blends.</summary>
internal sealed class SMAAPass : ScriptablePass
{
    private const int EdgePass = 0;
    private const int WeightPass = 1;
    private const int BlendPass = 2;

    // The same in every preset.
    private const float depthThreshold = 0.01f;
    private const int maxDiagSearchSteps = 8;
    private const int cornerRounding = 25;
    private const float localContrastAdaptationFactor = 2f;

    private static readonly int MetricsId = ShaderId.Of("_Metrics");
    private static readonly int Params1Id = ShaderId.Of("_Params1");
    private static readonly int Params2Id = ShaderId.Of("_Params2");
    private static readonly int AreaId = ShaderId.Of("_AreaTex");
    private static readonly int SearchId = ShaderId.Of("_SearchTex");

    // A new pass says Low but holds High's values, so a profile that never asked for more gets High.
    // Stored profiles were tuned to look that way.
    private AntialiasingQuality quality = AntialiasingQuality.Low;
    private bool useDiagSearch = true;
    private bool useCornerDetection = true;
    private float threshold = 0.1f;
    private int maxSearchSteps = 16;

    private RenderTargetHandle edgeTexture = new("_EdgeTexture");
    private RenderTargetHandle blendTexture = new("_BlendTex");

    public override void Dispose() => FrameCleanup();

    protected override void Excute(RenderContext context, ref ContextStatus status)
    {
        // Both the profile and the pipeline's own quality setting must allow it. A null profile
        // fails the pattern too.
        if (status.effectSetting is not { aaSetting: AASetting.SMAA } profile || !KesRenderPipeline.Settings.QualityEnableSMAA)
        {
            return;
        }

        // The comparison is with the quality last applied. A new pass given Low therefore skips
        // this and keeps 0.1 and 16 steps, but one that goes from Medium to Low gets 0.15 and 4.
        if (profile.antialiasingQuality != quality)
        {
            SetSmaaQuality(profile.antialiasingQuality);
        }

        TargetDescriptor descriptor = status.EffectTarget(PixelFormat.Rgba8);
        edgeTexture.GetTemporaryRT(cmd, descriptor, TextureFilter.Bilinear);
        blendTexture.GetTemporaryRT(cmd, descriptor, TextureFilter.Bilinear);

        Material material = PrepareMaterial(profile, descriptor.Width, descriptor.Height);
        DrawIntoCleared(renderer.colorTarget, edgeTexture, material, EdgePass);
        DrawIntoCleared(edgeTexture, blendTexture, material, WeightPass);
        // The handle's id doubles as the shader's texture name, so renaming the target would also
        // unbind it from the blend pass.
        cmd.SetGlobalTexture(blendTexture.id, blendTexture.Identifier());
        Commit();
        renderer.FullScreenBlit(status, material, BlendPass);
        FrameCleanup();
    }

    protected override void FrameCleanup()
    {
        edgeTexture.ReleaseTemporaryRT(cmd);
        blendTexture.ReleaseTemporaryRT(cmd);
    }

    private void SetSmaaQuality(AntialiasingQuality wanted)
    {
        // Recorded so that the same quality does not come through here again on the next frame.
        quality = wanted;
        // Medium and Low differ in threshold and search length, but both go without the diagonal
        // and corner searches.
        useDiagSearch = useCornerDetection = wanted == AntialiasingQuality.High;
        (threshold, maxSearchSteps) = wanted switch
        {
            AntialiasingQuality.High => (0.1f, 16),
            AntialiasingQuality.Medium => (0.1f, 8),
            _ => (0.15f, 4),
        };
    }

    private Material PrepareMaterial(KesPipelineEffectProfile profile, float width, float height)
    {
        // Keywords are set globally and not on the material, so both are written on every draw,
        // whether on or off.
        ShaderGlobals.SetKeyword("USE_DIAG_SEARCH", useDiagSearch);
        ShaderGlobals.SetKeyword("USE_CORNER_DETECTION", useCornerDetection);

        Material material = CoreUtils.smaaMat;
        // At 1920 × 1080 this is (0.00052, 0.00093, 1920, 1080). It must describe the edge and
        // weight targets, hence the descriptor's size.
        material.SetVector(MetricsId, new Vector4(1f / width, 1f / height, width, height));
        // The shader reads these by position, so the order matters. A new pass sends (0.1, 0.01,
        // 16, 8).
        material.SetVector(Params1Id, new Vector4(threshold, depthThreshold, maxSearchSteps, maxDiagSearchSteps));
        material.SetVector(Params2Id, new Vector4(cornerRounding, localContrastAdaptationFactor, 0f, 0f));
        // A profile can bring its own lookup textures. Where it has none, the built-in tables
        // stand in.
        material.SetTexture(AreaId, profile.smaaAreaTex.OrNull() ?? SmaaTables.Area);
        material.SetTexture(SearchId, profile.smaaSearchTex.OrNull() ?? SmaaTables.Search);
        return material;
    }

    // The first two passes write only where there is an edge.
    private void DrawIntoCleared(RenderTargetHandle source, RenderTargetHandle destination, Material material, int pass)
    {
        // Without the clear, pixels that a pass skips would keep what the target held before.
        // Since the clear replaces the old contents, there is no need to load them.
        SetRenderTarget(destination.Identifier(), LoadAction.DoNotCare, StoreAction.Store, clearDepth: false, clearColor: true);
        Blit(source.Identifier(), destination.Identifier(), material, pass);
    }
}
