using System.Collections.Concurrent;

namespace Vela.Engine.Runtime;

/// <summary>The way back to the thread that runs the frames. Code that awaits on it resumes on it.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> Pending = new();
    private static readonly QueueContext Context = new();
    private static int _threadId = Environment.CurrentManagedThreadId;

    public static bool IsCurrent => Environment.CurrentManagedThreadId == _threadId;

    /// <summary>Runs an action at the start of the next frame. Any thread may call this.</summary>
    public static void Post(Action action) => Pending.Enqueue((static state => ((Action)state!)(), action));

    /// <summary>Makes the calling thread the main one.</summary>
    internal static void Claim()
    {
        _threadId = Environment.CurrentManagedThreadId;
        SynchronizationContext.SetSynchronizationContext(Context);
    }

    /// <summary>What these actions post in turn waits for the next frame, so a loop of awaits cannot hold this one up.</summary>
    internal static void RunPending()
    {
        for (int left = Pending.Count; left > 0 && Pending.TryDequeue(out var work); left--)
        {
            Log.Guard(static work => work.Callback(work.State), work);
        }
    }

    internal static void Release()
    {
        Pending.Clear();
        if (SynchronizationContext.Current == Context)
        {
            SynchronizationContext.SetSynchronizationContext(null);
        }
    }

    private sealed class QueueContext : SynchronizationContext
    {
        public override void Post(SendOrPostCallback d, object? state) => Pending.Enqueue((d, state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
