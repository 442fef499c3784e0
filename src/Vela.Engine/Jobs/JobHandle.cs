namespace Vela.Engine.Jobs;

/// <summary>
/// Stands for scheduled work: one job, or several combined. The default handle stands for nothing and is complete.
/// </summary>
public readonly struct JobHandle
{
    private readonly JobRecord? _record;

    // A record that is scheduled again and again counts its runs; a handle to an earlier run is complete.
    private readonly int _run;

    internal JobHandle(JobRecord record, int run = 0) => (_record, _run) = (record, run);

    public bool IsCompleted => _record?.IsDone(_run) ?? true;

    /// <summary>A handle that is complete once both are. Work that is already done is not held on to.</summary>
    public static JobHandle CombineDependencies(JobHandle first, JobHandle second) =>
        first.IsCompleted ? second
        : second.IsCompleted ? first
        : new JobHandle(new CombinedRecord(first, second));

    /// <summary>Waits for the work on the calling thread. A job that failed is logged here, once.</summary>
    public void Complete() => _record?.Wait(_run, reportsFailure: true);

    /// <summary>Waits without reporting a failure, which stays for <see cref="Complete"/>.</summary>
    internal void WaitUntilDone() => _record?.Wait(_run, reportsFailure: false);
}

/// <summary>The state of scheduled work.</summary>
internal abstract class JobRecord
{
    public abstract bool IsDone(int run);

    public abstract void Wait(int run, bool reportsFailure);
}

/// <summary>Work that two earlier handles stand for.</summary>
internal sealed class CombinedRecord(JobHandle first, JobHandle second) : JobRecord
{
    public override bool IsDone(int run) => first.IsCompleted && second.IsCompleted;

    public override void Wait(int run, bool reportsFailure)
    {
        if (reportsFailure)
        {
            first.Complete();
            second.Complete();
        }
        else
        {
            first.WaitUntilDone();
            second.WaitUntilDone();
        }
    }
}
