using System.Globalization;
using Piece = Vela.Client.Voxel.VoxelColliderSpace.Voxel;

namespace Vela.Client.Voxel;

public sealed partial class CreateVoxelCollider
{
    /// <summary>How far a piece's bottom may lie from the plane fitted to a bottom-up layer.</summary>
    private const int BottomTolerance = 10;

    /// <summary>The block whose voxel counts are traced while it is cut.</summary>
    private static readonly Int2 TracedBlock = new(56, 48);

    /// <summary>Logged when no piece of a top-down layer lies below the highest top of the columns it does not reach.</summary>
    internal const string NothingBelowMessage = "!";

    /// <summary>
    /// Builds the block's coarse voxels with floods that let touching pieces join: the pieces are split bottom up
    /// where an unreached column starts, the top layers are taken down to the highest top the flood did not reach,
    /// and what is left is taken bottom up, with a plane tested against the pieces' bottoms.
    /// </summary>
    /// <returns>A grid holding no lists.</returns>
    public static List<Piece>?[,] Cutting3(int x, int z, List<Piece>[,] allRead, int stepsInt, VoxelColliderSpace voxelCollides)
    {
        RequireStep(stepsInt);
        bool traced = new Int2(x, z) == TracedBlock;
        TraceCount(traced, allRead);
        List<Piece>[,] out1 = SplitWhereUnreachedStart(x, z, allRead, stepsInt, voxelCollides.height);
        TraceCount(traced, out1);
        TraceCount(traced, out1);
        TakeTopLayers(x, z, out1, stepsInt, voxelCollides);
        TraceCount(traced, out1);
        TakeBottomLayers(x, z, out1, stepsInt, voxelCollides);
        return new List<Piece>?[Size, Size];
    }

