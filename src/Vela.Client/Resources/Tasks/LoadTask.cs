namespace VelaFramework;

/// <summary>
/// One load of the resource system. Tasks are shared, counted and pooled, so callers hold a <see cref="BaseRequest"/>
/// and never the task itself.
/// </summary>
/// <remarks>
/// A completion callback may give back the last reference, and the task may then already serve another load when the
/// callback returns. So <see cref="SetDone"/> or <see cref="Error"/> is always the last thing that a step does.
/// </remarks>
public abstract class LoadTask : ICustomUpdateObject
{
    private protected const int Initialised = -1;
    private const int Done = -2;
    private const int Destroyed = -3;
    private const int NoSample = -2;

    private bool m_Updating;
    private int m_SampleId;
    private bool _dying;

    private protected LoadTask()
    {
    }

    /// <summary>Counts the loads that this object has served, which lets a handle tell that its own is over.</summary>
    public int serial { get; private set; }

    /// <summary>Null for a task that only carries an error.</summary>
    public ResourceGroup? group { get; private set; }

    public PathID pathID { get; private set; }

    public object? result { get; private set; }

    /// <summary>-1 before the first step, -2 done, -3 destroyed; from 0 up, a stage that the kind of task defines.</summary>
    public int state { get; private protected set; }

    public string? error { get; private set; }

    public int refCount { get; private set; } = 1;

    public bool isDone => state == Done;

    public bool isError => !string.IsNullOrEmpty(error);

    public abstract int updatePriority { get; }

    /// <summary>The group was restarted since this load began: it serves those who hold it, and nobody new.</summary>
    internal bool IsRetired { get; set; }

    /// <summary>The group of a task that was started: only one that has failed from the outset has none.</summary>
    private protected ResourceGroup Owner => group!;

    internal event Action<object?>? onComplete;

    public abstract void OnUpdate();

    /// <summary>Whether the load that had this <see cref="serial"/> is still the task's own.</summary>
    internal bool Serves(int load) => serial == load && state != Destroyed;

    /// <summary>Starts the load. A synchronous run of a task that is under way finishes it now.</summary>
    internal void Run(bool async)
    {
        if (isDone)
        {
            return;
        }

        if (m_SampleId == NoSample)
        {
            m_SampleId = FunctionProfiler.BeginSample(GetType().Name, pathID.name);
        }

        if (!async)
        {
            LoadSync();
        }
        else if (!m_Updating)
        {
            CustomUpdateManager.instance.AddObject(this);
            m_Updating = true;
        }
    }

    internal void Retain() => refCount++;

    internal virtual void Release()
    {
        if (_dying)
        {
            return;
        }

        if (refCount <= 0)
        {
            ResourceLog.Error($"task {pathID} is already destroyed!!!");
        }
        else if (--refCount == 0)
        {
            Destroy();
        }
    }

    /// <summary>Ends the task whoever still holds it.</summary>
    internal void Destroy()
    {
        if (!_dying)
        {
            _dying = true;
            OnDestroy();
        }
    }

    /// <summary>Finishes the task as failed; without a text, as done with neither error nor result.</summary>
    internal void Error(string? text)
    {
        if (!string.IsNullOrEmpty(text))
        {
            error = $"{text}, path:{pathID}";
            ResourceLog.Error(error);
        }

        Finish();
    }

    private protected void Init(ResourceGroup? group, PathID pathID)
    {
        serial++;
        this.group = group;
        this.pathID = pathID;
        state = Initialised;
        m_SampleId = NoSample;
        _dying = false;
        IsRetired = false;
    }

    private protected virtual void LoadSync() => Error(LoadErrors.NotSupported);

    private protected void SetDone(object? loaded, string errorIfMissing = LoadErrors.FileNotExist)
    {
        if (loaded == null)
        {
            Error(errorIfMissing);
            return;
        }

        result = loaded;
        Finish();
    }

    /// <summary>A kind of task adds giving back what it holds, and last of all returns itself to its pool.</summary>
    private protected virtual void OnDestroy()
    {
        Finish();
        error = null;
        result = null;
        onComplete = null;
        state = Destroyed;
        refCount = 1;
    }

    private void Finish()
    {
        if (isDone)
        {
            return;
        }

        state = Done;
        if (m_Updating && CustomUpdateManager.hasInstance)
        {
            CustomUpdateManager.instance.RemoveObject(this);
        }

        m_Updating = false;
        int sampleId = m_SampleId;
        Action<object?>? callbacks = onComplete;
        onComplete = null;
        Notify(callbacks, result);
        FunctionProfiler.EndSample(sampleId);
    }

    // The callbacks of a shared task belong to strangers: one that fails must not leave the others waiting.
    private static void Notify(Action<object?>? callbacks, object? result)
    {
        foreach (Action<object?> callback in Delegate.EnumerateInvocationList(callbacks))
        {
            try
            {
                callback(result);
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
    }
}
