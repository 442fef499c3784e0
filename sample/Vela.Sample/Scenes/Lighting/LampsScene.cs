/*
 * Lights a dark scene with two point lamps and a spot light, all made by AddLamp, after turning
 * the ambient light and the sun down almost to nothing. The L key then adds yellow lamps in a row
 * behind them.
 */
namespace Vela.Sample.Scenes;

/// <summary>Two coloured point lights and a spot light at night.</summary>
public sealed class LampsScene : LitScene
{
    public override string Name => "lamps";

    public override string Help =>
        "A red and a blue lamp, and a green spot light. L adds a lamp: no more than four light one object.";

    public static Light AddLamp(Vector3 position, Color color)
    {
        Light lamp = new SceneObject("Lamp").AddComponent<Light>();
        (lamp.Color, lamp.Intensity, lamp.Range, lamp.Transform.Position) = (color, 3, 3, position);
        return lamp;
    }

    protected override void Furnish()
    {
        PlaceCamera(new Vector3(0, 8, -7), Vector3.Zero);
        Camera.BackgroundColor = Color.Black;
        SceneLighting.Ambient = new Color(0.005f, 0.005f, 0.005f);
        Sun.Intensity = 0.01f;

        AddLamp(new Vector3(-5, 1, 0), Color.Red);
        AddLamp(new Vector3(5, 1, 0), Color.Blue);
        // Starts as a point lamp like the others; the assignments below override its kind,
        // intensity and range.
        Light spot = AddLamp(new Vector3(0, 4, 0), Color.Green);
        (spot.Kind, spot.Intensity, spot.Range, spot.SpotAngle, spot.InnerSpotAngle) = (LightKind.Spot, 12, 8, 40, 30);
        spot.Transform.EulerAngles = new Vector3(90, 0, 0);

        Props.Place(Shapes.Sphere(), Lit(Color.White), new Vector3(3.5f, 0.6f, 1.5f), new Vector3(1.2f));
        float nextX = -6;
        // The lambda captures nextX and raises it before use, so lamps land at x = -3, 0, 3 and
        // onwards without end.
        KeySwitches.Create().On(Key.L, "Added", () => AddLamp(new Vector3(nextX += 3, 1, 5), Color.Yellow));
    }
}
