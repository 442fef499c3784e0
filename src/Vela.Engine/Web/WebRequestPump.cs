using System.Diagnostics;

namespace Vela.Engine.Web;

/// <summary>Brings what the running web requests have received to the main thread, once a frame.</summary>
internal static class WebRequestPump
{
    /// <summary>No further piece is delivered after this long, so that a fast network cannot starve the frame.</summary>
    private static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(8);

    // Each request goes to the back after its turn, so the next frame goes on where this one ran out of time.
    private static readonly Queue<WebRequest> Running = new();

    static WebRequestPump()
    {
        FrameLoop.Add(FramePhase.Arrivals, Run);
        EngineSession.Ended += AbortAll;
    }

    /// <summary>The requests that are sent and not yet done.</summary>
    public static int Count => Running.Count;

    /// <summary>The requests that are sent and have had no byte of their answer.</summary>
    public static int CountUnanswered() => Running.Count(request => !request.HasAnswered);

    public static void Add(WebRequest request) => Running.Enqueue(request);

    private static void Run()
    {
        long start = Stopwatch.GetTimestamp();
        int idleInARow = 0;
        while (idleInARow < Running.Count && Stopwatch.GetElapsedTime(start) < FrameBudget)
        {
            WebRequest request = Running.Dequeue();
            bool delivered = request.Deliver();
            if (!request.IsDone)
            {
                Running.Enqueue(request);
                idleInARow = delivered ? 0 : idleInARow + 1;
            }
        }
    }

    private static void AbortAll()
    {
        while (Running.TryDequeue(out WebRequest? request))
        {
            request.Abort();
        }
    }
}
