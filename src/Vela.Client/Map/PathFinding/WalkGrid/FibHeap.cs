namespace Vela.Client.Map;

/// <summary>A Fibonacci heap of nodes that the caller owns, smallest key first. Its lists end in null at both ends.</summary>
public sealed class FibHeap<T>
    where T : struct, IComparable<T>
{
    /// <summary>A tree of degree d holds at least 1.618^d nodes, so no heap that fits in memory needs more.</summary>
    private const int DegreeLimit = 64;

    // Wrapped, because storing into an array of classes costs a type check each time.
    private readonly Slot[] _treeByDegree = new Slot[DegreeLimit];
    private FibNode<T>? min;
    private FibNode<T>? root;

    /// <summary>Adds a node that was reset and carries its key.</summary>
    public void insert(FibNode<T> node)
    {
        if (min is null)
        {
            root = min = node;
            return;
        }

        (node.parent, node.mark) = (null, false);
        Splice(after: min, node, node);
        OfferAsMin(node);
    }

    /// <summary>The smallest key, or the default value when the heap is empty.</summary>
    public T getMin() => min?.key ?? default;

    public void removeMin()
    {
        if (min is not { } removed)
        {
            return;
        }

        if (removed == root)
        {
            root = removed.right;
        }

        Unlink(removed);
        min = null;
        PromoteChildren(removed);
        Consolidate();
    }

    /// <summary>Gives a node in the heap a key that is no larger than its present one.</summary>
    public void decrease(FibNode<T> node, T key)
    {
        node.key = key;
        if (node.parent is { } parent && IsBefore(node, parent))
        {
            cut(parent, node);
        }

        OfferAsMin(node);
    }

    /// <summary>Forgets all nodes without touching them.</summary>
    public void reset() => root = min = null;

    private static bool IsBefore(FibNode<T> a, FibNode<T> b) => a.key.CompareTo(b.key) < 0;

    private static void Splice(FibNode<T> after, FibNode<T> first, FibNode<T> last)
    {
        (first.left, last.right) = (after, after.right);
        after.right?.left = last;
        after.right = first;
    }

    private static void Unlink(FibNode<T> node)
    {
        node.left?.right = node.right;
        node.right?.left = node.left;
    }

    /// <returns>The new parent.</returns>
    private static FibNode<T> addNode(FibNode<T> node, FibNode<T> root)
    {
        (node.parent, node.left, node.right) = (root, null, root.child);
        root.child?.left = node;
        root.child = node;
        root.degree++;
        return root;
    }

    private void cut(FibNode<T> parent, FibNode<T> node)
    {
        if (parent.child == node)
        {
            parent.child = node.right;
        }

        Unlink(node);
        parent.degree--;
        insert(node);
        if (!parent.mark)
        {
            parent.mark = true;
        }
        else if (parent.parent is { } grandparent)
        {
            cut(grandparent, parent);
        }
    }

    private void OfferAsMin(FibNode<T> node)
    {
        if (IsBefore(node, min!))
        {
            min = node;
        }
    }

    private void PromoteChildren(FibNode<T> removed)
    {
        if (removed.child is not { } first)
        {
            return;
        }

        FibNode<T> last = first;
        for (FibNode<T>? child = first; child is not null; child = child.right)
        {
            (child.parent, child.mark, last) = (null, false, child);
        }

        if (root is null)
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
        for (FibNode<T>? next = root; next is { } tree;)
        {
            next = tree.right;
            while (_treeByDegree[tree.degree].Tree is { } twin)
            {
                _treeByDegree[tree.degree].Tree = null;
                tree = IsBefore(tree, twin) ? addNode(twin, tree) : addNode(tree, twin);
            }

            _treeByDegree[tree.degree].Tree = tree;
            highestDegree = Math.Max(highestDegree, tree.degree);
        }

        root = null;
        foreach (ref Slot slot in _treeByDegree.AsSpan(0, highestDegree + 1))
        {
            if (slot.Tree is { } tree)
            {
                slot.Tree = null;
                AddRoot(tree);
            }
        }
    }

    private void AddRoot(FibNode<T> tree)
    {
        if (root is null)
        {
            tree.left = tree.right = null;
            root = min = tree;
        }
        else
        {
            Splice(after: root, tree, tree);
            OfferAsMin(tree);
        }
    }

    private struct Slot
    {
        public FibNode<T>? Tree;
    }
}
