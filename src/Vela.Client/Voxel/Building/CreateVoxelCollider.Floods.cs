using Piece = Vela.Client.Voxel.VoxelColliderSpace.Voxel;

namespace Vela.Client.Voxel;

public sealed partial class CreateVoxelCollider
{
    /// <summary>The neighbours of a block cell, in the order of <see cref="IPlayerCollider.Direction"/>.</summary>
    private static readonly Int2[] Neighbours = [new(0, 1), new(0, -1), new(1, 0), new(-1, 0)];

    /// <summary>The cells of a link grid that hold a piece.</summary>
    public static int GetCount(Piece?[,] read) => Cells(read).Count();

    /// <summary>The piece with the lowest bottom, the first met on a tie.</summary>
    public static bool GetMinPoint(Piece?[,] read, out Int2 minPoint, out Piece? minVoxel)
    {
        (minPoint, minVoxel) = (default, null);
        int lowest = int.MaxValue;
        foreach ((Int2 cell, Piece piece) in Cells(read).Where(cell => cell.Piece.min < lowest))
        {
            ((minPoint, minVoxel), lowest) = ((cell, piece), piece.min);
        }

        return minVoxel != null;
    }

    /// <summary>The piece with the highest top above 0, the first met on a tie.</summary>
    public static bool GetMaxPoint(Piece?[,] read, out Int2 maxPoint, out Piece? maxVoxel)
    {
        (maxPoint, maxVoxel) = (default, null);
        int highest = 0;
        foreach ((Int2 cell, Piece piece) in Cells(read).Where(cell => cell.Piece.max > highest))
        {
            ((maxPoint, maxVoxel), highest) = ((cell, piece), piece.max);
        }

        return maxVoxel != null;
    }

    /// <summary>Grows a layer from a piece over the pieces of neighbouring cells whose bottoms lie at most a step above.</summary>
    public static void LinkMin(Piece startVoxel, Int2 startPoint, List<Piece>[,] allRead, int stepsInt, out Piece?[,] link, out Piece?[,] noLink) =>
        Flood(startVoxel, startPoint, cell => allRead[cell.X, cell.Y], (current, next) => next.min - current.min <= stepsInt, out link, out noLink);

    /// <summary>Grows a layer from a piece over the pieces of neighbouring cells whose tops lie at most a step below, highest first.</summary>
    public static void LinkMax(Piece startVoxel, Int2 startPoint, List<Piece>[,] allRead, int stepsInt, out Piece?[,] link, out Piece?[,] noLink) =>
        Flood(startVoxel, startPoint, cell => Enumerable.Reverse(allRead[cell.X, cell.Y]), (current, next) => current.max - next.max <= stepsInt, out link, out noLink);

    /// <summary>As <see cref="LinkMax"/>, over one piece a cell.</summary>
    public static void IsLinkMax(Piece startVoxel, Int2 startPoint, Piece?[,] read, int stepsInt, out Piece?[,] link, out Piece?[,] noLink) =>
        Flood(startVoxel, startPoint, cell => read[cell.X, cell.Y] is { } piece ? [piece] : [], (current, next) => current.max - next.max <= stepsInt, out link, out noLink);

    private static IEnumerable<(Int2 Cell, Piece Piece)> Cells(Piece?[,] grid)
    {
        for (int dx = 0; dx < Size; dx++)
        {
            for (int dz = 0; dz < Size; dz++)
            {
                if (grid[dx, dz] is { } piece)
                {
                    yield return (new Int2(dx, dz), piece);
                }
            }
        }
    }

    /// <summary>
    /// Breadth first from the start: a neighbour's candidate that overlaps the current piece in height joins the
    /// layer when it passes the step test and is recorded as not linked when it fails; later candidates overwrite
    /// earlier ones. Touching ranges do not overlap.
    /// </summary>
    private static void Flood(
        Piece start, Int2 startPoint, Func<Int2, IEnumerable<Piece>> candidates, Func<Piece, Piece, bool> steps, out Piece?[,] link, out Piece?[,] noLink)
    {
        (link, noLink) = (new Piece?[Size, Size], new Piece?[Size, Size]);
        link[startPoint.X, startPoint.Y] = start;
        List<Int2> frontier = [startPoint];
        while (frontier.Count > 0)
        {
            List<Int2> next = [];
            foreach (Int2 cell in frontier)
            {
                Piece current = link[cell.X, cell.Y]!;
                foreach (Int2 step in Neighbours)
                {
                    Int2 n = cell + step;
                    if (IsInGrid(n) && link[n.X, n.Y] == null && noLink[n.X, n.Y] == null)
                    {
                        Meet(current, n, candidates(n), steps, link, noLink, next);
                    }
                }
            }

            frontier = next;
        }
    }

    /// <summary>Sorts each candidate of a cell that overlaps the current piece in height into the layer or out of it.</summary>
    private static void Meet(
        Piece current, Int2 cell, IEnumerable<Piece> candidates, Func<Piece, Piece, bool> steps, Piece?[,] link, Piece?[,] noLink, List<Int2> next)
    {
        foreach (Piece candidate in candidates)
        {
            if (!Overlaps(current, candidate))
            {
                continue;
            }

            if (steps(current, candidate))
            {
                link[cell.X, cell.Y] = candidate;
                next.Add(cell);
            }
            else
            {
                noLink[cell.X, cell.Y] = candidate;
            }
        }
    }

    private static bool IsInGrid(Int2 cell) => cell.X is >= 0 and < Size && cell.Y is >= 0 and < Size;

    /// <summary>Whether two pieces share some height; touching ranges do not.</summary>
    private static bool Overlaps(Piece a, Piece b) => a.min < b.max && b.min < a.max;
}
