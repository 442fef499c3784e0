using Vela.Client.Scenery;
using VelaFramework;

namespace Vela.Sample.Scenes;

/// <summary>
/// A figure lit by a character light manager: a key light of its own from the left, a rim light, a blue fill light and a
/// mist of its own round its feet. A light view tints its light from all around, blue from the sky and warm from the
/// ground, sets how dark the sun's shadow falls on the floor and how a polished ball and a gilded one beside it shine, and
/// can darken the world round the figure or raise the ground that the figure's mist is measured from.
/// </summary>
public sealed class CharacterLightingScene : LitScene
{
    /// <summary>Where the balls stand, the scene's polished one and the one of a character's gear.</summary>
    public static readonly Vector3 PolishedBall = new(-1.3f, 0.5f, 0);
    public static readonly Vector3 GildedBall = new(1.3f, 0.5f, 0);

    /// <summary>How bright the world stays in the dark world, and the ground that the characters' mist rises from there.</summary>
    public const float DarkWorldScale = 0.35f;
    public const float RaisedCharacterHeight = 0.6f;

    public override string Name => "character-lighting";

    public override string Help =>
        "A figure with its own key light, a rim light and a blue fill, beside two shiny balls. K and F switch the key and fill " +
        "lights, A the sky and ground ambient, S the shadows' depth, P the highlights, R the reflections, D the dark world and " +
        "M raises the ground that the figure's mist is measured from.";

    public RookLightManager Manager { get; private set; } = null!;

    public LightView View { get; private set; } = null!;

    protected override void Furnish()
    {
        PlaceCamera(new Vector3(0, 1.5f, -3.6f), new Vector3(0, 1.1f, 0));
        Sun.Transform.EulerAngles = new Vector3(40, 20, 0);
        SceneLighting.Ambient = new Color(0.45f, 0.5f, 0.6f);
        CharacterShadowScene.PlaceFigure();
        Props.Place(Shapes.Sphere(24), Polished(), PolishedBall, new Vector3(0.8f));
        Props.Place(Shapes.Sphere(24), Gilded(), GildedBall, new Vector3(0.8f));

        var holder = new SceneObject("Character lighting") { IsActive = false };
        Manager = holder.AddComponent<RookLightManager>();
        (Manager._UseCharacterLight, Manager._CharacterLightDir) = (true, new Vector3(20, -60, 0));
        (Manager._CharacterLightSideAmbientColor, Manager._CharacterDarkSideAmbientColor) = (Color.White, new Color(0.6f, 0.55f, 0.8f));
        (Manager._CharacterRimLightIntensity, Manager._CharacterRimLightDir) = (1.5f, new Vector3(-0.8f, 0.3f, 0.5f));
        (Manager._UseFillCharacterLight, Manager._FillCharacterLightDir) = (true, new Vector3(10, 80, 0));
        (Manager._FillAmbientColor, Manager._FillAmbientIntensity) = (new Color(0.3f, 0.5f, 1f), 0.6f);
        (Manager._CharacterHeightFogColor, Manager._CharacterHeightFogThreshold) = (new Color(0.45f, 0.5f, 0.95f), 0.3f);
        (Manager._CharacterHeightFogFearther, Manager._CharacterHeightFogIntensity) = (0.4f, 0.85f);

        View = holder.AddComponent<LightView>();
        View.globalReflectionCube = Surroundings();
        (View.globalReflectionRotation, View.characterAmbientScale, View.shadowAmbientScale) = (90, 1.6f, 2);
        SkyAndGround(true);
        holder.IsActive = true;

        KeySwitches.Create()
            .On(Key.K, "Key light", () => Refresh(Manager._UseCharacterLight ^= true))
            .On(Key.F, "Fill light", () => Refresh(Manager._UseFillCharacterLight ^= true))
            .On(Key.A, "Sky and ground ambient", () => SkyAndGround(View.characterSkyColor == Color.White))
            .On(Key.S, "Deep shadows", () => Update(View.shadowIntensity = View.shadowIntensity < 1 ? 1 : 0.5f) == 1)
            .On(Key.P, "Highlights", () => Update(View.specularScale = 1 - View.specularScale) > 0)
            .On(Key.R, "Reflections", () => Update(View.globalReflectionIntensity = 1 - View.globalReflectionIntensity) > 0)
            .On(Key.D, "Dark world", () => Update(View.darkworldScale = View.darkworldScale < 1 ? 1 : DarkWorldScale) < 1)
            .On(Key.M, "Mist from a raised ground", () => Update(View.characterHeight = RaisedCharacterHeight - View.characterHeight) > 0);
    }

    /// <summary>Has the characters' light from all around come blue from the sky and warm from the ground, or from nowhere in particular.</summary>
    public bool SkyAndGround(bool on)
    {
        (View.characterSkyColor, View.characterEquatorColor, View.characterGroundColor) = on
            ? (new Color(0.55f, 0.75f, 1.3f), new Color(0.9f, 0.9f, 0.9f), new Color(1.2f, 0.7f, 0.4f))
            : (Color.White, Color.White, Color.White);
        View.update = true;
        return on;
    }

    private float Update(float value)
    {
        View.update = true;
        return value;
    }

    private bool Refresh(bool setting)
    {
        Manager.InitGloabalVariables();
        return setting;
    }

    /// <summary>A map of every direction around: a warm, bright half and a dim blue one over a brown floor.</summary>
    private static Texture Surroundings() => Props.Pattern(64, (u, v) =>
        v < 0.45f ? new Color(0.35f, 0.25f, 0.15f) : u < 0.5f ? new Color(1f, 0.8f, 0.5f) : new Color(0.2f, 0.3f, 0.6f));

    private static Material Polished()
    {
        Material material = Lit(new Color(0.85f, 0.85f, 0.9f));
        material.SetFloat("_Metallic", 1f);
        material.SetFloat("_Smoothness", 0.9f);
        return material;
    }

    private static Material Gilded()
    {
        Material material = Props.Paint(new Color(0.9f, 0.7f, 0.3f), "Rook/CharacterPBR");
        material.SetFloat("_Metallic", 1f);
        material.SetFloat("_Smoothness", 0.8f);
        return material;
    }
}
