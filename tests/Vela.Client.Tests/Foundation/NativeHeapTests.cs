/*
 * Checks that an allocator value outside AllocatorKind is refused by name, both from a script call
 * and in the NativeArray constructor, and that the refused array leaves the heap's byte counts as
 * they were.
 */
using Vela.Engine.Storage;

namespace Vela.Client.Tests.Foundation;

public sealed class NativeHeapTests : EngineTest
{
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void AnAllocatorThatIsNoKindIsNamedAndTakesNoMemory(int kind)
    {
        string message = LuaScript.ErrorOf("return Vela.NativeHeap.BytesInUse(...)", kind);
        // Both kinds are summed, so memory charged to either one would show.
        long before = NativeHeap.BytesInUse(AllocatorKind.Persistent) + NativeHeap.BytesInUse(AllocatorKind.Temporary);

        Assert.Contains($"{kind} is no kind of allocator. (Parameter 'allocator')", message, StringComparison.Ordinal);
        Assert.Throws<ArgumentOutOfRangeException>("allocator", () => new NativeArray<long>(1000, (AllocatorKind)kind));
        Assert.Equal(before, NativeHeap.BytesInUse(AllocatorKind.Persistent) + NativeHeap.BytesInUse(AllocatorKind.Temporary));
    }
}
