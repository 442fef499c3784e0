/*
 * Turns shader property names into integer ids when the class is initialised, so that components
 * writing the same global share one id and do not look the name up at each write. It holds ids
 * only: the values go through ShaderGlobals, and LitShaderGlobals does that for the ambient, near
 * fog, sun scatter, scene height fog and baked-light groups. The string passed to ShaderId.Of
 * selects the property, so a field can be renamed with the compiler's help, while a changed string
 * silently addresses another property.
 */
namespace Kestrel;

/// <summary>
/// The shader globals of the sky, the sun, the clouds, ambient light and fog that the scene's lighting components write.
/// The sky, sun and cloud fields carry their property's name; the others add "ID" to it.
/// </summary>
public static class LightsConstant
{
    public static readonly int _ES_SkyWorldUpDir = ShaderId.Of("_ES_SkyWorldUpDir");
    public static readonly int _ES_TopFrontColor = ShaderId.Of("_ES_TopFrontColor");
    public static readonly int _ES_TopBackColor = ShaderId.Of("_ES_TopBackColor");
    public static readonly int _ES_BottomFrontColor = ShaderId.Of("_ES_BottomFrontColor");
    public static readonly int _ES_BottomBackColor = ShaderId.Of("_ES_BottomBackColor");
    public static readonly int _ES_SkyFrontAndBackBlendFactor = ShaderId.Of("_ES_SkyFrontAndBackBlendFactor");
    public static readonly int _ES_BottomColorHeight = ShaderId.Of("_ES_BottomColorHeight");
    public static readonly int _ES_HorizonHaloColor = ShaderId.Of("_ES_HorizonHaloColor");
    public static readonly int _ES_HorizonHaloIntensity = ShaderId.Of("_ES_HorizonHaloIntensity");
    public static readonly int _ES_HorizonHaloHeight = ShaderId.Of("_ES_HorizonHaloHeight");
    public static readonly int _ES_SunDirection = ShaderId.Of("_ES_SunDirection");
    public static readonly int _ES_SunColor = ShaderId.Of("_ES_SunColor");
    public static readonly int _ES_SunBrightness = ShaderId.Of("_ES_SunBrightness");
    public static readonly int _ES_SunSharpness = ShaderId.Of("_ES_SunSharpness");
    public static readonly int _ES_SunRimLightRadius = ShaderId.Of("_ES_SunRimLightRadius");
    public static readonly int _ES_SunHaloSize = ShaderId.Of("_ES_SunHaloSize");
    public static readonly int _ES_SunHaloColor = ShaderId.Of("_ES_SunHaloColor");
    public static readonly int _ES_SunHaloIntensity = ShaderId.Of("_ES_SunHaloIntensity");
    public static readonly int _ES_CloudElapsedTime = ShaderId.Of("_ES_CloudElapsedTime");
    public static readonly int _ES_CloudLightFrontColor = ShaderId.Of("_ES_CloudLightFrontColor");
    public static readonly int _ES_CloudLightBackColor = ShaderId.Of("_ES_CloudLightBackColor");
    public static readonly int _ES_CloudDarkFrontColor = ShaderId.Of("_ES_CloudDarkFrontColor");
    public static readonly int _ES_CloudDarkBackColor = ShaderId.Of("_ES_CloudDarkBackColor");
    public static readonly int _ES_CloudFrontAndBackBlendFactor = ShaderId.Of("_ES_CloudFrontAndBackBlendFactor");
    public static readonly int _ES_CloudCoverage = ShaderId.Of("_ES_CloudCoverage");
    /// <summary>
    /// Apart from _ES_CloudElapsedTime, so writing the clouds' time leaves that of the wisps as it
    /// was.
    /// </summary>
    public static readonly int _ES_CloudWispsElapsedTime = ShaderId.Of("_ES_CloudWispsElapsedTime");
    public static readonly int _ES_CloudAgePercent = ShaderId.Of("_ES_CloudAgePercent");
    public static readonly int _ES_CloudSunBrightenIntensity = ShaderId.Of("_ES_CloudSunBrightenIntensity");
    public static readonly int _ES_CloudWispsCoverage = ShaderId.Of("_ES_CloudWispsCoverage");
    public static readonly int _ES_CloudWispsOpacity = ShaderId.Of("_ES_CloudWispsOpacity");

    /// <summary>
    /// LitShaderGlobals.SetAmbient writes this and the next three together, then turns on the
    /// keyword that makes lit shaders read them. Colour and intensity go out separately, not
    /// multiplied.
    /// </summary>
    public static readonly int _AmbientColorID = ShaderId.Of("_AmbientColor");
    public static readonly int _AmbientIntensityID = ShaderId.Of("_AmbientIntensity");
    public static readonly int _SceneLightSideAmbientColorID = ShaderId.Of("_SceneLightSideAmbientColor");
    public static readonly int _SceneDarkSideAmbientColorID = ShaderId.Of("_SceneDarkSideAmbientColor");
    public static readonly int _NearFogColorID = ShaderId.Of("_NearFogColor");
    /// <summary>
    /// Packed by LitShaderGlobals.NearFogParam. With span 40 and end 50, x is -0.025 and y is 1.25,
    /// so distance 10 gives 1 and distance 50 gives 0. A span of 0 gives x 0 and y 1, which stays 1
    /// at any distance.
    /// </summary>
    public static readonly int _NearFogParamID = ShaderId.Of("_NearFogParam");
    public static readonly int _SunScatterFogColorID = ShaderId.Of("_SunScatterFogColor");
    /// <summary>
    /// A float of its own, set with the scatter colour; the scatter range and intensity travel in z
    /// and w of _NearFogParam.
    /// </summary>
    public static readonly int _SunScatterAreaRageID = ShaderId.Of("_SunScatterAreaRage");
    /// <summary>
    /// The property's string is spelled "Hight", unlike the field, and must match the shader's
    /// declaration letter for letter.
    /// </summary>
    public static readonly int _SceneHeightFogColorID = ShaderId.Of("_SceneHightFogColor");
    public static readonly int _SceneHeightFogThreasholdID = ShaderId.Of("_SceneHeightFogThreshold");
    public static readonly int _SceneHeightFogFeartherID = ShaderId.Of("_SceneHeightFogFearther");
    public static readonly int _SceneHeightFogIntensityID = ShaderId.Of("_SceneHeightFogIntensity");
    /// <summary>
    /// LitShaderGlobals.BakeParam fills it as (1, shadow, light, 0): factors 0.5 and 2 give (1,
    /// 0.5, 2, 0).
    /// </summary>
    public static readonly int _BakeParamID = ShaderId.Of("_BakeParam");
    public static readonly int _SceneAOColorID = ShaderId.Of("_SceneAOColor");
    public static readonly int _FillAmbientColorID = ShaderId.Of("_FillAmbientColor");
    public static readonly int _FillAmbientIntensityID = ShaderId.Of("_FillAmbientIntensity");
    public static readonly int _FillCharacterLightDirID = ShaderId.Of("_FillCharacterLightDir");
}
