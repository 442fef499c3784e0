using Vela.Client.Voxel;

namespace VelaFramework.VoxelCollider;

public sealed partial class ControlVoxelMove
{
    /// <summary>
    /// Shifts a footprint <paramref name="x"/> mini cells along +x and <paramref name="z"/> along +z and cuts it at
    /// the column borders into the masks of the four covered columns. Nothing wraps.
    /// </summary>
    public long[] GetLongMove(long collider, int x, int z)
    {
        const int Size = VoxelColliderSpace.MINI_SIZE;
        var masks = new long[4];
        for (int i = 0; i < Size; i++)
        {
            for (int j = 0; j < Size; j++)
            {
                if ((collider & VoxelGrid.MiniBit(i, j)) != 0)
                {
                    (int u, int v) = (i + x, j + z);
                    masks[CoveredColumn(u >= Size, v >= Size)] |= VoxelGrid.MiniBit(u % Size, v % Size);
                }
            }
        }

        return masks;
    }

    /// <summary>The footprint's masks at offset (<paramref name="x"/>, <paramref name="z"/>), cut once at construction.</summary>
    public long[] LongMove(int x, int z) => allPlayertCollider[x, z];

    /// <summary>The number of the covered column that lies past the base column along x, along z, or both.</summary>
    private static int CoveredColumn(bool pastX, bool pastZ) => (pastX, pastZ) switch
    {
        (true, true) => 0,
        (true, false) => 1,
        (false, false) => 2,
        _ => 3,
    };

    /// <summary>The column index of covered column <paramref name="k"/> of base column (x, z).</summary>
    private int CoveredSpan(Int3 basePoint, int k)
    {
        (int x, int z) = k switch
        {
            0 => (basePoint.X + 1, basePoint.Z + 1),
            1 => (basePoint.X + 1, basePoint.Z),
            2 => (basePoint.X, basePoint.Z),
            _ => (basePoint.X, basePoint.Z + 1),
        };
        return x + z * voxelColliderData.widthX;
    }
}
