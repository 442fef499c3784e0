using System.Collections;
using System.Globalization;

namespace Vela.Client.Voxel;

public sealed partial class CreateVoxelCollider
{
    /// <summary>Shows a built space all at once, as <see cref="VoxelColliderSpace.CreateVoxelCollidesGameObject"/> does.</summary>
    public static SceneObject CreateVoxelCollidesGameObject(VoxelColliderSpace space) => space.CreateVoxelCollidesGameObject();

    /// <summary>
    /// Shows a built space one block a frame, under a root named <paramref name="name"/> below <paramref name="parent"/>.
    /// Column 0 along x and z, the tiled build's overlap, is left out; empty blocks take no frame.
    /// </summary>
    public static IEnumerator CreateVoxelCollidesGameObjectCoroutine(VoxelColliderSpace space, Transform? parent, string name)
    {
        var root = new SceneObject(name, parent);
        Color32[] palette = VoxelColliderBlocks.Palette();
        foreach (Int3 origin in VoxelColliderBlocks.Origins(space, first: 1))
        {
            if (VoxelColliderBlocks.Fill(space, origin) is { } grid)
            {
                VoxelColliderBlocks.Show(space, origin, grid, palette, root.Transform);
                yield return null;
            }
        }
    }

    /// <summary>The most blocks, and so frames, that <see cref="CreateVoxelCollidesGameObjectCoroutine"/> can take.</summary>
    public static int GetCreateVoxelCollidesGameObjectCoroutineCount(VoxelColliderSpace space) =>
        ((space.widthX / VoxelColliderBlocks.Columns) + 1) * ((space.widthZ / VoxelColliderBlocks.Columns) + 1) * ((space.height / VoxelColliderBlocks.Heights) + 1);

    /// <summary>
    /// Marks every wall voxel with a copy of <see cref="createWall"/>, scaled to the voxel and named for where it is.
    /// The copies have no parent.
    /// </summary>
    public void CreateVoxelCollidesGameObjectMini(VoxelColliderSpace space)
    {
        for (int x = 0; x < space.widthX; x++)
        {
            for (int z = 0; z < space.widthZ; z++)
            {
                VoxelColliderSpace.Span span = space.spans[x + (z * space.widthX)];
                foreach (VoxelColliderSpace.Voxel voxel in span.voxels.Where(voxel => voxel.isWall))
                {
                    MarkWall(space, span, voxel);
                }
            }
        }
    }

    private void MarkWall(VoxelColliderSpace space, VoxelColliderSpace.Span span, VoxelColliderSpace.Voxel voxel)
    {
        Transform template = createWall.Exists() ? createWall : throw new InvalidOperationException("The wall view needs a template in createWall.");
        SceneObject marker = template.SceneObject.Instantiate();
        marker.Transform.Position = space.GetWorldPoint(new Int3(span.point.X, voxel.min, span.point.Y));
        marker.Transform.LocalScale = new Vector3(space.cs, space.ch * (voxel.max - voxel.min), space.cs);
        (int px, int pz) = (voxel.point.X, voxel.point.Y);
        marker.Name = string.Create(
            CultureInfo.InvariantCulture,
            $"{voxel.text},{{{px / 8},{pz / 8}}}, [{px},{pz}]  min:{voxel.min},max:{voxel.max} {voxel.text}");
    }
}
