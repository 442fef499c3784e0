using System.Collections;
using System.Runtime.CompilerServices;

namespace VelaFramework;

/// <summary>An array and a count, for lists that are refilled every frame: clearing keeps the storage.</summary>
public class BetterList<T> : IEnumerable<T>
{
    private const int MinimumGrowth = 32;

    /// <summary>The storage, null until the first growth. Slots from <see cref="size"/> on are stale.</summary>
    public T[]? buffer;

    public int size;

    /// <returns>A positive number when <paramref name="a"/> belongs after <paramref name="b"/>.</returns>
    public delegate int custom_compare<in TParam>(T a, T b, TParam param);

    /// <summary>A slot of the storage; the index is not checked against <see cref="size"/>.</summary>
    public T this[int i]
    {
        get => buffer![i];
        set => buffer![i] = value;
    }

    /// <summary>The items in use, valid until the storage is replaced.</summary>
    public Span<T> AsSpan() => buffer.AsSpan(0, size);

    /// <summary>Makes the storage exactly <paramref name="nSize"/> slots, unless it already has that many.</summary>
    public void PreAllocate(int nSize)
    {
        if (buffer == null || buffer.Length < nSize)
        {
            Reallocate(Math.Max(nSize, 0));
        }
    }

    /// <summary>Empties the list and sizes it for a refill of <paramref name="nSize"/> items.</summary>
    public void CleanPreWrite(int nSize)
    {
        size = 0;
        PreAllocate(nSize);
    }

    public void AllocateMore() => Reallocate(Math.Max(2 * (buffer?.Length ?? 0), MinimumGrowth));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(T item)
    {
        T[]? slots = buffer;
        int count = size;
        if (slots != null && (uint)count < (uint)slots.Length)
        {
            size = count + 1;
            slots[count] = item;
        }
        else
        {
            GrowAndAdd(item);
        }
    }

    /// <summary>Inserts the item; an index at or past the end appends it.</summary>
    public void Insert(int index, T item)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        Add(item);
        if (index < size - 1)
        {
            ItemSpans.ShiftIn(AsSpan()[index..], item);
        }
    }

    public bool Contains(T item) => ItemSpans.IndexOf(AsSpan(), item) >= 0;

    public bool Remove(T item)
    {
        int index = ItemSpans.IndexOf(AsSpan(), item);
        if (index >= 0)
        {
            RemoveAt(index);
        }

        return index >= 0;
    }

    public void RemoveAt(int index) => RemoveAt(index, 1);

    /// <summary>Removes up to <paramref name="nCount"/> items from <paramref name="index"/> on.</summary>
    public void RemoveAt(int index, int nCount)
    {
        if (index < size)
        {
            int count = Math.Min(nCount, size - index);
            ItemSpans.ShiftOut(AsSpan()[index..], count);
            size -= count;
        }
    }

    /// <summary>Blanks the item's slot without moving anything; <see cref="ClearNullItem"/> closes the gaps later.</summary>
    public bool SetItemNull(T item)
    {
        int index = ItemSpans.IndexOf(AsSpan(), item);
        if (index >= 0)
        {
            this[index] = default!;
        }

        return index >= 0;
    }

    public T? Pop()
    {
        if (size <= 0)
        {
            return default;
        }

        T last = this[--size];
        this[size] = default!;
        return last;
    }

    public void Reverse() => AsSpan().Reverse();

    /// <summary>Shrinks the storage to the items in use; an empty list drops it.</summary>
    public void Trim()
    {
        if (size <= 0)
        {
            buffer = null;
        }
        else if (size < buffer!.Length)
        {
            buffer = AsSpan().ToArray();
        }
    }

    /// <summary>Trims the list and returns its own storage, not a copy; null when it is empty.</summary>
    public T[]? ToArray()
    {
        Trim();
        return buffer;
    }

    public void Clear() => size = 0;

    /// <summary>Empties the list and lets go of what its items refer to.</summary>
    public void ClearAnSetNull()
    {
        if (size > 0)
        {
            AsSpan().Clear();
            size = 0;
        }
    }

    /// <summary>Removes the null items, keeping the order of the rest.</summary>
    public void ClearNullItem()
    {
        Span<T> items = AsSpan();
        int kept = 0;
        foreach (T item in items)
        {
            if (item is not null)
            {
                items[kept++] = item;
            }
        }

        items[kept..].Clear();
        size = kept;
    }

    public void Release()
    {
        size = 0;
        buffer = null;
    }

    /// <summary>A stable, quadratic sort for short lists. Returns whether anything moved.</summary>
    public bool Sort(Comparison<T> comparer) => ItemSpans.Sort(AsSpan(), comparer);

    /// <inheritdoc cref="Sort(Comparison{T})"/>
    public bool Sort<TParam>(custom_compare<TParam> comparer, TParam param) =>
        ItemSpans.SortInFullPasses(ref buffer!, ref size, (comparer, param), static (a, b, by) => by.comparer(a, b, by.param));

    /// <summary>Walks the items, including those added on the way.</summary>
    public IEnumerator<T> GetEnumerator()
    {
        for (int i = 0; i < size; i++)
        {
            yield return this[i];
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void GrowAndAdd(T item)
    {
        AllocateMore();
        this[size++] = item;
    }

    private void Reallocate(int capacity)
    {
        var grown = new T[capacity];
        if (size > 0)
        {
            buffer!.CopyTo(grown, 0);
        }

        buffer = grown;
    }
}
