namespace VelaFramework;

/// <summary>A group's open archive files: each is opened once, however many archives depend on it.</summary>
public sealed class LoadBundleManager
{
    private readonly ResourceGroup m_Group;

    // Holds no reference of its own: an entry exists while somebody holds its task.
    private readonly Dictionary<PathID, BundleFileTask> m_Tasks = [];

    internal LoadBundleManager(ResourceGroup group) => m_Group = group;

    public IReadOnlyDictionary<PathID, BundleFileTask> tasks => m_Tasks;

    /// <summary>Takes a reference on the file's task; give it back with <see cref="Release"/>.</summary>
    internal BundleFileTask Load(PathID pathID, bool async)
    {
        if (m_Tasks.TryGetValue(pathID, out BundleFileTask? task))
        {
            task.Retain();
        }
        else
        {
            m_Tasks[pathID] = task = BundleFileTask.Create(m_Group, pathID);
        }

        task.Run(async);
        return task;
    }

    internal void Release(BundleFileTask task)
    {
        if (task.refCount <= 1 && !task.IsRetired)
        {
            m_Tasks.Remove(task.pathID);
        }

        task.Release();
    }

    /// <summary>Has the next load open each file afresh. A task that has not opened its file yet will find the new one.</summary>
    internal void Retire()
    {
        foreach (BundleFileTask task in m_Tasks.Values.Where(static task => task.isDone).ToArray())
        {
            task.IsRetired = true;
            m_Tasks.Remove(task.pathID);
        }
    }
}
