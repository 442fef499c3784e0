namespace Vela.Client.Map;

/// <summary>
/// An entry of a <see cref="FibHeap{T}"/>, kept in the heap's own array and named by its place there. Links name other
/// entries the same way, and <see cref="FibHeap{T}.None"/> is no entry. Its owner may use it again after <see cref="reset"/>.
/// </summary>
public struct FibNode<T>
    where T : struct, IComparable<T>
{
    public T key;

    /// <summary>The number of children.</summary>
    public int degree;
    public int left;
    public int right;
    public int child;
    public int parent;

    /// <summary>The node lost a child since it became a child itself.</summary>
    public bool mark;

    /// <summary>Clears everything but the key.</summary>
    public void reset() =>
        (degree, left, right, child, parent, mark) = (0, FibHeap<T>.None, FibHeap<T>.None, FibHeap<T>.None, FibHeap<T>.None, false);
}
