/*
 * Picks the tile that stands for a block, trying marked tiles first and flood-filling the block's
 * open regions only if there is none. The corner, the taken flags and the two region lists are
 * reused from block to block, so one finder must not serve two calls at once.
 */
namespace VelaFramework;

/// <summary>Chooses a block's guide tile: a marked one, or else the middle of the block's largest open region.</summary>
internal sealed class GuideTileFinder(SceneTileData data)
{
    private const int Size = SceneTileData.GUIDE_POINT_SIZE;

    /// <summary>About half a block, so no other region could be much larger.</summary>
    private const int AmpleRegion = 60;

    private readonly bool[,] _isTaken = new bool[Size, Size];
    private List<Int2> _region = [];
    private List<Int2> _largest = [];
    private Int2 _corner;

    public Int2? Find(Int2 block)
    {
        // Set before anything else, since TileAt and Fill both work relative to it. Block (2, 1)
        // starts at tile (22, 11).
        _corner = block * Size;
        return FindMarkedTile() ?? FindCentreOfLargestRegion();
    }

    private static Int2 NearestToCentroid(List<Int2> region)
    {
        // The centroid of a bent region can lie outside it, so the region's own tile nearest to
        // that point is returned.
        Vector2 mean = region.Aggregate(default(Int2), static (sum, tile) => sum + tile).ToVector() / region.Count;
        var centroid = new Int2((int)MathF.Round(mean.X), (int)MathF.Round(mean.Y));
        return region.MinBy(tile => TilePaths.Distance(tile, centroid));
    }

    private Int2 TileAt(int index) => _corner + new Int2(index % Size, index / Size);

    private Int2? FindMarkedTile()
    {
        // Tiles are tried row by row, so the lowest y wins, then the lowest x. A type of 0 skips
        // the loop.
        for (int i = 0; SceneTileData.guidePointType != 0 && i < Size * Size; i++)
        {
            Int2 tile = TileAt(i);
            if (data.IsTileType(tile.X, tile.Y, SceneTileData.guidePointType) && data.IsOpen(tile))
            {
                return tile;
            }
        }

        return null;
    }

    private Int2? FindCentreOfLargestRegion()
    {
        Array.Clear(_isTaken);
        _largest.Clear();
        for (int i = 0; i < Size * Size && _largest.Count < AmpleRegion; i++)
        {
            _region.Clear();
            Fill(TileAt(i));
            // Strictly greater, so the earlier of two equal regions stays. Swapping the lists
            // keeps the winner from being cleared on the next round.
            if (_region.Count > _largest.Count)
            {
                (_largest, _region) = (_region, _largest);
            }
        }

        return _largest.Count > 0 ? NearestToCentroid(_largest) : null;
    }

    /// <summary>Depth first, because the order of the region's tiles decides ties.</summary>
    private void Fill(Int2 tile)
    {
        (int x, int y) = tile - _corner;
        // The bounds are tested before the array is indexed, and they also confine a region to its
        // block.
        if (x is < 0 or >= Size || y is < 0 or >= Size || _isTaken[x, y] || !data.IsOpen(tile))
        {
            return;
        }

        // Marked before the recursion, or neighbouring tiles would call each other endlessly.
        _isTaken[x, y] = true;
        _region.Add(tile);
        for (Direction8 direction = Direction8.Up; direction < Direction8.Max; direction++)
        {
            Fill(tile + Direction8Utility.GetDirectionOffset(direction));
        }
    }
}
