/*
 * Measures the managed bytes that handing freed memory back costs the calling thread, over three
 * rounds that each wait for the previous return to end.
 */
namespace Vela.Engine.Tests.Runtime;

public sealed class FreedMemoryTests : EngineTest
{
    private const double LongerThanBetweenReturns = 31;

    [Fact]
    public void AFrameThatHandsFreedMemoryBackAllocatesNothingOnceWarm()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        int returnsBefore = FreedMemory.Returns;
        long[] bytes = new long[3];
        for (int round = 0; round < bytes.Length; round++)
        {
            Time.Advance(LongerThanBetweenReturns);
            long before = GC.GetAllocatedBytesForCurrentThread();
            FreedMemory.ReturnWhenDue();
            bytes[round] = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(SpinWait.SpinUntil(() => !FreedMemory.IsReturning, TimeSpan.FromSeconds(10)));
        }

        Assert.Equal(returnsBefore + bytes.Length, FreedMemory.Returns);
        // Just the last round has to be free of allocations, so the earlier ones may pay for
        // warming up.
        Assert.Equal(0, bytes[^1]);
    }
}
