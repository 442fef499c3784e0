using System.Globalization;
using VelaFramework.CreateVoxelCollider;

namespace Vela.Client.Voxel;

/// <summary>
/// Shows a collider space at mini-cell resolution, in blocks of 10 × 10 columns and 100 height units: every block that
/// holds a solid mini cell becomes one voxel mesh, painted red, under a root object.
/// </summary>
internal static class VoxelColliderBlocks
{
    public const int Columns = 10;
    public const int Heights = 100;

    /// <summary>The block's mini cells with an empty cell of border on every side: 82 × 102 × 82.</summary>
    public static readonly Int3 GridSize = new((Columns * VoxelColliderSpace.MINI_SIZE) + 2, Heights + 2, (Columns * VoxelColliderSpace.MINI_SIZE) + 2);

    private const byte Solid = 0;

    /// <summary>Entry 0, the solid cells' colour, is opaque red; the others stay zero.</summary>
    public static Color32[] Palette()
    {
        var palette = new Color32[256];
        palette[Solid] = new Color32(255, 0, 0, 255);
        return palette;
    }

    /// <summary>Blocks from column (<paramref name="first"/>, <paramref name="first"/>) on, x outer, then z, then height.</summary>
    public static IEnumerable<Int3> Origins(VoxelColliderSpace space, int first)
    {
        for (int x0 = first; x0 < space.widthX; x0 += Columns)
        {
            for (int z0 = first; z0 < space.widthZ; z0 += Columns)
            {
                for (int y0 = 0; y0 < space.height; y0 += Heights)
                {
                    yield return new Int3(x0, y0, z0);
                }
            }
        }
    }

    /// <summary>The block's grid, 255 for empty and 0 for solid; null when nothing in it is solid.</summary>
    public static byte[]? Fill(VoxelColliderSpace space, Int3 origin)
    {
        byte[] grid = new byte[GridSize.X * GridSize.Y * GridSize.Z];
        Array.Fill(grid, VoxelToMeshModel.Empty);
        bool isFilled = false;
        for (int x = origin.X; x < Math.Min(origin.X + Columns, space.widthX); x++)
        {
            for (int z = origin.Z; z < Math.Min(origin.Z + Columns, space.widthZ); z++)
            {
                foreach (VoxelColliderSpace.Voxel voxel in space.spans[x + (z * space.widthX)].voxels)
                {
                    isFilled |= FillVoxel(grid, voxel, new Int3(x - origin.X, 0, z - origin.Z), origin.Y);
                }
            }
        }

        return isFilled ? grid : null;
    }

    /// <summary>The block's mesh object, under <paramref name="root"/>, with block cell (1, 1, 1) on mini cell (0, 0) of the block's first column.</summary>
    public static SceneObject Show(VoxelColliderSpace space, Int3 origin, byte[] grid, Color32[] palette, Transform root)
    {
        SceneObject block = CreateVoxelMesh.Show(GridSize, palette, grid);
        var cell = new Vector3(space.cs / VoxelColliderSpace.MINI_SIZE, space.ch, space.cs / VoxelColliderSpace.MINI_SIZE);
        block.Transform.LocalScale = cell;
        block.Transform.Position = space.GetWorldPoint(origin) - cell;
        block.Name = string.Create(CultureInfo.InvariantCulture, $"{origin.X},{origin.Y},{origin.Z}");
        block.Transform.SetParent(root, keepWorldPlacement: true);
        return block;
    }

    /// <summary>Sets the voxel's cells of the block's heights, each mini cell up to its own top.</summary>
    private static bool FillVoxel(byte[] grid, VoxelColliderSpace.Voxel voxel, Int3 column, int y0)
    {
        bool isFilled = false;
        for (int mx = 0; mx < VoxelColliderSpace.MINI_SIZE; mx++)
        {
            for (int mz = 0; mz < VoxelColliderSpace.MINI_SIZE; mz++)
            {
                if ((voxel.collider & VoxelGrid.MiniBit(mx, mz)) == 0)
                {
                    continue;
                }

                int cellX = (column.X * VoxelColliderSpace.MINI_SIZE) + mx + 1;
                int cellZ = (column.Z * VoxelColliderSpace.MINI_SIZE) + mz + 1;
                int top = Math.Min(voxel.GetMiniHight(mx, mz), y0 + Heights);
                for (int y = Math.Max(voxel.min, y0); y < top; y++)
                {
                    grid[(cellX * GridSize.Y * GridSize.Z) + ((y - y0 + 1) * GridSize.Z) + cellZ] = Solid;
                    isFilled = true;
                }
            }
        }

        return isFilled;
    }
}
