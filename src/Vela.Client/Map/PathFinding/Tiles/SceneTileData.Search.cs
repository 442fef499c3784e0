namespace VelaFramework;

public sealed partial class SceneTileData
{
    private const int UnguidedNodeLimit = 3000;

    /// <summary>With fewer blocks than this, the two shortcuts would cross.</summary>
    private const int FewestBlocksForShortcuts = 4;

    public static readonly List<Int2> tempPath = [];

    /// <summary>Below this Manhattan distance in tiles, a direct search is tried before the guide points.</summary>
    public static int useGuidePointDistance = 100;

    /// <summary>The node limit of that direct search and of the shortcuts.</summary>
    public static int maxSearchTileStep = 1000;

    /// <summary>True keeps every tile of a path; false keeps only the turning points.</summary>
    public static bool direction8Move = true;

    private static readonly SearchTilePathMethod TileMethod = new();
    private static readonly SearchGuidePathMethod GuideMethod = new();
    private static readonly SearchNearestGuidePointMethod NearestGuideMethod = new();

    /// <summary>Finds a way to a tile, or to within <paramref name="stopRange"/> tiles of it.</summary>
    /// <param name="start">The first tile of the path.</param>
    /// <param name="end">The goal, which is clamped into the grid. With a range of 0, a blocked one moves towards the start.</param>
    /// <param name="stopRange">How near is near enough. A negative range is never reached.</param>
    /// <param name="path">Null when there is nothing to walk. After a failure it may lead part of the way.</param>
    public bool SearchPath(Int2 start, Int2 end, int stopRange, out Int2[]? path)
    {
        path = null;
        end = TilePaths.Clamp(end, width, height);
        if (TilePaths.IsThereAlready(start, end, stopRange))
        {
            return true;
        }

        if (stopRange == 0 && IsBlock(end.X, end.Y) && !FindNearestLine(ref end, start))
        {
            return false;
        }

        if (!IsGuideDataEnabled())
        {
            SearchTiles(start, end, out path, UnguidedNodeLimit);
            return TrimAndSmooth(ref path, end, stopRange);
        }

        if (TilePaths.Manhattan(start, end) < useGuidePointDistance)
        {
            SearchTiles(start, end, out path, maxSearchTileStep);
            if (TilePaths.TrimPath(ref path, end, stopRange))
            {
                Smooth(ref path);
                return true;
            }
        }

        if (!SearchByGuides(start, end))
        {
            return false;
        }

        path = [.. tempPath];
        return TrimAndSmooth(ref path, end, stopRange);
    }

    /// <summary>The same in world units. The path holds x, y and z of each tile's centre.</summary>
    public bool SearchPath(float x1, float z1, float x2, float z2, float stopRange, out float[]? path)
    {
        Int2 start = WorldToTile(new Vector3(x1, 0f, z1)), end = WorldToTile(new Vector3(x2, 0f, z2));
        bool found = SearchPath(start, end, (int)MathF.Round(stopRange / tileSize), out Int2[]? route);
        path = route?.Length > 1 ? new float[route.Length * 3] : null;
        for (int i = 0; path is not null && i < route!.Length; i++)
        {
            TileToWorld(route[i], out path[i * 3], out path[i * 3 + 1], out path[i * 3 + 2]);
        }

        return found;
    }

    /// <summary>The same in plain numbers. The path holds x and y of each tile.</summary>
    public bool SearchTilePath(int x1, int y1, int x2, int y2, int stopRange, out int[]? path)
    {
        bool found = SearchPath(new Int2(x1, y1), new Int2(x2, y2), stopRange, out Int2[]? route);
        path = route?.Length > 1 ? [.. route.SelectMany(tile => (int[])[tile.X, tile.Y])] : null;
        return found;
    }

    private bool SearchTiles(Int2 start, Int2 end, out Int2[] path, int nodeLimit = 0)
    {
        (TileMethod.data, TileMethod.target) = (this, end);
        return AStar.Search(start, out path, TileMethod, nodeLimit);
    }

    private bool SearchNearestGuide(Int2 start, out Int2[] path)
    {
        if (m_GuidePointTiles.Count == 0)
        {
            CollectGuideTiles();
        }

        NearestGuideMethod.data = this;
        bool found = AStar.Search(start, out path, NearestGuideMethod);
        path = path.Length > 0 ? path : [start];
        return found;
    }

    /// <summary>Puts into <see cref="tempPath"/> the way onto the guide points, along them, and off again.</summary>
    private bool SearchByGuides(Int2 start, Int2 end)
    {
        if (!SearchNearestGuide(start, out Int2[] fromStart) || !SearchNearestGuide(end, out Int2[] fromEnd))
        {
            return false;
        }

        (GuideMethod.data, GuideMethod.target) = (this, BlockOf(fromEnd[^1]));
        if (!AStar.Search(BlockOf(fromStart[^1]), out Int2[] blocks, GuideMethod))
        {
            return false;
        }

        int first = 0, last = blocks.Length - 1;
        if (blocks.Length >= FewestBlocksForShortcuts)
        {
            first += TryShortcut(start, blocks[first + 1], ref fromStart) ? 1 : 0;
            last -= TryShortcut(end, blocks[last - 1], ref fromEnd) ? 1 : 0;
        }

        // Each piece leaves out its last tile, with which the next one begins.
        tempPath.Clear();
        tempPath.AddRange(fromStart.AsSpan(..^1));
        if (!AddWalksAlongGuides(blocks.AsSpan(first..(last + 1))))
        {
            return false;
        }

        tempPath.AddRange(Enumerable.Reverse(fromEnd));
        return true;
    }

    /// <summary>Adds to <see cref="tempPath"/> the tiles from each block's guide point to the next one's.</summary>
    /// <returns>False when two guide points have no way between them.</returns>
    private bool AddWalksAlongGuides(ReadOnlySpan<Int2> blocks)
    {
        for (int i = 0; i < blocks.Length - 1; i++)
        {
            if (GetGuidePoint(blocks[i]) is not { } from || GetGuidePoint(blocks[i + 1]) is not { } to)
            {
                continue;
            }

            if (!SearchTiles(from.Tile, to.Tile, out Int2[] piece) || piece.Length == 0)
            {
                return false;
            }

            tempPath.AddRange(piece.AsSpan(..^1));
        }

        return true;
    }

    /// <summary>The nearest guide point may lie backwards, so heading straight for the next one saves a detour.</summary>
    private bool TryShortcut(Int2 tile, Int2 block, ref Int2[] path)
    {
        if (GetGuidePoint(block) is not { } guide || !SearchTiles(tile, guide.Tile, out Int2[] shortcut, maxSearchTileStep))
        {
            return false;
        }

        path = shortcut.Length > 0 ? shortcut : [tile];
        return true;
    }

    private bool TrimAndSmooth(ref Int2[]? path, Int2 end, int stopRange)
    {
        bool arrives = TilePaths.TrimPath(ref path, end, stopRange);
        Smooth(ref path);
        return arrives;
    }

    private void Smooth(ref Int2[]? path) => path = direction8Move || path is null ? path : OptimizeTurnPoint(path);
}
