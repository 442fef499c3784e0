namespace VelaFramework;

// Instances of templates, and the pools that park them.
public static partial class ResourceManager
{
    private const string DefaultPoolName = "DefaultPool";
    private const float DefaultPoolInterval = 1;

    /// <summary>Seconds between the passes that destroy expired instances.</summary>
    public static float updatePoolInterval = DefaultPoolInterval;

    private static readonly Dictionary<string, GameObjectPool> m_Pools = [];
    private static GameObjectPool m_DefaultPool = GetPool(DefaultPoolName);
    private static float m_LastPoolUpdateTime;

    /// <summary>A parked or a new instance of a template, or of a child of it ("panel.prefab:Button"); null if none.</summary>
    public static SceneObject? Instantiate(
        PathID path, Transform? parent = null, bool worldPositionStays = true, float cacheTime = ASSET_CACHE_TIME_USE_DEFAULT) =>
        m_DefaultPool.Instantiate(path, parent, worldPositionStays, cacheTime);

    public static SceneObject? Instantiate(
        string? path, Transform? parent = null, bool worldPositionStays = true, float cacheTime = ASSET_CACHE_TIME_USE_DEFAULT) =>
        Instantiate(new PathID(path), parent, worldPositionStays, cacheTime);

    public static SceneObject? Instantiate(
        PathID path, Vector3 position, Quaternion rotation, Transform? parent = null,
        float cacheTime = ASSET_CACHE_TIME_USE_DEFAULT) =>
        m_DefaultPool.Instantiate(path, position, rotation, parent, cacheTime);

    public static SceneObject? Instantiate(
        string? path, Vector3 position, Quaternion rotation, Transform? parent = null,
        float cacheTime = ASSET_CACHE_TIME_USE_DEFAULT) =>
        Instantiate(new PathID(path), position, rotation, parent, cacheTime);

    /// <summary>The handle belongs to the instance: give it back by recycling or destroying that.</summary>
    public static InstantiateRequest InstantiateAsync(
        PathID path, Transform? parent = null, bool worldPositionStays = true, float cacheTime = ASSET_CACHE_TIME_USE_DEFAULT) =>
        m_DefaultPool.InstantiateAsync(path, parent, worldPositionStays, cacheTime);

    public static InstantiateRequest InstantiateAsync(
        string? path, Transform? parent = null, bool worldPositionStays = true, float cacheTime = ASSET_CACHE_TIME_USE_DEFAULT) =>
        InstantiateAsync(new PathID(path), parent, worldPositionStays, cacheTime);

    public static InstantiateRequest InstantiateAsync(
        PathID path, Vector3 position, Quaternion rotation, Transform? parent = null,
        float cacheTime = ASSET_CACHE_TIME_USE_DEFAULT) =>
        m_DefaultPool.InstantiateAsync(path, position, rotation, parent, cacheTime);

    public static InstantiateRequest InstantiateAsync(
        string? path, Vector3 position, Quaternion rotation, Transform? parent = null,
        float cacheTime = ASSET_CACHE_TIME_USE_DEFAULT) =>
        InstantiateAsync(new PathID(path), position, rotation, parent, cacheTime);

    public static void Recycle(SceneObject? instance) => m_DefaultPool.Recycle(instance);

    public static void Recycle(InstantiateRequest? request) => m_DefaultPool.Recycle(request);

    /// <summary>Destroys the handle's instance instead of parking it, or cancels one that is not made yet.</summary>
    public static void DestroyInstance(InstantiateRequest? request)
    {
        if (request == null || quitting)
        {
            return;
        }

        if (request.gameObject is { IsAlive: true } instance)
        {
            ObjectEx.Destroy(instance);
        }
        else
        {
            request.Dispose();
        }
    }

    /// <summary>The pool of that name. The other arguments count only for the call that makes it.</summary>
    public static GameObjectPool GetPool(
        string name, bool root = true, GameObjectPool.DisableMode disableMode = GameObjectPool.DisableMode.Disable,
        float cacheTime = ASSET_CACHE_TIME_USE_DEFAULT)
    {
        if (!m_Pools.TryGetValue(name, out GameObjectPool? pool))
        {
            m_Pools[name] = pool = new GameObjectPool(root ? name : null, disableMode, cacheTime);
        }

        return pool;
    }

    /// <summary>Destroys a pool's parked instances. The pool itself stays usable.</summary>
    public static void DestroyPool(string name) => m_Pools.GetValueOrDefault(name)?.Dispose();

    internal static void ClearPools(ResourceGroup group)
    {
        foreach (GameObjectPool pool in m_Pools.Values)
        {
            pool.Clear(group);
        }
    }

    private static void ClearAllPools()
    {
        foreach (GameObjectPool pool in m_Pools.Values)
        {
            pool.Clear();
        }
    }

    private static void UpdatePools()
    {
        if (Clock.Time <= m_LastPoolUpdateTime + updatePoolInterval)
        {
            return;
        }

        m_LastPoolUpdateTime = Clock.Time;
        foreach (GameObjectPool pool in m_Pools.Values)
        {
            pool.Update();
        }
    }
}
