using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vela.Engine.Storage;

/// <summary>How long a native array is meant to live. Memory in use is reported for each kind.</summary>
public enum AllocatorKind
{
    Persistent,

    /// <summary>For the length of one job or frame.</summary>
    Temporary,
}

/// <summary>The memory that native arrays hold.</summary>
public static class NativeHeap
{
    private static readonly long[] BytesByKind = new long[Enum.GetValues<AllocatorKind>().Length];

    public static long BytesInUse(AllocatorKind allocator) => Interlocked.Read(ref BytesByKind[Checked(allocator)]);

    internal static void Count(AllocatorKind allocator, long bytes) => Interlocked.Add(ref BytesByKind[(int)allocator], bytes);

    internal static int Checked(AllocatorKind allocator, [CallerArgumentExpression(nameof(allocator))] string name = "") =>
        Enum.IsDefined(allocator) ? (int)allocator : throw new ArgumentOutOfRangeException(name, $"{(int)allocator} is no kind of allocator.");
}

/// <summary>A zero-filled array of plain records outside the managed heap. Its owner must dispose it.</summary>
public sealed unsafe class NativeArray<T> : IDisposable where T : unmanaged
{
    private readonly AllocatorKind _allocator;
    private T* _items;

    public NativeArray(int length, AllocatorKind allocator = AllocatorKind.Persistent)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        _ = NativeHeap.Checked(allocator);
        Length = length;
        _allocator = allocator;
        _items = (T*)NativeMemory.AllocZeroed((nuint)length, (nuint)sizeof(T));
        NativeHeap.Count(allocator, Bytes);
    }

    public int Length { get; }

    public bool IsReleased => _items == null;

    private long Bytes => (long)Length * sizeof(T);

    public ref T this[int index] => ref AsSpan()[index];

    public Span<T> AsSpan()
    {
        ObjectDisposedException.ThrowIf(IsReleased, this);
        return new Span<T>(_items, Length);
    }

    /// <summary>Copies every element to the start of an array that is at least as long.</summary>
    public void CopyTo(NativeArray<T> destination) => AsSpan().CopyTo(destination.AsSpan());

    public void Dispose()
    {
        if (!IsReleased)
        {
            NativeMemory.Free(_items);
            _items = null;
            NativeHeap.Count(_allocator, -Bytes);
        }
    }
}
