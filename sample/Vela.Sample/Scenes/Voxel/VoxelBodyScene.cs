using Vela.Sample.Art;
using VelaFramework;
using VelaFramework.VoxelCollider;

namespace Vela.Sample.Scenes;

/// <summary>
/// One body on a small voxel terrace with its debug view: a block for each cell of its footprint, its model, and a box
/// for the voxel that each of its four columns holds at its height.
/// </summary>
public sealed class VoxelBodyScene : LitScene
{
    private const string ColliderPath = "Colliders/Yard.asset";
    private const int Floor = 20;
    private const int Step = 45;
    private const float BodyHeight = 1.2f;
    private const float LegHeight = 0.3f;

    private static readonly VoxelTerrace Terrace = new(8, 6, (x, _) => x >= 5 ? Step : Floor) { Corner = new Vector3(-2, 0, -1.5f), MaxHeight = 180 };

    public override string Name => "voxel-body";

    public override string Help => "WASD walk the body; the orange blocks are its footprint above its legs, the blue boxes the voxels its four columns hold.";

    protected override bool TurnsByArrowKeys => false;

    public ControlVoxelMoveTest Driver { get; private set; } = null!;

    public ControlVoxelMoveDebugComponent View { get; private set; } = null!;

    public override void WriteContent(ContentFolder content) => content.Write(ColliderPath, Terrace.ToJson());

    protected override void Furnish()
    {
        PlaceCamera(new Vector3(-1.4f, 2.4f, -2.8f), new Vector3(0.1f, 0.5f, 0.3f));
        Terrace.Build();
        var collider = (VoxelColliderScriptableObject)ResourceManager.LoadAsset(ColliderPath, typeof(VoxelColliderScriptableObject)).asset!;
        Driver = new SceneObject("Body").AddComponent<ControlVoxelMoveTest>();
        (Driver.playerHeight, Driver.playerLegHeight) = (BodyHeight, LegHeight);

        // The view shows the model; the driver's own copy is an empty object.
        var feet = new SceneObject("Feet") { Transform = { Position = new Vector3(-0.4f, Floor * VoxelTerrace.HeightUnit, -0.3f) }, IsActive = false };
        (Driver.scriptableObject, Driver.playerFloat) = (collider, feet.Transform);
        new SceneObject("Body view starter").AddComponent<ViewStarter>().Scene = this;
    }

    /// <summary>A hidden template whose origin is the low corner of a box of <paramref name="size"/>, as the view places its parts.</summary>
    private static Transform Template(string name, Color color, Vector3 size, float alpha = 1)
    {
        var template = new SceneObject(name) { Transform = { LocalScale = size } };
        Material paint = alpha < 1 ? Props.Paint(color with { A = alpha }, Props.Glass) : Lit(color);
        SceneObject shape = Props.Place(Shapes.Cube(), paint, Vector3.Zero, Vector3.One);
        shape.Transform.SetParent(template.Transform, keepWorldPlacement: false);
        shape.Transform.LocalPosition = new Vector3(0.5f);
        template.IsActive = false;
        return template.Transform;
    }

    /// <summary>Attaches the view to the driver's body once the driver has made it, and moves it with every step.</summary>
    private sealed class ViewStarter : Behaviour
    {
        public VoxelBodyScene? Scene;

        protected override void OnFrame()
        {
            VoxelBodyScene scene = Scene!;
            ControlVoxelMoveTest driver = scene.Driver;
            if (scene.View is not null || driver.controls is not [ControlVoxelMove body, ..])
            {
                return;
            }

            float side = VoxelTerrace.ColumnWidth;
            scene.View = new SceneObject("Body view").AddComponent<ControlVoxelMoveDebugComponent>();
            scene.View.StartData(
                driver,
                body,
                Template("Model", new Color(0.2f, 0.8f, 0.3f), new Vector3(side, BodyHeight, side), 0.15f),
                Template("Voxel box", new Color(0.3f, 0.5f, 1f), Vector3.One, 0.12f),
                Template("Footprint cell", new Color(1f, 0.55f, 0.1f), Vector3.One));
            driver.AddEventOnMove(0, scene.View.ModelShow);
            scene.View.ModelShow();
            Enabled = false;
        }
    }
}
