namespace Vela.Testing;

/// <summary>
/// What the current thread allocates while some work runs, such as a warm frame, read past the runtime's own bookkeeping.
/// </summary>
/// <remarks>
/// While a background collection runs it pauses the threads now and then, and such a pause can count the unused rest of
/// the thread's allocation block, up to 8 KiB, as allocated, though the thread allocated nothing. So a reading that a
/// pause of the collector crossed is not trusted: the work runs again, and the first reading that no pause crossed is
/// the answer. That bookkeeping only ever adds to the count, so when every attempt was paused the least reading is still
/// no less than what the work allocates: work that allocates a byte never reads as allocating none.
/// </remarks>
public static class AllocatedBytes
{
    private const int Attempts = 5;

    /// <summary>What <paramref name="work"/> allocates on this thread. It may run more than once: keep it warm and repeatable.</summary>
    public static long By(Action work) => Counted(() =>
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    });

    /// <summary>
    /// The count of <paramref name="counting"/>, work that adds up what some of its own steps allocate on this thread,
    /// leaving out the rest (a test's own stepping, say). It may run more than once: keep it warm and repeatable.
    /// </summary>
    public static long Counted(Func<long> counting)
    {
        long least = long.MaxValue;
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            TimeSpan pausedBefore = GC.GetTotalPauseDuration();
            long bytes = counting();
            if (GC.GetTotalPauseDuration() == pausedBefore)
            {
                return bytes;
            }

            least = Math.Min(least, bytes);
        }

        return least;
    }
}
