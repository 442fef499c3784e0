using System.Collections;

namespace VelaFramework;

/// <summary>Lists the stack of every <see cref="ObjectPool{T}"/>, in order of first use.</summary>
public static class ObjectPoolManager
{
    public static readonly List<ICollection> objectPools = [];

    public static void RegistPool(ICollection pool)
    {
        // Pools of different types can see their first use on different threads.
        lock (objectPools)
        {
            objectPools.Add(pool);
        }
    }
}
