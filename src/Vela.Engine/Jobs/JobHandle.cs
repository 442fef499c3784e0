namespace Vela.Engine.Jobs;

/// <summary>
/// Stands for scheduled work: one job, or several combined. The default handle stands for nothing and is complete.
/// </summary>
public readonly struct JobHandle
{
    private readonly JobRecord? _record;

    internal JobHandle(JobRecord record) => _record = record;

    public bool IsCompleted => _record?.IsDone ?? true;

    /// <summary>A handle that is complete once both are. Work that is already done is not held on to.</summary>
    public static JobHandle CombineDependencies(JobHandle first, JobHandle second) =>
        first.IsCompleted ? second
        : second.IsCompleted ? first
        : new JobHandle(new CombinedRecord(first._record!, second._record!));

    /// <summary>Waits for the work on the calling thread. A job that failed is logged here, once.</summary>
    public void Complete() => _record?.Wait(reportsFailure: true);

    /// <summary>Waits without reporting a failure, which stays for <see cref="Complete"/>.</summary>
    internal void WaitUntilDone() => _record?.Wait(reportsFailure: false);
}

/// <summary>The state of scheduled work.</summary>
internal abstract class JobRecord
{
    public abstract bool IsDone { get; }

    public abstract void Wait(bool reportsFailure);
}

/// <summary>Work that two earlier records stand for.</summary>
internal sealed class CombinedRecord(JobRecord first, JobRecord second) : JobRecord
{
    public override bool IsDone => first.IsDone && second.IsDone;

    public override void Wait(bool reportsFailure)
    {
        first.Wait(reportsFailure);
        second.Wait(reportsFailure);
    }
}
