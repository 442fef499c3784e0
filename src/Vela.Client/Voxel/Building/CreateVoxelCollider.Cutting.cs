using Piece = Vela.Client.Voxel.VoxelColliderSpace.Voxel;

namespace Vela.Client.Voxel;

public sealed partial class CreateVoxelCollider
{
    /// <summary>Splits a layer at a height; a straddling piece keeps its upper part, and its lower part is new.</summary>
    public static void CuttingUpDownMin(Piece?[,] read, int cuttingSize, out Piece?[,] up, out Piece?[,] down) =>
        CuttingUpDown(read, cuttingSize, keepsUpper: true, out up, out down);

    /// <summary>Splits a layer at a height; a straddling piece keeps its lower part, and its upper part is new.</summary>
    public static void CuttingUpDownMax(Piece?[,] read, int cuttingSize, out Piece?[,] up, out Piece?[,] down) =>
        CuttingUpDown(read, cuttingSize, keepsUpper: false, out up, out down);

    /// <summary>
    /// Bottom up, splits the pieces of the block where a layer of the neighbours starts more than <paramref name="stepsInt"/>
    /// above the bottom of the layer being taken. Empties <paramref name="allRead"/>.
    /// </summary>
    /// <param name="x">Not used.</param>
    /// <param name="z">Not used.</param>
    /// <param name="voxelCollides">Not used.</param>
    /// <returns>Every piece of each cell, once.</returns>
    public static HashSet<Piece>[,] CuttingMin(int x, int z, List<Piece>[,] allRead, int stepsInt, VoxelColliderSpace voxelCollides)
    {
        var pass = new CuttingPass(allRead);
        while (pass.Next(list => list[0]) is { } read)
        {
            GetMinPoint(read, out Int2 start, out Piece? lowest);
            LinkMin(lowest!, start, pass.References, stepsInt, out Piece?[,] reference, out _);
            GetMinPoint(reference, out Int2 from, out Piece? first);
            LinkMin(first!, from, pass.Live, stepsInt, out Piece?[,] live, out Piece?[,] unlinked);
            FillUnlinked(read, live, unlinked);
            if (GetMinPoint(unlinked, out _, out Piece? below))
            {
                CuttingUpDownMin(reference, below!.min, out Piece?[,] up, out Piece?[,] down);
                pass.Settle(down, up);
            }
            else
            {
                pass.Take(live);
            }
        }

        return pass.Sets;
    }

    /// <summary>
    /// Top down, splits the pieces of the block a step below the top of the layer being taken where its tops spread
    /// further than <paramref name="stepsInt"/>. Empties <paramref name="allRead"/>.
    /// </summary>
    /// <param name="x">Not used.</param>
    /// <param name="z">Not used.</param>
    /// <param name="voxelCollides">Not used.</param>
    /// <returns>Every piece of each cell, once.</returns>
    public static HashSet<Piece>[,] CuttingMax(int x, int z, List<Piece>[,] allRead, int stepsInt, VoxelColliderSpace voxelCollides)
    {
        var pass = new CuttingPass(allRead);
        while (pass.Next(list => list[^1]) is { } read)
        {
            GetMaxPoint(read, out Int2 start, out Piece? highest);
            LinkMax(highest!, start, pass.References, stepsInt, out Piece?[,] reference, out _);
            GetMaxPoint(reference, out Int2 from, out Piece? first);
            LinkMax(first!, from, pass.Live, stepsInt, out Piece?[,] live, out Piece?[,] unlinked);
            FillUnlinked(read, live, unlinked);
            int cut = TopCut(live, unlinked, stepsInt);
            if (cut == -1)
            {
                pass.Take(live);
            }
            else
            {
                CuttingUpDownMax(reference, cut, out Piece?[,] up, out Piece?[,] down);
                pass.Settle(up, down);
            }
        }

        return pass.Sets;
    }

