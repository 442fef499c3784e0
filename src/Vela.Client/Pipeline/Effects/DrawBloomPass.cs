namespace Vela.Client.Pipeline;

/// <summary>Blurs the bright parts of the picture through a pyramid of targets, for the composite to add.</summary>
internal sealed class DrawBloomPass : ScriptablePass
{
    public static readonly int tintId = ShaderId.Of("_Tint");

    /// <summary>Just below the largest half float.</summary>
    private const float clampMax = 65472f;

    private const int MaxBlurredLevels = 4;
    private const int SmallestSide = 2;
    private const float LeastShrinkage = 0.99f;
    private const float MostShrinkage = 0.5f;

    // Pass i, from 1 to 4, draws level i.
    private const int PrefilterPass = 0;
    private const int UpsamplePass = 5;

    private static readonly int paramsId = ShaderId.Of("_Params");
    private static readonly int weightsId = ShaderId.Of("_Weights");

    /// <summary>The first camera of a picture that needs a level fixes its size.</summary>
    private readonly RenderTargetHandle[] bloomPyramid =
        [.. Enumerable.Range(0, MaxBlurredLevels + 1).Select(level => new RenderTargetHandle($"bloomPyramid_{level}"))];

    protected override void Excute(RenderContext context, ref ContextStatus status)
    {
        if (status.effectSetting is not { bloomEnable: true } profile)
        {
            return;
        }

        int levelCount = RequestLevels(status.targetDescriptor, profile.bloomScale);
        float threshold = Color.SrgbToLinear(profile.bloomThreshold);
        float thresholdKnee = threshold / 2f;
        cmd.SetGlobalVector(paramsId, new Vector4(profile.bloomScatter, clampMax, threshold, thresholdKnee));
        cmd.SetGlobalVector(tintId, profile.BloomTintAndIntensity);
        cmd.SetGlobalVector(weightsId, profile.bloomWeights);

        Material material = CoreUtils.bloomMat;
        Blit(renderer.colorTarget.Identifier(), Level(0), material, PrefilterPass);
        for (int level = 1; level <= levelCount; level++)
        {
            Blit(Level(level - 1), Level(level), material, pass: level);
        }

        for (int level = levelCount; level > 0; level--)
        {
            Blit(Level(level), Level(level - 1), material, UpsamplePass);
        }

        status.bloomRTId = Level(0);
    }

    // All of them: an earlier, larger camera may hold levels that the last one did not need.
    protected override void FrameCleanup()
    {
        foreach (ref RenderTargetHandle level in bloomPyramid.AsSpan())
        {
            level.ReleaseTemporaryRT(cmd);
        }
    }

    private TargetId Level(int index) => bloomPyramid[index].Identifier();

    /// <summary>Requests the half-size level and the smaller ones after it, and returns how many of those there are.</summary>
    private int RequestLevels(in TargetDescriptor camera, Vector4 scales)
    {
        TargetDescriptor level = camera with { Width = camera.Width / 2, Height = camera.Height / 2, Samples = 1 };
        bloomPyramid[0].GetTemporaryRT(cmd, level, TextureFilter.Bilinear);
        for (int i = 0; i < MaxBlurredLevels; i++)
        {
            float factor = LeastShrinkage + (MostShrinkage - LeastShrinkage) * Scalar.Clamp01(scales[i]);
            level = level with { Width = (int)(factor * level.Width), Height = (int)(factor * level.Height) };
            if (Math.Min(level.Width, level.Height) < SmallestSide)
            {
                return i;
            }

            bloomPyramid[i + 1].GetTemporaryRT(cmd, level, TextureFilter.Bilinear);
        }

        return MaxBlurredLevels;
    }
}
