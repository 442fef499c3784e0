namespace Vela.Engine.Jobs;

/// <summary>A job that runs once for each index of a range, one index after the other.</summary>
public interface IJobFor
{
    void Execute(int index);
}

/// <summary>
/// Runs jobs on the engine's one job worker, a background thread, in the order they were scheduled. A job may read and
/// write native arrays, and must leave managed engine objects alone.
/// </summary>
public static class Jobs
{
    /// <summary>Has the worker run the job for indices 0 to <paramref name="length"/> − 1, after the work of a handle.</summary>
    public static JobHandle Schedule<T>(this T job, int length, JobHandle dependsOn)
        where T : struct, IJobFor
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        return JobWorker.Run(() =>
        {
            for (int index = 0; index < length; index++)
            {
                job.Execute(index);
            }
        }, dependsOn);
    }

    /// <summary>Frees a native array once the work of a handle is done, without waiting for it here.</summary>
    public static JobHandle Dispose<T>(this Storage.NativeArray<T> array, JobHandle after)
        where T : unmanaged => JobWorker.Run(array.Dispose, after);
}
