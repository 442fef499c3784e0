/*
 * Measures two path finders on grids that fixed seeds make the same in every run.
 * CompareWithTextbook gives aiManager and the TextbookSearch yardstick identical queries and
 * divides the time by the cells each closed, so that a finder is not judged by how many cells it
 * chooses to visit. MeasureGuides times SceneTileData's preparation and its long searches
 * separately.
 */
using System.Diagnostics;
using Vela.Client.Map;
using VelaFramework;

namespace Vela.Benchmarks.Map;

/// <summary>The two path finders on large random grids.</summary>
public sealed class PathFindingReport : IReport
{
    private const int Queries = 1_000;

    public void Run(TextWriter output)
    {
        using var engine = new SteppedEngine();
        CompareWithTextbook(output);
        // A rehearsal with its output thrown away, so that first-call costs such as compiling do
        // not land in the 512 figures printed next.
        MeasureGuides(512, TextWriter.Null);
        MeasureGuides(512, output);
        MeasureGuides(1024, output);
    }

    private static void CompareWithTextbook(TextWriter output)
    {
        const int Size = 500;
        var random = new Random(1);
        var grid = new mapData2DRectGrid(Size, Size);
        var walledIn = new Int2(Size / 2, Size / 2);
        bool[] blocked = new bool[Size * Size];
        for (int i = 0; i < blocked.Length; i++)
        {
            // The ring is the distance from the centre cell, counting a diagonal as one. Ring 0
            // stays open and the eight cells of ring 1 are all blocked: cell (250, 249) has ring
            // 1. The first query aims at the centre and so can never arrive, which makes a search
            // exhaust what it can reach. Further out, a quarter of the cells are blocked at
            // random.
            int ring = Math.Max(Math.Abs(i % Size - walledIn.X), Math.Abs(i / Size - walledIn.Y));
            grid.setObstacle(i % Size, i / Size, blocked[i] = ring == 1 || (ring > 1 && random.Next(4) == 0));
        }

        Int2 OpenCell() => new Int2(random.Next(Size), random.Next(Size)) is var cell && !blocked[cell.X + cell.Y * Size] ? cell : OpenCell();
        (Int2 From, Int2 To)[] queries = [(OpenCell(), walledIn), .. Enumerable.Range(0, Queries).Select(_ => (OpenCell(), OpenCell()))];

        var finder = new aiManager();
        Measure("aiManager.FindPath", (from, to) =>
        {
            finder.FindPath(from.X, from.Y, to.X, to.Y, grid);
            return finder.ClosedCount;
        });
        Measure("textbook A*", new TextbookSearch(blocked, Size).CountClosedCells);

        void Measure(string name, Func<Int2, Int2, int> search)
        {
            // The first 200 queries, the unreachable one among them, warm the search up before the
            // clock and the byte counter are read.
            Array.ForEach(queries[..200], query => search(query.From, query.To));
            (long started, long allocated, long closed) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread(), 0);
            foreach ((Int2 from, Int2 to) in queries)
            {
                closed += search(from, to);
            }

            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            output.WriteLine($"{name}: {Stopwatch.GetElapsedTime(started).TotalNanoseconds / closed:0} ns a closed cell, {allocated} bytes");
        }
    }

    private static void MeasureGuides(int size, TextWriter output)
    {
        var random = new Random(1);
        SceneTileData data = new SceneObject().AddComponent<SceneTileData>();
        data.Resize(size, size);
        data.tiles = Array.ConvertAll(data.tiles!, _ => random.Next(5) == 0 ? SceneTileData.blockType : 0);

        var watch = Stopwatch.StartNew();
        data.GenerateGuidePoints();
        TimeSpan preparing = watch.Elapsed;

        watch.Restart();
        // Paths run from the left edge to the right, in random rows that are not checked for
        // blocked tiles. The time covers all 1,000 searches, found or not, so its milliseconds
        // also read as microseconds a search.
        int found = Enumerable.Range(0, Queries).Count(query =>
            data.SearchPath(new Int2(0, random.Next(size)), new Int2(size - 1, random.Next(size)), 0, out _));
        output.WriteLine(
            $"SceneTileData {size} x {size}: guide points in {preparing.TotalMilliseconds:0} ms; "
            + $"{found} of {Queries} long paths found in {watch.ElapsedMilliseconds} ms");
    }

    /// <summary>The yardstick: A* on arrays and .NET's priority queue.</summary>
    private sealed class TextbookSearch(bool[] blocked, int size)
    {
        private const int Closed = -1;

        private readonly PriorityQueue<Int2, int> _open = new();
        private readonly int[] _cost = new int[blocked.Length];
        private readonly int[] _parent = new int[blocked.Length];
        /// <summary>
        /// The number of the search that last reached each cell. A cost counts only if this matches
        /// the current search, which spares clearing the arrays; numbering starts at 1, so
        /// untouched zeros never match.
        /// </summary>
        private readonly int[] _searchOfCell = new int[blocked.Length];
        private int _search;

        public int CountClosedCells(Int2 start, Int2 goal)
        {
            _search++;
            _open.Clear();
            Reach(start, goal, from: -1, cost: 0);
            int closed = 0;
            while (_open.TryDequeue(out Int2 cell, out _) && cell != goal)
            {
                int index = cell.X + cell.Y * size, cost = _cost[index];
                _cost[index] = Closed;
                // A cell is queued again whenever a cheaper way to it turns up, so it can be
                // dequeued more than once. Its first turn marks it Closed, and later ones neither
                // count nor spread. As -1 is below any real cost, Reach cannot reopen it.
                closed += cost == Closed ? 0 : 1;
                for (Direction8 direction = 0; cost != Closed && direction < Direction8.Max; direction++)
                {
                    Reach(cell + Direction8Utility.GetDirectionOffset(direction), goal, index, cost + TilePaths.StepCost(direction));
                }
            }

            return closed;
        }

        private void Reach(Int2 cell, Int2 goal, int from, int cost)
        {
            int index = cell.X + cell.Y * size;
            // The casts turn negative coordinates into huge ones, so one comparison checks both
            // ends. It must come before the array reads: with size 500, cell (-1, 3) has index
            // 1499, which belongs to (499, 2).
            if ((uint)cell.X < size && (uint)cell.Y < size && !blocked[index] && (_searchOfCell[index] != _search || cost < _cost[index]))
            {
                (_searchOfCell[index], _cost[index], _parent[index]) = (_search, cost, from);
                int dx = Math.Abs(goal.X - cell.X), dy = Math.Abs(goal.Y - cell.Y);
                // The estimate prices straight steps at 10 and diagonal ones at 14: for dx 3 and
                // dy 2 it is 30 + 8 = 38, the same as two diagonals and one straight step.
                _open.Enqueue(cell, cost + 10 * Math.Max(dx, dy) + 4 * Math.Min(dx, dy));
            }
        }
    }
}
