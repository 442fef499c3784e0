using Piece = Vela.Client.Voxel.VoxelColliderSpace.Voxel;

namespace Vela.Client.Voxel;

public sealed partial class CreateVoxelCollider
{
    /// <summary>The scale of the integer slope direction.</summary>
    private const float SlopeScale = 2048f;

    /// <summary>
    /// Builds the block's coarse voxels bottom up by height alone, as <see cref="Cutting2"/>, and also gives each one
    /// the plane through its lowest, highest and a third top, untested, and a slope direction from two edge cells.
    /// </summary>
    /// <returns>The final working grid, whose lists are empty.</returns>
    public static List<Piece>[,] Cutting(int x, int z, List<Piece>[,] allRead, int stepsInt, VoxelColliderSpace voxelCollides) =>
        BuildByHeight(x, z, allRead, stepsInt, voxelCollides, (big, layer) =>
        {
            if (ExtremeThirdPlane(layer, voxelCollides) is { } plane)
            {
                (big.slopePalneX, big.slopePalneStartY, big.slopePalneZ) = (plane.X, plane.Y, plane.Z);
            }

            SetSlopeDirection(big, layer);
        });

    /// <summary>
    /// Builds the block's coarse voxels without any flood: the pieces are split bottom up at the lowest top, then top
    /// down at the highest bottom, and then taken bottom up, each layer holding every cell whose piece starts at or
    /// below the lowest top left and ends within a step of it. <c>palneType</c> stays <c>all</c>.
    /// </summary>
    /// <returns>The final working grid, whose lists are empty.</returns>
    public static List<Piece>[,] Cutting2(int x, int z, List<Piece>[,] allRead, int stepsInt, VoxelColliderSpace voxelCollides) =>
        BuildByHeight(x, z, allRead, stepsInt, voxelCollides, static (_, _) => { });

    /// <summary>Two edge cells of a layer, chosen by which corners it covers; (0, 0) when a scan finds none.</summary>
    public static void GetMiniEdgeXZ(Piece?[,] read, out Int2 overX, out Int2 overZ)
    {
        (overX, overZ) = (default, default);
        bool a = read[0, 0] != null, b = read[7, 0] != null, c = read[7, 7] != null, d = read[0, 7] != null;
        int edgeCase = (a, b) switch
        {
            (true, true) when d => c ? -1 : 4,
            (true, true) => c ? 5 : 0,
            (true, false) => c ? 6 : 2,
            (false, true) => d ? 7 : 3,
            (false, false) => 1,
        };
        if (edgeCase >= 0)
        {
            (EdgeScan x, EdgeScan z) = EdgeScans[edgeCase];
            (overX, overZ) = (x.First(read) ?? default, z.First(read) ?? default);
        }
    }

    /// <summary>The scans of <see cref="GetMiniEdgeXZ"/>'s eight cases, for overX and overZ.</summary>
    private static readonly (EdgeScan X, EdgeScan Z)[] EdgeScans =
    [
        (new(OuterX: true, OuterUp: true, InnerUp: false), new(OuterX: true, OuterUp: false, InnerUp: false)),
        (new(OuterX: true, OuterUp: true, InnerUp: true), new(OuterX: true, OuterUp: false, InnerUp: true)),
        (new(OuterX: false, OuterUp: true, InnerUp: false), new(OuterX: false, OuterUp: false, InnerUp: false)),
        (new(OuterX: false, OuterUp: true, InnerUp: true), new(OuterX: false, OuterUp: false, InnerUp: true)),
        (new(OuterX: false, OuterUp: false, InnerUp: false), new(OuterX: true, OuterUp: false, InnerUp: false)),
        (new(OuterX: false, OuterUp: false, InnerUp: true), new(OuterX: true, OuterUp: true, InnerUp: false)),
        (new(OuterX: false, OuterUp: true, InnerUp: false), new(OuterX: true, OuterUp: false, InnerUp: true)),
        (new(OuterX: false, OuterUp: true, InnerUp: true), new(OuterX: true, OuterUp: true, InnerUp: true)),
    ];

