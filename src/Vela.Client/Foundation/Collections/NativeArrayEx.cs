namespace VelaFramework;

/// <summary>Lets a native array serve as a list whose owner keeps the count.</summary>
public static class NativeArrayEx
{
    /// <summary>Copies the last of the <paramref name="length"/> used elements over the one at the index.</summary>
    /// <returns>Whether an element moved.</returns>
    public static bool RemoveAtSwapBack<T>(this NativeArray<T> array, int index, int length) where T : unmanaged
    {
        if (index >= length - 1)
        {
            return false;
        }

        array[index] = array[length - 1];
        return true;
    }

    /// <summary>Replaces the array with a longer copy and releases the old one.</summary>
    public static void Resize<T>(ref NativeArray<T> array, int newSize, AllocatorKind allocator) where T : unmanaged
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(newSize, array.Length);
        var grown = new NativeArray<T>(newSize, allocator);
        array.CopyTo(grown);
        array.Dispose();
        array = grown;
    }
}
