using Vela.Client.Scenery;

namespace Vela.Sample.Scenes;

/// <summary>A figure lit by a character light manager: a key light of its own from the left, a rim light and a blue fill light.</summary>
public sealed class CharacterLightingScene : LitScene
{
    public override string Name => "character-lighting";

    public override string Help =>
        "A figure with its own key light from the left, a rim light and a blue fill from the right. K and F switch them.";

    public RookLightManager Manager { get; private set; } = null!;

    protected override void Furnish()
    {
        PlaceCamera(new Vector3(0, 1.5f, -3), new Vector3(0, 1.2f, 0));
        Sun.Transform.EulerAngles = new Vector3(40, 20, 0);
        CharacterShadowScene.PlaceFigure();

        var holder = new SceneObject("Character lighting") { IsActive = false };
        Manager = holder.AddComponent<RookLightManager>();
        (Manager._UseCharacterLight, Manager._CharacterLightDir) = (true, new Vector3(20, -60, 0));
        (Manager._CharacterLightSideAmbientColor, Manager._CharacterDarkSideAmbientColor) = (Color.White, new Color(0.6f, 0.55f, 0.8f));
        (Manager._CharacterRimLightIntensity, Manager._CharacterRimLightDir) = (1.5f, new Vector3(-0.8f, 0.3f, 0.5f));
        (Manager._UseFillCharacterLight, Manager._FillCharacterLightDir) = (true, new Vector3(10, 80, 0));
        (Manager._FillAmbientColor, Manager._FillAmbientIntensity) = (new Color(0.3f, 0.5f, 1f), 0.6f);
        holder.IsActive = true;

        KeySwitches.Create()
            .On(Key.K, "Key light", () => Refresh(Manager._UseCharacterLight ^= true))
            .On(Key.F, "Fill light", () => Refresh(Manager._UseFillCharacterLight ^= true));
    }

    private bool Refresh(bool setting)
    {
        Manager.InitGloabalVariables();
        return setting;
    }
}
