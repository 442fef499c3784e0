namespace VelaFramework;

/// <summary>A queue that any thread may add to and one consumer empties in batches.</summary>
public class CThreadFastList<T>
{
    private readonly CFastList<T> m_List = new();
    private readonly Lock _lock = new();

    /// <summary>Queues the value, or drops it when <paramref name="nMaxCount"/> (if positive) are already waiting.</summary>
    public void push_back(T value, int nMaxCount = 0)
    {
        var node = new CFastList<T>.CFastListNode { m_value = value };
        lock (_lock)
        {
            if (nMaxCount <= 0 || m_List.size() < nMaxCount)
            {
                m_List.push_back(node);
            }
        }
    }

    /// <summary>Replaces the contents of <paramref name="sList"/> with everything queued, in arrival order.</summary>
    public void pop_list(ref CFastList<T> sList)
    {
        sList.clear();
        lock (_lock)
        {
            sList.swap(m_List);
        }
    }
}
