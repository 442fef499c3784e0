namespace Vela.Client.Voxel;

public sealed partial class VoxelColliderSpace
{
    /// <summary>
    /// Shows the whole space at mini-cell resolution: a scene object "root" holding one red voxel mesh for every block
    /// of 10 × 10 columns and 100 height units that holds a solid cell. Nothing removes the objects again.
    /// </summary>
    public SceneObject CreateVoxelCollidesGameObject()
    {
        var root = new SceneObject("root");
        Color32[] palette = VoxelColliderBlocks.Palette();
        foreach (Int3 origin in VoxelColliderBlocks.Origins(this, first: 0))
        {
            if (VoxelColliderBlocks.Fill(this, origin) is { } grid)
            {
                VoxelColliderBlocks.Show(this, origin, grid, palette, root.Transform);
            }
        }

        return root;
    }
}
