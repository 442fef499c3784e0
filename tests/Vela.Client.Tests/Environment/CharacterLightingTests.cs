/*
 * Tests how RookLightManager and LightView carry their fields into shader globals, keywords and
 * pipeline settings, and how InitLOD changes level-of-detail groups. The components write when
 * they are enabled or created, so fields are set beforehand, on an inactive object or a template.
 * Later edits are written by enabling again, by Apply or by the update flag. Results are read from
 * the static ShaderGlobals.
 */
using Kestrel;
using Vela.Client.Pipeline;
using Vela.Client.Scenery;
using VelaFramework;

namespace Vela.Client.Tests.Scenery;

public sealed class CharacterLightingTests : EngineTest
{
    /// <summary>
    /// Unturned, the direction is (0, 0, -1). A quarter turn about y takes it to -x, and one about
    /// x to +y.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, -1f)]
    [InlineData(0f, 90f, 0f, -1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, 1f, 0f)]
    public void ALightDirectionIsMinusZTurnedByItsEulerAngles(float x, float y, float z, float dx, float dy, float dz) =>
        Assert.True(RookLightManager.DirectionFromEuler(new Vector3(x, y, z)).IsNear(new Vector4(dx, dy, dz, 0)));

    [Fact]
    public void TheCharacterLightManagerWritesItsValuesKeywordsAndLightLimitWhenEnabled()
    {
        KesRenderPipelineAsset settings = DefaultPipeline.Activate();
        settings.additionalLightsPerObjectLimit = 1;
        // The object starts inactive so that adding the manager does not enable it before its
        // fields are set.
        var holder = new SceneObject("Characters") { IsActive = false };
        RookLightManager manager = holder.AddComponent<RookLightManager>();
        (manager._UseCharacterLight, manager._FillCharacterLightDir, manager._CharacterHeightFogThreshold) = (true, new Vector3(0, 90, 0), 3);
        holder.IsActive = true;

        Assert.True(ShaderGlobals.IsKeywordEnabled("_USE_CHARACTERLIGHT"));
        Assert.False(ShaderGlobals.IsKeywordEnabled("_USE_FILLCHARACTERLIGHT"));
        // The field holds Euler angles but the global holds a direction: (0, 90, 0) becomes (-1,
        // 0, 0).
        Assert.True(ShaderGlobals.GetVector(LightsConstant._FillCharacterLightDirID).IsNear(new Vector4(-1, 0, 0, 0)));
        Assert.Equal(new Vector4(-0.8f, 0.1f, -0.7f, 0), ShaderGlobals.GetVector(ShaderId.Of("_CharacterRimLightDir")));
        Assert.Equal(3, ShaderGlobals.GetFloat(ShaderId.Of("_CharacterHeightFogThreshold")));
        Assert.Null(ShaderGlobals.GetTexture(ShaderId.Of("_Terrain_AmbientTex")));
        // The limit was set to 1 above, so the 4 was written by the manager as it was enabled.
        Assert.Equal(4, settings.additionalLightsPerObjectLimit);

        (holder.IsActive, manager.TerrainLightTex, manager.TerrainLightIntensity) = (false, new Texture(2, 2), 0.5f);
        holder.IsActive = true;
        Assert.Same(manager.TerrainLightTex, ShaderGlobals.GetTexture(ShaderId.Of("_Terrain_AmbientTex")));
        Assert.Equal(0.5f, ShaderGlobals.GetFloat(ShaderId.Of("_GlobalAmbientIntensity")));
    }

