namespace Vela.Client.Pipeline;

/// <summary>The colour formulas behind grading.</summary>
public static class ColorUtils
{
    private const float WhiteBalanceRange = 65f;
    private const float D65ChromaticityX = 0.31271f;
    private const float LiftStrength = 0.15f;
    private const float GammaAndGainStrength = 0.8f;
    private const float SmallestGamma = 0.001f;

    private static readonly Vector3 D65InLms = new(0.949237f, 1.03542f, 1.08728f);

    private static bool IsLinear => GraphicsSettings.ColorSpace == ColorSpace.Linear;

    /// <summary>The y of the daylight whose chromaticity has this x.</summary>
    public static float StandardIlluminantY(float x) => 2.87f * x - 3f * x * x - 0.27509508f;

    /// <summary>The cone responses, by the CAT02 matrix, to a chromaticity at luminance 1.</summary>
    public static Vector3 CIExyToLMS(float x, float y)
    {
        var xyz = new Vector3(x / y, 1f, (1f - x - y) / y);
        return new Vector3(
            Vector3.Dot(xyz, new Vector3(0.7328f, 0.4296f, -0.1624f)),
            Vector3.Dot(xyz, new Vector3(-0.7036f, 1.6975f, 0.0061f)),
            Vector3.Dot(xyz, new Vector3(0.0030f, 0.0136f, 0.9834f)));
    }

    /// <summary>The factors for the cone responses that shift white by a temperature and a tint.</summary>
    public static Vector3 ColorBalanceToLMSCoeffs(float temperature, float tint)
    {
        float warmth = temperature / WhiteBalanceRange;
        float x = D65ChromaticityX - warmth * (warmth < 0f ? 0.1f : 0.05f);
        float y = StandardIlluminantY(x) + tint / WhiteBalanceRange * 0.05f;
        return D65InLms / CIExyToLMS(x, y);
    }

    public static (Vector4 Shadows, Vector4 Midtones, Vector4 Highlights) PrepareShadowsMidtonesHighlights(
        Vector4 shadows, Vector4 midtones, Vector4 highlights) => (RangeTint(shadows), RangeTint(midtones), RangeTint(highlights));

    /// <summary>The terms of (colour × gain + lift) ^ gamma.</summary>
    public static (Vector4 Lift, Vector4 Gamma, Vector4 Gain) PrepareLiftGammaGain(Vector4 lift, Vector4 gamma, Vector4 gain)
    {
        Vector3 inverseGamma = Vector3.Max(Vector3.One + Shift(gamma, GammaAndGainStrength), new Vector3(SmallestGamma));
        return (
            new Vector4(Shift(lift, LiftStrength), 0f),
            new Vector4(Vector3.One / inverseGamma, 0f),
            new Vector4(Vector3.One + Shift(gain, GammaAndGainStrength), 0f));
    }

    /// <summary>The balance goes from -100 to 100.</summary>
    public static (Vector4 Shadows, Vector4 Highlights) PrepareSplitToning(Vector4 shadows, Vector4 highlights, float balance) =>
        (shadows with { W = balance / 100f }, highlights with { W = 0f });

    /// <summary>The Rec. 709 luminance of a linear colour.</summary>
    public static float Luminance(Color color) => 0.2126729f * color.R + 0.7151522f * color.G + 0.072175f * color.B;

    public static Color ConvertLinearToActiveColorSpace(Color color) => IsLinear ? color : color.ToSrgb();

    public static Color ConvertSRGBToActiveColorSpace(Color color) => IsLinear ? color.ToLinear() : color;

    private static Vector4 RangeTint(Vector4 setting)
    {
        float offset = setting.W < 0f ? setting.W : setting.W * 4f;
        Vector3 tint = Color.FromVector(setting).ToLinear().ToVector().AsVector3();
        return new Vector4(Vector3.Max(tint + new Vector3(offset), Vector3.Zero), 0f);
    }

    /// <summary>The setting's tint without its brightness, plus its w.</summary>
    private static Vector3 Shift(Vector4 setting, float strength)
    {
        Color tint = Color.FromVector(setting).ToLinear() * strength;
        return tint.ToVector().AsVector3() + new Vector3(setting.W - Luminance(tint));
    }
}
