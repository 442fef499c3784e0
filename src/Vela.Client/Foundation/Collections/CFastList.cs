namespace VelaFramework;

/// <summary>A doubly linked list that ends in an empty node, and can trade contents with another in constant time.</summary>
public class CFastList<T>
{
    private CFastListNode m_pHeader;
    private CFastListNode m_pEnd;
    private iterator m_pEndItera;
    private int m_nCount;

    public CFastList()
    {
        m_pHeader = m_pEnd = new CFastListNode();
        m_pEnd.m_pLast = m_pEnd;
        m_pEndItera = new iterator(m_pEnd);
    }

    public int size() => m_nCount;

    public T front() => m_pHeader.m_value;

    public T back() => m_pEnd.m_pLast!.m_value;

    public CFastListNode front_ptr() => m_pHeader;

    /// <summary>The end node, which follows the last item.</summary>
    public CFastListNode back_ptr() => m_pEnd;

    public iterator begin() => new(m_pHeader);

    /// <summary>The list's one end iterator: compare with it, never advance it.</summary>
    public iterator end() => m_pEndItera;

    public void push_back(T value) => push_back(new CFastListNode { m_value = value });

    /// <summary>Appends a node that is in no list.</summary>
    public void push_back(CFastListNode pNode)
    {
        if (m_nCount == 0)
        {
            pNode.m_pLast = null;
            m_pHeader = pNode;
        }
        else
        {
            pNode.m_pLast = m_pEnd.m_pLast;
            pNode.m_pLast!.m_pNext = pNode;
        }

        pNode.m_pNext = m_pEnd;
        m_pEnd.m_pLast = pNode;
        m_nCount++;
    }

    public void pop_front() => Unlink(m_pHeader);

    public void pop_back() => Unlink(m_pEnd.m_pLast);

    /// <summary>Removes the iterator's node. The iterator cannot advance afterwards, so take the next one first.</summary>
    public void erase(iterator itWhere) => Unlink(itWhere.ptr);

    public void clear()
    {
        while (m_nCount > 0)
        {
            pop_front();
        }
    }

    public void swap(CFastList<T> other)
    {
        (m_pHeader, other.m_pHeader) = (other.m_pHeader, m_pHeader);
        (m_pEnd, other.m_pEnd) = (other.m_pEnd, m_pEnd);
        (m_pEndItera, other.m_pEndItera) = (other.m_pEndItera, m_pEndItera);
        (m_nCount, other.m_nCount) = (other.m_nCount, m_nCount);
    }

    private void Unlink(CFastListNode? node)
    {
        // Neither the end node nor a node that was already removed has a successor.
        if (node?.m_pNext is not { } next)
        {
            return;
        }

        if (node == m_pHeader)
        {
            m_pHeader = next;
            next.m_pLast = next == m_pEnd ? m_pEnd : null;
        }
        else
        {
            node.m_pLast!.m_pNext = next;
            next.m_pLast = node.m_pLast;
        }

        node.m_pLast = node.m_pNext = null;
        m_nCount--;
    }

    /// <summary>One item and its links.</summary>
    public sealed class CFastListNode
    {
        public CFastListNode? m_pLast;
        public CFastListNode? m_pNext;
        public T m_value = default!;
    }

#pragma warning disable CS8981 // The lower-case name is part of the container's interface.
    /// <summary>A position in the list; two are equal when they stand on the same node.</summary>
    public sealed class iterator(CFastListNode? node = null)
#pragma warning restore CS8981
    {
        private CFastListNode? m_pNode = node;

        public T value => m_pNode!.m_value;

        public CFastListNode? ptr => m_pNode;

        public static iterator operator ++(iterator it)
        {
            it.m_pNode = it.m_pNode!.m_pNext;
            return it;
        }

        public static bool operator ==(iterator? left, iterator? right) => left?.m_pNode == right?.m_pNode;

        public static bool operator !=(iterator? left, iterator? right) => !(left == right);

        public override bool Equals(object? obj) => obj is iterator other && m_pNode == other.m_pNode;

        public override int GetHashCode() => m_pNode?.GetHashCode() ?? 0;
    }
}
