using System.Runtime.InteropServices;

namespace Vela.Engine.Physics;

/// <summary>Receives the items of a tree whose boxes a ray may pass through.</summary>
internal interface IRayVisitor
{
    /// <summary>Lowering <paramref name="reach"/> keeps the search from looking any farther.</summary>
    void Visit(int item, ref float reach);
}

/// <summary>A tree of boxes over numbered items: the triangles of a mesh, or the colliders of the world.</summary>
internal sealed class BoundingVolumeTree
{
    private const int LeafSize = 4;

    /// <summary>Quartering at the medians gives at most 16 levels, and each leaves at most three branches waiting.</summary>
    private const int MaxPending = 49;

    /// <summary>Stands in for the zeros in a ray's direction, which would make the slab test compute 0 × ∞.</summary>
    private const float TinyDirection = 1e-20f;

    private readonly List<TreeNode> _nodes = [];
    private int[] _items = [];
    private float[] _sortKeys = [];
    private bool _isInLeafOrder;

    public Box Bounds { get; private set; } = Box.Empty;

    private Span<TreeNode> Nodes => CollectionsMarshal.AsSpan(_nodes);

    /// <summary>Builds the tree anew. An item's number is the index of its box.</summary>
    public void Build(ReadOnlySpan<Box> boxes)
    {
        if (_items.Length < boxes.Length)
        {
            _items = new int[Math.Max(boxes.Length, _items.Length * 2)];
            _sortKeys = new float[_items.Length];
        }

        for (int i = 0; i < boxes.Length; i++)
        {
            _items[i] = i;
        }

        _isInLeafOrder = false;
        _nodes.Clear();
        AddNode(new Branch(0, boxes.Length), boxes);
        Refit(boxes);
    }

    /// <summary>Renumbers the items in the order of the leaves, so that neighbours share cache lines, and sorts their data.</summary>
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
    public void Refit(ReadOnlySpan<Box> boxes) => Bounds = Fit(Branch.ToNode(0), boxes);

    /// <summary>Visits the items along a ray, nearer branches first. The reach is in lengths of the direction.</summary>
    public void CastRay<TVisitor>(Vector3 origin, Vector3 direction, float reach, ref TVisitor visitor)
        where TVisitor : struct, IRayVisitor
    {
        Vector3 inverse = Vector3.One / Vector3.CopySign(Vector3.MaxNative(Vector3.Abs(direction), new(TinyDirection)), direction);
        Span<TreeNode> nodes = Nodes;
        Span<(Branch Branch, float Entry)> pending = stackalloc (Branch, float)[MaxPending];
        pending[0] = (Branch.ToNode(0), 0);
        int count = nodes.IsEmpty ? 0 : 1;
        while (count > 0)
        {
            (Branch branch, float entry) = pending[--count];
            if (entry > reach)
            {
                continue;
            }

            if (branch.IsLeaf)
            {
                for (int i = branch.First; i < branch.First + branch.ItemCount; i++)
                {
                    // In a large tree, looking the number up would be one more wait for memory.
                    visitor.Visit(_isInLeafOrder ? i : _items[i], ref reach);
                }

                continue;
            }

            ref TreeNode node = ref nodes[branch.First];
            int firstNew = count;
            for (uint hits = node.Meet(origin, inverse, reach, out Vector4 entries); hits != 0; hits &= hits - 1)
            {
                // An insertion sort, which leaves the nearest on top.
                int lane = BitOperations.TrailingZeroCount(hits);
                int at = count++;
                for (; at > firstNew && pending[at - 1].Entry < entries[lane]; at--)
                {
                    pending[at] = pending[at - 1];
                }

                pending[at] = (node.Branches[lane], entries[lane]);
            }
        }
    }

    /// <summary>Fills a list with the items of every leaf that overlaps a box.</summary>
    public void Collect(in Box box, List<int> items)
    {
        items.Clear();
        if (_nodes.Count > 0)
        {
            Collect(Branch.ToNode(0), box, items);
        }
    }

    private void Collect(Branch branch, in Box box, List<int> items)
    {
        if (branch.IsLeaf)
        {
            items.AddRange(ItemsOf(branch));
            return;
        }

        ref TreeNode node = ref Nodes[branch.First];
        for (int lane = 0; lane < TreeNode.Width; lane++)
        {
            if (node.BoxAt(lane).Overlaps(box))
            {
                Collect(node.Branches[lane], box, items);
            }
        }
    }

    private Box Fit(Branch branch, ReadOnlySpan<Box> boxes)
    {
        Box whole = Box.Empty;
        if (branch.IsLeaf)
        {
            foreach (int item in ItemsOf(branch))
            {
                whole = whole.Union(boxes[item]);
            }

            return whole;
        }

        ref TreeNode node = ref Nodes[branch.First];
        for (int lane = 0; lane < TreeNode.Width; lane++)
        {
            Box box = Fit(node.Branches[lane], boxes);
            node.SetBox(lane, box);
            whole = whole.Union(box);
        }

        return whole;
    }

    private Span<int> ItemsOf(Branch leaf) => _items.AsSpan(leaf.First, leaf.ItemCount);

    /// <summary>Quarters a run of items, and goes on with the quarters that are too long for a leaf.</summary>
    private Branch AddNode(Branch run, ReadOnlySpan<Box> boxes)
    {
        int index = _nodes.Count;
        _nodes.Add(default);
        (Branch low, Branch high) = Halve(run, boxes);
        (Branch first, Branch second) = Halve(low, boxes);
        (Branch third, Branch fourth) = Halve(high, boxes);
        ReadOnlySpan<Branch> quarters = [first, second, third, fourth];
        for (int lane = 0; lane < quarters.Length; lane++)
        {
            Branch branch = quarters[lane].ItemCount <= LeafSize ? quarters[lane] : AddNode(quarters[lane], boxes);
            Nodes[index].Branches[lane] = branch;
        }

        return Branch.ToNode(index);
    }

    private (Branch Low, Branch High) Halve(Branch run, ReadOnlySpan<Box> boxes)
    {
        SortAlongWidestAxis(ItemsOf(run), boxes);
        int half = run.ItemCount / 2;
        return (new Branch(run.First, half), new Branch(run.First + half, run.ItemCount - half));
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
}
