using System.Diagnostics;

namespace Vela.Engine.Web;

/// <summary>Brings what the running web requests have received to the main thread, once a frame.</summary>
internal static class WebRequestPump
{
    /// <summary>No further round begins after this long, so that a fast network cannot starve the frame.</summary>
    private static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(8);

    private static readonly List<WebRequest> Running = [];

    static WebRequestPump()
    {
        FrameLoop.Add(FramePhase.Arrivals, Run);
        EngineSession.Ended += AbortAll;
    }

    public static void Add(WebRequest request) => Running.Add(request);

    private static void Run()
    {
        if (Running.Count == 0)
        {
            return;
        }

        long start = Stopwatch.GetTimestamp();
        bool delivered;
        do
        {
            delivered = false;
            for (int i = 0; i < Running.Count; i++)
            {
                delivered |= Running[i].Deliver();
            }
        }
        while (delivered && Stopwatch.GetElapsedTime(start) < FrameBudget);

        Running.RemoveAll(request => request.IsDone);
    }

    private static void AbortAll()
    {
        Running.ForEach(request => request.Abort());
        Running.Clear();
    }
}
