namespace VelaFramework;

/// <summary>Holds one loaded thing at a time, and tells a callback whenever another takes its place.</summary>
public abstract class BaseLoader<T, TRequest> : ICustomUpdateObject, IDisposable
    where T : class
    where TRequest : BaseRequest
{
    /// <summary>Gets each newly loaded object; null when the load failed.</summary>
    public Action<T?>? loadCallback;

    private protected BaseLoader(Action<T?>? loadCallback) => this.loadCallback = loadCallback;

    /// <summary>The handle of the current object.</summary>
    public TRequest? request { get; private set; }

    /// <summary>The handle of the object that is on its way.</summary>
    public TRequest? loadingRequest { get; private set; }

    public int updatePriority => LoadPriority.Loader;

    public void StopLoad() => TakeLoadingRequest()?.Dispose();

    public void Unload()
    {
        TRequest? current = request;
        request = null;
        current?.Dispose();
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        StopLoad();
        Unload();
    }

    public void OnUpdate()
    {
        if (loadingRequest is not { isValid: true })
        {
            StopLoad();
        }
        else if (loadingRequest.isDone)
        {
            // The old object is given back only after the callback has put the new one in its place.
            using TRequest? previous = request;
            Present(TakeLoadingRequest());
        }
    }

    /// <summary>Stops any load and drops the current object, unless that is the one of this path: then gives false.</summary>
    private protected bool MakeRoomFor(PathID path)
    {
        StopLoad();
        if (IsFor(request, path))
        {
            return false;
        }

        Unload();
        return true;
    }

    /// <summary>The handle that loads or holds this path already, if any. A load of another path is stopped.</summary>
    private protected TRequest? KeepOnly(PathID path)
    {
        if (IsFor(loadingRequest, path))
        {
            return loadingRequest;
        }

        StopLoad();
        return IsFor(request, path) ? request : null;
    }

    private protected void Present(TRequest? finished)
    {
        request = finished;
        loadCallback?.Invoke((T?)finished?.res);
    }

    private protected TRequest PresentWhenDone(TRequest pending)
    {
        loadingRequest = pending;
        CustomUpdateManager.instance.AddObject(this);
        return pending;
    }

    private static bool IsFor(TRequest? handle, PathID path) => handle != null && handle.pathID == path;

    private TRequest? TakeLoadingRequest()
    {
        TRequest? taken = loadingRequest;
        loadingRequest = null;
        if (taken != null && CustomUpdateManager.hasInstance)
        {
            CustomUpdateManager.instance.RemoveObject(this);
        }

        return taken;
    }
}
