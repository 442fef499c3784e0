/*
 * Builds a voxel collider from three simple shapes and shows it beside them for comparison.
 * Furnish gathers the shapes under one root, merges their meshes, turns the result into a collider
 * space and makes a visible object from that. All of this happens in one pass while the scene is
 * being furnished.
 */
using Vela.Client.Voxel;

namespace Vela.Sample.Scenes;

/// <summary>A box, a ramp and a ball on the left, and on the right the voxel collider built from them, cell by cell.</summary>
public sealed class VoxelViewScene : LitScene
{
    /// <summary>How far right of its geometry the collider is shown.</summary>
    public static readonly Vector3 ViewOffset = new(3.5f, 0, 0);

    public override string Name => "voxel-view";

    public override string Help => "Left: the meshes. Right: the voxel collider built from them, in red mini cells, shaded by face.";

    public SceneObject View { get; private set; } = null!;

    protected override void Furnish()
    {
        PlaceCamera(new Vector3(0.2f, 4.5f, -5.5f), new Vector3(0.2f, 0.3f, 0.5f));
        var geometry = new SceneObject("Geometry");
        Place(geometry, Shapes.Cube(), new Vector3(-2.4f, 0.4f, 0.5f), Quaternion.Identity, new Vector3(1, 0.8f, 1.5f));
        // Tilted by 0.35 radians, about 20 degrees, with its +x end up. The middle of its low end
        // lies near the ground, at 0.25 - 0.7 * sin(0.35), or about 0.01.
        Place(geometry, Shapes.Cube(), new Vector3(-1.1f, 0.25f, 0.5f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.35f), new Vector3(1.4f, 0.1f, 1.5f));
        Place(geometry, Shapes.Sphere(), new Vector3(-1.6f, 0.35f, -0.9f), Quaternion.Identity, new Vector3(0.7f));

        VoxelColliderMesh mesh = CreateVoxelCollider.ConsolidationMeshFilter([geometry.Transform]);
        VoxelColliderSpace space = new CreateVoxelCollider(new CreateVoxelCollider.Data { mesh = mesh }).CreateVoxelColliderSpace(new VoxelCollidesConfig());
        View = space.CreateVoxelCollidesGameObject();
        // Moves only the finished view; the collider was built from the shapes where they stand.
        View.Transform.Position = ViewOffset;
    }

    private static void Place(SceneObject parent, Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        SceneObject shape = Props.Place(mesh, Lit(new Color(0.55f, 0.6f, 0.7f)), position, scale);
        shape.Transform.Rotation = rotation;
        shape.Transform.Parent = parent.Transform;
    }
}
