using Vela.Client.Scenery;

namespace Kestrel;

/// <summary>
/// One look of a scene: its sky, sun and clouds, and optionally its fog, ambient light and baked-light factors. It does
/// nothing by itself; <see cref="Init"/> writes it out, whole or blended toward a second preset.
/// </summary>
public sealed class SceneLightSetting : Behaviour
{
    [Stored] public Color _ES_TopFrontColor = Color.White;
    [Stored] public Color _ES_TopBackColor = Color.White;
    [Stored] public Color _ES_BottomFrontColor = Color.White;
    [Stored] public Color _ES_BottomBackColor = Color.White;
    [Stored] public float _ES_SkyFrontAndBackBlendFactor = 0.5f;
    [Stored] public float _ES_BottomColorHeight = 0.5f;
    [Stored] public Color _ES_HorizonHaloColor = Color.White;
    [Stored] public float _ES_HorizonHaloIntensity = 2;
    [Stored] public float _ES_HorizonHaloHeight = 0.6f;

    /// <summary>Its forward axis points from the sun into the scene.</summary>
    [Stored] public Transform? _ES_SunDirection;

    [Stored] public Color _ES_SunColor = Color.White;
    [Stored] public float _ES_SunBrightness = 15;
    [Stored] public float _ES_SunSharpness = 0.8f;
    [Stored] public float _ES_SunRimLightRadius = 0.5f;
    [Stored] public float _ES_SunHaloSize = 10;
    [Stored] public Color _ES_SunHaloColor = Color.White;
    [Stored] public float _ES_SunHaloIntensity = 1;
    [Stored] public Color _ES_CloudLightFrontColor = Color.White;
    [Stored] public Color _ES_CloudLightBackColor = Color.White;
    [Stored] public Color _ES_CloudDarkFrontColor = Color.White;
    [Stored] public Color _ES_CloudDarkBackColor = Color.White;
    [Stored] public float _ES_CloudFrontAndBackBlendFactor;
    [Stored] public float _ES_CloudCoverage;
    [Stored] public float _ES_CloudAgePercent = 1;
    [Stored] public float _ES_CloudSunBrightenIntensity = 1;
    [Stored] public float _ES_CloudWispsCoverage = 1;
    [Stored] public float _ES_CloudWispsOpacity = 0.5f;

    /// <summary>Whether this preset also writes the fog, ambient, baked-light and occlusion values below.</summary>
    [Stored] public bool setFogAndAmbient = true;

    [Stored] public Color _AmbientColor = Color.White;
    [Stored] public float _AmbientIntensity = 1;
    [Stored] public Color _SceneLightSideAmbientColor = Color.White;
    [Stored] public Color _SceneDarkSideAmbientColor = Color.White;
    [Stored] public Color _FogColor = Color.Clear;

    /// <summary>In scene units from the camera.</summary>
    [Stored] public float _FogStartDistance = 10;

    [Stored] public float _FogEndDistance = 100;
    [Stored] public Color _NearFogColor = Color.Clear;

    /// <summary>x: where the near fog starts, y: where it is whole. z and w are not read.</summary>
    [Stored] public Vector4 _NearFogParam;

    [Stored] public Color _SunScatterFogColor = Color.Clear;
    [Stored] public float _SunScatterRage = 0.01f;
    [Stored] public float _SunScatterAreaRage = 1;
    [Stored] public float _SunScatterIntensity;
    [Stored] public Color _SceneHightFogColor = Color.White;
    [Stored] public float _SceneHeightFogThreshold;
    [Stored] public float _SceneHeightFogFearther = 0.1f;
    [Stored] public float _SceneHeightFogIntensity;
    [Stored] public Color _SceneAOColor = new(0.25f, 0.25f, 0.25f, 1f);
    [Stored] public float _BakeLightIntensity = 1;
    [Stored] public float _BakeShadowIntensity = 1;

    /// <summary>The shadow strength that the main light gets.</summary>
    [Stored] public float _RealTimeShadowIntensity = 1;

