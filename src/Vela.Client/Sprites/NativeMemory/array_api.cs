using static VelaFramework.NativeMemory.NativeMemory_Utils;

namespace VelaFramework.NativeMemory;

/// <summary>What lies directly before the first element of a native array. Sizes are in bytes.</summary>
internal unsafe struct array_header_t
{
    public int typesize;
    public long size;
    public long capacity;
    public byte* buffer;
}

/// <summary>Growable arrays of fixed-size records, each handled by the address of its first element.</summary>
internal static unsafe class array_api
{
    /// <summary>An empty array with room for at least <paramref name="count"/> elements.</summary>
    public static void* alloc(int typesize, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(typesize);
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        long bytes = (long)next_power_of_2(count) * typesize;
        var block = (array_header_t*)Allocate(sizeof(array_header_t) + bytes, typesize);
        *block = new array_header_t { typesize = typesize, capacity = bytes, buffer = (byte*)(block + 1) };
        return block->buffer;
    }

    public static void free(void* arr) => Release(header(arr));

    public static array_header_t* header(void* arr) => (array_header_t*)arr - 1;

    public static long size(void* arr) => header(arr)->size;

    public static long capacity(void* arr) => header(arr)->capacity;

    public static int count(void* arr) => (int)(size(arr) / header(arr)->typesize);

    public static void clear(void* arr) => header(arr)->size = 0;

    public static void* lastof(void* arr) => (byte*)arr + size(arr) - header(arr)->typesize;

    /// <summary>Appends elements without clearing them, and returns the first. The array may move.</summary>
    public static void* pull(ref void* arr, int count)
    {
        long offset = size(arr);
        header(arr)->size += (long)count * header(arr)->typesize;
        if (size(arr) > capacity(arr))
        {
            internal_grow_up(ref arr);
        }

        return (byte*)arr + offset;
    }

    /// <summary>Appends copies of elements that lie outside the array. The array may move.</summary>
    public static void push(ref void* arr, void* item, int count) =>
        Copy(item, pull(ref arr, count), (long)count * header(arr)->typesize);

    /// <summary>Removes the last element, whose bytes stay at the returned address until they are overwritten.</summary>
    public static void* pop(void* arr)
    {
        void* last = lastof(arr);
        header(arr)->size -= header(arr)->typesize;
        return last;
    }

    /// <summary>Removes an element by moving the last one into its place.</summary>
    public static void swap_remove(void* arr, void* item) => Copy(pop(arr), item, header(arr)->typesize);

    public static void internal_grow_up(ref void* arr)
    {
        void* grown = alloc(header(arr)->typesize, count(arr));
        header(grown)->size = size(arr);
        Copy(arr, grown, Math.Min(capacity(arr), capacity(grown)));
        free(arr);
        arr = grown;
    }
}