    /// <summary>Where the top-down pass cuts the layer it takes, or −1 for nowhere.</summary>
    private static int TopCut(Piece?[,] live, Piece?[,] unlinked, int step)
    {
        GetMinPoint(live, out _, out Piece? lowest);
        if (GetCount(unlinked) > 0)
        {
            GetMaxPoint(unlinked, out _, out Piece? highest);
            return (highest, lowest) switch
            {
                ({ } a, { } b) => a.max - b.max > step ? b.max + step : a.max,
                _ => -1,
            };
        }

        GetMaxPoint(live, out _, out Piece? top);
        return top != null && lowest != null && top.max - lowest.max > step ? lowest.max + step : -1;
    }

    // A cell that the live flood neither took nor turned down still counts as not linked.
    private static void FillUnlinked(Piece?[,] read, Piece?[,] live, Piece?[,] unlinked)
    {
        for (int dx = 0; dx < Size; dx++)
        {
            for (int dz = 0; dz < Size; dz++)
            {
                if (live[dx, dz] == null && unlinked[dx, dz] == null && read[dx, dz] != null)
                {
                    unlinked[dx, dz] = read[dx, dz];
                }
            }
        }
    }

    private static void CuttingUpDown(Piece?[,] read, int cut, bool keepsUpper, out Piece?[,] up, out Piece?[,] down)
    {
        (up, down) = (new Piece?[Size, Size], new Piece?[Size, Size]);
        foreach ((Int2 cell, Piece piece) in Cells(read))
        {
            if (piece.max <= cut)
            {
                down[cell.X, cell.Y] = piece;
            }
            else if (piece.min >= cut)
            {
                up[cell.X, cell.Y] = piece;
            }
            else
            {
                var part = new Piece { isWall = piece.isWall, spanIndex = piece.spanIndex, point = piece.point };
                if (keepsUpper)
                {
                    (part.min, part.max, piece.min) = (piece.min, cut, cut);
                    (down[cell.X, cell.Y], up[cell.X, cell.Y]) = (part, piece);
                }
                else
                {
                    (part.min, part.max, piece.max) = (cut, piece.max, cut);
                    (down[cell.X, cell.Y], up[cell.X, cell.Y]) = (piece, part);
                }
            }
        }
    }

    /// <summary>The lists of one cutting pass: what is still to be taken, what layers are measured against, and what is settled.</summary>
    private sealed class CuttingPass
    {
        public CuttingPass(List<Piece>[,] allRead)
        {
            Live = allRead;
            References = new List<Piece>[Size, Size];
            Sets = new HashSet<Piece>[Size, Size];
            for (int dx = 0; dx < Size; dx++)
            {
                for (int dz = 0; dz < Size; dz++)
                {
                    (References[dx, dz], Sets[dx, dz]) = ([.. allRead[dx, dz]], []);
                }
            }
        }

        public List<Piece>[,] Live { get; }

        public List<Piece>[,] References { get; }

        public HashSet<Piece>[,] Sets { get; }

        /// <summary>One piece a cell from the lists still to be taken, or none when they are all empty.</summary>
        public Piece?[,]? Next(Func<List<Piece>, Piece> pick)
        {
            var read = new Piece?[Size, Size];
            bool any = false;
            for (int dx = 0; dx < Size; dx++)
            {
                for (int dz = 0; dz < Size; dz++)
                {
                    if (Live[dx, dz].Count > 0)
                    {
                        (read[dx, dz], any) = (pick(Live[dx, dz]), true);
                    }
                }
            }

            return any ? read : null;
        }

        /// <summary>Settles a layer as it is.</summary>
        public void Take(Piece?[,] layer)
        {
            foreach ((Int2 cell, Piece piece) in Cells(layer))
            {
                Live[cell.X, cell.Y].Remove(piece);
                Sets[cell.X, cell.Y].Add(piece);
            }
        }

        /// <summary>Settles the pieces past a cut, which leave the reference lists too, and then those before it.</summary>
        public void Settle(Piece?[,] past, Piece?[,] before)
        {
            foreach ((Int2 cell, Piece piece) in Cells(past))
            {
                Sets[cell.X, cell.Y].Add(piece);
                References[cell.X, cell.Y].Remove(piece);
                Live[cell.X, cell.Y].Remove(piece);
            }

            Take(before);
        }
    }
}
