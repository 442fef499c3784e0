using Vela.Lua;

namespace VelaFramework;

/// <summary>Disposes what is bound to a scene object once a sweep finds that object destroyed.</summary>
[LuaBound]
public static class DisposeAfterDestroy
{
    /// <summary>How many scene objects one <see cref="Update"/> looks at.</summary>
    public static int checkCountPerFrame = 100;

    private static readonly SortedList<int, Item> m_Items = [];
    private static int m_Cursor;

    /// <summary>Binds the disposable. With a null or destroyed object it is neither bound nor disposed.</summary>
    public static void Add(SceneObject? gameObject, IDisposable disposable)
    {
        if (!gameObject.Exists())
        {
            return;
        }

        if (!m_Items.TryGetValue(gameObject.InstanceId, out Item? item))
        {
            item = ObjectPool<Item>.Alloc();
            item.gameObject = gameObject;
            m_Items.Add(gameObject.InstanceId, item);
        }

        item.disposables.Add(disposable);
    }

    /// <summary>Examines the next few objects, carrying on where the last call stopped.</summary>
    public static void Update()
    {
        for (int left = Math.Min(m_Items.Count, checkCountPerFrame); left > 0 && m_Items.Count > 0; left--)
        {
            m_Cursor = (m_Cursor + 1) % m_Items.Count;
            if (ReleaseIfDestroyed(m_Cursor))
            {
                m_Cursor = Math.Max(m_Cursor - 1, -1);
            }
        }
    }

    public static void UpdateAll()
    {
        foreach (int id in m_Items.Keys.ToArray())
        {
            // What was disposed before may have swept this entry already.
            if (m_Items.IndexOfKey(id) is >= 0 and int position)
            {
                ReleaseIfDestroyed(position);
            }
        }
    }

    /// <summary>The first <typeparamref name="T"/> bound to the object that matches.</summary>
    public static T? Find<T>(SceneObject gameObject, Predicate<T> match) where T : class
    {
        if (m_Items.TryGetValue(gameObject.InstanceId, out Item? item))
        {
            foreach (IDisposable disposable in item.disposables)
            {
                if (disposable is T candidate && match(candidate))
                {
                    return candidate;
                }
            }
        }

        return null;
    }

    private static bool ReleaseIfDestroyed(int position)
    {
        Item item = m_Items.GetValueAtIndex(position);
        if (item.gameObject.Exists())
        {
            return false;
        }

        m_Items.RemoveAt(position);
        item.disposables.ForEach(static disposable => disposable?.Dispose());
        item.disposables.Clear();
        item.gameObject = null;
        ObjectPool<Item>.Recycle(item);
        return true;
    }

    private sealed class Item
    {
        public readonly List<IDisposable> disposables = [];
        public SceneObject? gameObject;
    }
}
