/*
 * Builds the scene around a figure made of five scaled spheres and a shadow caster that one key
 * removes or brings back. Furnish turns the sun first, then places the figure and calls
 * SwitchCaster, which copies the sun's rotation only when it creates a caster. PlaceFigure is
 * public and static because CharacterLightingScene stands the same figure in its own scene.
 */
using Vela.Client.Pipeline;

namespace Vela.Sample.Scenes;

/// <summary>An outlined figure whose wide hat shades its face.</summary>
public sealed class CharacterShadowScene : LitScene
{
    public override string Name => "character-shadow";

    public override string Help => "A figure that shadows itself. C removes the shadow caster, or brings it back.";

    public CharacterShadowCaster? Caster { get; private set; }

    protected override void Furnish()
    {
        PlaceCamera(new Vector3(0, 1.5f, -3), new Vector3(0, 1.2f, 0));
        Sun.Transform.EulerAngles = new Vector3(40, 20, 0);

        PlaceFigure();
        SwitchCaster();
        KeySwitches.Create().On(Key.C, "Character shadow", SwitchCaster);
    }

    /// <summary>A figure in a coat and a wide hat, 2 high, standing at the origin and facing −z.</summary>
    public static void PlaceFigure()
    {
        Mesh ball = Shapes.Sphere();
        Material coat = Toon(new Color(0.75f, 0.25f, 0.2f));
        Props.Place(ball, coat, new Vector3(0, 0.7f, 0), new Vector3(0.9f, 1.4f, 0.7f));
        Props.Place(ball, coat, new Vector3(-0.5f, 0.85f, -0.15f), new Vector3(0.25f, 0.7f, 0.25f));
        Props.Place(ball, coat, new Vector3(0.5f, 0.85f, -0.15f), new Vector3(0.25f, 0.7f, 0.25f));
        Props.Place(ball, Toon(new Color(0.95f, 0.8f, 0.65f)), new Vector3(0, 1.65f, 0), new Vector3(0.6f));
        Props.Place(ball, Toon(new Color(0.9f, 0.8f, 0.35f)), new Vector3(0, 1.95f, 0), new Vector3(1.4f, 0.15f, 1.4f));
    }

    private static Material Toon(Color color) => Props.Paint(color, "Kes/Standard/Character");

    /// <summary>
    /// Returns whether a caster exists afterwards, which Furnish ignores and the key switch
    /// receives. The IsAlive test matters because Caster keeps its reference after the object is
    /// destroyed, so a null check alone would not lead to a new one.
    /// </summary>
    private bool SwitchCaster()
    {
        if (Caster is { IsAlive: true })
        {
            Caster.SceneObject.Destroy();
            return false;
        }

        Caster = new SceneObject("Character shadow").AddComponent<CharacterShadowCaster>();
        Caster.size = 2;
        Caster.Transform.Rotation = Sun.Transform.Rotation;
        // Steps back five units against the sun's direction from (0, 1, 0), the middle of a figure
        // 2 high.
        Caster.Transform.Position = Vector3.UnitY - (Sun.Transform.Forward * 5);
        return true;
    }
}
