/*
 * Sets the stage for the scenes that derive from it. Build makes the camera, the sun and a floor
 * at the origin, then calls Furnish, so a subclass finds Camera and Sun ready there and can
 * override their settings; before Build both are null. A nested behaviour on the camera turns it
 * by the arrow keys unless TurnsByArrowKeys says otherwise.
 */
namespace Vela.Sample.Scenes;

/// <summary>A pale floor under a sun, seen by a camera that the arrow keys turn: the stage of the lighting scenes.</summary>
public abstract class LitScene : SampleScene
{
    public Camera Camera { get; private set; } = null!;

    public Light Sun { get; private set; } = null!;

    protected virtual bool TurnsByArrowKeys => true;

    public override void Build()
    {
        Camera = new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        Camera.ClearMode = ClearMode.SolidColor;
        Camera.BackgroundColor = new Color(0.3f, 0.45f, 0.7f);
        // Read once, before Furnish runs, so an override must not depend on anything Furnish sets
        // up.
        Camera.SceneObject.AddComponent<ArrowKeyTurner>().Enabled = TurnsByArrowKeys;

        SceneLighting.Sun = Sun = new SceneObject("Sun").AddComponent<Light>();
        Sun.Kind = LightKind.Directional;
        Sun.CastsShadows = true;
        Sun.Transform.EulerAngles = new Vector3(45, 90, 0);

        Props.Place(Shapes.Floor(), Lit(new Color(0.8f, 0.8f, 0.75f)), Vector3.Zero, new Vector3(200));
        Furnish();
    }

    protected static Material Lit(Color color) => Props.Paint(color, "Kes/Standard/SimplePBR");

    protected void PlaceCamera(Vector3 position, Vector3 target)
    {
        Camera.Transform.Position = position;
        Camera.Transform.LookAt(target);
    }

    protected abstract void Furnish();

    private sealed class ArrowKeyTurner : Behaviour
    {
        private const float DegreesPerSecond = 40;

        protected override void OnFrame()
        {
            var turn = new Vector3(Keyboard.Axis(Key.Up, Key.Down), Keyboard.Axis(Key.Left, Key.Right), 0);
            if (turn != Vector3.Zero)
            {
                // Scaled by frame time: a key held for half a second turns 20 degrees at any frame
                // rate.
                Transform.EulerAngles += turn * (DegreesPerSecond * Clock.DeltaTime);
            }
        }
    }
}
