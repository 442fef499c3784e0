using System.Collections;

namespace Vela.Client.Voxel;

/// <summary>The grid arithmetic that the object and the flat form of a collider share.</summary>
internal static class VoxelGrid
{
    /// <summary>The width of a mini cell in columns.</summary>
    public const float MiniCell = 1f / VoxelColliderSpace.MINI_SIZE;

    /// <summary>Whole cells of <paramref name="size"/> along x and z and of <paramref name="unit"/> along y, truncated toward zero.</summary>
    public static Int3 ToGrid(Vector3 point, Vector3 origin, float size, float unit) =>
        new((int)((point.X - origin.X) / size), (int)((point.Y - origin.Y) / unit), (int)((point.Z - origin.Z) / size));

    /// <summary>The world point of a grid position whose x and z count cells of <paramref name="size"/>.</summary>
    public static Vector3 ToWorld(Int3 point, Vector3 origin, float size, float unit) =>
        new(origin.X + size * point.X, origin.Y + unit * point.Y, origin.Z + size * point.Z);

    /// <summary>One bit per column, set for every column that is not on the outer ring.</summary>
    public static BitArray InnerColumns(int widthX, int widthZ)
    {
        var inner = new BitArray(widthX * widthZ, true);
        for (int x = 0; x < widthX; x++)
        {
            inner[x] = false;
            inner[x + (widthZ - 1) * widthX] = false;
        }

        for (int z = 0; z < widthZ; z++)
        {
            inner[z * widthX] = false;
            inner[widthX - 1 + z * widthX] = false;
        }

        return inner;
    }

    /// <summary>The bit of mini cell (<paramref name="mx"/>, <paramref name="mz"/>) in a voxel's mask.</summary>
    public static long MiniBit(int mx, int mz) => (128L >> mx) << (8 * mz);

    /// <summary>The top of a mini cell on a plane whose coefficients carry 10 fraction bits; the shift rounds down.</summary>
    public static int PlaneTop(int mx, int mz, int slopeX, int slopeZ, int startY) =>
        (mx * slopeX + mz * slopeZ + startY) >> VoxelColliderSpace.ACCURATE_BIT;

    /// <summary>
    /// Puts <paramref name="occupant"/> directly after the first entry whose bottom lies below its top, or at the
    /// front when none does.
    /// </summary>
    /// <remarks>Bodies move their slabs on every step, so this allocates nothing.</remarks>
    public static void InsertOccupant<T>(List<T> occupants, T occupant, Func<T, int> bottom, int top)
    {
        int after = 0;
        while (after < occupants.Count && bottom(occupants[after]) >= top)
        {
            after++;
        }

        occupants.Insert(after < occupants.Count ? after + 1 : 0, occupant);
    }

    /// <summary>Removes this very occupant, if it is there.</summary>
    public static void RemoveOccupant<T>(List<T> occupants, T occupant)
        where T : class
    {
        for (int at = 0; at < occupants.Count; at++)
        {
            if (ReferenceEquals(occupants[at], occupant))
            {
                occupants.RemoveAt(at);
                return;
            }
        }
    }
}
