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

    private readonly int[] _treeByDegree = [.. Enumerable.Repeat(None, DegreeLimit)];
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
        if (min == None)
        {
            root = min = node;
            return;
        }

        ref FibNode<T> added = ref _nodes[node];
        (added.parent, added.mark) = (None, false);
        Splice(after: min, node, node);
        OfferAsMin(node);
    }

    /// <summary>The smallest key, or the default value when the heap is empty.</summary>
    public T getMin() => min == None ? default : _nodes[min].key;

    public void removeMin()
    {
        if (min == None)
        {
            return;
        }

        int removed = min;
        if (removed == root)
        {
            root = _nodes[removed].right;
        }

        Unlink(removed);
        min = None;
        PromoteChildren(removed);
        Consolidate();
    }

    /// <summary>Gives a node in the heap a key that is no larger than its present one.</summary>
    public void decrease(int node, T key)
    {
        _nodes[node].key = key;
        if (_nodes[node].parent is var parent and not None && IsBefore(node, parent))
        {
            cut(parent, node);
        }

        OfferAsMin(node);
    }

    /// <summary>Forgets all nodes without touching them.</summary>
    public void reset() => root = min = None;

    private bool IsBefore(int a, int b) => _nodes[a].key.CompareTo(_nodes[b].key) < 0;

    private void Splice(int after, int first, int last)
    {
        int next = _nodes[after].right;
        (_nodes[first].left, _nodes[last].right) = (after, next);
        if (next != None)
        {
            _nodes[next].left = last;
        }

        _nodes[after].right = first;
    }

    private void Unlink(int node)
    {
        (int left, int right) = (_nodes[node].left, _nodes[node].right);
        if (left != None)
        {
            _nodes[left].right = right;
        }

        if (right != None)
        {
            _nodes[right].left = left;
        }
    }

    /// <returns>The new parent.</returns>
    private int addNode(int node, int root)
    {
        ref FibNode<T> parent = ref _nodes[root];
        ref FibNode<T> child = ref _nodes[node];
        (child.parent, child.left, child.right) = (root, None, parent.child);
        if (parent.child != None)
        {
            _nodes[parent.child].left = node;
        }

        parent.child = node;
        parent.degree++;
        return root;
    }

    private void cut(int parent, int node)
    {
        if (_nodes[parent].child == node)
        {
            _nodes[parent].child = _nodes[node].right;
        }

        Unlink(node);
        _nodes[parent].degree--;
        insert(node);
        if (!_nodes[parent].mark)
        {
            _nodes[parent].mark = true;
        }
        else if (_nodes[parent].parent is var grandparent and not None)
        {
            cut(grandparent, parent);
        }
    }

    private void OfferAsMin(int node)
    {
        if (IsBefore(node, min))
        {
            min = node;
        }
    }

    private void PromoteChildren(int removed)
    {
        int first = _nodes[removed].child;
        if (first == None)
        {
            return;
        }

        int last = first;
        for (int child = first; child != None; child = _nodes[child].right)
        {
            (_nodes[child].parent, _nodes[child].mark, last) = (None, false, child);
        }

        if (root == None)
        {
            root = first;
        }
        else
        {
            Splice(after: root, first, last);
        }
    }

    /// <summary>Links trees of equal degree until all degrees differ, and makes those trees the roots.</summary>
    private void Consolidate()
    {
        int highestDegree = -1;
        for (int next = root; next != None;)
        {
            int tree = next;
            next = _nodes[tree].right;
            for (int twin; (twin = _treeByDegree[_nodes[tree].degree]) != None;)
            {
                _treeByDegree[_nodes[tree].degree] = None;
                tree = IsBefore(tree, twin) ? addNode(twin, tree) : addNode(tree, twin);
            }

            _treeByDegree[_nodes[tree].degree] = tree;
            highestDegree = Math.Max(highestDegree, _nodes[tree].degree);
        }

        root = None;
        for (int degree = 0; degree <= highestDegree; degree++)
        {
            if (_treeByDegree[degree] is var tree and not None)
            {
                _treeByDegree[degree] = None;
                AddRoot(tree);
            }
        }
    }

    private void AddRoot(int tree)
    {
        if (root == None)
        {
            _nodes[tree].left = _nodes[tree].right = None;
            root = min = tree;
        }
        else
        {
            Splice(after: root, tree, tree);
            OfferAsMin(tree);
        }
    }
}
