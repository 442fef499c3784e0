using System.Diagnostics.CodeAnalysis;

namespace VelaFramework;

// The coarse layer for long searches: one guide point to a block of tiles, linked to those of the neighbouring blocks.
public sealed partial class SceneTileData
{
    /// <summary>The edge of a block, in tiles.</summary>
    public const int GUIDE_POINT_SIZE = 11;

    private const int LinkNodeLimit = GUIDE_POINT_SIZE * GUIDE_POINT_SIZE;

    /// <summary>The flag bits of tiles that should become guide points; 0 prefers none.</summary>
    public static int guidePointType;

    /// <summary>In blocks; 0 when there is no guide data.</summary>
    [Stored]
    public int guideWidth;

    [Stored]
    public int guideHeight;

    /// <summary>Row by row; null for a block in which one cannot walk.</summary>
    [Stored]
    public GuidePoint?[]? guidePoints;

    private readonly HashSet<Int2> m_GuidePointTiles = [];

    public static bool IsValidGuidePoint([NotNullWhen(true)] GuidePoint? gp) => gp?.distances?.Length > 0;

    public bool IsGuideDataEnabled() => guideWidth > 0;

    public GuidePoint? GetGuidePoint(int gx, int gy)
    {
        bool isStored = gx >= 0 && gx < guideWidth && gy >= 0 && gy < guideHeight && gx + gy * guideWidth < guidePoints?.Length;
        return isStored && guidePoints![gx + gy * guideWidth] is var point && IsValidGuidePoint(point) ? point : null;
    }

    public GuidePoint? GetGuidePoint(Int2 p) => GetGuidePoint(p.X, p.Y);

    public GuidePoint? GetGuidePointByTile(Int2 tile) => GetGuidePoint(BlockOf(tile));

    public bool IsGuidePointTile(Int2 tile) => m_GuidePointTiles.Contains(tile);

    public void GenerateGuidePoints()
    {
        guideWidth = (width + GUIDE_POINT_SIZE - 1) / GUIDE_POINT_SIZE;
        guideHeight = (height + GUIDE_POINT_SIZE - 1) / GUIDE_POINT_SIZE;
        Int2[] blocks = [.. Enumerable.Range(0, guideWidth * guideHeight).Select(i => new Int2(i % guideWidth, i / guideWidth))];

        var finder = new GuideTileFinder(this);
        guidePoints = Array.ConvertAll(blocks, block => finder.Find(block) is { } tile ? GuidePoint.Unlinked(tile) : null);
        Array.ForEach(blocks, LinkToNeighbours);
        CollectGuideTiles();
    }

    private static Int2 BlockOf(Int2 tile) => new(tile.X / GUIDE_POINT_SIZE, tile.Y / GUIDE_POINT_SIZE);

    /// <summary>Half of the directions cover every pair of blocks once.</summary>
    private void LinkToNeighbours(Int2 block)
    {
        for (Direction8 direction = Direction8.Up; direction <= Direction8.RightDown; direction++)
        {
            if (GetGuidePoint(block) is { } from
                && GetGuidePoint(block + Direction8Utility.GetDirectionOffset(direction)) is { } to
                && SearchTiles(from.Tile, to.Tile, out Int2[] path, LinkNodeLimit))
            {
                float length = 0f;
                for (int i = 1; i < path.Length; i++)
                {
                    length += TilePaths.Distance(path[i - 1], path[i]);
                }

                from.distances![(int)direction] = to.distances![(int)Direction8Utility.GetOppositeDirection(direction)] = length;
            }
        }
    }

    private void CollectGuideTiles()
    {
        m_GuidePointTiles.Clear();
        m_GuidePointTiles.UnionWith((guidePoints ?? []).Where(IsValidGuidePoint).Select(point => point!.Tile));
    }

    /// <summary>The tile that stands for a block.</summary>
    public sealed class GuidePoint
    {
        public const float INVALID_DISTANCE = 10000f;

        public int x;
        public int y;

        /// <summary>By <see cref="Direction8"/>: the tiles to walk to that neighbour's guide point.</summary>
        public float[]? distances;

        internal Int2 Tile => new(x, y);

        internal static GuidePoint Unlinked(Int2 tile) =>
            new() { x = tile.X, y = tile.Y, distances = [.. Enumerable.Repeat(INVALID_DISTANCE, (int)Direction8.Max)] };
    }
}
