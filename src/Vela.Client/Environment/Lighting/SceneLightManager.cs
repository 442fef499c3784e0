using Kestrel;
using Vela.Client.Pipeline;

namespace Vela.Client.Scenery;

/// <summary>
/// Sets up a 3D scene's lighting when enabled: its ambient light and fogs, its baked shadow mask and world lightmap, its
/// main light and the sky preset in force. While the dynamic sky is on it runs the cloud clocks and blends one preset
/// into another over time, as <see cref="SwitchSceneLight"/> asks.
/// </summary>
public sealed class SceneLightManager : Behaviour
{
    /// <summary>Where a scene keeps its main directional light.</summary>
    public const string MainLightPath = "root/light/mainlight";

    /// <summary>A light limit that the lit shaders can take.</summary>
    private const int LightsPerObject = 4;

    private const float CloudClockRate = 0.01f;
    private const float WispsClockRate = 0.001f;

    private static readonly int WorldSpaceLightMapId = ShaderId.Of("_WorldSpaceLightMap");
    private static readonly int SceneShadowMaskId = ShaderId.Of("_SceneShadowMask");

    [Stored] public Color _AmbientColor = Color.White;
    [Stored] public float _AmbientIntensity = 1;
    [Stored] public Color _SceneLightSideAmbientColor = Color.White;
    [Stored] public Color _SceneDarkSideAmbientColor = Color.White;

    /// <summary>Whether the presets and the cloud clocks are driven.</summary>
    [Stored] public bool useDynamicSky;

    /// <summary>The main directional light; found under <see cref="MainLightPath"/> on enabling when empty.</summary>
    [Stored] public Transform? _MainLightTrans;

    [Stored] public SceneLightSetting? _CurrentSceneLight;

    /// <summary>The preset that a switch without one goes to.</summary>
    [Stored] public SceneLightSetting? _TargetSceneLight;

    /// <summary>Cleared whenever a blend ends or stops.</summary>
    [Stored] public bool testPlaySceneLightAni;

    /// <summary>Seconds that a switch without a time of its own takes; 0 or less switches at once.</summary>
    [Stored] public float sceneLightAniTime = 2;

    [Stored] public Color _FogColor = Color.Clear;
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

    /// <summary>A lightmap laid over the world from above.</summary>
    [Stored] public Texture? worldSpaceLightMap;

    /// <summary>Its scale in xy and offset in zw; all zero keeps the scale and offset already set.</summary>
    [Stored] public Vector4 _WorldSpaceLightMapST;

    private static SceneLightManager? mInstance;

    private int _WorldSpaceLightMapSTID;

    private SceneLightSetting? targetSetting;
    private float realAniTime = -1;
    private float currentAniTime;
    private bool playSceneLightAni;

    /// <summary>The manager enabled last, while it stays enabled.</summary>
    public static SceneLightManager? Instance => mInstance.OrNull();

    /// <summary>
    /// Blends from the current preset to <paramref name="targetSceneLighting"/>, or to <see cref="_TargetSceneLight"/>
    /// without one, over <paramref name="time"/> seconds, or <see cref="sceneLightAniTime"/> when that is not above 0.
    /// A switch during a blend keeps the time already gone and heads for the new target.
    /// </summary>
    public void SwitchSceneLight(SceneLightSetting? targetSceneLighting, float time)
    {
        SceneLightSetting? target = targetSceneLighting.OrNull() ?? _TargetSceneLight.OrNull();
        if (target is null)
        {
            Log.Error("需要默认SceneLightSetting切换配置，可以让美术配或者加载传进来!");
            return;
        }

        targetSetting = target;
        playSceneLightAni = true;
        realAniTime = time > 0f ? time : sceneLightAniTime;
    }

    /// <summary>Writes the scene's lighting globals, finds the main light and writes the current preset over them.</summary>
    public void InitGloabalVariables()
    {
        LitShaderGlobals.SetAmbient(_AmbientColor, _AmbientIntensity, _SceneLightSideAmbientColor, _SceneDarkSideAmbientColor);
        SetEngineFog();
        SetFogGlobals();
        LitShaderGlobals.SetBakedLight(_BakeShadowIntensity, _BakeLightIntensity, _SceneAOColor);
        SetShadowMask();
        SetWorldSpaceLightMap();
        if (!_MainLightTrans.Exists())
        {
            _MainLightTrans = FindMainLight();
        }

        if (KesRenderPipeline.asset.Exists())
        {
            KesRenderPipeline.asset.additionalLightsPerObjectLimit = LightsPerObject;
        }

        if (useDynamicSky && _CurrentSceneLight.Exists())
        {
            _CurrentSceneLight.Init(_MainLightTrans, target: null, aniTime: 0f);
        }
    }

