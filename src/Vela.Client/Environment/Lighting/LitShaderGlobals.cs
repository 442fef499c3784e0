namespace Vela.Client.Scenery;

/// <summary>The ambient, fog and baked-light globals that more than one lighting component writes, in one packing.</summary>
internal static class LitShaderGlobals
{
    /// <summary>Has the lit shaders take their ambient light from the globals below rather than the pipeline's.</summary>
    public const string SceneAmbientKeyword = "_SCENE_AMBIENT";

    private static readonly int CharacterLightSideAmbientColorId = ShaderId.Of("_CharacterLightSideAmbientColor");
    private static readonly int CharacterDarkSideAmbientColorId = ShaderId.Of("_CharacterDarkSideAmbientColor");
    private static readonly int CharacterHeightFogColorId = ShaderId.Of("_CharacterHeightFogColor");
    private static readonly int CharacterHeightFogThresholdId = ShaderId.Of("_CharacterHeightFogThreshold");
    private static readonly int CharacterHeightFogFeatherId = ShaderId.Of("_CharacterHeightFogFearther");
    private static readonly int CharacterHeightFogIntensityId = ShaderId.Of("_CharacterHeightFogIntensity");

    public static void SetAmbient(Color color, float intensity, Color lightSide, Color darkSide)
    {
        ShaderGlobals.SetColor(Kestrel.LightsConstant._AmbientColorID, color);
        ShaderGlobals.SetFloat(Kestrel.LightsConstant._AmbientIntensityID, intensity);
        ShaderGlobals.SetColor(Kestrel.LightsConstant._SceneLightSideAmbientColorID, lightSide);
        ShaderGlobals.SetColor(Kestrel.LightsConstant._SceneDarkSideAmbientColorID, darkSide);
        ShaderGlobals.SetKeyword(SceneAmbientKeyword, true);
    }

    /// <summary>
    /// (−1 / span, end / span, sun-scatter range, sun-scatter intensity): distance · x + y is 1 where the near fog starts
    /// and 0 at its end. A near fog that ends where it starts would divide by zero, and is none instead.
    /// </summary>
    public static Vector4 NearFogParam(float span, float end, float scatterRange, float scatterIntensity) =>
        span == 0f
            ? new Vector4(0f, 1f, scatterRange, scatterIntensity)
            : new Vector4(-1f / span, end / span, scatterRange, scatterIntensity);

    /// <summary>The baked shadow factor second and the baked light factor third.</summary>
    public static Vector4 BakeParam(float shadowIntensity, float lightIntensity) => new(1f, shadowIntensity, lightIntensity, 0f);

    /// <summary>The near fog and the sun's share of it; <paramref name="span"/> and <paramref name="end"/> as in <see cref="NearFogParam"/>.</summary>
    public static void SetNearFog(Color color, float span, float end, float scatterRange, float scatterIntensity)
    {
        ShaderGlobals.SetColor(Kestrel.LightsConstant._NearFogColorID, color);
        ShaderGlobals.SetVector(Kestrel.LightsConstant._NearFogParamID, NearFogParam(span, end, scatterRange, scatterIntensity));
    }

    public static void SetSunScatter(Color color, float areaRange)
    {
        ShaderGlobals.SetColor(Kestrel.LightsConstant._SunScatterFogColorID, color);
        ShaderGlobals.SetFloat(Kestrel.LightsConstant._SunScatterAreaRageID, areaRange);
    }

    public static void SetHeightFog(Color color, float threshold, float feather, float intensity)
    {
        ShaderGlobals.SetColor(Kestrel.LightsConstant._SceneHeightFogColorID, color);
        ShaderGlobals.SetFloat(Kestrel.LightsConstant._SceneHeightFogThreasholdID, threshold);
        ShaderGlobals.SetFloat(Kestrel.LightsConstant._SceneHeightFogFeartherID, feather);
        ShaderGlobals.SetFloat(Kestrel.LightsConstant._SceneHeightFogIntensityID, intensity);
    }

    /// <summary>The ambient light of the characters' lit and dark sides.</summary>
    public static void SetCharacterAmbient(Color lightSide, Color darkSide)
    {
        ShaderGlobals.SetColor(CharacterLightSideAmbientColorId, lightSide);
        ShaderGlobals.SetColor(CharacterDarkSideAmbientColorId, darkSide);
    }

    /// <summary>The height fog that the character shaders draw, apart from the scene's.</summary>
    public static void SetCharacterHeightFog(Color color, float threshold, float feather, float intensity)
    {
        ShaderGlobals.SetColor(CharacterHeightFogColorId, color);
        ShaderGlobals.SetFloat(CharacterHeightFogThresholdId, threshold);
        ShaderGlobals.SetFloat(CharacterHeightFogFeatherId, feather);
        ShaderGlobals.SetFloat(CharacterHeightFogIntensityId, intensity);
    }

    /// <summary>The baked shadow and light factors, and the colour of ambient occlusion.</summary>
    public static void SetBakedLight(float shadowIntensity, float lightIntensity, Color occlusion)
    {
        ShaderGlobals.SetVector(Kestrel.LightsConstant._BakeParamID, BakeParam(shadowIntensity, lightIntensity));
        ShaderGlobals.SetColor(Kestrel.LightsConstant._SceneAOColorID, occlusion);
    }
}
