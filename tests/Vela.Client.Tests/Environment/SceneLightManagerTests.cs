/*
 * Checks how SceneLightManager writes its own values, the current preset and the cloud clocks to
 * global shader and scene state, and how it blends from one preset to another. Create prepares the
 * manager on an inactive object and activates it last, because enabling is what finds the main
 * light and writes the first values. SwitchSceneLight only starts a blend; the frames that follow
 * advance it and, at its end, trade the current and target presets. The brightness, 10 by day and
 * 20 at dusk, serves as the measure of how far a blend has come.
 */
using Kestrel;
using Vela.Client.Pipeline;
using Vela.Client.Scenery;

namespace Vela.Client.Tests.Scenery;

public sealed class SceneLightManagerTests : EngineTest
{
    private const double Quarter = 0.25;

    private readonly KesRenderPipelineAsset _settings = DefaultPipeline.Activate();
    private readonly SceneLightSetting _day = Preset("Day", brightness: 10);
    private readonly SceneLightSetting _dusk = Preset("Dusk", brightness: 20);

    [Fact]
    public void EnablingWritesTheManagersValuesThenTheCurrentPresetAndFindsTheMainLight()
    {
        Light sun = HangMainLight();
        _settings.additionalLightsPerObjectLimit = 2;

        // With this off, the day preset leaves ambient and fog alone, so the manager's 0.5 and 0.3
        // remain to be read. Otherwise the preset, written after them, would replace them.
        _day.setFogAndAmbient = false;

        SceneLightManager manager = Create(m => (m._MainLightTrans, m._AmbientIntensity, m._SceneHeightFogIntensity) = (null, 0.5f, 0.3f));

        Assert.Same(manager, SceneLightManager.Instance);
        Assert.Same(sun.Transform, manager._MainLightTrans);
        // Enabling raises the limit from the 2 set above to 4, which shows that the manager writes
        // to the active pipeline's settings.
        Assert.Equal(4, _settings.additionalLightsPerObjectLimit);
        Assert.Equal(10, ShaderGlobals.GetFloat(LightsConstant._ES_SunBrightness));
        Assert.Equal(0.5f, ShaderGlobals.GetFloat(LightsConstant._AmbientIntensityID));
        Assert.Equal(0.3f, ShaderGlobals.GetFloat(LightsConstant._SceneHeightFogIntensityID));
        Assert.True(ShaderGlobals.IsKeywordEnabled("_SCENE_AMBIENT"));

        manager.Enabled = false;
        Assert.Null(SceneLightManager.Instance);
    }

    /// <summary>
    /// The two errors tell the cases apart: the first says that the node root/light/mainlight was
    /// not found, the second that the node exists but holds no main light.
    /// </summary>
    [Theory]
    [InlineData(false, "root/light/mainlight 节点未找到，导致主灯无法识别!")]
    [InlineData(true, "未找到主灯！！！请确认root/light/mainlight下存在主灯！")]
    public void AMissingMainLightIsLoggedAndLeftEmpty(bool pathExists, string error)
    {
        if (pathExists)
        {
            // The light goes but the nodes above it stay, so the search gets as far as the second
            // error.
            HangMainLight().DestroyNow();
        }

        SceneLightManager manager = Create(m => m._MainLightTrans = null);

        Logs.ExpectError(error);
        Assert.Null(manager._MainLightTrans);
    }

    [Fact]
    public void ASwitchBlendsOverItsTimeThenTradesThePresetsSoThatTheNextGoesBack()
    {
        SceneLightManager manager = Create(m => m.sceneLightAniTime = 2);

        // A time of 0 falls back to sceneLightAniTime, here 2 seconds. Four steps of 0.25 make one
        // second, half the way, so the brightness is 15.
        manager.SwitchSceneLight(_dusk, 0);
        Step(4, Quarter);
        Assert.Equal(15, Brightness(), 3);
        Step(4, Quarter);
        Assert.Equal(20, Brightness(), 3);
        Assert.Equal((_dusk, _day), (manager._CurrentSceneLight, manager._TargetSceneLight));

        // Null keeps the present target, which is the day preset since the trade. After 0.5 of 5
        // seconds a tenth of the way from 20 back to 10 is done, giving 19.
        manager.SwitchSceneLight(null, 5);
        Step(2, Quarter);
        Assert.Equal(19, Brightness(), 3);
        StepSeconds(5, Quarter);
        Assert.Same(_day, manager._CurrentSceneLight);
        Assert.Equal(10, Brightness(), 3);
    }