    private static void TraceCount(bool traced, List<Piece>[,] lists)
    {
        if (traced)
        {
            Log.Info(lists[0, 0].Count.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// Bottom up: the layer reached from the lowest bottom is split where the lowest of the unreached columns starts.
    /// When that column starts as low as the layer itself, nothing lies below it to split off, and the reached pieces are
    /// taken whole.
    /// </summary>
    private static List<Piece>[,] SplitWhereUnreachedStart(int x, int z, List<Piece>[,] live, int step, int height)
    {
        List<Piece>[,] out1 = NewLists();
        for (int n = 0; Firsts(live) is { } taken; n++)
        {
            string label = Label("Debug1", x, z, n);
            GetMinPoint(taken, out Int2 start, out Piece? lowest);
            bool[,] reached = TouchFlood(taken, start, (current, next) => next.min - current.min <= step);
            int unreachedBottom = Unreached(taken, reached).Aggregate(height, (f, cell) => Math.Min(f, cell.Piece.min));
            bool nothingBelow = unreachedBottom != height && lowest!.min >= unreachedBottom;
            foreach ((Int2 cell, Piece v) in Cells(taken))
            {
                if (unreachedBottom == height || v.max < unreachedBottom || (nothingBelow && reached[cell.X, cell.Y]))
                {
                    v.text = label;
                    live[cell.X, cell.Y].RemoveAt(0);
                    out1[cell.X, cell.Y].Add(v);
                }
                else if (v.min < unreachedBottom)
                {
                    out1[cell.X, cell.Y].Add(NewPart(v, v.min, unreachedBottom));
                    out1[cell.X, cell.Y][^1].text = label;
                    v.min = unreachedBottom;
                }
            }
        }

        return out1;
    }

    /// <summary>
    /// Top down: the layer reached from the highest top is taken down to the highest top of the columns it does not
    /// reach, or whole when it reaches them all or when that top is as high as its own.
    /// </summary>
    private static void TakeTopLayers(int x, int z, List<Piece>[,] out1, int step, VoxelColliderSpace coarse)
    {
        List<Piece>[,] out2 = NewLists();
        int n = 0;
        while (Lasts(out1) is { } taken && GetMaxPoint(taken, out Int2 start, out Piece? highest))
        {
            string label = Label("DebugP", x, z, n);
            bool[,] reached = TouchFlood(taken, start, (current, next) => current.max - next.max <= step);
            int unreachedTop = Unreached(taken, reached).Aggregate(0, (o, cell) => Math.Max(o, cell.Piece.max));
            bool whole = unreachedTop == 0 || highest!.max <= unreachedTop;
            Piece big = NewCoarseVoxel(x, z, coarse);
            if (!whole && !Cells(taken).Any(cell => cell.Piece.min <= unreachedTop))
            {
                Log.Error(NothingBelowMessage);
            }

            foreach ((Int2 cell, Piece v) in Cells(taken).Where(cell => !whole || unreachedTop == 0 || reached[cell.Cell.X, cell.Cell.Y]))
            {
                if (TakeAbove(v, out1[cell.X, cell.Y], whole, unreachedTop, label) is { } part)
                {
                    out2[cell.X, cell.Y].Insert(0, part);
                    Join(big, cell, part);
                }
            }

            if (big.max > 0 && big.min < big.max)
            {
                Append(big, coarse);
                n++;
            }
        }
    }

    /// <summary>
    /// What a layer cut at <paramref name="cut"/> takes of the top piece of a column: the piece itself, off the column,
    /// when the layer goes whole or the piece lies wholly above; its part above, when it crosses; nothing when it lies below.
    /// </summary>
    private static Piece? TakeAbove(Piece piece, List<Piece> column, bool whole, int cut, string label)
    {
        if (whole || piece.min > cut)
        {
            piece.text = label;
            column.RemoveAt(column.Count - 1);
            return piece;
        }

        if (piece.max <= cut)
        {
            return null;
        }

        Piece upper = NewPart(piece, cut, piece.max);
        upper.text = label;
        piece.max = cut;
        return upper;
    }

    /// <summary>Bottom up, as <see cref="Cutting2"/> takes its layers; each kept layer gets a flat top, a plane or neither.</summary>
    private static void TakeBottomLayers(int x, int z, List<Piece>[,] out1, int step, VoxelColliderSpace coarse)
    {
        while (TakeLowestLayer(x, z, out1, step, coarse) is { } taken)
        {
            if (taken.Big is not { } big)
            {
                continue;
            }

            if (Cells(taken.Layer).All(cell => cell.Piece.max == big.max))
            {
                big.palneType = Piece.PalneType.palne;
            }
            else if ((CornerPlane(taken.Layer) is { } corner && FitsBottoms(taken.Layer, corner) ? corner : ExtremeThirdPlane(taken.Layer, coarse)) is { } plane
                && FitsBottoms(taken.Layer, plane))
            {
                big.palneType = Piece.PalneType.slopePalne;
                (big.slopePalneX, big.slopePalneStartY, big.slopePalneZ) = (plane.X, plane.Y, plane.Z);
            }

            SetSlopeDirection(big, taken.Layer);
            Append(big, coarse);
        }
    }

    /// <summary>The plane through the tops of the cells (0, 0), (7, 0) and (0, 7), when all three have joined.</summary>
    private static Int3? CornerPlane(Piece?[,] layer) =>
        (layer[0, 0], layer[Size - 1, 0], layer[0, Size - 1]) is ({ } a, { } b, { } c)
            ? GetPlane(new Int3(0, a.max, 0), new Int3(Size - 1, b.max, 0), new Int3(0, c.max, Size - 1))
            : null;

    private static bool FitsBottoms(Piece?[,] layer, Int3 plane) =>
        Cells(layer).All(cell => Math.Abs(VoxelGrid.PlaneTop(cell.Cell.X, cell.Cell.Y, plane.X, plane.Z, plane.Y) - cell.Piece.min) <= BottomTolerance);

    /// <summary>
    /// The cells reached from the start over single pieces that touch or overlap the current one and pass the step
    /// test. A neighbour that fails it is finished and never expanded, even when another neighbour would link it.
    /// </summary>
    private static bool[,] TouchFlood(Piece?[,] pieces, Int2 start, Func<Piece, Piece, bool> steps)
    {
        var (finished, reached) = (new bool[Size, Size], new bool[Size, Size]);
        var queue = new Queue<Int2>([start]);
        while (queue.TryDequeue(out Int2 cell))
        {
            if (finished[cell.X, cell.Y])
            {
                continue;
            }

            (finished[cell.X, cell.Y], reached[cell.X, cell.Y]) = (true, true);
            Piece current = pieces[cell.X, cell.Y]!;
            foreach (Int2 n in Neighbours.Select(step => cell + step))
            {
                if (n.X is < 0 or >= Size || n.Y is < 0 or >= Size || finished[n.X, n.Y] || pieces[n.X, n.Y] is not { } next || !next.Touches(current))
                {
                    continue;
                }

                if (steps(current, next))
                {
                    queue.Enqueue(n);
                }
                else
                {
                    finished[n.X, n.Y] = true;
                }
            }
        }

        return reached;
    }

    private static IEnumerable<(Int2 Cell, Piece Piece)> Unreached(Piece?[,] taken, bool[,] reached) =>
        Cells(taken).Where(cell => !reached[cell.Cell.X, cell.Cell.Y]);

    private static string Label(string name, int x, int z, int n) =>
        string.Create(CultureInfo.InvariantCulture, $"{name}[{x},{z}].id:{n}");
}
