namespace Vela.Client.Tests.Map;

/// <summary>
/// A textbook A* with the walk-grid finder's costs, on arrays and .NET's priority queue: a lowered cost queues the cell
/// again, and the entry left behind is skipped when it comes out. Keys are unique, so it closes cells in the finder's
/// order, and any difference in a path, its cost or the cells closed is a fault of one of the two.
/// </summary>
internal sealed class TextbookWalkSearch(string[] rows)
{
    private const int NoDirection = -1;

    /// <summary>The finder's order of directions, which decides what a turn is.</summary>
    private static readonly Int2[] Steps = [new(0, -1), new(0, 1), new(-1, 0), new(-1, -1), new(-1, 1), new(1, 0), new(1, -1), new(1, 1)];

    private readonly int _columns = rows[0].Length;

    /// <returns>The path from the goal back to the cell after the start (empty when there is none), what it cost and how many cells were closed.</returns>
    public (List<Int2> Path, int Cost, int Closed) Find(Int2 start, Int2 goal)
    {
        int cellCount = _columns * rows.Length;
        int[] cost = new int[cellCount], estimate = new int[cellCount], direction = new int[cellCount], parent = new int[cellCount];
        bool[] isReached = new bool[cellCount], isClosed = new bool[cellCount];
        var open = new PriorityQueue<int, ulong>();

        int first = Index(start);
        (isReached[first], isClosed[first], direction[first], parent[first]) = (true, true, NoDirection, -1);
        int closed = 1;
        for (int current = first; Cell(current) != goal; closed++)
        {
            Expand(current);
            do
            {
                if (!open.TryDequeue(out current, out _))
                {
                    return ([], 0, closed);
                }
            }
            while (isClosed[current]);

            isClosed[current] = true;
        }

        var path = new List<Int2>();
        for (int cell = Index(goal); parent[cell] != -1; cell = parent[cell])
        {
            path.Add(Cell(cell));
        }

        return (path, cost[Index(goal)], closed);

        void Expand(int from)
        {
            Int2 at = Cell(from);
            for (int i = 0; i < Steps.Length; i++)
            {
                Int2 next = at + Steps[i];
                if ((uint)next.X >= (uint)_columns || (uint)next.Y >= (uint)rows.Length || rows[next.Y][next.X] == '#' || isClosed[Index(next)])
                {
                    continue;
                }

                int cell = Index(next);
                int reached = cost[from] + (i != direction[from] ? 4 : 0) + Retreat(at.X, next.X, goal.X) + Retreat(at.Y, next.Y, goal.Y);
                if (!isReached[cell])
                {
                    (isReached[cell], direction[cell]) = (true, i == direction[from] ? NoDirection : i);
                    estimate[cell] = 2 * Math.Max(Math.Abs(goal.X - next.X), Math.Abs(goal.Y - next.Y));
                }
                else if (reached >= cost[cell])
                {
                    continue;
                }

                (cost[cell], parent[cell]) = (reached, from);
                open.Enqueue(cell, (ulong)(reached + estimate[cell]) << 32 | (uint)next.X << 16 | (uint)next.Y);
            }
        }
    }

    /// <summary>A step along an axis pays unless it brings that coordinate closer to the goal's.</summary>
    private static int Retreat(int from, int to, int goal) => (to > from && to > goal) || (to < from && to < goal) ? 5 : 0;

    private int Index(Int2 cell) => cell.X + (cell.Y * _columns);

    private Int2 Cell(int index) => new(index % _columns, index / _columns);
}
