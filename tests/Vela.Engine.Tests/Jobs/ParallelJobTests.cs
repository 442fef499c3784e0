/*
 * Runs ParallelJob with two small jobs: Counting records how often and on which threads each index
 * runs, and Held blocks until the test lets it go. Schedule takes the number of indices and the
 * batch size and returns a handle, and Complete must return before the job's results are read or
 * the job is scheduled again.
 */
namespace Vela.Engine.Tests.Jobs;

public sealed class ParallelJobTests : EngineTest
{
    [Fact]
    public void Every_index_runs_once_a_run_on_several_threads_and_the_job_runs_again()
    {
        var counting = new Counting(1000);
        var job = new ParallelJob(counting);
        JobHandle first = job.Schedule(1000, 7);
        first.Complete();
        Assert.All(counting.Runs, runs => Assert.Equal(1, runs));

        JobHandle second = job.Schedule(1000, 7);
        // The second run may still be going here, so a handle has to answer for its own run and
        // not for the job.
        Assert.True(first.IsCompleted, "A handle to an earlier run is done.");
        second.Complete();
        Assert.All(counting.Runs, runs => Assert.Equal(2, runs));
        Assert.True(Environment.ProcessorCount == 1 || counting.Threads.Count > 1, "The batches spread over threads.");
        Assert.True(job.Schedule(0, 7).IsCompleted);
    }

    [Fact]
    public void A_job_starts_again_only_once_its_run_is_done_and_a_failing_batch_is_logged_at_the_wait()
    {
        var held = new Held();
        var job = new ParallelJob(held);
        JobHandle running = job.Schedule(4, 1);
        // Every index waits on Release, so the run is certain to be unfinished here and the
        // refusal does not hang on timing.
        Assert.Throws<InvalidOperationException>(() => job.Schedule(4, 1));
        held.Release.Set();
        running.Complete();

        // Index 2 throws before it reaches the increment, which leaves 0, 1 and 3. The failure
        // comes out of Complete as one logged error, not as an exception.
        Assert.Equal(3, held.Done);
        Assert.Contains("A job failed", Assert.Single(Logs.TakeErrors()));
        Assert.True(job.Schedule(0, 1).IsCompleted);
    }

    private sealed class Counting(int length) : IJobParallelFor
    {
        public int[] Runs { get; } = new int[length];

        public HashSet<int> Threads { get; } = [];

        public void Execute(int index)
        {
            Interlocked.Increment(ref Runs[index]);
            // HashSet does not bear concurrent writes, while the counters need just an atomic
            // increment each.
            lock (Threads)
            {
                Threads.Add(Environment.CurrentManagedThreadId);
            }

            // Makes each index slow enough for other threads to pick up batches before one thread
            // has run through them all.
            Thread.SpinWait(2000);
        }
    }

    /// <summary>Every index waits to be released; index 2 then fails.</summary>
    private sealed class Held : IJobParallelFor
    {
        private int _done;

        public ManualResetEventSlim Release { get; } = new();

        public int Done => _done;

        public void Execute(int index)
        {
            Release.Wait();
            if (index == 2)
            {
                throw new InvalidOperationException("Broke.");
            }

            Interlocked.Increment(ref _done);
        }
    }
}
