using Vela.Lua;
using static VelaFramework.ResourceManager;

namespace VelaFramework;

/// <summary>Makes instances of templates, parks those that are given back, and hands them out again until they expire.</summary>
[LuaBound]
public sealed class GameObjectPool(
    string? rootName,
    GameObjectPool.DisableMode disableMode = GameObjectPool.DisableMode.Disable,
    float cacheTime = ASSET_CACHE_TIME_USE_DEFAULT) : IDisposable
{
    public static readonly Vector3 INVALID_POSITION = new(-100000);

    /// <summary>Seconds that an instance stays parked. Negative means the default of the resource settings.</summary>
    public float cacheTime = cacheTime;

    private readonly Dictionary<PathID, List<Parked>> m_Cache = [];
    private Transform? m_Root;

    /// <summary>How the pool's root is hidden, or each parked instance when the pool has no root.</summary>
    public enum DisableMode
    {
        Disable,
        Position,
        Scale,
    }

    /// <summary>The hidden parent of the parked instances, made on first use. Null for a pool without a root name.</summary>
    public Transform? root
    {
        get
        {
            if (!string.IsNullOrEmpty(rootName) && !m_Root.Exists())
            {
                var holder = new SceneObject(rootName);
                holder.MakePersistent();
                SetHidden(holder, true);
                m_Root = holder.Transform;
            }

            return m_Root;
        }
    }

    public SceneObject? Instantiate(
        string? path, Transform? parent = null, bool worldPositionStays = true, float cacheTime = ASSET_CACHE_TIME_USE_DEFAULT) =>
        Instantiate(new PathID(path), parent, worldPositionStays, cacheTime);

    /// <summary>The instance parked last for the path, or a new one. Null when the template cannot be loaded.</summary>
    public SceneObject? Instantiate(
        PathID path, Transform? parent = null, bool worldPositionStays = true, float cacheTime = ASSET_CACHE_TIME_USE_DEFAULT)
    {
        if (TakeCached(path, parent, worldPositionStays) is { } parked)
        {
            return parked.Instance;
        }

        return FindGroupByAsset(path) is { } group
            ? MakeNow(ParentedInstantiateTask.Create(group, path, parent, worldPositionStays, cacheTime))
            : null;
    }

    public SceneObject? Instantiate(
        string? path, Vector3 position, Quaternion rotation, Transform? parent = null,
        float cacheTime = ASSET_CACHE_TIME_USE_DEFAULT) =>
        Instantiate(new PathID(path), position, rotation, parent, cacheTime);

    /// <summary>An instance at a world position and rotation. Null when the template cannot be loaded.</summary>
    public SceneObject? Instantiate(
        PathID path, Vector3 position, Quaternion rotation, Transform? parent = null,
        float cacheTime = ASSET_CACHE_TIME_USE_DEFAULT)
    {
        if (TakeCachedAt(path, position, rotation, parent) is { } parked)
        {
            return parked.Instance;
        }

        return FindGroupByAsset(path) is { } group
            ? MakeNow(PlacedInstantiateTask.Create(group, path, position, rotation, parent, cacheTime))
            : null;
    }

    public InstantiateRequest InstantiateAsync(
        string? path, Transform? parent = null, bool worldPositionStays = true, float cacheTime = ASSET_CACHE_TIME_USE_DEFAULT) =>
        InstantiateAsync(new PathID(path), parent, worldPositionStays, cacheTime);

    /// <summary>The handle belongs to the instance: give it back by recycling or destroying that.</summary>
    public InstantiateRequest InstantiateAsync(
        PathID path, Transform? parent = null, bool worldPositionStays = true, float cacheTime = ASSET_CACHE_TIME_USE_DEFAULT)
    {
        if (TakeCached(path, parent, worldPositionStays) is { } parked)
        {
            return parked.Request;
        }

        return FindGroupByAsset(path) is { } group
            ? Start(ParentedInstantiateTask.Create(group, path, parent, worldPositionStays, cacheTime), async: true)
            : InstantiateRequest.Error(null, path, parent, worldPositionStays, cacheTime, LoadErrors.AssetNotExist);
    }

    public InstantiateRequest InstantiateAsync(
        string? path, Vector3 position, Quaternion rotation, Transform? parent = null,
        float cacheTime = ASSET_CACHE_TIME_USE_DEFAULT) =>
        InstantiateAsync(new PathID(path), position, rotation, parent, cacheTime);

    public InstantiateRequest InstantiateAsync(
        PathID path, Vector3 position, Quaternion rotation, Transform? parent = null,
        float cacheTime = ASSET_CACHE_TIME_USE_DEFAULT)
    {
        if (TakeCachedAt(path, position, rotation, parent) is { } parked)
        {
            return parked.Request;
        }

        return FindGroupByAsset(path) is { } group
            ? Start(PlacedInstantiateTask.Create(group, path, position, rotation, parent, cacheTime), async: true)
            : InstantiateRequest.Error(null, path, position, rotation, parent, cacheTime, LoadErrors.AssetNotExist);
    }

    /// <summary>Parks an instance. An object that no pool made is destroyed instead.</summary>
    public void Recycle(SceneObject? instance)
    {
        if (quitting || !instance.Exists())
        {
            return;
        }

        if (FindRequest(instance) is { } request)
        {
            Recycle(request);
        }
        else
        {
            ObjectEx.Destroy(instance);
        }
    }

    /// <summary>Parks the handle's instance, or cancels an instantiation that has not finished.</summary>
    public void Recycle(InstantiateRequest? request)
    {
        if (quitting || request == null)
        {
            return;
        }

        if (request.gameObject is not { IsAlive: true } instance)
        {
            request.Dispose();
        }
        else if (request.Instantiation is { IsOutdated: true }
            || instance.GetComponentInChildren<IGameObjectPoolDontRecycle>(includeInactive: true) != null)
        {
            ObjectEx.Destroy(instance);
        }
        else if (request.Instantiation is { m_RecycleTime: null } task)
        {
            Park(task, new Parked(request, instance));
        }
    }

    /// <summary>Destroys the instances whose time is up.</summary>
    public void Update() => Clear(cacheTime < 0 ? ResourceSettings.instance.defaultGameObjectCacheTime : cacheTime);

    /// <summary>Destroys the instances that have been parked for at least <paramref name="time"/> seconds.</summary>
    public void Clear(float time) =>
        DestroyParked(
            time, static (request, time) => request.Instantiation?.m_RecycleTime is not { } since || Clock.Time >= since + time);

    /// <summary>Destroys the parked instances that came from a group.</summary>
    public void Clear(ResourceGroup group) => DestroyParked(group, static (request, group) => request.group == group);

    public void Clear()
    {
        DestroyParked(0, static (_, _) => true);
        m_Cache.Clear();
    }

    /// <summary>Destroys every parked instance. The pool stays usable.</summary>
    public void Dispose() => Clear();

    private static InstantiateRequest Start(InstantiateTask task, bool async)
    {
        task.Run(async);
        var request = new InstantiateRequest(task);
        task.SetRequest(request);
        return request;
    }

    private static SceneObject? MakeNow(InstantiateTask task)
    {
        InstantiateRequest request = Start(task, async: false);
        SceneObject? instance = request.gameObject;
        if (instance == null)
        {
            request.Dispose();
        }

        return instance;
    }

    private static InstantiateRequest? FindRequest(SceneObject instance) =>
        DisposeAfterDestroy.Find<InstantiateRequest>(instance, static request => request.Instantiation != null);

    private void Park(InstantiateTask task, Parked parked)
    {
        // Stamped before hiding, whose callbacks may recycle the instance once more.
        task.m_RecycleTime = Clock.Time;
        PathID path = task.RequestedPath;
        HideInstance(parked.Instance);
        if (!m_Cache.TryGetValue(path, out List<Parked>? list))
        {
            m_Cache[path] = list = [];
        }

        list.Add(parked);
    }

    private Parked? TakeCached(PathID path, Transform? parent, bool worldPositionStays)
    {
        Parked? parked = PopCached(path);
        if (parked?.Instance.Transform is { } transform && parent != root)
        {
            if (worldPositionStays && root != null && disableMode != DisableMode.Disable)
            {
                // Step out first, or the root's zero scale or far position would be kept as the world placement.
                transform.SetParent(null, false);
            }

            transform.SetParent(parent, worldPositionStays);
        }

        return parked;
    }

    private Parked? TakeCachedAt(PathID path, Vector3 position, Quaternion rotation, Transform? parent)
    {
        Parked? parked = TakeCached(path, parent, worldPositionStays: false);
        if (parked?.Instance is { IsAlive: true, Transform: var transform })
        {
            transform.Position = position;
            transform.Rotation = rotation;
        }

        return parked;
    }

    private Parked? PopCached(PathID path)
    {
        if (!m_Cache.TryGetValue(path, out List<Parked>? list) || list.Count == 0)
        {
            return null;
        }

        Parked parked = list[^1];
        list.RemoveAt(list.Count - 1);
        if (!parked.Instance.IsAlive || parked.Request.Instantiation is not { } task)
        {
            ObjectEx.Destroy(parked.Instance);
            return null;
        }

        task.m_RecycleTime = null;
        ShowInstance(parked.Instance);
        return parked;
    }

    private void HideInstance(SceneObject instance)
    {
        if (root is { } hidden)
        {
            instance.Transform.SetParent(hidden, false);
        }
        else
        {
            SetHidden(instance, true);
        }
    }

    private void ShowInstance(SceneObject instance)
    {
        if (root == null)
        {
            SetHidden(instance, false);
        }
    }

    private void SetHidden(SceneObject target, bool hidden)
    {
        switch (disableMode)
        {
            case DisableMode.Position:
                target.Transform.LocalPosition = hidden ? INVALID_POSITION : Vector3.Zero;
                break;
            case DisableMode.Scale:
                target.Transform.LocalScale = hidden ? Vector3.Zero : Vector3.One;
                break;
            default:
                target.IsActive = !hidden;
                break;
        }
    }

    private void DestroyParked<TArgument>(TArgument argument, Func<InstantiateRequest, TArgument, bool> isDue)
    {
        foreach (List<Parked> list in m_Cache.Values)
        {
            for (int i = list.Count - 1; i >= 0; i--)
            {
                (InstantiateRequest request, SceneObject instance) = list[i];
                if (isDue(request, argument))
                {
                    list.RemoveAt(i);
                    ObjectEx.Destroy(instance);
                }
            }
        }
    }

    // The instance is kept beside its handle, which no longer gives it once somebody has disposed it.
    private readonly record struct Parked(InstantiateRequest Request, SceneObject Instance);
}
