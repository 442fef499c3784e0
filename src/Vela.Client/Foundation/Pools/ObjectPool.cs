namespace VelaFramework;

/// <summary>An object that resets itself on its way into an <see cref="ObjectPool{T}"/>.</summary>
public interface IPoolObject
{
    /// <returns>False to stay out of the pool.</returns>
    bool OnRecycle();
}

/// <summary>The idle objects of one type. Safe on any thread; recycle each object once.</summary>
public static class ObjectPool<T> where T : class, new()
{
    public static int maxCount = 100;

    private static readonly Stack<T> objects = new();

    static ObjectPool() => ObjectPoolManager.RegistPool(objects);

    /// <summary>An idle object, with the field values it was recycled with, or a new one.</summary>
    public static T Alloc()
    {
        lock (objects)
        {
            if (objects.TryPop(out T? idle))
            {
                return idle;
            }
        }

        return new T();
    }

    public static void Recycle(T obj)
    {
        if (obj is IPoolObject pooled && !pooled.OnRecycle())
        {
            return;
        }

        lock (objects)
        {
            if (objects.Count < maxCount)
            {
                objects.Push(obj);
            }
        }
    }
}
