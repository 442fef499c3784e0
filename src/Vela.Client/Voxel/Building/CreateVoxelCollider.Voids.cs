using System.Globalization;
using Piece = Vela.Client.Voxel.VoxelColliderSpace.Voxel;

namespace Vela.Client.Voxel;

public sealed partial class CreateVoxelCollider
{
    /// <summary>The neighbours of an air cell, in the order the air flood tries them.</summary>
    private static readonly Int2[] AirNeighbours = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    /// <summary>
    /// Splits the block's solid pieces at the lowest top and the highest bottom of the air that is open to the sky
    /// above cell (0, 0); makes no coarse voxel.
    /// </summary>
    /// <param name="stepsInt">Not used.</param>
    /// <param name="voxelCollides">Gives only the height.</param>
    /// <returns><paramref name="allRead"/>, split in place.</returns>
    public static List<Piece>[,] RemovalOfVoids(int x, int z, List<Piece>[,] allRead, int stepsInt, VoxelColliderSpace voxelCollides)
    {
        List<Piece>[,] air = AirOf(allRead, voxelCollides.height);
        List<Piece> region = OpenAir(air);
        int low = region.Min(voxel => voxel.max), high = region.Max(voxel => voxel.min);
        string label = string.Create(CultureInfo.InvariantCulture, $"Debug2[{x},{z}]");
        foreach (List<Piece> column in allRead)
        {
            SplitFirstStraddling(column, high, label);
            SplitFirstStraddling(column, low, label);
        }

        return allRead;
    }

    /// <summary>Each cell's gaps between its solid pieces, and always the air from its top piece up to the height.</summary>
    private static List<Piece>[,] AirOf(List<Piece>[,] allRead, int height)
    {
        List<Piece>[,] air = NewLists();
        for (int dx = 0; dx < Size; dx++)
        {
            for (int dz = 0; dz < Size; dz++)
            {
                var cell = new Int2(dx, dz);
                int top = 0;
                foreach (Piece solid in allRead[dx, dz])
                {
                    if (top < solid.min)
                    {
                        air[dx, dz].Add(new Piece { min = top, max = solid.min, point = cell });
                    }

                    top = solid.max;
                }

                air[dx, dz].Add(new Piece { min = top, max = height, point = cell });
            }
        }

        return air;
    }

    /// <summary>The air reached from the open air above cell (0, 0) through air that overlaps in neighbouring cells.</summary>
    private static List<Piece> OpenAir(List<Piece>[,] air)
    {
        Piece start = air[0, 0][^1];
        var visited = new HashSet<Piece> { start };
        List<Piece> region = [start], current = [start];
        while (current.Count > 0)
        {
            List<Piece> next = [];
            foreach (Piece voxel in current)
            {
                foreach (Int2 n in AirNeighbours.Select(step => voxel.point + step).Where(n => n.X is >= 0 and < Size && n.Y is >= 0 and < Size))
                {
                    foreach (Piece neighbour in air[n.X, n.Y].Where(other => other.min < voxel.max && voxel.min < other.max && visited.Add(other)))
                    {
                        region.Add(neighbour);
                        next.Add(neighbour);
                    }
                }
            }

            current = next;
        }

        return region;
    }

    private static void SplitFirstStraddling(List<Piece> column, int height, string label)
    {
        int index = column.FindIndex(piece => piece.min < height && height < piece.max);
        if (index >= 0)
        {
            Piece piece = column[index];
            column.Insert(index + 1, new Piece { min = height, max = piece.max, isWall = true, text = label });
            piece.max = height;
        }
    }
}
