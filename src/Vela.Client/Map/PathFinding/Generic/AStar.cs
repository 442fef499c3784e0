using System.Runtime.InteropServices;

namespace VelaFramework;

/// <summary>
/// A* over an unbounded plane of tiles, steered by an <see cref="AStarMethod"/>. It ends as soon as it first touches
/// the goal, so the path need not be the cheapest. One search runs at a time.
/// </summary>
public static class AStar
{
    private static readonly PriorityQueue m_OpenList = new(1024, new AStarNodeComparer());

    /// <summary>Nothing is removed during a search, so this lists the nodes in the order they were touched.</summary>
    private static readonly Dictionary<Int2, AStarNode> m_Nodes = [];
    private static readonly List<Int2> m_Path = [];
    private static AStarMethod m_Method = null!;
    private static int m_MaxStep;
    private static AStarNode? m_ArriveNode;

    /// <inheritdoc cref="Search(Int2, List{Int2}, AStarMethod, int)"/>
    public static bool Search(Int2 start, out Int2[] path, AStarMethod? method, int maxStep = 0)
    {
        bool arrived = Search(start, m_Path, method, maxStep);
        path = [.. m_Path];
        return arrived;
    }

    /// <summary>Searches from a tile until the method says that it has arrived.</summary>
    /// <param name="start">The first tile.</param>
    /// <param name="path">From the start to the goal or, failing that, to the most promising tile; empty if that is the start.</param>
    /// <param name="method">The map and the goal.</param>
    /// <param name="maxStep">Gives up once more nodes than this were touched; 0 never does.</param>
    /// <returns>Whether the goal was reached.</returns>
    public static bool Search(Int2 start, List<Int2> path, AStarMethod? method, int maxStep = 0)
    {
        path.Clear();
        m_Method = method ?? throw new ArgumentException("[Atar.Search]method can't be null!");
        m_MaxStep = maxStep;
        if (method.IsArrive(start))
        {
            return true;
        }

        try
        {
            m_ArriveNode = null;
            Open(GetNode(start), parent: null, cost: 0);
            while (Step())
            {
            }

            TracePath(m_ArriveNode ?? MostPromisingNode(), path);
            return m_ArriveNode is not null;
        }
        finally
        {
            Reset();
        }
    }

    private static AStarNode GetNode(Int2 tile)
    {
        ref AStarNode? node = ref CollectionsMarshal.GetValueRefOrAddDefault(m_Nodes, tile, out _);
        if (node is null)
        {
            node = ObjectPool<AStarNode>.Alloc();
            (node.tile, node.state) = (tile, AStarNodeState.Init);
        }

        return node;
    }

    /// <returns>Whether to go on.</returns>
    private static bool Step()
    {
        if (m_OpenList.Count == 0 || (m_MaxStep > 0 && m_Nodes.Count > m_MaxStep))
        {
            return false;
        }

        AStarNode current = m_OpenList.Pop();
        current.state = AStarNodeState.Close;
        for (Direction8 direction = Direction8.Up; direction < Direction8.Max; direction++)
        {
            TryOpen(m_Method.GetNeighbor(current.tile, direction), m_Method.GetG(current.tile, direction), current);
        }

        return m_ArriveNode is null;
    }

    private static void TryOpen(Int2 next, int g, AStarNode current)
    {
        if (!m_Method.CanMove(current.tile, next))
        {
            return;
        }

        AStarNode node = GetNode(next);
        bool turns = current.parent is { } before && before.tile - current.tile != current.tile - next;
        int cost = current.G + g + (turns ? m_Method.GetGOnTurn() : 0);
        if (node.state == AStarNodeState.Init)
        {
            Open(node, current, cost);
            m_ArriveNode = m_Method.IsArrive(next) ? node : m_ArriveNode;
        }
        else if (node.state == AStarNodeState.Open && cost < node.G)
        {
            (node.G, node.parent) = (cost, current);
            m_OpenList.Update(node);
        }
    }

    private static void Open(AStarNode node, AStarNode? parent, int cost)
    {
        (node.G, node.H, node.parent, node.state) = (cost, m_Method.GetH(node.tile), parent, AStarNodeState.Open);
        m_OpenList.Push(node);
    }

    /// <summary>The first touched among those with the lowest estimate.</summary>
    private static AStarNode MostPromisingNode() => m_Nodes.Values.MinBy(static node => node.H)!;

    private static void TracePath(AStarNode end, List<Int2> path)
    {
        if (end.parent is null)
        {
            return;
        }

        for (AStarNode? node = end; node is not null; node = node.parent)
        {
            path.Add(node.tile);
        }

        path.Reverse();
    }

    private static void Reset()
    {
        foreach (AStarNode node in m_Nodes.Values)
        {
            ObjectPool<AStarNode>.Recycle(node);
        }

        m_Nodes.Clear();
        m_OpenList.Clear();
    }
}
