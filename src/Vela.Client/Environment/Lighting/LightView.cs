namespace VelaFramework;

/// <summary>
/// Writes the "_Global" family of lighting values (reflection, ambient scales, the characters' sky, equator and ground
/// colours, height fog, fog factors, specular, occlusion, shadow and lightmap scales) and their keywords when it is
/// created, and again on the frame after <see cref="update"/> is set. It can also set the thresholds of the levels of
/// detail below it.
/// </summary>
public sealed class LightView : Behaviour
{
    /// <summary>The least span of the height fog, so that its slope stays finite.</summary>
    private const float LeastHeightFogSpan = 0.01f;

    private static readonly int GlobalReflectionCubeId = ShaderId.Of("_GlobalReflectionCube");
    private static readonly int GlobalReflectionRotationId = ShaderId.Of("_GlobalReflectionRotation");
    private static readonly int GlobalReflectionIntensityId = ShaderId.Of("_GlobalReflectionIntensity");
    private static readonly int GlobalAmbientScaleId = ShaderId.Of("_GlobalAmbientScale");
    private static readonly int GlobalCharacterAmbientColorId = ShaderId.Of("_GlobalCharacterAmbientColor");
    private static readonly int GlobalCharacterSkyColorId = ShaderId.Of("_GlobalCharacterSkyColor");
    private static readonly int GlobalCharacterEquatorColorId = ShaderId.Of("_GlobalCharacterEquatorColor");
    private static readonly int GlobalCharacterGroundColorId = ShaderId.Of("_GlobalCharacterGroundColor");
    private static readonly int GlobalCharacterAmbientScaleId = ShaderId.Of("_GlobalCharacterAmbientScale");
    private static readonly int GlobalHeightFogParamsId = ShaderId.Of("_GlobalHeightFogParams");
    private static readonly int GlobalHeightFogColorId = ShaderId.Of("_GlobalHeightFogColor");
    private static readonly int DarkWorldScaleId = ShaderId.Of("_DarkWorldScale");
    private static readonly int FogFactorId = ShaderId.Of("_FogFactor");
    private static readonly int FogFactor2Id = ShaderId.Of("_FogFactor2");
    private static readonly int GlobalReflectionScaleId = ShaderId.Of("_GlobalReflectionScale");
    private static readonly int GlobalScenePBRReflectionScaleId = ShaderId.Of("_GlobalScenePBRReflectionScale");
    private static readonly int GlobalSpecularScaleId = ShaderId.Of("_GlobalSpecularScale");
    private static readonly int GlobalAOIntensityId = ShaderId.Of("_GlobalAOIntensity");
    private static readonly int GlobalShadowIntensityId = ShaderId.Of("_GlobalShadowIntensity");
    private static readonly int GlobalLightmapIntensityId = ShaderId.Of("_GlobalLightmapIntensity");
    private static readonly int GlobalShadowAmbientScaleId = ShaderId.Of("_GlobalShadowAmbientScale");
    private static readonly int GlobalAmbientColorId = ShaderId.Of("_GlobalAmbientColor");
    private static readonly int GlobalCharacterHeightId = ShaderId.Of("_GlobalCharacterHeight");

    /// <summary>The engine has no cube maps: this is the texture that reflection shaders sample in its place.</summary>
    [Stored] public Texture? globalReflectionCube;

    [Stored] public float globalReflectionRotation;
    [Stored] public float globalReflectionIntensity = 1;
    [Stored] public Color ambientColorAdd = Color.White;
    [Stored] public Color characterAmbientColor = Color.White;
    [Stored] public Color characterSkyColor = Color.White;
    [Stored] public Color characterEquatorColor = Color.White;
    [Stored] public Color characterGroundColor = Color.White;
    [Stored] public float characterAmbientScale = 1;
    [Stored] public float aoIntensity;
    [Stored] public float shadowIntensity = 0.5f;
    [Stored] public float globalLightmapIntensity = 3;
    [Stored] public Color heightFogColor = Color.Clear;

    /// <summary>The height where the height fog is whole.</summary>
    [Stored] public float heightFogMax;

    /// <summary>The height where the height fog starts; kept at least 0.01 below the top.</summary>
    [Stored] public float heightFogMin;

    [Stored] public float characterHeight;
    [Stored] public int shaderLOD = 600;
    [Stored] public float darkworldScale = 1;
    [Stored] public float fogFactor = 30;
    [Stored] public float fogFactor2 = 0.2f;
    [Stored] public float reflectionScale = 1;
    [Stored] public float scenePBRReflectionScale = 1;
    [Stored] public float specularScale = 1;

    /// <summary>At least 1: the ambient colour is divided by it.</summary>
    [Stored] public float shadowAmbientScale = 1;

    [Stored] public bool enableHeightFog = true;
    [Stored] public bool enableEmissiveFog = true;

    /// <summary>Threshold sets for <see cref="InitLOD"/>, which its callers choose between.</summary>
    [Stored] public float[] lodLevelOne = [];

    [Stored] public float[] lodLevelTwo = [];
    [Stored] public float[] lodLevelThree = [];

