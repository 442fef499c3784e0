namespace VelaFramework;

/// <summary>One shared task to a key, each held by the cache until a sweep finds that nobody else does.</summary>
/// <param name="noun">What the tasks load, for warnings.</param>
/// <param name="keyOf">The key that a task is filed under.</param>
/// <param name="hasExpired">Whether an unused task may go in an ordinary sweep.</param>
internal sealed class TaskCache<TKey, TTask>(string noun, Func<TTask, TKey> keyOf, Predicate<TTask> hasExpired)
    where TKey : notnull
    where TTask : LoadTask
{
    private readonly Dictionary<TKey, TTask> m_Tasks = [];
    private readonly List<TTask> _inOrder = [];
    private float m_LastSweepTime;

    public IReadOnlyList<TTask> Tasks => _inOrder;

    public TTask? Find(TKey key) => m_Tasks.GetValueOrDefault(key);

    /// <summary>Takes over the task's creation reference.</summary>
    public TTask Add(TTask task)
    {
        m_Tasks.Add(keyOf(task), task);
        _inOrder.Add(task);
        return task;
    }

    public void SweepEvery(float interval)
    {
        if (Clock.Time >= m_LastSweepTime + interval)
        {
            Sweep(force: false);
        }
    }

    public void Sweep(bool force)
    {
        m_LastSweepTime = Clock.Time;

        // A release destroys objects, whose callbacks may sweep again and shorten the list.
        for (int i = _inOrder.Count - 1; i >= 0; i = Math.Min(i, _inOrder.Count) - 1)
        {
            TTask task = _inOrder[i];
            if (task.refCount == 1 && (force || task.IsRetired || hasExpired(task)))
            {
                _inOrder.RemoveAt(i);
                if (!task.IsRetired)
                {
                    m_Tasks.Remove(keyOf(task));
                }

                task.Release();
            }
        }
    }

    /// <summary>Frees every key for a new task. The present ones stay for as long as they are held.</summary>
    public void Retire()
    {
        _inOrder.ForEach(static task => task.IsRetired = true);
        m_Tasks.Clear();
    }

    /// <summary>Destroys every task, held or not.</summary>
    public void Destroy()
    {
        TTask[] tasks = [.. _inOrder];
        _inOrder.Clear();
        m_Tasks.Clear();
        foreach (TTask task in tasks)
        {
            if (task.refCount != 1)
            {
                ResourceLog.Warning($"{noun} {task.pathID}'s ref is {task.refCount - 1} on destroy!");
            }

            task.Destroy();
        }
    }
}
