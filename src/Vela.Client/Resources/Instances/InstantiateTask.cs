namespace VelaFramework;

/// <summary>
/// Makes one instance of a template, or of one of its children ("panel.prefab:Button"). The task lives as long as the
/// instance does, and holds the template for it.
/// </summary>
public abstract class InstantiateTask : LoadTask
{
    private const int WaitingForTemplate = 0;
    private const char ChildSeparator = ':';

    private string? m_ChildPath;
    private float m_CacheTime;
    private AssetRequest? m_AssetRequest;
    private InstantiateRequest? m_Request;
    private Transform? _parent;

    private protected InstantiateTask()
    {
    }

    public override int updatePriority => LoadPriority.Instance;

    /// <summary>Setting it moves an instance that exists already, keeping its local placement.</summary>
    public Transform? parent
    {
        get => _parent.OrNull();
        set
        {
            if (_parent == value)
            {
                return;
            }

            _parent = value;
            if (result is SceneObject { IsAlive: true } instance)
            {
                instance.Transform.SetParent(parent, false);
            }
        }
    }

    internal static int s_InstantiatedThisFrame { get; set; }

    /// <summary>The path as it was asked for, with its child part.</summary>
    internal PathID RequestedPath { get; private set; }

    /// <summary>When the instance was parked in a pool; null while it is in use.</summary>
    internal float? m_RecycleTime { get; set; }

    /// <summary>The template's group was updated or destroyed since, so the instance cannot stand in for a new one.</summary>
    internal bool IsOutdated => m_AssetRequest?.task is not { IsRetired: false };

    public override void OnUpdate()
    {
        if (state == Initialised)
        {
            m_AssetRequest = ResourceManager.LoadAssetAsync(pathID, typeof(SceneObject), m_CacheTime);
            state = WaitingForTemplate;
        }
        else if (state == WaitingForTemplate && m_AssetRequest!.isDone && (m_AssetRequest.isError || TryTakeBudget()))
        {
            Instantiate();
        }
    }

    /// <summary>The path without its child part.</summary>
    internal static PathID TemplateOf(PathID path) =>
        path.name.IndexOf(ChildSeparator, StringComparison.Ordinal) is >= 0 and var separator
            ? new PathID(path.dirID, StringPool.Add(path.name, 0, separator))
            : path;

    /// <summary>Hands the task over to its one handle, which the instance disposes when it is destroyed.</summary>
    internal void SetRequest(InstantiateRequest request)
    {
        m_Request = request;
        if (result is SceneObject instance)
        {
            DisposeAfterDestroy.Add(instance, request);
        }

        Release();
    }

    private protected void Init(ResourceGroup? group, PathID path, Transform? parent, float cacheTime)
    {
        Init(group, TemplateOf(path));
        RequestedPath = path;
        m_ChildPath = pathID == path ? null : path.name[(pathID.name.Length + 1)..];
        m_CacheTime = cacheTime;
        m_RecycleTime = null;
        _parent = parent;
    }

    private protected abstract SceneObject InstantiatePrefab(SceneObject template);

    private protected override void LoadSync()
    {
        m_AssetRequest?.Dispose();
        m_AssetRequest = Owner.LoadAsset(pathID, typeof(SceneObject), m_CacheTime);
        Instantiate();
    }

    private protected override void OnDestroy()
    {
        base.OnDestroy();
        m_AssetRequest?.Dispose();
        m_AssetRequest = null;
        m_Request = null;
        _parent = null;
    }

    private static bool TryTakeBudget()
    {
        if (!ResourceManager.inited)
        {
            return true;
        }

        if (s_InstantiatedThisFrame >= ResourceSettings.instance.maxInstatiatePerFrame)
        {
            return false;
        }

        s_InstantiatedThisFrame++;
        return true;
    }

    private SceneObject? GetTemplate()
    {
        if (m_AssetRequest!.asset is not SceneObject { IsAlive: true } template)
        {
            return null;
        }

        return m_ChildPath == null ? template : template.Transform.Find(m_ChildPath)?.SceneObject;
    }

    private void Instantiate()
    {
        if (GetTemplate() is not { } template)
        {
            Error(m_AssetRequest!.error ?? LoadErrors.AssetNotExist);
            return;
        }

        int load = serial;
        SceneObject instance = InstantiatePrefab(template);
        if (!Serves(load))
        {
            // A creation callback of the instance cancelled the request, so nobody would own it.
            ObjectEx.Destroy(instance);
            return;
        }

        instance.Name = template.Name;
        if (m_Request != null)
        {
            DisposeAfterDestroy.Add(instance, m_Request);
        }

        SetDone(instance);
    }
}
