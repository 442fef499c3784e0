/*
 * Names shader properties, pass tags, layers and keywords as compile-time constants; KeywordIds
 * turns some into property ids and layer masks, and LightConstants switches the lit shaders'
 * keywords by them. The compiler can't check a string against a shader or a layer, so a changed
 * value must change there too.
 */
namespace Vela.Client.Pipeline;

/// <summary>The names that the pipeline and its shaders agree on.</summary>
public static class KeywordStrings
{
    // Global textures and values.
    public const string _InternalLut = "_InternalLut";
    public const string _CameraOpaqueTexture = "_CameraOpaqueTexture";
    public const string _CameraDepthTexture = "_CameraDepthTexture";
    public const string _CharacterShadowMap = "_CharacterShadowMap";
    public const string _CharacterShadowMapSize = "_CharacterShadowMapSize";
    public const string _WorldToCharacterLight = "_WorldToCharacterLight";
    public const string _MainLightShadowmapTexture = "_MainLightShadowmapTexture";
    public const string _BlitTex = "_BlitTex";
    public const string _ShadowBias = "_ShadowBias";
    public const string _LightDirection = "_LightDirection";

    // Pass tags.
    public const string ShadowCaster = "ShadowCaster";
    public const string CharacterShadowCaster = "CharacterShadowCaster";
    public const string KesForward = "KesForward";
    public const string KesUnlit = "KesUnlit";
    public const string ToonOutline = "ToonOutline";
    public const string ZPrepass = "ZPrepass";
    public const string DistortionMask = "DistortionMask";
    public const string Always = "Always";

    // Layers.
    public const string UI = "UI";
    /// <summary>
    /// The value differs from the constant's name, and KeywordIds looks up the value to build
    /// hudLayer.
    /// </summary>
    public const string HUD = "UIToplogo";

    // Keywords of the lit shaders.
    public const string MainLightShadows = "_MAIN_LIGHT_SHADOWS";
    /// <summary>
    /// SetupShadow turns this and the cascade keyword on together, without regard to the number of
    /// cascades.
    /// </summary>
    public const string MainLightShadowCascades = "_MAIN_LIGHT_SHADOWS_CASCADE";
    public const string SoftShadows = "_SHADOWS_SOFT";
    /// <summary>
    /// Never on together with the per-pixel keyword: SetupAdditionalLight picks one, or neither
    /// without additional lights.
    /// </summary>
    public const string AdditionalLightsVertex = "_ADDITIONAL_LIGHTS_VERTEX";
    public const string AdditionalLightsPixel = "_ADDITIONAL_LIGHTS";
    /// <summary>
    /// SetupMainLight sets this and ShadowMask alike, but leaves both unchanged when no light is
    /// visible.
    /// </summary>
    public const string MixedLightingShadowmask = "_MIXED_LIGHTING_SHADOWMASK";
    public const string ShadowMask = "SHADOWS_SHADOWMASK";

    // Keywords of the composite.
    public const string BLOOM_ENABLE = "BLOOM_ENABLE";
    public const string FXAA = "FXAA";
    public const string FXAA3_HIGH = "FXAA3_HIGH";
    public const string DISTORTION_ENABLE = "DISTORTION_ENABLE";
    public const string COLOR_GRAY = "COLOR_GRAY";
}
