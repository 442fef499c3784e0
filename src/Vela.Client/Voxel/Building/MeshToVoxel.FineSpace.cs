namespace Vela.Client.Voxel;

public static partial class MeshToVoxel
{
    /// <summary>The four neighbours of a column, in the order the flood visits them: +x, −x, +z, −z.</summary>
    private static readonly (int X, int Z)[] SideSteps = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    /// <summary>Columns a side of one tile of <see cref="MeshToVoxelColliderSpace2"/>.</summary>
    private const int TileColumns = 320;

    /// <summary>The fine space of one window of a prepared mesh, with its enclosed voids filled and its outer ring closed.</summary>
    /// <param name="cancellation">Stops the rasterising with <see cref="OperationCanceledException"/>.</param>
    public static VoxelColliderSpace MeshToVoxelColliderSpace(
        VoxelColliderSpaceConfig config, int widthX, int widthZ, Vector3 bmin, Vector3 bmax, CancellationToken cancellation = default) =>
        Rasterise(
            config.vertices,
            config.triangles,
            new Window(widthX, widthZ, bmin, bmax, config.cs, config.ch, config.maxHeight),
            config.stepsInt,
            config.cliffInt,
            cancellation);

    /// <summary>The whole mesh on a grid of <see cref="VoxelCollidesConfig.cs"/>, without padding or floor.</summary>
    public static VoxelColliderSpace MeshToVoxelColliderSpace(VoxelCollidesConfig config, VoxelColliderMesh mesh)
    {
        GetMinMaxVertices(mesh.vertices, out Vector3 min, out Vector3 max);
        (int widthX, int widthZ, int height) = WholeGrid(config, min, max);
        return Rasterise(mesh.vertices, mesh.triangles, new Window(widthX, widthZ, min, max, config.cs, config.ch, height), config.stepsInt, config.cliffInt);
    }

    /// <summary>
    /// The whole mesh in tiles of 320 × 320 columns, each built by itself, by tile index. A mesh narrower than one
    /// tile gives none; the columns past the last whole tile form narrower tiles of their own.
    /// </summary>
    public static Dictionary<Int2, VoxelColliderSpace> MeshToVoxelColliderSpace2(VoxelCollidesConfig config, VoxelColliderMesh mesh)
    {
        GetMinMaxVertices(mesh.vertices, out Vector3 min, out Vector3 max);
        (int columnsX, int columnsZ, int height) = WholeGrid(config, min, max);
        var tiles = new Dictionary<Int2, VoxelColliderSpace>();
        if (columnsX < TileColumns || columnsZ < TileColumns)
        {
            return tiles;
        }

        for (int i = 0; i * TileColumns < columnsX; i++)
        {
            for (int j = 0; j * TileColumns < columnsZ; j++)
            {
                int widthX = Math.Min(TileColumns, columnsX - (i * TileColumns));
                int widthZ = Math.Min(TileColumns, columnsZ - (j * TileColumns));
                var bmin = new Vector3(min.X + (TileColumns * i * config.cs), min.Y, min.Z + (TileColumns * j * config.cs));
                var bmax = new Vector3(bmin.X + (widthX * config.cs), max.Y, bmin.Z + (widthZ * config.cs));
                tiles[new Int2(i, j)] = Rasterise(
                    mesh.vertices, mesh.triangles, new Window(widthX, widthZ, bmin, bmax, config.cs, config.ch, height), config.stepsInt, config.cliffInt);
            }
        }

        return tiles;
    }

    /// <summary>The columns of a rasterised window, row by row, each holding its spans as solid voxels from the bottom up.</summary>
    public static List<VoxelColliderSpace.Span> GetMyTspanData(SpanGrid grid)
    {
        var columns = new List<VoxelColliderSpace.Span>(grid.widthX * grid.widthZ);
        for (int z = 0; z < grid.widthZ; z++)
        {
            for (int x = 0; x < grid.widthX; x++)
            {
                var column = new VoxelColliderSpace.Span { point = new Int2(x, z) };
                int spanIndex = x + (z * grid.widthX);
                for (SolidSpan? span = grid.spans[spanIndex]; span != null; span = span.next)
                {
                    column.voxels.Add(new VoxelColliderSpace.Voxel
                    {
                        point = column.point,
                        isWall = true,
                        index = column.voxels.Count,
                        spanIndex = spanIndex,
                        min = span.bottom,
                        max = span.top,
                    });
                }

                columns.Add(column);
            }
        }

        return columns;
    }

