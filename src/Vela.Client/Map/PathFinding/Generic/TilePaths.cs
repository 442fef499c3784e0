namespace VelaFramework;

/// <summary>The costs and the path handling that the searches over tiles share.</summary>
internal static class TilePaths
{
    public const int StraightCost = 10;
    public const int DiagonalCost = 14;
    public const int TurnCost = 5;

    public static int StepCost(Direction8 direction) => Direction8Utility.IsDiagonal(direction) ? DiagonalCost : StraightCost;

    public static int Manhattan(Int2 a, Int2 b) => Math.Abs(a.X - b.X) + Math.Abs(a.Y - b.Y);

    public static float Distance(Int2 a, Int2 b) => (a - b).ToVector().Length();

    public static Int2 Clamp(Int2 tile, int width, int height) =>
        new(Math.Max(0, Math.Min(tile.X, width - 1)), Math.Max(0, Math.Min(tile.Y, height - 1)));

    public static bool IsThereAlready(Int2 start, Int2 end, int stopRange) =>
        start == end || (stopRange > 0 && Distance(start, end) <= stopRange);

    /// <summary>Cuts a path after its first tile within a distance of the end; to null when that is its first tile.</summary>
    /// <returns>Whether the path gets that near.</returns>
    public static bool TrimPath(ref Int2[]? path, Int2 end, int distance)
    {
        if (path is not { Length: >= 2 })
        {
            return false;
        }

        if (distance == 0)
        {
            return path[^1] == end;
        }

        int last = Array.FindIndex(path, tile => Distance(tile, end) <= distance);
        if (last >= 0)
        {
            path = last == 0 ? null : path[..(last + 1)];
        }

        return last >= 0;
    }
}
