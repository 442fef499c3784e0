using Vela.Client.Voxel;

namespace Vela.Sample.Scenes;

/// <summary>A yard of meshes built into a voxel collider, whose red view lies on the meshes it was built from.</summary>
public sealed class VoxelYardScene : LitScene
{
    public override string Name => "voxel-yard";

    public override string Help =>
        "A yard built into a voxel collider: its mini cells, in see-through red, lie on the ramp, the bridge, the steps, the box and the shed.";

    public SceneObject Yard { get; private set; } = null!;

    public VoxelColliderSpace Space { get; private set; } = null!;

    public SceneObject View { get; private set; } = null!;

    protected override void Furnish()
    {
        PlaceCamera(new Vector3(0, 5, -6.5f), new Vector3(0, 0.2f, 0));
        Yard = VoxelYard.Build();
        Space = VoxelYard.Collider(Yard);
        View = Space.CreateVoxelCollidesGameObject();
        SeeThrough(View);
    }

    /// <summary>Draws the view's blocks half see-through, so that the meshes under them show.</summary>
    public static void SeeThrough(SceneObject view)
    {
        foreach (MeshRenderer block in view.GetComponentsInChildren<MeshRenderer>())
        {
            Material shown = block.SharedMaterial!;
            block.SharedMaterial = new Material(Shader.Require(Props.Glass)) { MainTexture = shown.MainTexture, Color = new Color(1, 1, 1, 0.55f) };
            shown.Destroy();
        }
    }
}
