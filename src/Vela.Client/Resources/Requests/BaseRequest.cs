using System.Collections;
using Vela.Lua;

namespace VelaFramework;

/// <summary>
/// A caller's hold on a load. A routine can yield it to wait; its owner must dispose it. Once it is disposed, or its
/// group is destroyed, it reads as done with the error "request canceled".
/// </summary>
[LuaBound]
public class BaseRequest : IEnumerator, IDisposable
{
    private readonly int m_Serial;
    private LoadTask? _task;
    private Action<object?>? m_OnComplete;
    private Action<object?>? m_ReportFailure;

    internal BaseRequest(LoadTask? task)
    {
        _task = task;
        m_Serial = task?.serial ?? 0;
        task?.Retain();
        WatchForFailure(RequestOrigin.Find?.Invoke());
    }

    /// <summary>Called once with the result, which is null when the load failed; at once when the load is done already.</summary>
    public event Action<object?>? onComplete
    {
        add
        {
            if (task is { isDone: true } finished)
            {
                value?.Invoke(finished.result);
            }
            else if (task is { } pending)
            {
                m_OnComplete += value;
                pending.onComplete += value;
            }
        }

        remove
        {
            if (task is { } pending)
            {
                m_OnComplete -= value;
                pending.onComplete -= value;
            }
        }
    }

    public bool isValid => task != null;

    public bool disposed => task == null;

    /// <summary>Whether the load has ended, well or not.</summary>
    public bool isDone => task?.isDone ?? true;

    /// <summary>Whether the load failed; <see cref="error"/> then says why.</summary>
    public bool isError => task?.isError ?? true;

    /// <summary>Why the load failed, such as "asset not exist, path:Textures/hero.png"; nil while it runs or when it worked.</summary>
    public string? error => task is { } own ? own.error : LoadErrors.Canceled;

    /// <summary>What was loaded: the file's bytes, the archive, the asset or the instance, by the kind of request.</summary>
    public object? res => task?.result;

    public ResourceGroup? group => task?.group;

    public PathID pathID => task?.pathID ?? default;

    public string path => pathID.ToString();

    public object? Current => null;

    /// <summary>The task, for as long as it serves this handle's load.</summary>
    internal LoadTask? task => _task != null && _task.Serves(m_Serial) ? _task : null;

    public bool MoveNext() => !isDone;

    public void Reset()
    {
    }

    /// <summary>Gives the load back, and drops the callbacks that were added through this handle.</summary>
    public void Dispose()
    {
        GC.SuppressFinalize(this);
        if (task is not { } held)
        {
            return;
        }

        // One by one: taking out the whole list fails when another handle's callback lies in between.
        foreach (Action<object?> callback in Delegate.EnumerateInvocationList(m_OnComplete))
        {
            held.onComplete -= callback;
        }

        m_OnComplete = null;
        held.onComplete -= m_ReportFailure;
        m_ReportFailure = null;
        _task = null;
        held.Release();
    }

    /// <summary>Completes when the load does, with or without success.</summary>
    internal Task WhenDone()
    {
        if (isDone)
        {
            return Task.CompletedTask;
        }

        var completion = new TaskCompletionSource();
        onComplete += _ => completion.SetResult();
        return completion.Task;
    }

    // A failed handle says nothing by itself, so a script's author would not learn which line asked for a missing file.
    private void WatchForFailure(string? askedAt)
    {
        if (askedAt is null || task is not { } pending)
        {
            return;
        }

        m_ReportFailure = _ =>
        {
            if (task is { isError: true } failed)
            {
                Log.Warning($"{failed.error} (asked for at {askedAt})");
            }
        };

        if (pending.isDone)
        {
            m_ReportFailure(null);
        }
        else
        {
            pending.onComplete += m_ReportFailure;
        }
    }

    /// <summary>Fails the fresh task of a new handle, and leaves that handle as its only holder.</summary>
    private protected static TRequest Failed<TRequest>(TRequest request, string? error)
        where TRequest : BaseRequest
    {
        LoadTask fresh = request.task!;
        fresh.Error(error);
        fresh.Release();
        return request;
    }
}
