using VelaFramework;

namespace Vela.Client.Map;

/// <summary>Keeps the objects and the textures of unloaded patches, so that scrolling back shows them at once.</summary>
public abstract class GroundPatchCache
{
    private const int TicksBetweenExpiries = 10;

    /// <summary>The real seconds for which a texture is kept at least.</summary>
    public int ExpiredTime = 20;

    private readonly Dictionary<string, (BaseRequest Request, float RecycleTime)> mRequestCaches = [];
    private readonly Queue<SceneObject> mGameObjectCaches = [];
    private int mCacheReleaseCounting;

    /// <summary>A texture is taken in as long as no more than this many are cached.</summary>
    public int mRequestCacheSize { get; set; } = 100;

    /// <param name="filename">The texture's path.</param>
    /// <param name="needLoad">False for a cached handle, which is done already.</param>
    public BaseRequest GetBaseRequest(string filename, out bool needLoad)
    {
        needLoad = !mRequestCaches.Remove(filename, out var cached);
        return needLoad ? ResourceManager.LoadAssetAsync(filename, typeof(Texture)) : cached.Request;
    }

    public void RecycleBaseRequest(string filename, BaseRequest? request)
    {
        bool isKept = request is { isDone: true, isError: false }
            && mRequestCaches.Count <= mRequestCacheSize
            && mRequestCaches.TryAdd(filename, (request, Clock.RealTime));
        if (!isKept)
        {
            request?.Dispose();
        }
    }

    public void RecycleSliceGameObject(SceneObject? go)
    {
        if (go.Exists())
        {
            go.IsActive = false;
            mGameObjectCaches.Enqueue(go);
        }
    }

    /// <summary>Every few ticks, releases one texture that has waited too long.</summary>
    public void Tick()
    {
        if (mCacheReleaseCounting > TicksBetweenExpiries)
        {
            mCacheReleaseCounting = 0;
            ReleaseOneExpired();
        }

        mCacheReleaseCounting++;
    }

    public void Cleanup()
    {
        while (mGameObjectCaches.TryDequeue(out SceneObject? idle))
        {
            idle.DestroyNow();
        }

        foreach ((BaseRequest request, _) in mRequestCaches.Values)
        {
            request.Dispose();
        }

        mRequestCaches.Clear();
    }

    private protected static SceneObject CreateObject(string name, Transform? parent, string shaderName, int queue)
    {
        var patch = new SceneObject(name, parent);
        patch.Transform.LocalRotation = MapPicture.FlatOnGround;
        patch.Transform.LocalScale = CSPreScene.CellTextureScale;
        MapPicture.AddTo(patch, shaderName, queue);
        return patch;
    }

    /// <returns>The object that has waited longest, still hidden; null when there is none.</returns>
    private protected SceneObject? ReuseObject(string name, Transform? parent)
    {
        while (mGameObjectCaches.TryDequeue(out SceneObject? idle))
        {
            if (idle.IsAlive)
            {
                idle.Transform.SetParent(parent, keepWorldPlacement: false);
                idle.Name = name;
                return idle;
            }
        }

        return null;
    }

    private void ReleaseOneExpired()
    {
        foreach ((string filename, (BaseRequest request, float recycleTime)) in mRequestCaches)
        {
            if (Clock.RealTime - recycleTime > ExpiredTime)
            {
                request.Dispose();
                mRequestCaches.Remove(filename);
                return;
            }
        }
    }
}
