/*
 * Checks how SceneLightSetting.Init writes one preset, or a blend of two, to global shader values,
 * scene fog and the main light. Init takes the main light, a target preset and a fraction, and the
 * tests read the results back from those global places. The two presets differ in sun, brightness,
 * colour, fog and shadow, so a value taken from the wrong side shows. Other tests remove the
 * target, a sun or the main light to pin down which source then takes over.
 */
using Kestrel;

namespace Vela.Client.Tests.Scenery;

public sealed class SceneLightSettingTests : EngineTest
{
    private readonly SceneLightSetting _from = Preset("From", sunYaw: 350, brightness: 10, new Color(0.2f, 0.4f, 0.6f));
    private readonly SceneLightSetting _to = Preset("To", sunYaw: 10, brightness: 20, new Color(0.6f, 0.4f, 0.2f));
    private readonly Light _mainLight = new SceneObject("Main light").AddComponent<Light>();

    /// <summary>
    /// Sets the fog and shadow values that Preset leaves at their defaults. The end points are
    /// round numbers, so the expected blends can be worked out by hand.
    /// </summary>
    public SceneLightSettingTests()
    {
        (_from._NearFogParam, _to._NearFogParam) = (new Vector4(20, 60, 0, 0), new Vector4(0, 100, 0, 0));
        (_from._FogEndDistance, _from._RealTimeShadowIntensity) = (100, 1);
        (_to._FogEndDistance, _to._RealTimeShadowIntensity) = (200, 0);
    }

    /// <summary>
    /// Fractions outside 0 to 1 are clamped, so -0.5 writes the preset itself and 3 writes the
    /// target.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]
    public void ABlendWritesEachValueThatShareOfTheWayToTheTarget(float fraction, float share)
    {
        _from.Init(_mainLight.Transform, _to, fraction);

        Assert.Equal(10 + (10 * share), Float(LightsConstant._ES_SunBrightness), 4);
        // The colour is expected to blend channel by channel, in the colours' stored values,
        // before it goes out as a vector.
        Color top = Color.Lerp(_from._ES_TopFrontColor, _to._ES_TopFrontColor, share);
        Assert.True(Vector(LightsConstant._ES_TopFrontColor).IsNear(top.ToVector()));
        Assert.Equal(100 + (100 * share), SceneLighting.FogEndDistance, 3);
        Assert.Equal(1 - share, _mainLight.ShadowStrength, 4);

        // Plain numbers: from 350° to 10° the light turns back through 180°.
        Assert.Equal(350 - (340 * share), _mainLight.Transform.LocalEulerAngles.Y, 2);
        // The sun's direction is blended as a vector, apart from the light's angles. Halfway the
        // light stands at 180°, while the direction is the mean of those for 350° and 10°, about
        // (0, 0, -0.985), and isn't brought back to length 1.
        Vector3 sun = Vector3.Lerp(SunDirection(350), SunDirection(10), share);
        Assert.True(Vector(LightsConstant._ES_SunDirection).IsNear(new Vector4(sun, 0)));

        // The start and the end of the near fog blend apart: its span from 40 to 100 and its end from 60 to 100.
        (float span, float end) = (40 + (60 * share), 60 + (40 * share));
        Vector4 nearFog = Vector(LightsConstant._NearFogParamID);
        // The shader gets a line, distance * X + Y, rather than two distances. Halfway the span is
        // 70 and the end 80, so X is -1/70 and Y is 80/70.
        Assert.Equal(-1 / span, nearFog.X, 5);
        Assert.Equal(end / span, nearFog.Y, 5);
    }

    [Fact]
    public void NearFogFrom20To60ClearsAt20AndIsWholeAt60()
    {
        // Init accepts neither a light nor a target, and then writes the preset's own values.
        _from.Init(null, null, 0);

        Vector4 nearFog = Vector(LightsConstant._NearFogParamID);
        // X is -1/40 and Y is 60/40. At 20 the line gives -0.5 + 1.5 = 1, which is clear, and at
        // 60 it gives 0, which is full fog.
        Assert.Equal((-0.025f, 1.5f), (nearFog.X, nearFog.Y));
        Assert.Equal(new Vector4(1, 1, 1, 0), Vector(LightsConstant._BakeParamID));
    }

    [Fact]
    public void ACallWithoutATargetRestoresThePresetAndADestroyedTargetCountsAsNone()
    {
        _from.Init(_mainLight.Transform, _to, 0.7f);
        float[] blended = Snapshot();
        // The reference to the preset stays non-null after this, so Init has to recognise a
        // destroyed object, not just null.
        _to.SceneObject.DestroyNow();

        _from.Init(_mainLight.Transform, _to, 0.7f);

        Assert.NotEqual(blended, Snapshot());
        // The fraction of 0.7 is ignored without a live target: the brightness returns from 17 to
        // 10.
        Assert.Equal(10, Float(LightsConstant._ES_SunBrightness));
        Assert.Equal(350, _mainLight.Transform.LocalEulerAngles.Y, 3);
    }

