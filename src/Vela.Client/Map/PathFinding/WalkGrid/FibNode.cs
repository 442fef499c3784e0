namespace Vela.Client.Map;

/// <summary>An entry of a <see cref="FibHeap{T}"/>. Its owner keeps it and may use it again after <see cref="reset"/>.</summary>
public sealed class FibNode<T>
    where T : struct, IComparable<T>
{
    public T key;

    /// <summary>The number of children.</summary>
    public int degree;
    public FibNode<T>? left;
    public FibNode<T>? right;
    public FibNode<T>? child;
    public FibNode<T>? parent;

    /// <summary>The node lost a child since it became a child itself.</summary>
    public bool mark;

    /// <summary>Clears everything but the key.</summary>
    public void reset() => (degree, left, right, child, parent, mark) = (0, null, null, null, null, false);
}
