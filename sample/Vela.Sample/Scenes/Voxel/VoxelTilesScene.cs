/*
 * Furnishes the scene with two stacked boxes under one root and hands that root to a
 * CreateVoxelColliderTest component, which does the building.
 */
using Vela.Client.Voxel;

namespace Vela.Sample.Scenes;

/// <summary>A stepped block built into a voxel collider in tiles on worker threads; each finished tile shows in red.</summary>
public sealed class VoxelTilesScene : LitScene
{
    public override string Name => "voxel-tiles";

    public override string Help => "The block is built in four tiles on worker threads; after a second each tile shows in red, on top of the block.";

    public CreateVoxelColliderTest Builder { get; private set; } = null!;

    protected override void Furnish()
    {
        PlaceCamera(new Vector3(1.2f, 2.6f, -1.4f), new Vector3(1.2f, 0.2f, 1.1f));
        var geometry = new SceneObject("Geometry");
        Place(geometry, new Vector3(1.2f, 0.2f, 1.2f), new Vector3(1.6f, 0.4f, 1.6f));
        // The lower box tops out at 0.2 + 0.4 / 2 = 0.4, and this one starts at 0.5 - 0.2 / 2 =
        // 0.4, so it rests on it without a gap.
        Place(geometry, new Vector3(0.8f, 0.5f, 1.2f), new Vector3(0.6f, 0.2f, 0.8f));
        Builder = new SceneObject("Tiles").AddComponent<CreateVoxelColliderTest>();
        Builder.mMeshFilter = [geometry.Transform];
    }

    private static void Place(SceneObject parent, Vector3 position, Vector3 scale) =>
        Props.Place(Shapes.Cube(), Lit(new Color(0.55f, 0.6f, 0.7f)), position, scale).Transform.Parent = parent.Transform;
}