    /// <summary>
    /// Writes this preset, or its blend toward <paramref name="target"/>. Every value comes from the two presets alone,
    /// so growing fractions make a smooth change and a call without a target restores this preset exactly.
    /// </summary>
    /// <param name="mainlightTrans">The transform of the scene's main light, which turns with the sun; or null.</param>
    /// <param name="target">The preset to blend toward, or null.</param>
    /// <param name="aniTime">How far toward the target: 0 is this preset, 1 the target.</param>
    public void Init(Transform? mainlightTrans, SceneLightSetting? target, float aniTime)
    {
        var blend = new PresetBlend(this, target.OrNull(), aniTime);
        Transform? mainLight = mainlightTrans.OrNull();
        ShaderGlobals.SetVector(LightsConstant._ES_SkyWorldUpDir, new Vector4(0f, 1f, 0f, 0f));
        WriteSky(blend);
        WriteSunDirection(blend, mainLight);
        WriteSun(blend);
        WriteClouds(blend);
        if (setFogAndAmbient)
        {
            WriteFogAndAmbient(blend);
            WriteBakedLight(blend);
            if (mainLight?.GetComponent<Light>() is { } light)
            {
                light.ShadowStrength = blend.FloatOf(preset => preset._RealTimeShadowIntensity);
            }
        }
    }

    /// <summary>Toward the sun, from the scene.</summary>
    private static Vector3 SunDirectionOf(Transform transform) => -transform.Forward.Normalized();

    private static void WriteSky(PresetBlend blend)
    {
        SetColor(LightsConstant._ES_TopFrontColor, blend.ColorOf(preset => preset._ES_TopFrontColor));
        SetColor(LightsConstant._ES_TopBackColor, blend.ColorOf(preset => preset._ES_TopBackColor));
        SetColor(LightsConstant._ES_BottomFrontColor, blend.ColorOf(preset => preset._ES_BottomFrontColor));
        SetColor(LightsConstant._ES_BottomBackColor, blend.ColorOf(preset => preset._ES_BottomBackColor));
        SetFloat(LightsConstant._ES_SkyFrontAndBackBlendFactor, blend.FloatOf(preset => preset._ES_SkyFrontAndBackBlendFactor));
        SetFloat(LightsConstant._ES_BottomColorHeight, blend.FloatOf(preset => preset._ES_BottomColorHeight));
        SetColor(LightsConstant._ES_HorizonHaloColor, blend.ColorOf(preset => preset._ES_HorizonHaloColor));
        SetFloat(LightsConstant._ES_HorizonHaloIntensity, blend.FloatOf(preset => preset._ES_HorizonHaloIntensity));
        SetFloat(LightsConstant._ES_HorizonHaloHeight, blend.FloatOf(preset => preset._ES_HorizonHaloHeight));
    }

    /// <summary>
    /// Takes the sun from this preset's sun transform and turns the main light with it, or else takes it from the
    /// main light. Euler angles blend as plain numbers, so 350° to 10° turns through 180°. A preset whose sun is the
    /// main light itself still turns it toward the target's sun.
    /// </summary>
    private static void WriteSunDirection(PresetBlend blend, Transform? mainLight)
    {
        Transform? targetSun = blend.Target?._ES_SunDirection.OrNull();
        Transform? presetSun = blend.Preset._ES_SunDirection.OrNull();
        Transform? source = presetSun ?? mainLight;
        if (source is null)
        {
            return;
        }

        Vector3 direction = SunDirectionOf(source);
        if (targetSun is not null)
        {
            direction = Vector3.Lerp(direction, SunDirectionOf(targetSun), blend.Fraction);
        }

        ShaderGlobals.SetVector(LightsConstant._ES_SunDirection, new Vector4(direction, 0f));
        if (presetSun is not null && mainLight is not null)
        {
            mainLight.LocalEulerAngles = targetSun is null
                ? presetSun.LocalEulerAngles
                : Vector3.Lerp(presetSun.LocalEulerAngles, targetSun.LocalEulerAngles, blend.Fraction);
        }
    }

    private static void WriteSun(PresetBlend blend)
    {
        SetColor(LightsConstant._ES_SunColor, blend.ColorOf(preset => preset._ES_SunColor));
        SetColor(LightsConstant._ES_SunHaloColor, blend.ColorOf(preset => preset._ES_SunHaloColor));
        SetFloat(LightsConstant._ES_SunBrightness, blend.FloatOf(preset => preset._ES_SunBrightness));
        SetFloat(LightsConstant._ES_SunSharpness, blend.FloatOf(preset => preset._ES_SunSharpness));
        SetFloat(LightsConstant._ES_SunRimLightRadius, blend.FloatOf(preset => preset._ES_SunRimLightRadius));
        SetFloat(LightsConstant._ES_SunHaloSize, blend.FloatOf(preset => preset._ES_SunHaloSize));
        SetFloat(LightsConstant._ES_SunHaloIntensity, blend.FloatOf(preset => preset._ES_SunHaloIntensity));
    }

