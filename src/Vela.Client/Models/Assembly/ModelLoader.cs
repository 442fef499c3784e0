using Vela.Lua;
using VelaFramework;

namespace Vela.Client.Models;

/// <summary>
/// Holds at most one instance of a model template under a parent: loads it at once or over frames, replaces it when
/// another path is asked for, removes it for the empty path, and reports every outcome to its callback. A pending load
/// leaves the shown instance in place until the new one is ready.
/// </summary>
[LuaBound]
public class ModelLoader : ICustomUpdateObject
{
    /// <summary>After every load task of the resource system, so a load that ends in a frame is taken in that frame.</summary>
    private const int LoaderUpdatePriority = 10000;

    /// <summary>Asks the pool for no cache time of its own.</summary>
    protected const float NoCacheTime = -1;

    public SceneObject? modelObject;

    protected Transform? m_Parent;
    private Action<SceneObject?>? m_LoadCallback;

    /// <summary>The path of the shown instance; null while there is none.</summary>
    protected string? m_Path;

    private InstantiateRequest? m_LoadingRequest;

    /// <summary>The text that the pending request was asked for, which spares making it again from the request.</summary>
    private string? m_LoadingPath;
    private Vector3 m_LocalPosition;
    private Quaternion m_LocalRotation = Quaternion.Identity;
    private GameObjectPool? m_Pool;

    public ModelLoader(Transform? parent, Action<SceneObject?>? callback)
    {
        m_Parent = parent;
        m_LoadCallback = callback;
    }

    public virtual int updatePriority => LoaderUpdatePriority;

    /// <summary>Moves a shown instance with its local pose, and sends a pending one there too.</summary>
    public Transform? parent
    {
        get => m_Parent;
        set
        {
            if (value == m_Parent)
            {
                return;
            }

            m_Parent = value;
            if (modelObject.Exists())
            {
                modelObject.Transform.SetParent(value, false);
            }

            m_LoadingRequest?.parent = value;
        }
    }

    public Vector3 localPosition
    {
        get => m_LocalPosition;
        set
        {
            m_LocalPosition = value;
            if (useLocalPostion && modelObject.Exists())
            {
                modelObject.Transform.LocalPosition = value;
            }
        }
    }

    public Quaternion localRotation
    {
        get => m_LocalRotation;
        set
        {
            m_LocalRotation = value;
            if (useLocalRotation && modelObject.Exists())
            {
                modelObject.Transform.LocalRotation = value;
            }
        }
    }

    /// <summary>Whether a new instance takes <see cref="localPosition"/>, or keeps the one its template or pool gave it.</summary>
    public bool useLocalPostion { get; set; } = true;

    /// <summary>Whether a new instance takes <see cref="localRotation"/>.</summary>
    public bool useLocalRotation { get; set; } = true;

    /// <summary>Where instances come from and go back to; null for the resource manager, and destruction.</summary>
    public virtual GameObjectPool? pool
    {
        get => m_Pool;
        set => m_Pool = value;
    }

    /// <summary>Shows the model of the path now; the empty path removes it.</summary>
    /// <param name="path">The template's resource path.</param>
    /// <param name="cacheTime">Handed to the pool.</param>
    public void Load(string? path, float cacheTime = NoCacheTime)
    {
        path = NullIfEmpty(path);
        StopLoad();
        if (m_Path == path)
        {
            return;
        }

        DestroyModel();
        if (path != null)
        {
            m_Path = path;
            modelObject = pool is { } own
                ? own.Instantiate(path, m_Parent, false, cacheTime)
                : ResourceManager.Instantiate(path, m_Parent, false, cacheTime);
        }

        OnLoad();
    }

    /// <summary>Starts loading the model of the path; the empty path removes the shown one at once.</summary>
    public void LoadAsync(string? path, float cacheTime = NoCacheTime)
    {
        path = NullIfEmpty(path);
        if (m_LoadingRequest != null)
        {
            if (IsLoading(path))
            {
                return;
            }

            StopLoad();
        }

        if (m_Path == path)
        {
            return;
        }

        if (path == null)
        {
            DestroyModel();
            OnLoad();
            return;
        }

        m_LoadingRequest = pool is { } own
            ? own.InstantiateAsync(path, m_Parent, false, cacheTime)
            : ResourceManager.InstantiateAsync(path, m_Parent, false, cacheTime);
        m_LoadingPath = path;
        CustomUpdateManager.instance.AddObject(this);
    }

    /// <summary>Abandons a pending load. An instance that it has made already goes back to its pool.</summary>
    public void StopLoad()
    {
        if (m_LoadingRequest == null)
        {
            return;
        }

        if (m_LoadingRequest.isDone)
        {
            // Without a pool of its own the instance came from the resource manager's, which takes it back.
            if (pool is { } own)
            {
                own.Recycle(m_LoadingRequest);
            }
            else
            {
                ResourceManager.Recycle(m_LoadingRequest);
            }
        }
        else
        {
            m_LoadingRequest.Dispose();
        }

        ForgetRequest();
    }

    public virtual void DestroyModel()
    {
        if (modelObject.Exists())
        {
            if (pool is { } own)
            {
                own.Recycle(modelObject);
            }
            else
            {
                // Each renderer's own material copies go with it.
                ObjectEx.Destroy(modelObject);
            }
        }

        modelObject = null;
        m_Path = null;
    }

    /// <summary>Places a new instance, or reports that there is none.</summary>
    public virtual void OnLoad()
    {
        if (modelObject.Exists())
        {
            Transform placed = modelObject.Transform;
            if (placed.Parent != m_Parent)
            {
                placed.SetParent(m_Parent, false);
            }

            if (useLocalPostion)
            {
                placed.LocalPosition = m_LocalPosition;
            }

            if (useLocalRotation)
            {
                placed.LocalRotation = m_LocalRotation;
            }
        }

        m_LoadCallback?.Invoke(modelObject.OrNull());
    }

    /// <summary>Ends loading and showing. The loader can load again, but reports to nobody.</summary>
    public virtual void Destroy()
    {
        StopLoad();
        DestroyModel();
        m_LoadCallback = null;
    }

    /// <summary>Takes the pending instance once it is made. A failed load shows nothing.</summary>
    public virtual void OnUpdate()
    {
        if (m_LoadingRequest is not { disposed: false } request)
        {
            ForgetRequest();
            return;
        }

        if (!request.isDone)
        {
            return;
        }

        DestroyModel();
        m_Path = IsLoading(m_LoadingPath) ? m_LoadingPath : NullIfEmpty(request.path);
        modelObject = request.gameObject;
        ForgetRequest();
        OnLoad();
    }

    private static string? NullIfEmpty(string? path) => string.IsNullOrEmpty(path) ? null : path;

    /// <summary>Whether the pending request is for this path, compared by value.</summary>
    private bool IsLoading(string? path) => m_LoadingRequest?.pathID == new PathID(path);

    private void ForgetRequest()
    {
        m_LoadingRequest = null;
        m_LoadingPath = null;
        CustomUpdateManager.instance.RemoveObject(this);
    }
}
