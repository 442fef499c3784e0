using System.Globalization;
using Piece = Vela.Client.Voxel.VoxelColliderSpace.Voxel;

namespace Vela.Client.Voxel;

public sealed partial class CreateVoxelCollider
{
    /// <summary>The width of a coarse column, whatever the fine grid was rasterised at.</summary>
    private const float CoarseWidth = 0.5f;

    /// <summary>Fine columns the grid is shortened by on each axis for a single-piece build.</summary>
    private const int SinglePieceTrim = 9;

    /// <summary>Builds the whole mesh in one piece, on columns of 0.5; <paramref name="config"/> keeps that width.</summary>
    public VoxelColliderSpace CreateVoxelColliderSpace(VoxelCollidesConfig config)
    {
        config.cs = CoarseWidth;
        MeshToVoxel.VoxelColliderSpaceConfig voxConfig = MeshToVoxel.GetVoxelColliderSpaceConfig(config, mesh);
        voxConfig.allWidthX -= SinglePieceTrim;
        voxConfig.allWidthZ -= SinglePieceTrim;
        Vector3 bmin = voxConfig.minVertices;
        var bmax = new Vector3(bmin.X + (voxConfig.allWidthX * voxConfig.cs), voxConfig.maxVertices.Y, bmin.Z + (voxConfig.allWidthZ * voxConfig.cs));
        return CreateItemSpace(voxConfig, voxConfig.allWidthX, voxConfig.allWidthZ, bmin, bmax);
    }

    /// <summary>
    /// Rasterises a window into fine columns and reduces every whole block of 8 × 8 of them to the layers of one coarse
    /// column. A partial block at the far edges is skipped, so the last coarse column and row hold only air.
    /// </summary>
    /// <param name="cancellation">Stops the build between triangles and between blocks with <see cref="OperationCanceledException"/>.</param>
    public static VoxelColliderSpace CreateItemSpace(
        MeshToVoxel.VoxelColliderSpaceConfig voxConfig, int widthX, int widthZ, Vector3 bmin, Vector3 bmax, CancellationToken cancellation = default)
    {
        VoxelColliderSpace fine = MeshToVoxel.MeshToVoxelColliderSpace(voxConfig, widthX, widthZ, bmin, bmax, cancellation);
        VoxelColliderSpace coarse = EmptyCoarseSpace(fine);
        coarse.StartBoundary();
        for (int x0 = 0; x0 < fine.widthX; x0 += Size)
        {
            for (int z0 = 0; z0 < fine.widthZ; z0 += Size)
            {
                if (z0 + Size < Size * coarse.widthZ && x0 + Size < Size * coarse.widthX)
                {
                    cancellation.ThrowIfCancellationRequested();
                    BuildBlock(fine, coarse, x0, z0);
                }
            }
        }

        coarse.CreateAirVoxel();
        return coarse;
    }

    /// <summary>Coarse columns over the fine ones, one more each way than whole blocks fill, each with no layers yet.</summary>
    private static VoxelColliderSpace EmptyCoarseSpace(VoxelColliderSpace fine)
    {
        var coarse = new VoxelColliderSpace
        {
            cs = CoarseWidth,
            ch = fine.ch,
            widthX = (fine.widthX / Size) + 1,
            widthZ = (fine.widthZ / Size) + 1,
            stepsInt = fine.stepsInt,
            height = fine.height,
            bmin = fine.bmin,
            bmax = fine.bmax,
        };
        coarse.spans = new VoxelColliderSpace.Span[coarse.widthX * coarse.widthZ];
        for (int x = 0; x < coarse.widthX; x++)
        {
            for (int z = 0; z < coarse.widthZ; z++)
            {
                int index = x + (z * coarse.widthX);
                coarse.spans[index] = new VoxelColliderSpace.Span { index = index, point = new Int2(x, z) };
            }
        }

        return coarse;
    }

