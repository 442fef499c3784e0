using System.Runtime.InteropServices;
using Vela.Lua;

namespace Vela.Client.Map;

/// <summary>
/// The scripts' path finder on the walk grid: A* in eight directions, where a step is free and only turning and moving
/// away from the goal cost anything. Its paths look purposeful, but are not the shortest, and they cut corners.
/// </summary>
[LuaBound]
public sealed class aiManager : Singltion<aiManager>
{
    private const int TurnPenalty = 4;
    private const int RetreatPenalty = 5;
    private const int EstimatePerCell = 2;

    // What the table of cells holds. From FirstOpen on, it is the node's place in the pool plus FirstOpen.
    private const int Unvisited = 0;
    private const int Closed = 1;
    private const int FirstOpen = 2;

    /// <summary>The order decides between paths of equal cost.</summary>
    private static readonly Int2[] Directions =
        [new(0, -1), new(0, 1), new(-1, 0), new(-1, -1), new(-1, 1), new(1, 0), new(1, -1), new(1, 1)];

    private readonly List<SignData> mSignPool = [];
    private readonly List<PathPoint> mPathFindPoints = [];
    private readonly FibHeap<ulong> mFibHeap = new();
    private int mPoolIndex;
    private int mEndX;
    private int mEndY;

    /// <summary>
    /// The open and the closed set in one table, row by row. A cell holds a state only for the search that wrote it, so
    /// that a new search need not clear what the last one left.
    /// </summary>
    private (int Search, int State)[] _cells = [];
    private int _search;
    private Int2 _gridSize;

    /// <summary>How far the table of cells is from a cell to its neighbour in each direction.</summary>
    private readonly int[] _cellOffsets = new int[Directions.Length];
    private int _openCount;

    /// <summary>The cells that the last search has closed.</summary>
    internal int ClosedCount => mPoolIndex - _openCount;

    /// <summary>The penalties paid along the last path; 0 when there is none.</summary>
    internal int PathCost { get; private set; }

    /// <returns>The number of points on the path; 0 when there is none, or when the start is the goal.</returns>
    public int FindPath(int begX, int begY, int endX, int endY, mapData2DRectGrid? mapData)
    {
        Reset();
        if (mapData is null || (begX == endX && begY == endY)
            || mapData.isObstacle(endX, endY) || endX >= mapData.mCols || endY >= mapData.mRows)
        {
            return 0;
        }

        (mEndX, mEndY) = (endX, endY);
        SignData current = Begin(begX, begY, mapData);
        (int x, int y) = (current.pathPoint.x, current.pathPoint.y);
        do
        {
            traverseAround(current, x, y, mapData);
            if (_openCount == 0)
            {
                return 0;
            }

            current = CloseCheapest(out x, out y);
        }
        while (x != endX || y != endY);

        PathCost = current.g;
        for (; current.parent is not null; current = current.parent)
        {
            mPathFindPoints.Add(current.pathPoint);
        }

        return mPathFindPoints.Count;
    }

    public int GetPathLength() => mPathFindPoints.Count;

    /// <summary>The last path, from the goal back to the cell after the start. The next search overwrites its points.</summary>
    public List<PathPoint> GetPathPoints() => mPathFindPoints;

    private void Reset()
    {
        if (++_search == int.MaxValue)
        {
            Array.Clear(_cells);
            _search = 1;
        }

        PathCost = 0;
        mPathFindPoints.Clear();
        mFibHeap.reset();
        mPoolIndex = _openCount = 0;
    }

    private SignData Begin(int x, int y, mapData2DRectGrid mapData)
    {
        _gridSize = new Int2(mapData.mCols, mapData.mRows);
        int cellCount = checked(_gridSize.X * _gridSize.Y);
        if (_cells.Length < cellCount)
        {
            _cells = new (int, int)[cellCount];
        }

        for (int direction = 0; direction < Directions.Length; direction++)
        {
            _cellOffsets[direction] = Directions[direction].X + (Directions[direction].Y * _gridSize.X);
        }

        SignData start = GetSignData(x, y);
        (start.h, start.dir) = (0, SignData.NoDirection);
        start.ReachFrom(null, 0);
        SetStateIfOnGrid(start.pathPoint, Closed);
        return start;
    }

    private SignData GetSignData(int x, int y)
    {
        if (mPoolIndex == mSignPool.Count)
        {
            mSignPool.Add(new SignData(fibNode: mSignPool.Count));
            mFibHeap.EnsureCapacity(mSignPool.Count);
        }

        SignData node = mSignPool[mPoolIndex++];
        (node.pathPoint.x, node.pathPoint.y) = ((ushort)x, (ushort)y);
        return node;
    }