    public void Excute() => _WorldSpaceLightMapSTID = ShaderId.Of("_WorldSpaceLightMapST");

    protected override void OnCreate() => Excute();

    protected override void OnEnable()
    {
        mInstance = this;
        InitGloabalVariables();
    }

    protected override void OnDisable()
    {
        if (mInstance == this)
        {
            mInstance = null;
        }
    }

    protected override void OnFrame()
    {
        if (!useDynamicSky)
        {
            return;
        }

        ShaderGlobals.SetFloat(LightsConstant._ES_CloudElapsedTime, Clock.Time * CloudClockRate);
        ShaderGlobals.SetFloat(LightsConstant._ES_CloudWispsElapsedTime, Clock.Time * WispsClockRate);
        if (playSceneLightAni)
        {
            AdvanceBlend();
        }
    }

    private static Transform? FindMainLight()
    {
        if (SceneObject.Find(MainLightPath) is not { } holder)
        {
            Log.Error("root/light/mainlight 节点未找到，导致主灯无法识别!");
            return null;
        }

        if (holder.GetComponentInChildren<Light>() is not { } light)
        {
            Log.Error("未找到主灯！！！请确认root/light/mainlight下存在主灯！");
            return null;
        }

        return light.Transform;
    }

    private void AdvanceBlend()
    {
        if (!_CurrentSceneLight.Exists() || !targetSetting.Exists())
        {
            (playSceneLightAni, testPlaySceneLightAni) = (false, false);
            Log.Error("没有配_CurrentSceneLight或者目标sceneLighting, 无法播放!");
            return;
        }

        currentAniTime += Clock.DeltaTime;
        // A blend without a positive duration would never end: it switches at once.
        float fraction = realAniTime > 0f ? currentAniTime / realAniTime : 1f;
        _CurrentSceneLight.Init(_MainLightTrans, targetSetting, Math.Min(fraction, 1f));
        if (fraction >= 1f)
        {
            (playSceneLightAni, testPlaySceneLightAni, currentAniTime) = (false, false, 0f);
            (_TargetSceneLight, _CurrentSceneLight) = (_CurrentSceneLight, targetSetting);
        }
    }

    /// <summary>Linear distance fog, or none when both of its distances are 0.</summary>
    private void SetEngineFog()
    {
        SceneLighting.Fog = _FogStartDistance != 0f || _FogEndDistance != 0f;
        if (SceneLighting.Fog)
        {
            SceneLighting.FogColor = _FogColor;
            SceneLighting.FogStartDistance = _FogStartDistance;
            SceneLighting.FogEndDistance = _FogEndDistance;
        }
    }

    private void SetFogGlobals()
    {
        (float start, float end) = (_NearFogParam.X, _NearFogParam.Y);
        LitShaderGlobals.SetNearFog(_NearFogColor, end - start, end, _SunScatterRage, _SunScatterIntensity);
        LitShaderGlobals.SetSunScatter(_SunScatterFogColor, _SunScatterAreaRage);
        LitShaderGlobals.SetHeightFog(
            _SceneHightFogColor, _SceneHeightFogThreshold, _SceneHeightFogFearther, _SceneHeightFogIntensity);
    }

    /// <summary>Switches the baked shadow mask on when the first lightmap has one. The pipeline decides again each frame.</summary>
    private static void SetShadowMask()
    {
        if (SceneLighting.Lightmaps is [{ ShadowMask: { } mask }, ..])
        {
            ShaderGlobals.SetKeyword(KeywordStrings.ShadowMask, true);
            ShaderGlobals.SetTexture(SceneShadowMaskId, mask);
        }
    }

    private void SetWorldSpaceLightMap()
    {
        const string Keyword = "_WORDSPACE_LIGHTMAP";
        if (!worldSpaceLightMap.Exists())
        {
            ShaderGlobals.SetKeyword(Keyword, false);
            return;
        }

        if (_WorldSpaceLightMapST != Vector4.Zero)
        {
            ShaderGlobals.SetVector(_WorldSpaceLightMapSTID, _WorldSpaceLightMapST);
        }

        ShaderGlobals.SetKeyword(Keyword, true);
        ShaderGlobals.SetTexture(WorldSpaceLightMapId, worldSpaceLightMap);
    }
}
