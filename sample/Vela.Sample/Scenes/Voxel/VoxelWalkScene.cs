/*
 * Lets two bodies walk a generated terrace while a ray is tested against it. WriteContent stores
 * the terrace as a collider asset, and Furnish loads it from the same path, so the content must be
 * written first. The same Terrace also draws the visible boxes, which keeps picture and collider
 * in step. One driver moves the bodies, and the ray component works through that driver.
 */
using Vela.Sample.Art;
using VelaFramework;
using VelaFramework.VoxelCollider;

namespace Vela.Sample.Scenes;

/// <summary>Two bodies on a voxel terrace with a step and a wall, and a ray between two posts that stops at the wall.</summary>
public sealed class VoxelWalkScene : LitScene
{
    private const string ColliderPath = "Colliders/Terrace.asset";
    /// <summary>
    /// Ground heights are in units of 0.01, so floor, step and wall stand 0.2, 0.45 and 3 high.
    /// </summary>
    private const int Floor = 20;
    private const int Step = 45;
    private const int Wall = 300;

    /// <summary>
    /// Sixteen by twelve columns of 0.5 cover 8 by 6 units, so this corner centres the terrace on
    /// the origin. The default MaxHeight of 1000 leaves air above the wall's 300.
    /// </summary>
    private static readonly VoxelTerrace Terrace = new(16, 12, GroundAt) { Corner = new Vector3(-4, 0, -3) };

    public override string Name => "voxel-walk";

    public override string Help =>
        "WASD or the stick walk, up and down rise and fall, Next swaps bodies. The ray between the posts stops at the wall.";

    protected override bool TurnsByArrowKeys => false;

    public override void WriteContent(ContentFolder content) => content.Write(ColliderPath, Terrace.ToJson());

    protected override void Furnish()
    {
        PlaceCamera(new Vector3(0, 8, -8), new Vector3(0, 0, 0.5f));
        var collider = (VoxelColliderScriptableObject)ResourceManager.LoadAsset(ColliderPath, typeof(VoxelColliderScriptableObject)).asset!;
        Terrace.Build();

        // The feet start on the floor at column (2, 4): (-3 + 4) / 0.5 and (-1 + 3) / 0.5.
        var driver = new SceneObject("Bodies").AddComponent<ControlVoxelMoveTest>();
        (driver.scriptableObject, driver.controlCount, driver.playerFloat) = (collider, 2, BodyModel(new Vector3(-3, Floor * VoxelTerrace.HeightUnit, -1)));
        UiRect screen = Widgets.Canvas().UiRect;
        driver.buttonChangePlayer = Widgets.Button(screen, "Next");
        driver.buttonChangePlayer.UiRect.Place(Placement.BottomRight, 10, 50, 90, 30);
        driver.joystick = Stick(screen);

        // The line between the posts runs at height 1.5, below the wall's top of 3, and reaches
        // the wall's near face at x = -1 with z about 1.27, in row 8 of the wall's rows 2 to 9.
        var ray = new SceneObject("Ray").AddComponent<VoxelRaycast>();
        ray.controlVoxelMoveTest = driver;
        (ray.a, ray.b) = (Post(new Vector3(-3.3f, 1.5f, 1.1f)), Post(new Vector3(3.3f, 1.5f, 1.6f)));
        // Starts far below the terrace, out of the camera's sight.
        ray.c = Props.Place(Shapes.Sphere(), Lit(new Color(1, 0.85f, 0.2f)), new Vector3(0, -999999, 0), new Vector3(0.12f)).Transform;
        ray.d = Props.Place(Shapes.Sphere(), Lit(new Color(0.9f, 0.1f, 0.1f)), Vector3.Zero, new Vector3(0.3f)).Transform;
    }

    // A floor, a step up to the east that the legs climb, and a wall across the middle that blocks.
    private static int GroundAt(int x, int z) => x == 6 && z is > 1 and < 10 ? Wall : x >= 9 ? Step : Floor;

    private static Transform Post(Vector3 position) =>
        Props.Place(Shapes.Cube(), Lit(new Color(0.2f, 0.3f, 0.9f)), position, new Vector3(0.15f, 0.6f, 0.15f)).Transform;

    /// <summary>A template whose origin is the feet at the footprint's corner; the driver shows one copy per body.</summary>
    private static Transform BodyModel(Vector3 feet)
    {
        var model = new SceneObject("Body") { Transform = { Position = feet } };
        SceneObject shape = Props.Place(Shapes.Cube(), Lit(new Color(0.2f, 0.7f, 0.3f)), Vector3.Zero, new Vector3(0.4f, 2, 0.4f));
        shape.Transform.Parent = model.Transform;
        // Set after parenting, so it counts from the feet: half the height of 2 puts the base at
        // 0, and 0.25 centres the 0.4 wide box in a column of 0.5.
        shape.Transform.LocalPosition = new Vector3(0.25f, 1, 0.25f);
        model.IsActive = false;
        return model.Transform;
    }

    private static UIJoystick Stick(UiRect screen)
    {
        UiImage pad = Widgets.Image(screen, "Stick");
        pad.Color = new Color(1, 1, 1, 0.25f);
        pad.UiRect.Place(Placement.BottomLeft, 20, 40, 100, 100);
        UIJoystick stick = pad.SceneObject.AddComponent<UIJoystick>();
        // A child of the pad, so it is laid out relative to it; the joystick receives it as its
        // target.
        UiImage knob = Widgets.Image(pad.UiRect, "Knob");
        (knob.Color, knob.UiRect.SizeDelta) = (new Color(1, 1, 1, 0.6f), new Vector2(40));
        stick.target = knob.UiRect;
        return stick;
    }
}