    /// <summary>(min, max, 1 / (max − min), 1 − max / (max − min)), as last written.</summary>
    [Stored] public Vector4 heightFogParam;

    [Stored] public bool disableLightmapSpecular;
    [Stored] public bool basePassDiffuse;

    /// <summary>Set when a value was edited: the next frame writes them all again.</summary>
    [Stored] public bool update;

    /// <summary>The threshold set in use, for the game's scripts.</summary>
    public float[]? CurrentLodLevel { get; set; }

    public void Apply()
    {
        ShaderGlobals.SetTexture(GlobalReflectionCubeId, globalReflectionCube.OrNull());
        ShaderGlobals.SetFloat(GlobalReflectionRotationId, globalReflectionRotation);
        ShaderGlobals.SetFloat(GlobalReflectionIntensityId, globalReflectionIntensity);

        ShaderGlobals.SetColor(GlobalAmbientScaleId, ambientColorAdd);
        ShaderGlobals.SetColor(GlobalCharacterAmbientColorId, characterAmbientColor);
        ApplyCharacterColor();
        ShaderGlobals.SetFloat(GlobalCharacterAmbientScaleId, characterAmbientScale);

        ProcessHeightFogParam(heightFogMax, heightFogMin);

        ShaderGlobals.SetFloat(DarkWorldScaleId, darkworldScale);
        ShaderGlobals.SetFloat(FogFactorId, fogFactor);
        ShaderGlobals.SetFloat(FogFactor2Id, fogFactor2);
        ShaderGlobals.SetFloat(GlobalReflectionScaleId, reflectionScale);
        ShaderGlobals.SetFloat(GlobalScenePBRReflectionScaleId, scenePBRReflectionScale);
        ShaderGlobals.SetFloat(GlobalSpecularScaleId, specularScale);
        ShaderGlobals.SetFloat(GlobalAOIntensityId, aoIntensity);
        ShaderGlobals.SetFloat(GlobalShadowIntensityId, shadowIntensity);
        ShaderGlobals.SetFloat(GlobalLightmapIntensityId, globalLightmapIntensity);

        ShaderGlobals.SetKeyword("HEIGHT_FOG", enableHeightFog);
        ShaderGlobals.SetKeyword("EMISSIVE_FOG", enableEmissiveFog);
        ShaderGlobals.SetKeyword("DISABLE_LIGHTMAP_SPECULAR", disableLightmapSpecular);
        ShaderGlobals.SetKeyword("BASE_PASS_DIFFUSE", basePassDiffuse);

        ProcessShadowAmbientScale();
        ShaderGlobals.SetKeyword("PLANT_LIGHTMAP", SceneLighting.Lightmaps.Count > 0);
    }

    public void ApplyCharacterColor()
    {
        ShaderGlobals.SetColor(GlobalCharacterSkyColorId, characterSkyColor);
        ShaderGlobals.SetColor(GlobalCharacterEquatorColorId, characterEquatorColor);
        ShaderGlobals.SetColor(GlobalCharacterGroundColorId, characterGroundColor);
    }

    /// <summary>Writes the height fog so that height · z + w is 0 at <paramref name="min"/> and 1 at <paramref name="max"/>.</summary>
    public void ProcessHeightFogParam(float max, float min)
    {
        if (max - min < LeastHeightFogSpan)
        {
            min = max - LeastHeightFogSpan;
        }

        float slope = 1f / (max - min);
        heightFogParam = new Vector4(min, max, slope, 1f - (slope * max));
        (heightFogMax, heightFogMin) = (max, min);
        ShaderGlobals.SetVector(GlobalHeightFogParamsId, heightFogParam);
        ShaderGlobals.SetColor(GlobalHeightFogColorId, heightFogColor);
    }

    public void ProcessShadowAmbientScale()
    {
        shadowAmbientScale = MathF.Max(shadowAmbientScale, 1f);
        ShaderGlobals.SetFloat(GlobalShadowAmbientScaleId, shadowAmbientScale);
        ShaderGlobals.SetColor(GlobalAmbientColorId, Color.FromVector(ambientColorAdd.ToVector() / shadowAmbientScale));
    }

    /// <summary>
    /// Gives the levels of every group of detail here and below, in order, the thresholds of <paramref name="lodLevel"/>,
    /// each as both the transition height and the fade width; levels beyond it keep theirs.
    /// </summary>
    public void InitLOD(float[]? lodLevel)
    {
        if (lodLevel is not { Length: > 0 })
        {
            return;
        }

        foreach (LodGroup group in SceneObject.GetComponentsInChildren<LodGroup>())
        {
            LodLevel[] levels = group.GetLods();
            for (int index = 0; index < Math.Min(levels.Length, lodLevel.Length); index++)
            {
                (levels[index].ScreenRelativeTransitionHeight, levels[index].FadeTransitionWidth) = (lodLevel[index], lodLevel[index]);
            }

            group.SetLods(levels);
        }
    }

    protected override void OnCreate() => Apply();

    protected override void OnFrame()
    {
        if (update)
        {
            update = false;
            ShaderGlobals.SetFloat(GlobalCharacterHeightId, characterHeight);
            Apply();
        }
    }
}