    /// <summary>
    /// Fills every air gap between two solids that the open air above column (0, 0) cannot reach by moving sideways
    /// through air, so that closed interiors become solid. Air that only touches other air does not connect to it.
    /// </summary>
    public static void RemovalOfVoids(VoxelColliderSpace space)
    {
        List<VoxelColliderSpace.Voxel>[,] air = AirOf(space);
        FloodFrom(space, air, air[0, 0][^1]);
        for (int x = 0; x < space.widthX; x++)
        {
            for (int z = 0; z < space.widthZ; z++)
            {
                List<VoxelColliderSpace.Voxel> solids = space.spans[x + (z * space.widthX)].voxels;
                foreach (VoxelColliderSpace.Voxel gap in air[x, z])
                {
                    if (!gap.isChake)
                    {
                        FillGap(solids, gap);
                    }
                }

                for (int j = 0; j < solids.Count; j++)
                {
                    solids[j].index = j;
                }
            }
        }
    }

    private static (int WidthX, int WidthZ, int Height) WholeGrid(VoxelCollidesConfig config, Vector3 min, Vector3 max) => (
        (int)((max.X - min.X) / config.cs) + 1,
        (int)((max.Z - min.Z) / config.cs) + 1,
        config.addHight + (int)((max.Y - min.Y) / config.ch) + ExtraHeight);

    // Every triangle of the mesh is offered to the window; the bounds test drops those outside it.
    private static VoxelColliderSpace Rasterise(
        List<Vector3> vertices, List<int> triangles, Window window, int stepsInt, int cliffInt, CancellationToken cancellation = default)
    {
        var grid = new SpanGrid
        {
            cs = window.Cs,
            ch = window.Ch,
            widthX = window.WidthX,
            widthZ = window.WidthZ,
            bmin = window.Bmin,
            bmax = window.Bmax,
            height = window.Height,
            spans = new SolidSpan?[window.WidthX * window.WidthZ],
        };
        FillFromTriangles(vertices, triangles, triangles.Count / 3, grid, cancellation);
        var space = new VoxelColliderSpace
        {
            bmin = grid.bmin,
            bmax = grid.bmax,
            widthX = grid.widthX,
            widthZ = grid.widthZ,
            cs = grid.cs,
            ch = grid.ch,
            height = grid.height,
            stepsInt = stepsInt,
            cliffInt = cliffInt,
            spans = [.. GetMyTspanData(grid)],
        };
        RemovalOfVoids(space);
        space.StartBoundary();
        return space;
    }

    /// <summary>Each column's air from the bottom up, the interval up to the space's top always last, even when empty.</summary>
    private static List<VoxelColliderSpace.Voxel>[,] AirOf(VoxelColliderSpace space)
    {
        var air = new List<VoxelColliderSpace.Voxel>[space.widthX, space.widthZ];
        for (int x = 0; x < space.widthX; x++)
        {
            for (int z = 0; z < space.widthZ; z++)
            {
                VoxelColliderSpace.Span column = space.spans[x + (z * space.widthX)];
                var gaps = new List<VoxelColliderSpace.Voxel>();
                int reached = 0;
                foreach (VoxelColliderSpace.Voxel solid in column.voxels)
                {
                    if (solid.min > reached)
                    {
                        gaps.Add(new VoxelColliderSpace.Voxel { min = reached, max = solid.min, point = column.point });
                    }

                    reached = solid.max;
                }

                gaps.Add(new VoxelColliderSpace.Voxel { min = reached, max = space.height, point = column.point });
                air[x, z] = gaps;
            }
        }

        return air;
    }

    /// <summary>Marks the air that overlaps, sideways, air already reached, in waves from the seed.</summary>
    private static void FloodFrom(VoxelColliderSpace space, List<VoxelColliderSpace.Voxel>[,] air, VoxelColliderSpace.Voxel seed)
    {
        List<VoxelColliderSpace.Voxel> frontier = [seed];
        while (frontier.Count > 0)
        {
            List<VoxelColliderSpace.Voxel> next = [];
            foreach (VoxelColliderSpace.Voxel reached in frontier)
            {
                foreach ((int dx, int dz) in SideSteps)
                {
                    (int x, int z) = (reached.point.X + dx, reached.point.Y + dz);
                    if (x < 0 || x >= space.widthX || z < 0 || z >= space.widthZ)
                    {
                        continue;
                    }

                    foreach (VoxelColliderSpace.Voxel gap in air[x, z])
                    {
                        if (!gap.isChake && gap.min < reached.max && reached.min < gap.max)
                        {
                            gap.isChake = true;
                            next.Add(gap);
                        }
                    }
                }
            }

            frontier = next;
        }
    }

    /// <summary>Joins the solids below and above an enclosed gap; a gap without both stays air.</summary>
    private static void FillGap(List<VoxelColliderSpace.Voxel> solids, VoxelColliderSpace.Voxel gap)
    {
        for (int l = 0; l + 1 < solids.Count; l++)
        {
            if (solids[l].max == gap.min && solids[l + 1].min == gap.max)
            {
                solids[l].max = solids[l + 1].max;
                solids.RemoveAt(l + 1);
                return;
            }
        }
    }

    /// <summary>Where and how finely a window is rasterised.</summary>
    private readonly record struct Window(int WidthX, int WidthZ, Vector3 Bmin, Vector3 Bmax, float Cs, float Ch, int Height);
}
