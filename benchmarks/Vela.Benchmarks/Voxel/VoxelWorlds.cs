using Vela.Client.Voxel;
using PalneType = Vela.Client.Voxel.VoxelColliderSpace.Voxel.PalneType;

namespace Vela.Benchmarks.Voxel;

/// <summary>Colliders made up for the benchmarks, the same on every run.</summary>
internal static class VoxelWorlds
{
    public const int Top = 2000;

    /// <summary>
    /// Rolling ground of flat voxels, with walls along every 16th column and row, broken every fifth column, and a
    /// slab floating over about every seventh column: ground, air, slab, air.
    /// </summary>
    public static VoxelColliderSpace Hills(int width)
    {
        return Space(width, (x, z) =>
        {
            int ground = 100 + (int)(40 * MathF.Sin(x * 0.21f) * MathF.Cos(z * 0.17f)) + 40;
            bool isWall = (x % 16 == 0 || z % 16 == 0) && (x + z) % 5 != 0;
            List<VoxelColliderSpace.Voxel> voxels = [Solid(0, isWall ? ground + 400 : ground, PalneType.palne)];
            if ((x * 31 + z * 17) % 7 == 0 && !isWall)
            {
                voxels.Add(Air(ground, ground + 300));
                voxels.Add(Solid(ground + 300, ground + 330, PalneType.palne));
            }

            voxels.Add(Air(voxels[^1].max, Top));
            return voxels;
        });
    }

    /// <summary>Every column: flat ground, a free-form layer on it, and air.</summary>
    public static VoxelColliderSpace Layered(int width) => Space(width, (x, z) =>
    {
        int ground = 50 + ((x + z) % 13);
        VoxelColliderSpace.Voxel layer = Solid(ground, ground + 20, PalneType.all);
        for (int mx = 0; mx < 8; mx++)
        {
            for (int mz = 0; mz < 8; mz++)
            {
                layer.miniHight[mx, mz] = ground + 20 - ((mx + mz + x) % 9);
            }
        }

        return [Solid(0, ground, PalneType.palne), layer, Air(ground + 20, Top)];
    });

    /// <summary>A grid of 2 × <paramref name="quads"/>² triangles over a square of <paramref name="side"/> units, in low hills.</summary>
    public static VoxelColliderMesh Terrain(float side, int quads)
    {
        var mesh = new VoxelColliderMesh();
        for (int i = 0; i <= quads; i++)
        {
            for (int j = 0; j <= quads; j++)
            {
                (float x, float z) = (side * i / quads, side * j / quads);
                mesh.vertices.Add(new Vector3(x, 0.6f + (0.5f * MathF.Sin(x * 0.7f) * MathF.Cos(z * 0.5f)), z));
            }
        }

        for (int i = 0; i < quads; i++)
        {
            for (int j = 0; j < quads; j++)
            {
                int corner = (i * (quads + 1)) + j;
                mesh.triangles.AddRange([corner, corner + 1, corner + quads + 1, corner + 1, corner + quads + 2, corner + quads + 1]);
            }
        }

        return mesh;
    }

    /// <summary>A copy that a build may extend with its floor without changing the original.</summary>
    public static VoxelColliderMesh Copy(VoxelColliderMesh mesh) => new() { vertices = [.. mesh.vertices], triangles = [.. mesh.triangles] };

    private static VoxelColliderSpace Space(int width, Func<int, int, List<VoxelColliderSpace.Voxel>> columnAt)
    {
        var space = new VoxelColliderSpace { widthX = width, widthZ = width, height = Top, spans = new VoxelColliderSpace.Span[width * width] };
        for (int z = 0; z < width; z++)
        {
            for (int x = 0; x < width; x++)
            {
                int index = x + (z * width);
                List<VoxelColliderSpace.Voxel> voxels = columnAt(x, z);
                for (int j = 0; j < voxels.Count; j++)
                {
                    (voxels[j].index, voxels[j].spanIndex, voxels[j].point) = (j, index, new Int2(x, z));
                }

                space.spans[index] = new VoxelColliderSpace.Span { index = index, point = new Int2(x, z), voxels = voxels };
            }
        }

        return space;
    }

    private static VoxelColliderSpace.Voxel Solid(int min, int max, PalneType kind) => new() { min = min, max = max, isWall = true, palneType = kind };

    private static VoxelColliderSpace.Voxel Air(int min, int max) => new() { min = min, max = max };
}
