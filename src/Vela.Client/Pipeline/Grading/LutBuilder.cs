/*
 * Turns a profile into the properties and keywords of the shared table material; it draws nothing,
 * so DrawColorAdjustPass must call it before its blit. The material keeps its values between
 * calls, so each call sets all the stages again, the neutral ones included. ColorUtils works out
 * the colour terms, and ColorCurves supplies the strips.
 */
namespace Vela.Client.Pipeline;

/// <summary>Sets up the material that draws the grading table.</summary>
internal static class LutBuilder
{
    private const int Width = DrawColorAdjustPass.lutWidth;
    private const int Size = DrawColorAdjustPass.lutHeight;

    /// <summary>
    /// The slice size, half a texel across (0.5 / 1024) and down (0.5 / 32), and 32 / 31. The first
    /// and last texel centres of a slice lie 31/32 apart, and the last factor stretches that
    /// distance to 1.
    /// </summary>
    private static readonly Vector4 lutParams = new(Size, 0.5f / Width, 0.5f / Size, Size / (Size - 1f));
    /// <summary>
    /// White with no offset: PrepareLiftGammaGain turns it into a lift of about 0 and a gamma and
    /// gain of about 1.
    /// </summary>
    private static readonly Vector4 Untinted = new(1f, 1f, 1f, 0f);
    /// <summary>
    /// The w has no effect here, as PrepareSplitToning overwrites it in both results.
    /// </summary>
    private static readonly Vector4 Untoned = new(0.5f, 0.5f, 0.5f, 1f);

    public static void BuildLut(KesPipelineEffectProfile profile)
    {
        Material material = CoreUtils.lutBuilderMat;
        material.SetVector("_Lut_Params", lutParams);
        SetNeutralStages(material);
        SetLiftGammaGain(material, profile);
        SetCurves(material, profile.colorCurves);

        TonemapMode tonemap = KesRenderPipeline.Settings.tonemapMode;
        // Clearing comes first, or it would undo the choice below. A mode that is neither of the
        // two leaves both keywords off.
        material.ClearKeywords();
        material.SetKeyword("_TONEMAP_ACES", tonemap == TonemapMode.ACES);
        material.SetKeyword("_TONEMAP_NEUTRAL", tonemap == TonemapMode.Neutral);
    }

    /// <summary>The stages of the shader that a profile has no settings for.</summary>
    private static void SetNeutralStages(Material material)
    {
        // Zero temperature and tint give the D65 white itself, so the three factors come out at
        // about 1.
        material.SetVector("_ColorBalance", new Vector4(ColorUtils.ColorBalanceToLMSCoeffs(0f, 0f), 0f));
        material.SetVector("_ColorFilter", Vector4.One);
        // Together the three rows form the identity matrix, so each channel keeps its own value.
        material.SetVector("_ChannelMixerRed", Vector4.UnitX);
        material.SetVector("_ChannelMixerGreen", Vector4.UnitY);
        material.SetVector("_ChannelMixerBlue", Vector4.UnitZ);
        material.SetVector("_HueSatCon", new Vector4(0f, 1f, 1f, 0f));

        var ranges = ColorUtils.PrepareShadowsMidtonesHighlights(Untinted, Untinted, Untinted);
        material.SetVector("_Shadows", ranges.Shadows);
        material.SetVector("_Midtones", ranges.Midtones);
        material.SetVector("_Highlights", ranges.Highlights);
        material.SetVector("_ShaHiLimits", new Vector4(0f, 0.3f, 0.55f, 1f));

        var tones = ColorUtils.PrepareSplitToning(Untoned, Untoned, balance: 0f);
        material.SetVector("_SplitShadows", tones.Shadows);
        material.SetVector("_SplitHighlights", tones.Highlights);
    }

    private static void SetLiftGammaGain(Material material, KesPipelineEffectProfile profile)
    {
        // A term that is switched off goes in as neutral, whatever the profile stores for it. With
        // a white tint, a w of 1 gives a gamma of 1 / (1 + 1) = 0.5, and a gain w of 0.1 gives
        // 1.1.
        var terms = ColorUtils.PrepareLiftGammaGain(
            profile.useLift ? profile.lift : Untinted,
            profile.useGamma ? profile.gamma : Untinted,
            profile.useGain ? profile.gain : Untinted);
        material.SetVector("_Lift", terms.Lift);
        material.SetVector("_Gamma", terms.Gamma);
        material.SetVector("_Gain", terms.Gain);
    }

    private static void SetCurves(Material material, ColorCurves curves)
    {
        // GetTexture evaluates a curve's 128 texels again only if the curve was marked dirty or
        // has no strip.
        material.SetTexture("_CurveMaster", curves.Master.GetTexture());
        material.SetTexture("_CurveRed", curves.Red.GetTexture());
        material.SetTexture("_CurveGreen", curves.Green.GetTexture());
        material.SetTexture("_CurveBlue", curves.Blue.GetTexture());
        material.SetTexture("_CurveHueVsHue", curves.HueVsHue.GetTexture());
        material.SetTexture("_CurveHueVsSat", curves.HueVsSat.GetTexture());
        material.SetTexture("_CurveLumVsSat", curves.LumVsSat.GetTexture());
        material.SetTexture("_CurveSatVsSat", curves.SatVsSat.GetTexture());
    }
}
