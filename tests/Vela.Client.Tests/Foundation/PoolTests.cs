/*
 * Exercises two static pools, one of byte buffers and one of objects. What is recycled outlives a
 * test, so the tests keep to different buffer lengths and element types. The last test hammers
 * both pools from many threads and uses the pooled items themselves as ownership flags.
 */
using VelaFramework;

namespace Vela.Client.Tests.Foundation;

public sealed class PoolTests
{
    [Fact]
    public void BuffersAreKeptByExactLength()
    {
        // 100,000 rounds up to 131,072 (2^17), so the buffer is kept under that length and a later
        // request for exactly 100,000 misses it.
        byte[] rounded = BufferPool.Get(100_000, powOf2: true);
        BufferPool.Recycle(rounded);
        BufferPool.Recycle(null);

        Assert.NotSame(rounded, BufferPool.Get(100_000));
        Assert.Same(rounded, BufferPool.Get(131_072));
        Assert.Same(BufferPool.Get(0), BufferPool.Get(0, powOf2: true));
        Assert.Throws<ArgumentOutOfRangeException>(() => BufferPool.Get(-1, powOf2: true));
    }

    [Fact]
    public void APoolKeepsAHundredWillingObjects()
    {
        ObjectPool<Choosy>.Recycle(new Choosy { Willing = false });
        Choosy[] offered = [.. Enumerable.Range(0, 101).Select(_ => new Choosy())];
        // The pool holds 100 and is last in, first out: objects 0 to 99 return reversed, and
        // number 100 was dropped, so the last Alloc builds a new one.
        Array.ForEach(offered, ObjectPool<Choosy>.Recycle);

        Choosy[] taken = [.. offered.Select(_ => ObjectPool<Choosy>.Alloc())];

        Assert.Equal(offered[..100].Reverse(), taken[..100]);
        Assert.True(taken[100].Willing && !offered.Contains(taken[100]));
    }

    [Fact]
    public void ThreadsNeverHoldTheSameObjectOrBuffer() => Parallel.For(0, 40_000, _ =>
    {
        Token token = ObjectPool<Token>.Alloc();
        byte[] buffer = BufferPool.Get(77);
        // A second holder of the same token would read 0 here instead of 1.
        Assert.Equal(1, Interlocked.Exchange(ref token.Free, 0));
        Assert.Equal(0, Interlocked.Exchange(ref buffer[0], 1));
        (token.Free, buffer[0]) = (1, 0);
        BufferPool.Recycle(buffer);
        ObjectPool<Token>.Recycle(token);
    });

    private sealed class Choosy : IPoolObject
    {
        public bool Willing { get; init; } = true;

        public bool OnRecycle() => Willing;
    }

    private sealed class Token
    {
        public int Free = 1;
    }
}