    /// <summary>
    /// Takes the block's pieces top down as layers: the highest piece left and every neighbour within a step below it.
    /// Each layer becomes a coarse voxel of column (x / 8, z / 8) unless it is empty, inverted or inside the layer above.
    /// Empties <paramref name="allRead"/>.
    /// </summary>
    public static void ReadBig(int x, int z, List<Piece>[,] allRead, int stepsInt, VoxelColliderSpace voxelCollides)
    {
        for (int iteration = 1; ; iteration++)
        {
            var read = new Piece?[Size, Size];
            for (int dx = 0; dx < Size; dx++)
            {
                for (int dz = 0; dz < Size; dz++)
                {
                    read[dx, dz] = allRead[dx, dz].LastOrDefault();
                }
            }

            if (!GetMaxPoint(read, out Int2 start, out Piece? highest))
            {
                return;
            }

            IsLinkMax(highest!, start, read, stepsInt, out Piece?[,] layer, out _);
            Piece big = TakeLayer(x, z, allRead, layer, voxelCollides, iteration);
            Place(big, layer, voxelCollides);
        }
    }

    private static void BuildBlock(VoxelColliderSpace fine, VoxelColliderSpace coarse, int x0, int z0)
    {
        var allRead = new List<Piece>[Size, Size];
        for (int dx = 0; dx < Size; dx++)
        {
            for (int dz = 0; dz < Size; dz++)
            {
                allRead[dx, dz] = ByTop(fine.spans[x0 + dx + ((z0 + dz) * fine.widthX)].voxels);
            }
        }

        HashSet<Piece>[,] cut = CuttingMin(x0, z0, allRead, fine.cliffInt, coarse);
        HashSet<Piece>[,] cutAgain = CuttingMax(x0, z0, ByTop(cut), fine.stepsInt, coarse);
        ReadBig(x0, z0, ByTop(cutAgain), fine.stepsInt, coarse);
    }

    private static List<Piece>[,] ByTop(HashSet<Piece>[,] sets)
    {
        var lists = new List<Piece>[Size, Size];
        for (int dx = 0; dx < Size; dx++)
        {
            for (int dz = 0; dz < Size; dz++)
            {
                lists[dx, dz] = ByTop(sets[dx, dz]);
            }
        }

        return lists;
    }

    private static List<Piece> ByTop(IEnumerable<Piece> pieces) => [.. pieces.OrderBy(piece => piece.max)];

    /// <summary>Gathers a layer into a new coarse voxel and takes its pieces out of the lists.</summary>
    private static Piece TakeLayer(int x, int z, List<Piece>[,] allRead, Piece?[,] layer, VoxelColliderSpace coarse, int iteration)
    {
        var point = new Int2(x / Size, z / Size);
        var big = new Piece { point = point, isWall = true, max = -1, spanIndex = point.X + (point.Y * coarse.widthX), collider = 0, min = coarse.height };
        foreach ((Int2 cell, Piece piece) in Cells(layer))
        {
            big.miniHight[cell.X, cell.Y] = piece.max;
            big.SetCollider(cell.Y, cell.X);
            big.max = Math.Max(big.max, piece.max);
            if (piece.min < big.min)
            {
                big.min = big.oldMin = piece.min;
            }

            piece.text = iteration.ToString(CultureInfo.InvariantCulture);
            allRead[cell.X, cell.Y].Remove(piece);
        }

        return big;
    }

    /// <summary>Adds a layer under those of its column, or drops it when it is empty or inside the layer above.</summary>
    private static void Place(Piece big, Piece?[,] layer, VoxelColliderSpace coarse)
    {
        List<Piece> column = coarse.spans[big.spanIndex].voxels;
        Piece? above = column.LastOrDefault();
        bool inside = above != null && big.max <= above.max && big.min >= above.min;
        if (inside || big.max < 1 || big.max <= big.min)
        {
            return;
        }

        SetBigSlopePalne(coarse, big, layer);
        if (above != null && above.max <= big.max && above.min >= big.min)
        {
            column[^1] = big;
            return;
        }

        // The layer above now starts where this one ends; its oldMin keeps where it began.
        if (above != null && above.min < big.max)
        {
            above.min = big.max;
        }

        column.Add(big);
    }
}
