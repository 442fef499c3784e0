using Heap = System.Runtime.InteropServices.NativeMemory;

namespace VelaFramework.NativeMemory;

/// <summary>Powers of two, and the blocks of the native heap that the allocators keep their books in.</summary>
internal static unsafe class NativeMemory_Utils
{
    public static bool is_power_of_2(int n) => n != 0 && (n & (n - 1)) == 0;

    /// <summary>The smallest power of two at or above <paramref name="n"/>; 0 for 0.</summary>
    public static int next_power_of_2(int n) => (int)BitOperations.RoundUpToPowerOf2((uint)n);

    /// <summary>The index of the highest set bit; 0 for 0.</summary>
    public static int log2n(int n) => BitOperations.Log2((uint)n);

    /// <summary>A cleared block. The alignment is rounded up to a power of two.</summary>
    public static void* Allocate(long bytes, int alignment)
    {
        void* block = Heap.AlignedAlloc(checked((nuint)bytes), (nuint)next_power_of_2(Math.Max(alignment, 1)));
        Heap.Clear(block, (nuint)bytes);
        return block;
    }

    public static T* Allocate<T>() where T : unmanaged => (T*)Allocate(sizeof(T), sizeof(nint));

    public static void Copy(void* source, void* destination, long bytes) => Heap.Copy(source, destination, (nuint)bytes);

    public static void Release(void* block) => Heap.AlignedFree(block);
}