    /// <summary>
    /// A time that isn't positive falls back to the default, and a default that isn't positive
    /// either leaves no length to divide by. The blend must then land on the target at once, as it
    /// does when the frame outlasts its 0.001 seconds.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.001f)]
    [InlineData(0f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(-1f, -3f)]
    public void ABlendShorterThanAFrameOrWithoutAPositiveTimeEndsOnItsFirstFrame(float defaultTime, float time)
    {
        SceneLightManager manager = Create(m => m.sceneLightAniTime = defaultTime);

        manager.SwitchSceneLight(_dusk, time);
        Step();

        Assert.Equal(20, Brightness(), 3);
        Assert.Same(_dusk, manager._CurrentSceneLight);
    }

    [Fact]
    public void ASwitchWithNoPresetAtAllOnlyLogs()
    {
        // With the target empty, passing null below leaves nothing to fall back on, so the switch
        // logs that it needs a default preset and the current one stays.
        SceneLightManager manager = Create(m => m._TargetSceneLight = null);

        manager.SwitchSceneLight(null, 1);
        Step(3);

        Logs.ExpectError("需要默认SceneLightSetting切换配置");
        Assert.Same(_day, manager._CurrentSceneLight);
    }

    [Fact]
    public void APresetThatGoesAwayMidBlendStopsIt()
    {
        SceneLightManager manager = Create(m => m.testPlaySceneLightAni = true);
        manager.SwitchSceneLight(null, 2);
        Step();

        // The target is destroyed while the blend still runs, so the next frame must notice it,
        // log that it can't play and clear the flag instead of reading a dead preset.
        _dusk.SceneObject.DestroyNow();
        Step(2);

        Logs.ExpectError("没有配_CurrentSceneLight或者目标sceneLighting, 无法播放!");
        Assert.False(manager.testPlaySceneLightAni);
        Assert.Same(_day, manager._CurrentSceneLight);
    }

    [Fact]
    public void WithoutTheDynamicSkyNoPresetIsWrittenNoCloudMovesAndNoSwitchAdvances()
    {
        SceneLightManager manager = Create(m => m.useDynamicSky = false);

        manager.SwitchSceneLight(_dusk, 0.1f);
        // Ten frames outlast the 0.1 second blend, so the day preset would have been traded away
        // if switches still advanced.
        Step(10);

        // The brightness reads 0, the value of a global that nobody has written, and not the day's
        // 10.
        Assert.Equal(0, Brightness());
        Assert.Equal(0, ShaderGlobals.GetFloat(LightsConstant._ES_CloudElapsedTime));
        Assert.Same(_day, manager._CurrentSceneLight);
    }

    [Fact]
    public void TheCloudClocksFollowGameTime()
    {
        Create();
        StepSeconds(10, Quarter);

        // The clouds move at a hundredth of game time and the wisps at a thousandth: at 10 seconds
        // they read 0.1 and 0.01.
        Assert.Equal(Clock.Time * 0.01f, ShaderGlobals.GetFloat(LightsConstant._ES_CloudElapsedTime), 5);
        Assert.Equal(Clock.Time * 0.001f, ShaderGlobals.GetFloat(LightsConstant._ES_CloudWispsElapsedTime), 5);
    }

    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(0f, 50f, true)]
    public void FogIsOffOnlyWhenBothItsDistancesAreZero(float start, float end, bool isOn)
    {
        // Starts from the opposite value, so the check passes only if the manager really writes
        // the flag. The dynamic sky is off below to keep the preset from writing it too.
        SceneLighting.Fog = !isOn;

        Create(m => (m.useDynamicSky, m._FogStartDistance, m._FogEndDistance) = (false, start, end));

        Assert.Equal(isOn, SceneLighting.Fog);
    }

    [Fact]
    public void TheWorldLightmapKeepsAnEarlierScaleAndOffsetWhenItsOwnIsZero()
    {
        int scaleOffset = ShaderId.Of("_WorldSpaceLightMapST");
        // Set before the manager is enabled and with its own scale and offset left at zero, this
        // value must survive; a zero scale would map the whole world to one texel.
        ShaderGlobals.SetVector(scaleOffset, new Vector4(2, 2, 0, 0));
        var lightmap = new Texture(4, 4);
        SceneLighting.Lightmaps.Add(new LightmapData(lightmap, ShadowMask: lightmap));

        SceneLightManager manager = Create(m => m.worldSpaceLightMap = lightmap);

        Assert.Equal(new Vector4(2, 2, 0, 0), ShaderGlobals.GetVector(scaleOffset));
        Assert.True(ShaderGlobals.IsKeywordEnabled("_WORDSPACE_LIGHTMAP"));
        Assert.Same(lightmap, ShaderGlobals.GetTexture(ShaderId.Of("_WorldSpaceLightMap")));
        Assert.True(ShaderGlobals.IsKeywordEnabled(KeywordStrings.ShadowMask));
        Assert.Same(lightmap, ShaderGlobals.GetTexture(ShaderId.Of("_SceneShadowMask")));

        (manager.Enabled, manager.worldSpaceLightMap) = (false, null);
        // The keyword follows the texture when the manager is enabled, so the test takes the
        // texture away while it is disabled and then enables it again.
        manager.Enabled = true;
        Assert.False(ShaderGlobals.IsKeywordEnabled("_WORDSPACE_LIGHTMAP"));
    }

    private static SceneLightSetting Preset(string name, float brightness)
    {
        SceneLightSetting preset = new SceneObject(name).AddComponent<SceneLightSetting>();
        preset._ES_SunBrightness = brightness;
        return preset;
    }

    private static float Brightness() => ShaderGlobals.GetFloat(LightsConstant._ES_SunBrightness);

    /// <summary>
    /// Builds the path root/light/mainlight that the manager searches by name, with the light on a
    /// child of the last node. Renaming a node here makes the search fail.
    /// </summary>
    private static Light HangMainLight()
    {
        var light = new SceneObject("light", new SceneObject("root").Transform);
        var holder = new SceneObject("mainlight", light.Transform);
        return new SceneObject("Sun", holder.Transform).AddComponent<Light>();
    }

    /// <summary>A manager with the day preset current and the dusk one as its target, enabled after the changes.</summary>
    private SceneLightManager Create(Action<SceneLightManager>? change = null)
    {
        // On an inactive object the component isn't enabled yet, so the values set below are in
        // place when it first reads them.
        var holder = new SceneObject("Scene lighting") { IsActive = false };
        SceneLightManager manager = holder.AddComponent<SceneLightManager>();
        (manager.useDynamicSky, manager._CurrentSceneLight, manager._TargetSceneLight) = (true, _day, _dusk);
        (manager._MainLightTrans, manager._FogStartDistance) = (new SceneObject("Light").Transform, 10);
        // Runs after the defaults so that a test can replace them, for instance by clearing
        // _MainLightTrans, whose default keeps the other tests from logging a missing light.
        change?.Invoke(manager);
        holder.IsActive = true;
        return manager;
    }
}
