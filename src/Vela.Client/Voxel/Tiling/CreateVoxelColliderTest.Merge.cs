/*
 * Joins the finished tiles of a build into one grid by laying each tile's inner columns beside
 * those of its neighbours. Merge walks the tile array with a running offset on each axis, and
 * TakeInnerColumns puts one tile's columns at that offset. The tiles must be stored, and bigWidthX
 * and bigWidthZ summed, beforehand, because those sums size the grid.
 */
namespace Vela.Client.Voxel;

public sealed partial class CreateVoxelColliderTest
{
    /// <summary>
    /// One space of the tiles' inner columns, tile rows along z and tiles along x in order. The tiles hand their
    /// columns over, renumbered for the merged grid with their voxels; links stay unmade and the result has no
    /// boundary marking.
    /// </summary>
    public VoxelColliderSpace Merge(MeshToVoxel.VoxelColliderSpaceConfig voxConfig)
    {
        float coarse = voxConfig.cs * MiniSize;
        // The first tile's outer ring is dropped, so the merged origin lies one coarse column
        // further in on x and z.
        var merged = new VoxelColliderSpace
        {
            height = voxConfig.maxHeight,
            cs = coarse,
            ch = voxConfig.ch,
            stepsInt = voxConfig.stepsInt,
            cliffInt = voxConfig.cliffInt,
            bmin = voxConfig.minVertices + new Vector3(coarse, 0, coarse),
            bmax = voxConfig.maxVertices,
            widthX = bigWidthX,
            widthZ = bigWidthZ,
            spans = new VoxelColliderSpace.Span[bigWidthX * bigWidthZ],
        };
        // Inner columns count from 1, so a base of -1 puts the first at 0.
        int zBase = -1;
        for (int zi = 0; zi <= widthZSize; zi++)
        {
            int xBase = -1;
            int? rowWidthZ = null;
            for (int xi = 0; xi <= widthXSize; xi++)
            {
                if (allVoxelColliderSpace[xi, zi] is not { } tile)
                {
                    continue;
                }

                rowWidthZ ??= tile.widthZ;
                TakeInnerColumns(merged, tile, xBase, zBase);
                xBase += tile.widthX - 2;
            }

            // A row without tiles leaves rowWidthZ null and moves the base by 0.
            zBase += rowWidthZ - 2 ?? 0;
        }

        return merged;
    }

    private static void TakeInnerColumns(VoxelColliderSpace merged, VoxelColliderSpace tile, int xBase, int zBase)
    {
        for (int l = 1; l <= tile.widthX - 2; l++)
        {
            for (int k = 1; k <= tile.widthZ - 2; k++)
            {
                // After a first tile 21 columns wide, xBase is -1 + 19 = 18, so column 1 of the
                // next lands at x = 19.
                int index = xBase + l + ((zBase + k) * merged.widthX);
                VoxelColliderSpace.Span column = tile.spans[l + (k * tile.widthX)];
                (column.index, column.point) = (index, new Int2(xBase + l, zBase + k));
                for (int j = 0; j < column.voxels.Count; j++)
                {
                    VoxelColliderSpace.Voxel voxel = column.voxels[j];
                    (voxel.index, voxel.spanIndex, voxel.point) = (j, index, column.point);
                }

                merged.spans[index] = column;
            }
        }
    }
}
