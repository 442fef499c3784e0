/*
 * Shows two sky presets that one scene light manager blends between. Furnish hangs the inherited
 * sun at a named path, places two rows of pillars, builds the Day and Dusk settings and then
 * brings up the manager with Day as current and Dusk as target. The P key calls BlendToOther,
 * which asks the manager to switch and reports the target it then holds. The presets are plain
 * components on their own objects, so the manager has to be given both before its holder is
 * activated.
 */
using Kestrel;
using Vela.Client.Scenery;

namespace Vela.Sample.Scenes;

/// <summary>
/// Pillars that run toward the horizon under a sky that a scene light manager draws from two presets: a clear day and
/// a misty dusk, which P blends into each other.
/// </summary>
public sealed class SkyPresetsScene : LitScene
{
    public override string Name => "sky-presets";

    public override string Help =>
        "A day sky and a dusk sky with their sun, ambient light and fogs. P blends from one into the other in two seconds.";

    public SceneLightManager Manager { get; private set; } = null!;

    public SceneLightSetting Day { get; private set; } = null!;

    public SceneLightSetting Dusk { get; private set; } = null!;

    protected override bool TurnsByArrowKeys => false;

    protected override void Furnish()
    {
        PlaceCamera(new Vector3(0, 2.5f, -8), new Vector3(0, 3.5f, 10));
        Camera.ClearMode = ClearMode.Skybox;
        SceneLighting.Skybox = new Material(Shader.Require("Kes/Standard/DynamicSky"));
        // Done before the manager's holder is activated, so that the sun already hangs at its path
        // when the manager comes up.
        HangSunAtMainLightPath();

        (Mesh cube, Material stone) = (Shapes.Cube(), Lit(new Color(0.8f, 0.75f, 0.7f)));
        for (int index = 0; index < 12; index++)
        {
            // Even indices stand at x -3, odd ones at 3, with z from 0 to 88. Seen from the camera
            // at z -8, the pillars from index 8 on (z 64, so 72 away) lie past dusk's fog end of
            // 70, while the last, 96 away, is still within day's 160.
            Props.Place(cube, stone, new Vector3(index % 2 == 0 ? -3 : 3, 1.5f, index * 8), new Vector3(1, 3, 1));
        }

        Day = CreateDay();
        Dusk = CreateDusk();
        // Inactive until the fields are set, so that the manager does not go live without its sky
        // switch and presets.
        var lighting = new SceneObject("Scene lighting") { IsActive = false };
        Manager = lighting.AddComponent<SceneLightManager>();
        (Manager.useDynamicSky, Manager._CurrentSceneLight, Manager._TargetSceneLight) = (true, Day, Dusk);
        lighting.IsActive = true;
        KeySwitches.Create().On(Key.P, "Blending toward", BlendToOther);
    }

    /// <summary>Blends into the other preset, and gives its name.</summary>
    public string BlendToOther()
    {
        // The name is read after this call, so it is the target the manager holds once the switch
        // has been asked for.
        Manager.SwitchSceneLight(null, 0);
        return Manager._TargetSceneLight.Exists() ? Manager._TargetSceneLight.Name : "nothing";
    }

    private static SceneLightSetting CreatePreset(string name, Vector3 sunAngles)
    {
        var holder = new SceneObject(name);
        // A bare transform without a Light: it only carries the preset's sun angles, and the
        // scene's one real sun stays the inherited one.
        var sun = new SceneObject(name + " sun", holder.Transform) { Transform = { LocalEulerAngles = sunAngles } };
        SceneLightSetting preset = holder.AddComponent<SceneLightSetting>();
        preset._ES_SunDirection = sun.Transform;
        return preset;
    }

    private static SceneLightSetting CreateDay()
    {
        // Sun colour, sun halo colour, ambient intensity, height fog and shadow intensity are left
        // at the component's defaults here, while dusk sets them.
        SceneLightSetting day = CreatePreset("Day", new Vector3(40, 30, 0));
        (day._ES_TopFrontColor, day._ES_TopBackColor) = (new Color(0.3f, 0.55f, 0.95f), new Color(0.2f, 0.45f, 0.9f));
        (day._ES_BottomFrontColor, day._ES_BottomBackColor) = (new Color(0.8f, 0.88f, 1f), new Color(0.7f, 0.8f, 0.95f));
        (day._ES_HorizonHaloColor, day._ES_HorizonHaloIntensity) = (new Color(1f, 0.95f, 0.85f), 0.3f);
        (day._ES_SunHaloSize, day._ES_SunHaloIntensity) = (60, 0.5f);
        (day._ES_CloudCoverage, day._ES_CloudDarkFrontColor, day._ES_CloudDarkBackColor) =
            (0.45f, new Color(0.75f, 0.8f, 0.88f), new Color(0.7f, 0.75f, 0.85f));
        (day._AmbientColor, day._SceneDarkSideAmbientColor) = (new Color(0.5f, 0.55f, 0.65f), new Color(0.7f, 0.75f, 0.9f));
        (day._FogColor, day._FogStartDistance, day._FogEndDistance) = (new Color(0.75f, 0.85f, 1f), 30, 160);
        return day;
    }

    private static SceneLightSetting CreateDusk()
    {
        // A pitch of 6 against day's 40 brings the sun's direction almost level, and a yaw of 185
        // is within 5 degrees of opposite to the camera's heading along z.
        SceneLightSetting dusk = CreatePreset("Dusk", new Vector3(6, 185, 0));
        (dusk._ES_TopFrontColor, dusk._ES_TopBackColor) = (new Color(0.25f, 0.2f, 0.45f), new Color(0.1f, 0.1f, 0.3f));
        (dusk._ES_BottomFrontColor, dusk._ES_BottomBackColor) = (new Color(1f, 0.55f, 0.3f), new Color(0.5f, 0.3f, 0.4f));
        (dusk._ES_HorizonHaloColor, dusk._ES_HorizonHaloIntensity) = (new Color(1f, 0.5f, 0.2f), 1f);
        (dusk._ES_SunColor, dusk._ES_SunHaloColor) = (new Color(1f, 0.6f, 0.3f), new Color(1f, 0.45f, 0.2f));
        (dusk._ES_SunHaloSize, dusk._ES_SunHaloIntensity) = (20, 0.8f);
        (dusk._ES_CloudCoverage, dusk._ES_CloudDarkFrontColor, dusk._ES_CloudDarkBackColor) =
            (0.6f, new Color(0.6f, 0.35f, 0.35f), new Color(0.3f, 0.25f, 0.35f));
        (dusk._AmbientColor, dusk._AmbientIntensity) = (new Color(0.55f, 0.4f, 0.4f), 0.8f);
        (dusk._FogColor, dusk._FogStartDistance, dusk._FogEndDistance) = (new Color(0.85f, 0.5f, 0.4f), 10, 70);
        (dusk._SceneHightFogColor, dusk._SceneHeightFogThreshold) = (new Color(0.9f, 0.6f, 0.55f), 0.8f);
        (dusk._SceneHeightFogFearther, dusk._SceneHeightFogIntensity) = (1f, 0.85f);
        dusk._RealTimeShadowIntensity = 0.5f;
        return dusk;
    }

    /// <summary>Puts the sun where a scene light manager looks for it.</summary>
    private void HangSunAtMainLightPath()
    {
        // The names spell the path root/light/mainlight, with the sun as a child of the last, so
        // renaming one of these objects breaks the lookup.
        var root = new SceneObject("root");
        var light = new SceneObject("light", root.Transform);
        Sun.Transform.SetParent(new SceneObject("mainlight", light.Transform).Transform);
    }
}