    private static void WriteClouds(PresetBlend blend)
    {
        SetColor(LightsConstant._ES_CloudLightFrontColor, blend.ColorOf(preset => preset._ES_CloudLightFrontColor));
        SetColor(LightsConstant._ES_CloudLightBackColor, blend.ColorOf(preset => preset._ES_CloudLightBackColor));
        SetColor(LightsConstant._ES_CloudDarkFrontColor, blend.ColorOf(preset => preset._ES_CloudDarkFrontColor));
        SetColor(LightsConstant._ES_CloudDarkBackColor, blend.ColorOf(preset => preset._ES_CloudDarkBackColor));
        SetFloat(LightsConstant._ES_CloudFrontAndBackBlendFactor, blend.FloatOf(preset => preset._ES_CloudFrontAndBackBlendFactor));
        SetFloat(LightsConstant._ES_CloudCoverage, blend.FloatOf(preset => preset._ES_CloudCoverage));
        SetFloat(LightsConstant._ES_CloudAgePercent, blend.FloatOf(preset => preset._ES_CloudAgePercent));
        SetFloat(LightsConstant._ES_CloudSunBrightenIntensity, blend.FloatOf(preset => preset._ES_CloudSunBrightenIntensity));
        SetFloat(LightsConstant._ES_CloudWispsCoverage, blend.FloatOf(preset => preset._ES_CloudWispsCoverage));
        SetFloat(LightsConstant._ES_CloudWispsOpacity, blend.FloatOf(preset => preset._ES_CloudWispsOpacity));
    }

    private static void WriteFogAndAmbient(PresetBlend blend)
    {
        SceneLighting.Fog = true;
        SceneLighting.FogColor = blend.ColorOf(preset => preset._FogColor);
        SceneLighting.FogStartDistance = blend.FloatOf(preset => preset._FogStartDistance);
        SceneLighting.FogEndDistance = blend.FloatOf(preset => preset._FogEndDistance);

        LitShaderGlobals.SetAmbient(
            blend.ColorOf(preset => preset._AmbientColor),
            blend.FloatOf(preset => preset._AmbientIntensity),
            blend.ColorOf(preset => preset._SceneLightSideAmbientColor),
            blend.ColorOf(preset => preset._SceneDarkSideAmbientColor));

        LitShaderGlobals.SetNearFog(
            blend.ColorOf(preset => preset._NearFogColor),
            blend.FloatOf(preset => preset._NearFogParam.Y - preset._NearFogParam.X),
            blend.FloatOf(preset => preset._NearFogParam.Y),
            blend.FloatOf(preset => preset._SunScatterRage),
            blend.FloatOf(preset => preset._SunScatterIntensity));
        LitShaderGlobals.SetSunScatter(
            blend.ColorOf(preset => preset._SunScatterFogColor), blend.FloatOf(preset => preset._SunScatterAreaRage));
        LitShaderGlobals.SetHeightFog(
            blend.ColorOf(preset => preset._SceneHightFogColor),
            blend.FloatOf(preset => preset._SceneHeightFogThreshold),
            blend.FloatOf(preset => preset._SceneHeightFogFearther),
            blend.FloatOf(preset => preset._SceneHeightFogIntensity));
    }

    private static void WriteBakedLight(PresetBlend blend) =>
        LitShaderGlobals.SetBakedLight(
            blend.FloatOf(preset => preset._BakeShadowIntensity),
            blend.FloatOf(preset => preset._BakeLightIntensity),
            blend.ColorOf(preset => preset._SceneAOColor));

    private static void SetColor(int id, Color color) => ShaderGlobals.SetColor(id, color);

    private static void SetFloat(int id, float value) => ShaderGlobals.SetFloat(id, value);

    /// <summary>The values of a preset, or their linear blend toward a target's by a fraction clamped to [0, 1].</summary>
    private readonly struct PresetBlend(SceneLightSetting preset, SceneLightSetting? target, float fraction)
    {
        public SceneLightSetting Preset => preset;

        /// <summary>Null for no blend; a destroyed target counts as none.</summary>
        public SceneLightSetting? Target => target;

        public float Fraction { get; } = Scalar.Clamp01(fraction);

        public float FloatOf(Func<SceneLightSetting, float> value) =>
            target is null ? value(preset) : Scalar.Lerp(value(preset), value(target), Fraction);

        public Color ColorOf(Func<SceneLightSetting, Color> value) =>
            target is null ? value(preset) : Color.Lerp(value(preset), value(target), Fraction);
    }
}
