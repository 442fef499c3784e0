namespace VelaFramework;

// Straight lines over the grid.
public sealed partial class SceneTileData
{
    public delegate bool BresenhamTestFunc(int x, int y);

    /// <summary>Walks a line until a tile passes the test. The line's last tile is never tested.</summary>
    public static bool BresenhamTest(int x0, int y0, int x1, int y1, BresenhamTestFunc func, out int x, out int y)
    {
        int lengthX = Math.Abs(x1 - x0), lengthY = Math.Abs(y1 - y0);
        int major = Math.Max(lengthX, lengthY), minor = Math.Min(lengthX, lengthY);
        int error = major / 2;
        (x, y) = (x0, y0);
        for (int step = 0; step < major; step++)
        {
            if (func(x, y))
            {
                return true;
            }

            error += minor;
            bool stepsSideways = error >= major;
            x += stepsSideways || lengthX > lengthY ? Math.Sign(x1 - x0) : 0;
            y += stepsSideways || lengthX <= lengthY ? Math.Sign(y1 - y0) : 0;
            error -= stepsSideways ? major : 0;
        }

        return false;
    }

    /// <summary>True when the line between two tiles' centres crosses no blocked tile. The start itself is not tested.</summary>
    public bool CheckLineMove(Int2 start, Int2 end)
    {
        int steps = Math.Max(Math.Abs(end.X - start.X), Math.Abs(end.Y - start.Y));
        Vector2 position = start.ToVector() + new Vector2(0.5f);
        for (int i = 0; i < steps; i++)
        {
            position += (end - start).ToVector() / steps;
            if (IsBlock((int)position.X, (int)position.Y))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Moves a tile to the first open one on the line towards the start.</summary>
    private bool FindNearestLine(ref Int2 tile, Int2 start)
    {
        tile = TilePaths.Clamp(tile, width, height);
        bool found = BresenhamTest(tile.X, tile.Y, start.X, start.Y, (tx, ty) => !IsBlock(tx, ty), out int x, out int y);
        tile = found ? new Int2(x, y) : tile;
        return found;
    }

    /// <summary>From each point that stays, skips to the farthest one that a straight line reaches.</summary>
    private Int2[] OptimizeTurnPoint(Int2[] path)
    {
        var turns = new List<Int2>();
        for (int anchor = 0; anchor < path.Length;)
        {
            turns.Add(path[anchor]);
            int next = Math.Max(path.Length - 1, anchor + 1);
            while (next > anchor + 1 && !CheckLineMove(path[anchor], path[next]))
            {
                next--;
            }

            anchor = next;
        }

        return [.. turns];
    }
}
