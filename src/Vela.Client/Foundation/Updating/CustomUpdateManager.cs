namespace VelaFramework;

/// <summary>Ticks its objects once a frame, by ascending priority and then in the order they were added.</summary>
public sealed class CustomUpdateManager : Singleton<CustomUpdateManager>
{
    private static readonly ProfilerMarker UpdateMarker = new("CustomUpdateManager.Update");

    private readonly List<int> m_Priorities = [];
    private readonly List<List<ICustomUpdateObject>> m_Buckets = [];

    public CustomUpdateManager() => CreateHostObject();

    /// <summary>An object that is added twice ticks twice.</summary>
    public void AddObject(ICustomUpdateObject obj)
    {
        int priority = obj.updatePriority;
        int index = m_Priorities.BinarySearch(priority);
        if (index < 0)
        {
            index = ~index;
            m_Priorities.Insert(index, priority);
            m_Buckets.Insert(index, []);
        }

        m_Buckets[index].Add(obj);
    }

    /// <summary>During its tick an object may remove itself, or one that ticked before it.</summary>
    public void RemoveObject(ICustomUpdateObject obj)
    {
        int index = m_Priorities.BinarySearch(obj.updatePriority);
        if (index >= 0)
        {
            m_Buckets[index].Remove(obj);
        }
    }

    public void Update()
    {
        using var sample = UpdateMarker.Auto();
        for (int i = 0; i < m_Buckets.Count; i++)
        {
            Tick(m_Buckets[i]);
        }
    }

    private static void Tick(List<ICustomUpdateObject> bucket)
    {
        for (int i = 0; i < bucket.Count; i++)
        {
            ICustomUpdateObject current = bucket[i];
            current.OnUpdate();
            if (i < bucket.Count && bucket[i] != current)
            {
                // A removal moved the next object into this place.
                i--;
            }
        }
    }

    private static void CreateHostObject()
    {
        var host = new SceneObject(nameof(CustomUpdateManager));
        host.MakePersistent();
        host.AddComponent<CustomUpdateManagerComponent>();
    }
}

/// <summary>Drives the <see cref="CustomUpdateManager"/>, which ends with it.</summary>
internal sealed class CustomUpdateManagerComponent : Behaviour
{
    protected override void OnFrame() => CustomUpdateManager.instance.Update();

    protected override void OnDestroy() => CustomUpdateManager.ClearInstance();
}
