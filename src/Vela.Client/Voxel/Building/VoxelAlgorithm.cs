namespace Vela.Client.Voxel;

/// <summary>Grid line helpers of the collider builder.</summary>
public static class VoxelAlgorithm
{
    /// <summary>The scale of the run accumulator of <see cref="Line"/>.</summary>
    public const int INT_SCALE = 1000000;

    /// <summary>What is logged, with its position in the list, for a cell that a line holds twice.</summary>
    internal const string RepeatedCellMessage = "X  ";

    /// <summary>
    /// The cells of a line between two cells of a grid, both ends included, as runs along the longer axis, one run
    /// for each step along the shorter one. The two directions of one segment need not give the same cells.
    /// </summary>
    public static List<Int2> Line(int x1, int y1, int x2, int y2)
    {
        (int ax, int ay) = (Math.Abs(x2 - x1), Math.Abs(y2 - y1));
        List<Int2> cells;
        if (ax >= ay && y1 == y2)
        {
            cells = [.. Enumerable.Range(0, ax + 1).Select(n => new Int2(x1 + (n * Math.Sign(x2 - x1)), y1))];
        }
        else if (ax < ay && x1 == x2)
        {
            cells = [.. Enumerable.Range(0, ay + 1).Select(n => new Int2(x1, y1 + (n * Math.Sign(y2 - y1))))];
        }
        else if (ay > ax)
        {
            cells = Runs(x1, y1, x2, y2);
        }
        else
        {
            cells = [.. Runs(y1, x1, y2, x2).Select(cell => new Int2(cell.Y, cell.X))];
        }

        ReportRepeats(cells);
        return cells;
    }

    /// <summary>The runs of a line whose major axis is the second coordinate.</summary>
    private static List<Int2> Runs(int x1, int y1, int x2, int y2)
    {
        (int sx, int sy) = (x1 < x2 ? 1 : -1, y1 < y2 ? 1 : -1);
        int k = (y2 - y1) / (x2 - x1);
        int run = Math.Abs(k);
        int i = x1 < x2 ? y1 + k : y1;
        List<Int2> cells = [.. Between(x1, Math.Min(y1, i), Math.Max(y1, i))];
        for (int j = 1; j < Math.Abs(x2 - x1); j++)
        {
            // Each column gains the run's length and each cell costs one unit, so a run has |k| + 1 cells.
            int x = x1 + (j * sx);
            long budget = (long)run * INT_SCALE;
            for (int y = i; budget >= 0; y += sy, budget -= INT_SCALE)
            {
                cells.Add(new Int2(x, y));
            }

            i += sy * run;
        }

        bool beforeEnd = sy > 0 ? i < y2 : i > y2;
        if (beforeEnd)
        {
            for (int y = i; y != y2 + sy; y += sy)
            {
                cells.Add(new Int2(x2, y));
            }
        }
        else
        {
            cells.Add(new Int2(x2, y2));
        }

        return cells;
    }

    private static IEnumerable<Int2> Between(int x, int low, int high) => Enumerable.Range(low, high - low + 1).Select(y => new Int2(x, y));

    private static void ReportRepeats(List<Int2> cells)
    {
        var seen = new HashSet<Int2>();
        for (int position = 0; position < cells.Count; position++)
        {
            if (!seen.Add(cells[position]))
            {
                Log.Error(RepeatedCellMessage + position);
            }
        }
    }
}
