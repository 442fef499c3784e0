namespace VelaFramework;

/// <summary>
/// A heap with the greatest node on top. The parent of slot i is slot i / 2, so the top has a single child. That layout
/// decides between nodes of equal cost, and with that the paths that players know.
/// </summary>
public sealed class PriorityQueue(int capacity, IComparer<AStarNode> comparer)
{
    private const int DefaultCapacity = 16;

    private AStarNode[] _items = new AStarNode[capacity];

    public PriorityQueue(IComparer<AStarNode> comparer)
        : this(DefaultCapacity, comparer)
    {
    }

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(AStarNode node)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, Math.Max(Count * 2, 1));
        }

        _items[Count] = node;
        SiftUp(Count++);
    }

    public AStarNode Top() => Count > 0 ? _items[0] : throw new InvalidOperationException("PriorityQueue is empty!");

    public AStarNode Pop()
    {
        AStarNode top = Top();
        _items[0] = _items[--Count];
        if (Count > 1)
        {
            SiftDown(0);
        }

        return top;
    }

    /// <summary>Moves a node up after it has become greater.</summary>
    public void Update(AStarNode node)
    {
        for (int slot = 0; slot < Count; slot++)
        {
            if (_items[slot] == node)
            {
                SiftUp(slot);
                return;
            }
        }
    }

    private void SiftUp(int slot)
    {
        AStarNode item = _items[slot];
        for (; slot > 0 && comparer.Compare(item, _items[slot / 2]) > 0; slot /= 2)
        {
            _items[slot] = _items[slot / 2];
        }

        _items[slot] = item;
    }

    private void SiftDown(int slot)
    {
        AStarNode item = _items[slot];
        for (int child = slot * 2; child < Count; child *= 2)
        {
            if ((child | 1) < Count && comparer.Compare(_items[child | 1], _items[child]) > 0)
            {
                child |= 1;
            }

            if (comparer.Compare(item, _items[child]) >= 0)
            {
                break;
            }

            _items[slot] = _items[child];
            slot = child;
        }

        _items[slot] = item;
    }
}
