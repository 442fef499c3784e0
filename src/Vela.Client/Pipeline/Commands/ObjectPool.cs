namespace CustomPipeline;

/// <summary>A stack of idle objects, for the main thread. Releasing an object twice hands it out twice.</summary>
public sealed class ObjectPool<T>(Action<T>? actionOnGet, Action<T>? actionOnRelease, bool collectionCheck = true)
    where T : class, new()
{
    private readonly Stack<T> m_Stack = [];
    private readonly Action<T>? m_ActionOnGet = actionOnGet;
    private readonly Action<T>? m_ActionOnRelease = actionOnRelease;

    /// <summary>The flag given at creation. No check depends on it.</summary>
    public bool m_CollectionCheck { get; } = collectionCheck;

    /// <summary>How many objects the pool has created.</summary>
    public int countAll { get; set; }

    public T Get()
    {
        if (!m_Stack.TryPop(out T? element))
        {
            element = new T();
            countAll++;
        }

        m_ActionOnGet?.Invoke(element);
        return element;
    }

    public void Release(T element)
    {
        m_ActionOnRelease?.Invoke(element);
        m_Stack.Push(element);
    }
}
