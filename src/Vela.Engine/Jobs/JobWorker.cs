/*
 * Runs queued actions one at a time, in the order they were added, on a single background thread.
 * Run wraps the action in a record, queues it and returns a handle to it; the worker sets the
 * record's event when the action is over, which releases those who wait on the handle. Exceptions
 * are kept in the record until a reporting wait logs them.
 */
using System.Collections.Concurrent;

namespace Vela.Engine.Jobs;

/// <summary>The one thread that runs jobs, started when the first job is scheduled.</summary>
internal static class JobWorker
{
    private static readonly BlockingCollection<ScheduledJob> Queue = [];
    private static readonly Lock Starting = new();
    private static Thread? _thread;

    public static JobHandle Run(Action work, JobHandle dependsOn)
    {
        var job = new ScheduledJob(work, dependsOn);
        EnsureStarted();
        Queue.Add(job);
        return new JobHandle(job);
    }

    private static void EnsureStarted()
    {
        // Jobs may be scheduled from several threads at once; the lock keeps a second worker from
        // starting, which would break the queue's order.
        lock (Starting)
        {
            if (_thread is null)
            {
                _thread = new Thread(Work) { IsBackground = true, Name = "Job worker" };
                _thread.Start();
            }
        }
    }

    private static void Work()
    {
        foreach (ScheduledJob job in Queue.GetConsumingEnumerable())
        {
            job.Run();
        }
    }

    /// <summary>One job in the queue.</summary>
    private sealed class ScheduledJob(Action work, JobHandle dependsOn) : JobRecord
    {
        private readonly ManualResetEventSlim _done = new();
        private Exception? _failure;

        /// <summary>
        /// The run number is ignored, as a record here runs only once.
        /// </summary>
        public override bool IsDone(int run) => _done.IsSet;

        public void Run()
        {
            try
            {
                // Whatever it depends on was queued before it, so it is done or runs on another thread.
                dependsOn.WaitUntilDone();
                work();
            }
            catch (Exception failure)
            {
                // Catching keeps the worker alive for later jobs. A job that depends on this one
                // still runs.
                _failure = failure;
            }
            finally
            {
                _done.Set();
            }
        }

        public override void Wait(int run, bool reportsFailure)
        {
            _done.Wait();
            // The exchange takes the failure out, so that of several waiters only one logs it.
            if (reportsFailure && Interlocked.Exchange(ref _failure, null) is { } failure)
            {
                Log.Error($"A job failed: {failure}");
            }
        }
    }
}