    [Fact]
    public void TheLightViewKeepsItsHeightFogSpanAndShadowAmbientScaleInRange()
    {
        LightView view = CreateView(v => (v.heightFogMax, v.heightFogMin, v.shadowAmbientScale) = (10, 10.005f, 0.5f));

        // The minimum of 10.005 lies above the maximum of 10, so it is moved to 0.01 below it.
        Assert.Equal(9.99f, view.heightFogMin, 4);
        Vector4 parameters = ShaderGlobals.GetVector(ShaderId.Of("_GlobalHeightFogParams"));
        // The last two values are a scale and an offset, 1 / 0.01 = 100 and -9.99 / 0.01 = -999,
        // which map height 9.99 to 0 and height 10 to 1. The narrow span magnifies rounding
        // errors, hence the wide tolerance.
        Assert.True(Vector4.Distance(new Vector4(9.99f, 10, 100, -999), parameters) < 0.05f, $"{parameters}");
        // A scale of 0.5 is below the lowest allowed value and is raised to 1.
        Assert.Equal(1, view.shadowAmbientScale);

        (view.ambientColorAdd, view.shadowAmbientScale) = (new Color(0.4f, 0.4f, 0.4f, 1), 2);
        view.Apply();
        // The colour is divided by the scale of 2: 0.4 / 2 = 0.2, and w is 1 / 2 = 0.5.
        Assert.True(ShaderGlobals.GetVector(ShaderId.Of("_GlobalAmbientColor")).IsNear(new Vector4(0.2f, 0.2f, 0.2f, 0.5f)));
    }

    [Fact]
    public void TheLightViewWritesAgainOnTheFrameAfterAnEditWithTheCharacterHeight()
    {
        int characterHeight = ShaderId.Of("_GlobalCharacterHeight");
        LightView view = CreateView(v => (v.characterHeight, v.enableHeightFog) = (1.8f, false));
        // The global is still 0 although the field already holds 1.8. The value arrives with the
        // update requested below.
        Assert.Equal(0, ShaderGlobals.GetFloat(characterHeight));
        Assert.False(ShaderGlobals.IsKeywordEnabled("HEIGHT_FOG"));
        Assert.False(ShaderGlobals.IsKeywordEnabled("PLANT_LIGHTMAP"));

        SceneLighting.Lightmaps.Add(new LightmapData(new Texture(2, 2), null));
        (view.enableHeightFog, view.update) = (true, true);
        Step();

        // The flag is a request for one write, and the view clears it when that is done.
        Assert.False(view.update);
        Assert.Equal(1.8f, ShaderGlobals.GetFloat(characterHeight));
        Assert.True(ShaderGlobals.IsKeywordEnabled("HEIGHT_FOG"));
        Assert.True(ShaderGlobals.IsKeywordEnabled("PLANT_LIGHTMAP"));
    }

    [Fact]
    public void InitLodSetsTheThresholdsAndFadeWidthsItHasAndLeavesTheOtherLevels()
    {
        LightView view = CreateView();
        LodGroup group = new SceneObject("Tree", view.Transform).AddComponent<LodGroup>();
        group.SetLods(
        [
            new LodLevel { ScreenRelativeTransitionHeight = 0.6f }, new(),
            new LodLevel { ScreenRelativeTransitionHeight = 0.1f, FadeTransitionWidth = 0.3f },
        ]);

        view.InitLOD([]);
        view.InitLOD([0.5f, 0.25f]);

        // Two values for three levels leave the third as it was, and the empty list before them
        // changed nothing. Each value is used as threshold and fade width alike, so the 0.5 and
        // 0.25 appear in both lists.
        Assert.Equal([0.5f, 0.25f, 0.1f], group.GetLods().Select(level => level.ScreenRelativeTransitionHeight));
        Assert.Equal([0.5f, 0.25f, 0.3f], group.GetLods().Select(level => level.FadeTransitionWidth));
    }

    private static LightView CreateView(Action<LightView>? change = null)
    {
        // A view writes its values as it is created: the scene's template carries them.
        SceneObject template = SceneObject.CreateTemplate("View");
        LightView authored = template.AddComponent<LightView>();
        change?.Invoke(authored);
        // Tests get the created copy and not the template's view, so their later edits act on the
        // live component.
        return template.Instantiate().GetComponent<LightView>()!;
    }
}