    /// <param name="fromX">The node's column, passed so that the expansion need not read its point.</param>
    private void traverseAround(SignData data, int fromX, int fromY, mapData2DRectGrid mapData)
    {
        (int fromCost, int fromDirection) = (data.g, data.dir);

        // Only nodes made before this expansion are looked up, and the span holds all of them.
        ReadOnlySpan<SignData> pool = CollectionsMarshal.AsSpan(mSignPool);
        (int columns, int rows, int search, var cells) = (_gridSize.X, _gridSize.Y, _search, _cells);
        int from = fromX + (fromY * columns);

        // Away from the border every neighbour is on the grid.
        bool isInside = fromX > 0 && fromX < columns - 1 && fromY > 0 && fromY < rows - 1;
        RetreatPenalties penalties = new(fromX, fromY, mEndX, mEndY);
        ReadOnlySpan<Int2> steps = Directions;
        ReadOnlySpan<int> offsets = _cellOffsets;
        for (int direction = 0; direction < steps.Length; direction++)
        {
            Int2 step = steps[direction];
            if (!isInside && ((uint)(fromX + step.X) >= (uint)columns || (uint)(fromY + step.Y) >= (uint)rows))
            {
                continue;
            }

            int index = from + offsets[direction];
            ref (int Search, int State) cell = ref cells[index];
            int state = cell.Search == search ? cell.State : Unvisited;
            if (state == Closed)
            {
                continue;
            }

            if (state == Unvisited && mapData.IsObstacleCell(index))
            {
                // An obstacle stays one for the whole search, so its neighbours need not ask the grid again.
                cell = (search, Closed);
                continue;
            }

            int cost = fromCost + (direction != fromDirection ? TurnPenalty : 0) + penalties.Of(step);
            if (state == Unvisited)
            {
                Open(index, fromX + step.X, fromY + step.Y, data, direction, cost);
            }
            else if (pool[state - FirstOpen] is var known && cost < known.g)
            {
                known.ReachFrom(data, cost);
                mFibHeap.decrease(known.fibNode, known.HeapKey);
            }
        }
    }

    private void Open(int index, int x, int y, SignData from, int direction, int cost)
    {
        _cells[index] = (_search, FirstOpen + mPoolIndex);
        SignData node = GetSignData(x, y);
        node.h = EstimatePerCell * Math.Max(Math.Abs(mEndX - x), Math.Abs(mEndY - y));

        // Going straight on uses the free step up, so every other step of a straight run pays for a turn.
        node.dir = direction == from.dir ? SignData.NoDirection : direction;
        node.ReachFrom(from, cost);
        ref FibNode<ulong> entry = ref mFibHeap[node.fibNode];
        entry.reset();
        entry.key = node.HeapKey;
        mFibHeap.insert(node.fibNode);
        _openCount++;
    }

    /// <param name="x">The node's column, read from its key.</param>
    private SignData CloseCheapest(out int x, out int y)
    {
        // A node has the same number in the pool as in the heap.
        SignData node = mSignPool[mFibHeap.MinNode];
        ulong key = mFibHeap.getMin();
        (x, y) = ((ushort)(key >> 16), (ushort)key);
        mFibHeap.removeMin();
        _openCount--;
        _cells[x + (y * _gridSize.X)].State = Closed;
        return node;
    }

    private void SetState(int x, int y, int state) => _cells[x + (y * _gridSize.X)] = (_search, state);

    private void SetStateIfOnGrid(PathPoint cell, int state)
    {
        if (cell.x < _gridSize.X && cell.y < _gridSize.Y)
        {
            SetState(cell.x, cell.y, state);
        }
    }

    /// <summary>
    /// What a step from one cell pays for moving away from the goal along x and along y: a step along an axis pays
    /// unless it brings that coordinate closer to the goal's.
    /// </summary>
    private readonly struct RetreatPenalties(int x, int y, int goalX, int goalY)
    {
        private readonly int _left = x <= goalX ? RetreatPenalty : 0;
        private readonly int _right = x >= goalX ? RetreatPenalty : 0;
        private readonly int _up = y <= goalY ? RetreatPenalty : 0;
        private readonly int _down = y >= goalY ? RetreatPenalty : 0;

        public int Of(Int2 step) =>
            (step.X < 0 ? _left : step.X > 0 ? _right : 0) + (step.Y < 0 ? _up : step.Y > 0 ? _down : 0);
    }
}
