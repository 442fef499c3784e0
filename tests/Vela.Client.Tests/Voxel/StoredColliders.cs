using VelaFramework.VoxelCollider;

namespace Vela.Client.Tests.Voxel;

/// <summary>One voxel of a stored column: its top, and for solid matter its record and mask.</summary>
internal sealed record StoredVoxel(int Top, int[]? Record = null, long Mask = -1)
{
    public static StoredVoxel Air(int top) => new(top);

    public static StoredVoxel Flat(int top, long mask = -1) => new(top, [1], mask);

    public static StoredVoxel Slope(int top, int slopeX, int slopeZ, int startY, long mask = -1) => new(top, [2, slopeX, slopeZ, startY], mask);

    /// <summary>Depths below the top, [mx, mz], packed four to an entry.</summary>
    public static StoredVoxel Free(int top, Func<int, int, int> depth, long mask = -1) => new(
        top,
        [0, .. Enumerable.Range(0, 16).Select(entry => Pack(entry / 2, 4 * (entry % 2), depth))],
        mask);

    private static int Pack(int mx, int firstMz, Func<int, int, int> depth) =>
        Enumerable.Range(0, 4).Aggregate(0, (word, b) => word | (depth(mx, firstMz + b) & 255) << (8 * b));
}

/// <summary>
/// Writes small stored colliders as the authors' tools would: one run and one record per voxel, no sharing, and the
/// start of the records kept free. A column that is not given holds <paramref name="everyColumn"/>, or is air up to the top.
/// </summary>
internal sealed class StoredColliders(int widthX, int widthZ, int maxHeight, params StoredVoxel[] everyColumn)
{
    private readonly Dictionary<int, StoredVoxel[]> _columns = [];

    public StoredColliders Column(int x, int z, params StoredVoxel[] voxels)
    {
        _columns[x + z * widthX] = voxels;
        return this;
    }

    /// <summary>Gives every column from x = <paramref name="fromX"/> on the same voxels.</summary>
    public StoredColliders ColumnsFrom(int fromX, params StoredVoxel[] voxels)
    {
        for (int x = fromX; x < widthX; x++)
        {
            for (int z = 0; z < widthZ; z++)
            {
                Column(x, z, voxels);
            }
        }

        return this;
    }

    public VoxelColliderScriptableObject Build()
    {
        var asset = new VoxelColliderScriptableObject
        {
            widthX = widthX,
            widthZ = widthZ,
            maxHeight = maxHeight,
            bmin = new Vector3(10, 1, 20),
            dataArray = [0],
        };
        for (int c = 0; c < widthX * widthZ; c++)
        {
            StoredVoxel[] voxels = _columns.GetValueOrDefault(c) ?? (everyColumn is [] ? [StoredVoxel.Air(maxHeight)] : everyColumn);
            asset.spanIndexArray.AddRange([asset.maxArray.Count, asset.dataIndex.Count]);
            asset.maxArray.Add(voxels.Length);
            foreach (StoredVoxel voxel in voxels)
            {
                asset.maxArray.Add(voxel.Top);
                asset.dataIndex.Add(voxel.Record == null ? 0 : asset.dataArray.Count);
                if (voxel.Record is [int type, .. int[] tops])
                {
                    asset.dataArray.AddRange([type, asset.collidersArray.Count, .. tops]);
                    asset.collidersArray.Add(voxel.Mask);
                }
            }
        }

        return asset;
    }
}