    [Fact]
    public void APresetWithoutFogAndAmbientLeavesThemAsTheyWereEvenTowardAPresetWithThem()
    {
        // These odd starting values stand for what some other code has set; had Init written any
        // of them, the checks below would show it.
        SceneLighting.Fog = false;
        ShaderGlobals.SetFloat(LightsConstant._AmbientIntensityID, 7);
        ShaderGlobals.SetVector(LightsConstant._BakeParamID, Vector4.One);
        _mainLight.ShadowStrength = 0.3f;
        // The flag of the preset being called decides, not the target's, while sky values such as
        // the brightness still blend to 15.
        _from.setFogAndAmbient = false;

        _from.Init(_mainLight.Transform, _to, 0.5f);

        Assert.Equal(15, Float(LightsConstant._ES_SunBrightness));
        Assert.False(SceneLighting.Fog);
        Assert.Equal(7, Float(LightsConstant._AmbientIntensityID));
        Assert.Equal(Vector4.One, Vector(LightsConstant._BakeParamID));
        Assert.Equal(0.3f, _mainLight.ShadowStrength);
        Assert.False(ShaderGlobals.IsKeywordEnabled("_SCENE_AMBIENT"));
    }

    [Fact]
    public void ATargetWithoutASunKeepsThisPresetsSunWhileTheRestBlends()
    {
        // Without a second sun there is no angle to blend towards, so both the direction and the
        // light stay at 350° instead of turning towards zero.
        _to._ES_SunDirection = null;

        _from.Init(_mainLight.Transform, _to, 0.5f);

        Assert.True(Vector(LightsConstant._ES_SunDirection).IsNear(new Vector4(SunDirection(350), 0)));
        Assert.Equal(350, _mainLight.Transform.LocalEulerAngles.Y, 3);
        Assert.Equal(15, Float(LightsConstant._ES_SunBrightness));
    }

    [Fact]
    public void WithoutASunOfItsOwnThePresetTakesTheMainLightsAndLeavesItUnturned()
    {
        (_from._ES_SunDirection, _to._ES_SunDirection) = (null, null);
        _from.Init(null, _to, 0.5f);
        // With no sun in either preset and no main light, nothing gives a direction, so the zero
        // vector is written.
        Assert.Equal(Vector4.Zero, Vector(LightsConstant._ES_SunDirection));

        _mainLight.Transform.LocalEulerAngles = new Vector3(30, 200, 0);
        _from.Init(_mainLight.Transform, _to, 0.5f);

        // The direction points from the scene to the sun, the opposite of the way the light
        // shines, hence the minus sign.
        Assert.True(Vector(LightsConstant._ES_SunDirection).IsNear(new Vector4(-_mainLight.Transform.Forward, 0)));
        Assert.True(_mainLight.Transform.LocalEulerAngles.IsNear(new Vector3(30, 200, 0)));
    }

    [Fact]
    public void APresetWhoseSunIsTheMainLightTurnsItToTheTargetsSun()
    {
        // The same transform is now both the sun that is read and the light that is turned, so
        // Init changes its own source. At a fraction of 1 the result rests on the target alone.
        _from._ES_SunDirection = _mainLight.Transform;

        _from.Init(_mainLight.Transform, _to, 1);

        Assert.Equal(10, _mainLight.Transform.LocalEulerAngles.Y, 3);
        Assert.True(Vector(LightsConstant._ES_SunDirection).IsNear(new Vector4(SunDirection(10), 0)));
    }

    /// <summary>
    /// Gives the preset a sun on an object of its own, so turning the main light doesn't move the
    /// preset's sun.
    /// </summary>
    private static SceneLightSetting Preset(string name, float sunYaw, float brightness, Color top)
    {
        SceneLightSetting preset = new SceneObject(name).AddComponent<SceneLightSetting>();
        var sun = new SceneObject(name + " sun") { Transform = { LocalEulerAngles = new Vector3(0, sunYaw, 0) } };
        (preset._ES_SunDirection, preset._ES_SunBrightness, preset._ES_TopFrontColor) = (sun.Transform, brightness, top);
        return preset;
    }

    /// <summary>
    /// Mirrors the rule for a sun's transform: its forward axis, turned by the yaw and negated. A
    /// yaw of 0 gives (0, 0, -1).
    /// </summary>
    private static Vector3 SunDirection(float yaw) => -Rotations.FromEuler(0, yaw, 0).Rotate(Vector3.UnitZ);

    private static float Float(int id) => ShaderGlobals.GetFloat(id);

    private static Vector4 Vector(int id) => ShaderGlobals.GetVector(id);

    /// <summary>
    /// Takes one value each from the sky, the scene's fog and the near fog, which differ between a
    /// blend of 0.7 and the plain preset: 17 and 10, 170 and 100, -1/82 and -1/40.
    /// </summary>
    private static float[] Snapshot() =>
        [Float(LightsConstant._ES_SunBrightness), SceneLighting.FogEndDistance, Vector(LightsConstant._NearFogParamID).X];
}
