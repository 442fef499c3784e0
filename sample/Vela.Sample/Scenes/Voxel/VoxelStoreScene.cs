using Vela.Client.Voxel;
using Vela.Sample.Art;
using VelaFramework.VoxelCollider;

namespace Vela.Sample.Scenes;

/// <summary>
/// The yard's collider built from its meshes, stored as a collider asset, read back and walked on by two bodies,
/// with the stored collider's view in see-through red.
/// </summary>
public sealed class VoxelStoreScene : LitScene
{
    /// <summary>Body 0's feet, at its footprint's corner: in front of the low step. Body 1 stands a unit east, before the high one.</summary>
    public static readonly Vector3 FirstFeet = new(-0.8f, VoxelYard.GroundTop, 0);

    public override string Name => "voxel-store";

    public override string Help =>
        "The yard's collider, stored and read back: WASD walk, Next swaps bodies; the low step can be climbed, the high one not.";

    protected override bool TurnsByArrowKeys => false;

    public VoxelColliderScriptableObject Stored { get; private set; } = null!;

    public ControlVoxelMoveTest Bodies { get; private set; } = null!;

    protected override void Furnish()
    {
        PlaceCamera(new Vector3(0, 5, -6.5f), new Vector3(0, 0.2f, 0));
        SceneObject yard = VoxelYard.Build();
        var serialize = new VoxelColliderScriptableObjectSerialize();
        Stored = serialize.Write(VoxelYard.Collider(yard));
        VoxelYardScene.SeeThrough(serialize.Read(Stored).CreateVoxelCollidesGameObject());

        Bodies = new SceneObject("Bodies").AddComponent<ControlVoxelMoveTest>();
        (Bodies.scriptableObject, Bodies.controlCount, Bodies.playerFloat) = (Stored, 2, BodyModel(FirstFeet));
        (Bodies.playerHeight, Bodies.playerLegHeight) = (0.9f, 0.5f);
        UiRect screen = Widgets.Canvas().UiRect;
        Bodies.buttonChangePlayer = Widgets.Button(screen, "Next");
        Bodies.buttonChangePlayer.UiRect.Place(Placement.BottomRight, 10, 50, 90, 30);
    }

    /// <summary>A template whose origin is the feet at the footprint's corner; the driver shows one copy per body.</summary>
    private static Transform BodyModel(Vector3 feet)
    {
        var model = new SceneObject("Body") { Transform = { Position = feet } };
        SceneObject shape = Props.Place(Shapes.Cube(), Lit(new Color(0.2f, 0.7f, 0.3f)), Vector3.Zero, new Vector3(0.4f, 0.9f, 0.4f));
        shape.Transform.Parent = model.Transform;
        shape.Transform.LocalPosition = new Vector3(0.25f, 0.45f, 0.25f);
        model.IsActive = false;
        return model.Transform;
    }
}
