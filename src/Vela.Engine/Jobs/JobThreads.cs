namespace Vela.Engine.Jobs;

/// <summary>
/// The threads that run parallel jobs, one for each processor but the main thread's, started on first use. The one
/// who posts a job wakes one thread, and each thread that finds plenty of work left wakes two more, so that waking them
/// does not hold up the poster.
/// </summary>
internal static class JobThreads
{
    private static readonly Lock Gate = new();
    private static readonly List<ParallelRun> Posted = [];
    private static readonly SemaphoreSlim Wake = new(0);
    private static int _threadCount;

    public static void Post(ParallelRun job)
    {
        lock (Gate)
        {
            EnsureStarted();
            Posted.Add(job);
        }

        Wake.Release();
    }

    private static void EnsureStarted()
    {
        if (_threadCount > 0)
        {
            return;
        }

        _threadCount = Math.Max(Environment.ProcessorCount - 1, 1);
        for (int i = 0; i < _threadCount; i++)
        {
            new Thread(Work) { IsBackground = true, Name = "Job thread " + i }.Start();
        }
    }

    private static void Work()
    {
        while (true)
        {
            Wake.Wait();
            while (TakePosted() is { } job)
            {
                // Only while there is work for more threads, and none is on its way yet, so that few wake for nothing.
                if (job.BatchesLeft > 2 && Wake.CurrentCount == 0)
                {
                    Wake.Release(2);
                }

                job.RunBatches();
            }
        }
    }

    /// <summary>A posted job with batches left; those without are let go.</summary>
    private static ParallelRun? TakePosted()
    {
        lock (Gate)
        {
            while (Posted.Count > 0)
            {
                ParallelRun job = Posted[0];
                if (job.HasBatchesLeft)
                {
                    return job;
                }

                Posted.RemoveAt(0);
            }

            return null;
        }
    }
}
