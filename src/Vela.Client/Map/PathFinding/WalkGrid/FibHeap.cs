using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vela.Client.Map;

/// <summary>
/// A Fibonacci heap, smallest key first. Its nodes lie in one array that the heap keeps and its owner numbers, so that a
/// search touches memory in order and allocates nothing once the array is large enough. Its lists end in
/// <see cref="None"/> at both ends.
/// </summary>
public sealed class FibHeap<T>
    where T : struct, IComparable<T>
{
    /// <summary>No node: the end of a list, or a missing parent or child.</summary>
    public const int None = -1;

    /// <summary>A tree of degree d holds at least 1.618^d nodes, so no heap that fits in memory needs more.</summary>
    private const int DegreeLimit = 64;

    private readonly int[] _treeByDegree = new int[DegreeLimit];
    private FibNode<T>[] _nodes = [];
    private int min = None;
    private int root = None;

    /// <summary>The node of this number, which its owner sets before handing it to the heap.</summary>
    public ref FibNode<T> this[int node] => ref _nodes[node];

    /// <summary>Makes room for the nodes numbered below <paramref name="count"/>, keeping those there are.</summary>
    public void EnsureCapacity(int count)
    {
        if (_nodes.Length < count)
        {
            Array.Resize(ref _nodes, Math.Max(count, 2 * _nodes.Length));
        }
    }

    /// <summary>Adds a node that was reset and carries its key.</summary>
    public void insert(int node)
    {
        CheckNumber(node);
        Insert(new Nodes(_nodes), node);
    }

    /// <summary>The smallest key, or the default value when the heap is empty.</summary>
    public T getMin() => min == None ? default : _nodes[min].key;

    /// <summary>The number of the node with the smallest key, or <see cref="None"/> when the heap is empty.</summary>
    internal int MinNode => min;

    public void removeMin()
    {
        if (min == None)
        {
            return;
        }

        var nodes = new Nodes(_nodes);
        int removed = min;
        if (removed == root)
        {
            root = nodes[removed].right;
        }

        Unlink(nodes, removed);
        min = None;
        Consolidate(nodes, nodes[removed].child);
    }

    /// <summary>Gives a node in the heap a key that is no larger than its present one.</summary>
    public void decrease(int node, T key)
    {
        CheckNumber(node);
        if (min == None)
        {
            throw new InvalidOperationException("The heap is empty, so the node is not in it.");
        }

        var nodes = new Nodes(_nodes);
        nodes[node].key = key;
        if (nodes[node].parent is var parent and not None && nodes.IsBefore(node, parent))
        {
            cut(nodes, parent, node);
        }

        OfferAsMin(nodes, node);
    }

    /// <summary>Forgets all nodes without touching them.</summary>
    public void reset() => root = min = None;

    private static void Splice(Nodes nodes, int after, int first, int last)
    {
        int next = nodes[after].right;
        (nodes[first].left, nodes[last].right) = (after, next);
        if (next != None)
        {
            nodes[next].left = last;
        }

        nodes[after].right = first;
    }

    private static void Unlink(Nodes nodes, int node)
    {
        (int left, int right) = (nodes[node].left, nodes[node].right);
        if (left != None)
        {
            nodes[left].right = right;
        }

        if (right != None)
        {
            nodes[right].left = left;
        }
    }

    /// <returns>The new parent.</returns>
    private static int addNode(Nodes nodes, int node, int root)
    {
        ref FibNode<T> parent = ref nodes[root];
        ref FibNode<T> child = ref nodes[node];
        (child.parent, child.left, child.right) = (root, None, parent.child);
        if (parent.child != None)
        {
            nodes[parent.child].left = node;
        }

        parent.child = node;
        parent.degree++;
        return root;
    }

    /// <summary>Makes the tree with the larger key a child of the other; on equal keys, <paramref name="tree"/> is the child.</summary>
    /// <returns>The root of the two.</returns>
    private static int Link(Nodes nodes, int tree, int twin)
    {
        bool isFirst = nodes.IsBefore(tree, twin);
        int parent = isFirst ? tree : twin;
        int child = isFirst ? twin : tree;
        return addNode(nodes, child, parent);
    }

    private void CheckNumber(int node)
    {
        if ((uint)node >= (uint)_nodes.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(node), node, "The heap has no node of this number.");
        }
    }

    private void Insert(Nodes nodes, int node)
    {
        if (min == None)
        {
            root = min = node;
            return;
        }

        ref FibNode<T> added = ref nodes[node];
        (added.parent, added.mark) = (None, false);
        Splice(nodes, after: min, node, node);
        OfferAsMin(nodes, node);
    }

    private void cut(Nodes nodes, int parent, int node)
    {
        ref FibNode<T> from = ref nodes[parent];
        if (from.child == node)
        {
            from.child = nodes[node].right;
        }

        Unlink(nodes, node);
        from.degree--;
        Insert(nodes, node);
        if (!from.mark)
        {
            from.mark = true;
        }
        else if (from.parent is var grandparent and not None)
        {
            cut(nodes, grandparent, parent);
        }
    }

    private void OfferAsMin(Nodes nodes, int node) => min = nodes.IsBefore(node, min) ? node : min;

    /// <summary>
    /// Links trees of equal degree until all degrees differ, and makes those trees the roots. The removed node's
    /// children are visited as though they had been spliced in after the first root, and become roots on the way, so
    /// that they are walked once and not twice.
    /// </summary>
    private void Consolidate(Nodes nodes, int children)
    {
        // Bit d tells that the table holds a tree of degree d; the table itself is never cleared.
        ulong degrees = 0;
        Span<int> treeByDegree = _treeByDegree;
        int rest = None;
        if (root != None)
        {
            rest = nodes[root].right;
            degrees = Place(nodes, root, degrees, treeByDegree);
        }

        // Each next node is read before the tree is linked, which rewrites its neighbours.
        for (int next = children; next != None;)
        {
            int child = next;
            next = nodes[child].right;
            (nodes[child].parent, nodes[child].mark) = (None, false);
            degrees = Place(nodes, child, degrees, treeByDegree);
        }

        for (int next = rest; next != None;)
        {
            int tree = next;
            next = nodes[tree].right;
            degrees = Place(nodes, tree, degrees, treeByDegree);
        }

        root = None;
        for (; degrees != 0; degrees &= degrees - 1)
        {
            AddRoot(nodes, treeByDegree[BitOperations.TrailingZeroCount(degrees)]);
        }
    }

    /// <summary>Puts a tree into the table by its degree, first linking it with each tree of the same degree there.</summary>
    /// <returns>The degrees that the table now holds.</returns>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong Place(Nodes nodes, int tree, ulong degrees, Span<int> treeByDegree)
    {
        int degree = nodes[tree].degree;
        for (; (degrees & (1UL << degree)) != 0; degree++)
        {
            degrees &= ~(1UL << degree);
            tree = Link(nodes, tree, treeByDegree[degree]);
        }

        treeByDegree[degree] = tree;
        return degrees | (1UL << degree);
    }

    private void AddRoot(Nodes nodes, int tree)
    {
        if (root == None)
        {
            nodes[tree].left = nodes[tree].right = None;
            root = min = tree;
        }
        else
        {
            Splice(nodes, after: root, tree, tree);
            OfferAsMin(nodes, tree);
        }
    }

    /// <summary>
    /// The heap's nodes without a range test: every number in the heap's lists was tested when its node came in, and
    /// the array never shrinks.
    /// </summary>
    private readonly ref struct Nodes(FibNode<T>[] array)
    {
        private readonly ref FibNode<T> _first = ref MemoryMarshal.GetArrayDataReference(array);

        public ref FibNode<T> this[int node] => ref Unsafe.Add(ref _first, node);

        public bool IsBefore(int a, int b)
        {
            // The path finder's keys; the general comparison costs a branch more on every link of two trees.
            if (typeof(T) == typeof(ulong))
            {
                return Unsafe.As<T, ulong>(ref this[a].key) < Unsafe.As<T, ulong>(ref this[b].key);
            }

            return this[a].key.CompareTo(this[b].key) < 0;
        }
    }
}