    private static List<Piece>[,] BuildByHeight(
        int x, int z, List<Piece>[,] allRead, int stepsInt, VoxelColliderSpace voxelCollides, Action<Piece, Piece?[,]> shape)
    {
        RequireStep(stepsInt);
        List<Piece>[,] out1 = SplitAtLowestTops(allRead, stepsInt, voxelCollides.height);
        List<Piece>[,] out2 = SplitAtHighestBottoms(out1, stepsInt);
        while (TakeLowestLayer(x, z, out2, stepsInt, voxelCollides) is { } taken)
        {
            if (taken.Big is { } big)
            {
                shape(big, taken.Layer);
                Append(big, voxelCollides);
            }
        }

        return out2;
    }

    // With a negative step a layer could refuse even its own lowest piece, and the passes would never end.
    private static void RequireStep(int stepsInt) =>
        ArgumentOutOfRangeException.ThrowIfNegative(stepsInt);

    /// <summary>Bottom up: each column's lowest piece that reaches more than a step above the lowest top is split there.</summary>
    private static List<Piece>[,] SplitAtLowestTops(List<Piece>[,] live, int step, int height)
    {
        List<Piece>[,] out1 = NewLists();
        while (Firsts(live) is { } taken)
        {
            int lowestTop = Cells(taken).Aggregate(height, (t, cell) => Math.Min(t, cell.Piece.max));
            foreach ((Int2 cell, Piece v) in Cells(taken).Where(cell => cell.Piece.min <= lowestTop))
            {
                if (v.max - step > lowestTop)
                {
                    out1[cell.X, cell.Y].Add(NewPart(v, v.min, lowestTop));
                    v.min = lowestTop;
                }
                else
                {
                    live[cell.X, cell.Y].RemoveAt(0);
                    out1[cell.X, cell.Y].Add(v);
                }
            }
        }

        return out1;
    }

    /// <summary>Top down: each column's highest piece that reaches more than a step below the highest bottom is split there.</summary>
    private static List<Piece>[,] SplitAtHighestBottoms(List<Piece>[,] out1, int step)
    {
        List<Piece>[,] out2 = NewLists();
        while (Lasts(out1) is { } taken)
        {
            int highestBottom = Cells(taken).Aggregate(-1, (d, cell) => Math.Max(d, cell.Piece.min));
            foreach ((Int2 cell, Piece v) in Cells(taken).Where(cell => cell.Piece.max >= highestBottom))
            {
                if (v.min + step < highestBottom)
                {
                    out2[cell.X, cell.Y].Insert(0, NewPart(v, highestBottom, v.max));
                    v.max = highestBottom;
                }
                else
                {
                    out1[cell.X, cell.Y].RemoveAt(out1[cell.X, cell.Y].Count - 1);
                    out2[cell.X, cell.Y].Insert(0, v);
                }
            }
        }

        return out2;
    }

    /// <summary>
    /// The next layer from the bottom: every cell whose lowest piece starts at or below the lowest top and ends within a
    /// step of it. Its voxel is null when it would be empty or inverted; the whole result is null when no piece is left.
    /// </summary>
    private static (Piece? Big, Piece?[,] Layer)? TakeLowestLayer(int x, int z, List<Piece>[,] lists, int step, VoxelColliderSpace coarse)
    {
        if (Firsts(lists) is not { } taken)
        {
            return null;
        }

        int lowestTop = Cells(taken).Aggregate(coarse.height, (t, cell) => Math.Min(t, cell.Piece.max));
        var layer = new Piece?[Size, Size];
        Piece big = NewCoarseVoxel(x, z, coarse);
        foreach ((Int2 cell, Piece v) in Cells(taken).Where(cell => cell.Piece.min <= lowestTop && cell.Piece.max - step <= lowestTop))
        {
            layer[cell.X, cell.Y] = v;
            Join(big, cell, v);
            lists[cell.X, cell.Y].RemoveAt(0);
        }

        return (big.max >= 1 && big.max != big.min ? big : null, layer);
    }

