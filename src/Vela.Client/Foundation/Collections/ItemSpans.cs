namespace VelaFramework;

/// <summary>The moves, searches and stable sorts that the reusable lists share.</summary>
internal static class ItemSpans
{
    public static int IndexOf<T>(ReadOnlySpan<T> items, T item)
    {
        for (int i = 0; i < items.Length; i++)
        {
            if (EqualityComparer<T>.Default.Equals(items[i], item))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Moves everything up one slot, dropping the last, and stores <paramref name="item"/> first.</summary>
    public static void ShiftIn<T>(Span<T> items, T item)
    {
        items[..^1].CopyTo(items[1..]);
        items[0] = item;
    }

    /// <summary>Drops the first <paramref name="count"/> items and resets the slots that this frees at the end.</summary>
    public static void ShiftOut<T>(Span<T> items, int count = 1)
    {
        items[count..].CopyTo(items);
        items[^count..].Clear();
    }

    /// <summary>A bubble sort whose passes end where the previous one last swapped.</summary>
    /// <returns>Whether anything moved.</returns>
    public static bool Sort<T>(Span<T> items, Comparison<T> comparer)
    {
        bool moved = false;
        for (int bound = items.Length - 1; bound > 0;)
        {
            int lastSwap = 0;
            for (int i = 0; i < bound; i++)
            {
                if (comparer(items[i + 1], items[i]) < 0)
                {
                    SwapWithNext(items, i);
                    moved = true;
                    lastSwap = i;
                }
            }

            bound = lastSwap;
        }

        return moved;
    }

    /// <summary>A bubble sort in full passes. The size is read live, since a comparer may shorten the list.</summary>
    /// <returns>Whether anything moved.</returns>
    public static bool SortInFullPasses<T, TState>(ref T[] items, ref int size, TState state, Func<T, T, TState, int> comparer)
    {
        bool moved = false;
        bool swapped;
        do
        {
            swapped = false;
            for (int i = 0; i + 1 < size; i++)
            {
                if (comparer(items[i], items[i + 1], state) > 0)
                {
                    SwapWithNext<T>(items, i);
                    moved = swapped = true;
                }
            }
        }
        while (swapped);

        return moved;
    }

    public static void SwapWithNext<T>(Span<T> items, int index) =>
        (items[index], items[index + 1]) = (items[index + 1], items[index]);
}
