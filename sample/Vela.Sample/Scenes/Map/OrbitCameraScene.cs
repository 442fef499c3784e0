/*
 * Puts an orbit camera on a lawn with a statue at the centre and a wall to one side, and lets keys
 * change what blocks the view and whether the mouse is captured.
 */
using VelaFramework;

namespace Vela.Sample.Scenes;

/// <summary>The free orbit camera around a statue, with a wall to get in its way.</summary>
public sealed class OrbitCameraScene : YardScene
{
    public const float WallDistance = 5f;

    public static Color32 StatueColor => new(242, 193, 78);

    public Camera3DFree Orbit { get; private set; } = null!;

    public override string Name => "orbit-camera";

    public override string Help =>
        "Arrows or a drag in the right half orbit. M captures the mouse (Alt frees it). T lets the wall block the view.";

    protected override void Furnish()
    {
        Lawn(Vector3.Zero, side: 40f);
        // Centred at x -5.5 and 1 thick, so the face toward the statue lies at exactly the wall
        // distance.
        Block(Lit(new Color32(190, 110, 90)), new Vector3(-WallDistance - 0.5f, 3f, 0f), new Vector3(1f, 6f, 6f));
        Props.Place(Shapes.Cube(), Lit(Color.Grey), new Vector3(0f, 0.7f, 0f), new Vector3(1f, 1.4f, 1f));
        Props.Place(Shapes.Sphere(), Props.Paint(StatueColor), new Vector3(0f, 2f, 0f), new Vector3(1.2f));

        Orbit = Camera.SceneObject.AddComponent<Camera3DFree>();
        (Orbit.minPitch, Orbit.maxPitch, Orbit.initPitch, Orbit.initYaw, Orbit.hideMouse) = (-30f, 70f, 20f, 70f, false);
        // Starts with the ground layer's bit alone; T swaps it for -1, which has every layer's bit
        // set, and tells the two apart by sign.
        CameraController.terrainMask = 1 << GroundLayer;

        KeySwitches.Create()
            .On(Key.T, "Terrain mask", () => CameraController.terrainMask = CameraController.terrainMask < 0 ? 1 << GroundLayer : -1)
            .On(Key.M, "Mouse captured", () =>
            {
                // The cursor is shown before the flag flips, whichever way it goes; the new flag
                // is what the key reports.
                Orbit.SetMouseVisible(true);
                return Orbit.hideMouse = !Orbit.hideMouse;
            });
    }
}
