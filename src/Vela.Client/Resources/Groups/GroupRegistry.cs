namespace VelaFramework;

/// <summary>Every group that exists, and among them, in the order they were added, those that take part in lookups.</summary>
internal sealed class GroupRegistry
{
    private readonly List<ResourceGroup> m_GroupList = [];
    private readonly Dictionary<string, Starting> _starting = [];
    private readonly List<ResourceGroup> _ticking = [];

    /// <summary>By name, those that were taken out of the lookups included.</summary>
    public Dictionary<string, ResourceGroup> m_GroupTable { get; } = [];

    public IReadOnlyList<ResourceGroup> InLookups => m_GroupList;

    public ResourceGroup? Get(string? name) => m_GroupList.FindLast(group => group.name == name);

    /// <summary>A group's name is the name of its folder, so it must be one folder that lies within the groups' own.</summary>
    private static void CheckName(string name)
    {
        if (name is "" or "." or ".." || name.AsSpan().IndexOfAny('/', '\\', '\0') >= 0)
        {
            throw new ArgumentException(
                $"\"{name}\" cannot name a resource group: the name of one folder is needed, with no '/' or '\\' and not '..'.",
                nameof(name));
        }
    }

    /// <summary>The last added group that holds the path. A lone group is taken without asking it.</summary>
    public ResourceGroup? Find(PathID path, Func<ResourceGroup, PathID, bool> holds)
    {
        for (int i = m_GroupList.Count - 1; i >= 0; i--)
        {
            if (m_GroupList.Count == 1 || holds(m_GroupList[i], path))
            {
                return m_GroupList[i];
            }
        }

        return null;
    }

    public ResourceGroup Add(string name, ResourceMode mode, string? serverUrl, ResourceGroupFlags flags)
    {
        CheckName(name);
        if (BringBack(name) is { } known)
        {
            return known;
        }

        var group = new ResourceGroup(name, mode, serverUrl, flags);
        try
        {
            group.Init();
        }
        catch
        {
            group.Destroy();
            throw;
        }

        return Enter(group);
    }

    public Task<ResourceGroup?> AddAsync(string name, ResourceMode mode, string? serverUrl, ResourceGroupFlags flags)
    {
        CheckName(name);
        if (BringBack(name) is { } known)
        {
            return Task.FromResult<ResourceGroup?>(known);
        }

        // Two groups of one name would download into the same files, so a second caller waits with the first.
        if (_starting.TryGetValue(name, out Starting first))
        {
            return first.Outcome;
        }

        var group = new ResourceGroup(name, mode, serverUrl, flags);
        Task<ResourceGroup?> outcome = StartAsync(group);
        if (!outcome.IsCompleted)
        {
            _starting[name] = new Starting(group, outcome);
        }

        return outcome;
    }

    public void RemoveFromLookups(string? name) => m_GroupList.RemoveAll(group => group.name == name);

    public void ClearLookups() => m_GroupList.Clear();

    public void Update()
    {
        // A copy, since a download's callbacks may add or destroy groups.
        _ticking.Clear();
        _ticking.AddRange(m_GroupTable.Values);
        foreach (Starting starting in _starting.Values)
        {
            // It may be downloading its manifest.
            _ticking.Add(starting.Group);
        }

        for (int i = 0; i < _ticking.Count; i++)
        {
            _ticking[i].Update();
        }
    }

    public void ClearMemory()
    {
        foreach (ResourceGroup group in m_GroupTable.Values.ToArray())
        {
            group.ClearMemory();
        }
    }

    public void Destroy(string name)
    {
        if (_starting.Remove(name, out Starting starting))
        {
            starting.Group.Destroy();
        }

        if (m_GroupTable.Remove(name, out ResourceGroup? group))
        {
            m_GroupList.Remove(group);
            ResourceManager.ClearPools(group);
            group.Destroy();
        }
    }

    public void DestroyAll()
    {
        foreach (string name in m_GroupTable.Keys.Union(_starting.Keys).ToArray())
        {
            Destroy(name);
        }

        // A table hands freed places out last first; cleared, it lists the next groups in the order they are added.
        if (m_GroupTable.Count == 0)
        {
            m_GroupTable.Clear();
        }
    }

    private async Task<ResourceGroup?> StartAsync(ResourceGroup group)
    {
        ResourceGroup? entered = null;
        try
        {
            if (string.IsNullOrEmpty(await group.InitAsync()) && !group.isDestroyed)
            {
                // A synchronous call may have added a group of this name meanwhile.
                entered = BringBack(group.name) ?? Enter(group);
            }

            return entered;
        }
        finally
        {
            if (!group.isDestroyed)
            {
                _starting.Remove(group.name);
            }

            if (entered != group)
            {
                group.Destroy();
            }
        }
    }

    private ResourceGroup? BringBack(string name)
    {
        if (m_GroupTable.TryGetValue(name, out ResourceGroup? group) && !m_GroupList.Contains(group))
        {
            m_GroupList.Add(group);
        }

        return group;
    }

    private ResourceGroup Enter(ResourceGroup group)
    {
        m_GroupTable.Add(group.name, group);
        m_GroupList.Add(group);
        return group;
    }

    private readonly record struct Starting(ResourceGroup Group, Task<ResourceGroup?> Outcome);
}
