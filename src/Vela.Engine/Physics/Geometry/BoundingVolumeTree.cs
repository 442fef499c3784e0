using System.Runtime.CompilerServices;

namespace Vela.Engine.Physics;

/// <summary>Receives the items of a tree whose boxes a ray may pass through.</summary>
internal interface IRayVisitor
{
    /// <summary>Lowering <paramref name="reach"/> keeps the search from looking any farther.</summary>
    void Visit(int item, ref float reach);
}

/// <summary>A binary tree of boxes over numbered items: the triangles of a mesh, or the colliders of the world.</summary>
internal sealed class BoundingVolumeTree
{
    private const int LeafSize = 4;

    /// <summary>Halving at the median keeps a tree of any possible size shallower than this.</summary>
    private const int MaxDepth = 32;

    /// <summary>Stands in for the zeros in a ray's direction, which would make the slab test compute 0 × ∞.</summary>
    private const float TinyDirection = 1e-20f;

    /// <summary>Keeps rounding from losing a ray that grazes a box.</summary>
    private const float Slack = 1.00001f;

    private Node[] _nodes = [];
    private int[] _items = [];
    private float[] _sortKeys = [];
    private int _nodeCount;
    private bool _isInLeafOrder;

    public Box Bounds => _nodeCount == 0 ? Box.Empty : _nodes[0].Box;

    /// <summary>Builds the tree anew. An item's number is the index of its box.</summary>
    public void Build(ReadOnlySpan<Box> boxes)
    {
        if (_items.Length < boxes.Length)
        {
            int capacity = Math.Max(boxes.Length, _items.Length * 2);
            _items = new int[capacity];
            _sortKeys = new float[capacity];
            _nodes = new Node[capacity];
        }

        for (int i = 0; i < boxes.Length; i++)
        {
            _items[i] = i;
        }

        _isInLeafOrder = false;
        _nodeCount = Math.Min(boxes.Length, 1);
        if (_nodeCount > 0)
        {
            Split(0, 0, boxes.Length, boxes);
            Refit(boxes);
        }
    }

    /// <summary>Renumbers the items in the order of the leaves, and gives their data in that order: neighbours share cache lines.</summary>
    public T[] Reorder<T>(ReadOnlySpan<T> data)
    {
        var ordered = new T[data.Length];
        for (int i = 0; i < ordered.Length; i++)
        {
            ordered[i] = data[_items[i]];
            _items[i] = i;
        }

        _isInLeafOrder = true;
        return ordered;
    }

    /// <summary>Fits the nodes around items that have moved, keeping the shape of the tree.</summary>
    public void Refit(ReadOnlySpan<Box> boxes)
    {
        // Children come after their parents.
        for (int i = _nodeCount - 1; i >= 0; i--)
        {
            ref Node node = ref _nodes[i];
            node.Box = node.IsLeaf ? Box.Empty : _nodes[node.First].Box.Union(_nodes[node.First + 1].Box);
            foreach (int item in ItemsOf(node))
            {
                node.Box = node.Box.Union(boxes[item]);
            }
        }
    }

    /// <summary>Visits the items along a ray, nearer branches first. The reach is in lengths of the direction.</summary>
    public void CastRay<TVisitor>(Vector3 origin, Vector3 direction, float reach, ref TVisitor visitor)
        where TVisitor : struct, IRayVisitor
    {
        if (_nodeCount == 0)
        {
            return;
        }

        Vector3 inverse = Vector3.One / Vector3.CopySign(Vector3.MaxNative(Vector3.Abs(direction), new(TinyDirection)), direction);
        Span<(int Node, float Entry)> pending = stackalloc (int, float)[MaxDepth];
        pending[0] = (0, Entry(_nodes[0].Box, origin, inverse));
        int count = 1;
        reach = Math.Min(reach, float.MaxValue);
        while (count > 0)
        {
            (int index, float entry) = pending[--count];
            while (entry <= reach && !_nodes[index].IsLeaf)
            {
                int first = _nodes[index].First;
                float firstEntry = Entry(_nodes[first].Box, origin, inverse);
                float secondEntry = Entry(_nodes[first + 1].Box, origin, inverse);
                int nearer = secondEntry < firstEntry ? 1 : 0;
                float fartherEntry = float.MaxNative(firstEntry, secondEntry);
                pending[count] = (first + 1 - nearer, fartherEntry);
                count += fartherEntry <= reach ? 1 : 0;
                (index, entry) = (first + nearer, float.MinNative(firstEntry, secondEntry));
            }

            if (entry <= reach)
            {
                Node leaf = _nodes[index];
                for (int i = leaf.First; i < leaf.First + leaf.ItemCount; i++)
                {
                    // In a large tree, looking the number up would be one more wait for memory.
                    visitor.Visit(_isInLeafOrder ? i : _items[i], ref reach);
                }
            }
        }
    }

    /// <summary>Fills a list with the items of every leaf that overlaps a box.</summary>
    public void Collect(in Box box, List<int> items)
    {
        items.Clear();
        if (_nodeCount > 0)
        {
            Collect(_nodes[0], box, items);
        }
    }

    /// <summary>Where a ray enters a box: 0 from inside, infinity on a miss.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Entry(in Box box, Vector3 origin, Vector3 inverseDirection)
    {
        Vector3 atMin = (box.Min - origin) * inverseDirection;
        Vector3 atMax = (box.Max - origin) * inverseDirection;
        Vector3 near = Vector3.MinNative(atMin, atMax);
        Vector3 far = Vector3.MaxNative(atMin, atMax);
        float entry = float.MaxNative(float.MaxNative(near.X, near.Y), float.MaxNative(near.Z, 0));
        float exit = float.MinNative(float.MinNative(far.X, far.Y), far.Z);
        return entry <= exit * Slack ? entry : float.PositiveInfinity;
    }

    private void Collect(in Node node, in Box box, List<int> items)
    {
        if (!node.Box.Overlaps(box))
        {
            return;
        }

        items.AddRange(ItemsOf(node));
        if (!node.IsLeaf)
        {
            Collect(_nodes[node.First], box, items);
            Collect(_nodes[node.First + 1], box, items);
        }
    }

    private ReadOnlySpan<int> ItemsOf(in Node node) => node.IsLeaf ? _items.AsSpan(node.First, node.ItemCount) : default;

    private void Split(int index, int first, int count, ReadOnlySpan<Box> boxes)
    {
        if (count <= LeafSize)
        {
            _nodes[index] = new Node { First = first, ItemCount = count };
            return;
        }

        SortAlongWidestAxis(_items.AsSpan(first, count), boxes);
        int children = _nodeCount;
        _nodeCount += 2;
        _nodes[index] = new Node { First = children };
        int half = count / 2;
        Split(children, first, half, boxes);
        Split(children + 1, first + half, count - half, boxes);
    }

    private void SortAlongWidestAxis(Span<int> items, ReadOnlySpan<Box> boxes)
    {
        Box centers = Box.Empty;
        foreach (int item in items)
        {
            centers = centers.Including(boxes[item].Center);
        }

        Vector3 size = centers.Size;
        int axis = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
        Span<float> keys = _sortKeys.AsSpan(0, items.Length);
        for (int i = 0; i < items.Length; i++)
        {
            keys[i] = boxes[items[i]].Center[axis];
        }

        keys.Sort(items);
    }

    private struct Node
    {
        public Box Box;

        /// <summary>A leaf's first item, or the first of a branch's two children.</summary>
        public int First;

        public int ItemCount;

        public readonly bool IsLeaf => ItemCount > 0;
    }
}