    /// <summary>The plane through the layer's lowest top, its first highest top and a third top off the line between them.</summary>
    private static Int3? ExtremeThirdPlane(Piece?[,] layer, VoxelColliderSpace coarse)
    {
        Int3 low = new(0, coarse.height, 0), high = default;
        foreach ((Int2 cell, Piece piece) in Cells(layer))
        {
            if (piece.max < low.Y)
            {
                low = new Int3(cell.X, piece.max, cell.Y);
            }

            if (piece.max > high.Y)
            {
                high = new Int3(cell.X, piece.max, cell.Y);
            }
        }

        return GetThreePoint(layer, low, high, out Int3 third) ? GetPlane(low, high, third) : null;
    }

    /// <summary>The direction from one edge cell of the layer to the other, as it is and as a unit vector scaled by 2048.</summary>
    private static void SetSlopeDirection(Piece big, Piece?[,] layer)
    {
        GetMiniEdgeXZ(layer, out big.overX, out big.overZ);
        int u = big.overX.X - big.overZ.X, w = big.overX.Y - big.overZ.Y;
        (big.slopeXf, big.slopeZf) = (u, w);
        if (u != 0 || w != 0)
        {
            float length = MathF.Sqrt((u * u) + (w * w));
            big.slopeX = (int)MathF.Floor(u / length * SlopeScale);
            big.slopeZ = (int)MathF.Floor(w / length * SlopeScale);
        }
    }

    /// <summary>A coarse voxel of the block's column that no cell has joined yet.</summary>
    private static Piece NewCoarseVoxel(int x, int z, VoxelColliderSpace coarse)
    {
        var point = new Int2(x / Size, z / Size);
        return new Piece { point = point, isWall = true, max = -1, spanIndex = point.X + (point.Y * coarse.widthX), collider = 0, min = coarse.height };
    }

    private static void Join(Piece big, Int2 cell, Piece piece)
    {
        big.miniHight[cell.X, cell.Y] = piece.max;
        big.SetCollider(cell.Y, cell.X);
        big.max = Math.Max(big.max, piece.max);
        if (piece.min < big.min)
        {
            big.min = big.oldMin = piece.min;
        }
    }

    private static void Append(Piece big, VoxelColliderSpace coarse)
    {
        List<Piece> column = coarse.spans[big.spanIndex].voxels;
        big.index = column.Count;
        column.Add(big);
    }

    /// <summary>A new piece of a split, of the same column as <paramref name="piece"/>.</summary>
    private static Piece NewPart(Piece piece, int min, int max) =>
        new() { isWall = piece.isWall, spanIndex = piece.spanIndex, point = piece.point, min = min, max = max };

    private static List<Piece>[,] NewLists()
    {
        var lists = new List<Piece>[Size, Size];
        for (int dx = 0; dx < Size; dx++)
        {
            for (int dz = 0; dz < Size; dz++)
            {
                lists[dx, dz] = [];
            }
        }

        return lists;
    }

    private static Piece?[,]? Firsts(List<Piece>[,] lists) => Pick(lists, list => list[0]);

    private static Piece?[,]? Lasts(List<Piece>[,] lists) => Pick(lists, list => list[^1]);

    private static Piece?[,]? Pick(List<Piece>[,] lists, Func<List<Piece>, Piece> pick)
    {
        var read = new Piece?[Size, Size];
        bool any = false;
        for (int dx = 0; dx < Size; dx++)
        {
            for (int dz = 0; dz < Size; dz++)
            {
                if (lists[dx, dz].Count > 0)
                {
                    (read[dx, dz], any) = (pick(lists[dx, dz]), true);
                }
            }
        }

        return any ? read : null;
    }

    /// <summary>One scan of the block: which axis is outer, and the direction of each loop.</summary>
    private readonly record struct EdgeScan(bool OuterX, bool OuterUp, bool InnerUp)
    {
        public Int2? First(Piece?[,] read)
        {
            for (int o = 0; o < Size; o++)
            {
                for (int i = 0; i < Size; i++)
                {
                    int outer = OuterUp ? o : Size - 1 - o, inner = InnerUp ? i : Size - 1 - i;
                    Int2 cell = OuterX ? new Int2(outer, inner) : new Int2(inner, outer);
                    if (read[cell.X, cell.Y] != null)
                    {
                        return cell;
                    }
                }
            }

            return null;
        }
    }
}
