namespace Vela.Engine.Jobs;

/// <summary>A job that runs once for each index of a range, on several threads at once: each index on its own.</summary>
public interface IJobParallelFor
{
    void Execute(int index);
}

/// <summary>
/// Runs a job for every index of a range on the engine's job threads, a batch of indices at a time; the thread that
/// waits for it runs batches too. Made once and scheduled again and again, it allocates nothing to start. Batches run
/// in any order and at once, so a job's batches must touch disjoint data.
/// </summary>
public sealed class ParallelJob(IJobParallelFor job)
{
    private readonly ParallelRun _runs = new(job);

    public bool IsRunning => _runs.IsRunning;

    /// <summary>Starts the job for indices 0 to <paramref name="length"/> − 1.</summary>
    /// <param name="length">How many indices the job runs for.</param>
    /// <param name="batchLength">How many indices one thread takes at a time: those of one batch run in order.</param>
    /// <exception cref="InvalidOperationException">The last run has not completed.</exception>
    public JobHandle Schedule(int length, int batchLength) => _runs.Schedule(length, batchLength);
}

/// <summary>The runs of one parallel job, one after the other.</summary>
internal sealed class ParallelRun(IJobParallelFor job) : JobRecord
{
    private readonly IJobParallelFor _job = job;
    private readonly ManualResetEventSlim _done = new(initialState: true);
    private int _run;
    private int _length;
    private int _batchLength;
    private int _batchCount;
    private int _nextBatch;
    private int _unfinishedBatches;
    private Exception? _failure;

    public bool IsRunning => !_done.IsSet;

    public JobHandle Schedule(int length, int batchLength)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(batchLength);
        if (IsRunning)
        {
            throw new InvalidOperationException("A parallel job cannot start again before its last run has completed.");
        }

        (_length, _batchLength) = (length, batchLength);
        _batchCount = (length + batchLength - 1) / batchLength;
        _nextBatch = 0;
        _unfinishedBatches = _batchCount;
        _run++;
        if (_batchCount > 0)
        {
            _done.Reset();
            JobThreads.Post(this);
        }

        return new JobHandle(this, _run);
    }

    public override bool IsDone(int run) => run != _run || _done.IsSet;

    public override void Wait(int run, bool reportsFailure)
    {
        if (run == _run)
        {
            RunBatches();
            _done.Wait();
        }

        if (reportsFailure && Interlocked.Exchange(ref _failure, null) is { } failure)
        {
            Log.Error($"A job failed: {failure}");
        }
    }

    /// <summary>False once every batch has been taken by some thread.</summary>
    internal bool HasBatchesLeft => BatchesLeft > 0;

    internal int BatchesLeft => Math.Max(_batchCount - Volatile.Read(ref _nextBatch), 0);

    /// <summary>Takes batches until none is left. A failure ends its batch, and is kept for the one who waits.</summary>
    internal void RunBatches()
    {
        for (int batch = Interlocked.Increment(ref _nextBatch) - 1; batch < _batchCount; batch = Interlocked.Increment(ref _nextBatch) - 1)
        {
            try
            {
                int end = Math.Min((batch + 1) * _batchLength, _length);
                for (int index = batch * _batchLength; index < end; index++)
                {
                    _job.Execute(index);
                }
            }
            catch (Exception failure)
            {
                Interlocked.CompareExchange(ref _failure, failure, null);
            }
            finally
            {
                if (Interlocked.Decrement(ref _unfinishedBatches) == 0)
                {
                    _done.Set();
                }
            }
        }
    }
}
