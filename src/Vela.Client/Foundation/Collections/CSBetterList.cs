using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using VelaFramework;

/// <summary>A list that keeps the items past its size as spares, so that callers can use the objects again.</summary>
[SuppressMessage("Design", "CA1050", Justification = "Scripts know the type by its bare name.")]
public class CSBetterList<T> : IEnumerable<T>
{
    /// <summary>The items, followed by the spares.</summary>
    public readonly List<T> buffer = [];

    public int size;

    /// <returns>A positive number when <paramref name="left"/> belongs after <paramref name="right"/>.</returns>
    public delegate int CompareFunc(T left, T right);

    public delegate bool CompareFunc_2(T item, object? obj);

    public int Count => size;

    private Span<T> Items => CollectionsMarshal.AsSpan(buffer)[..size];

    /// <summary>An item or a spare; the index is not checked against <see cref="size"/>.</summary>
    public T this[int i]
    {
        get => buffer[i];
        set => buffer[i] = value;
    }

    public void Add(T item)
    {
        if (size < buffer.Count)
        {
            buffer[size] = item;
        }
        else
        {
            buffer.Add(item);
        }

        size++;
    }

    /// <summary>Adds over a spare, which must exist.</summary>
    public void AddFixed(T item)
    {
        buffer[size] = item;
        size++;
    }

    /// <summary>Adds <paramref name="count"/> default items, unless items and spares together are already that many.</summary>
    public void AddFixLength(int count)
    {
        if (buffer.Count >= count)
        {
            return;
        }

        for (int i = 0; i < count; i++)
        {
            Add(default!);
        }
    }

    public void AddRange(CSBetterList<T> other) => AddAll(other.Items);

    public void AddRange(List<T> other) => AddAll(CollectionsMarshal.AsSpan(other));

    /// <summary>Inserts the item; an index outside the list appends it.</summary>
    public void Insert(int index, T item)
    {
        bool inside = IsInside(index);
        Add(item);
        if (inside)
        {
            ItemSpans.ShiftIn(Items[index..], item);
        }
    }

    /// <summary>Inserts the other list's items one by one, last first.</summary>
    public void Insert(int index, CSBetterList<T>? list)
    {
        for (int i = (list?.size ?? 0) - 1; i >= 0; i--)
        {
            Insert(index, list![i]);
        }
    }

    public bool Contains(T item) => IndexOf(item) >= 0;

    public bool Contains(T item, out int index) => (index = IndexOf(item)) >= 0;

    public int IndexOf(T item) => ItemSpans.IndexOf(Items, item);

    public bool Remove(T item)
    {
        bool found = Contains(item, out int index);
        RemoveAt(index);
        return found;
    }

    /// <summary>Removes the item and keeps it as the first spare.</summary>
    public bool RemoveWithNotSetDefault(T item)
    {
        if (!Contains(item, out int index))
        {
            return false;
        }

        MoveToBack(index);
        size--;
        return true;
    }

    public void RemoveAt(int index)
    {
        if (IsInside(index))
        {
            ItemSpans.ShiftOut(Items[index..]);
            size--;
        }
    }

    public void MoveToFront(int index)
    {
        if (IsInside(index))
        {
            ItemSpans.ShiftIn(Items[..(index + 1)], buffer[index]);
        }
    }

    public void MoveToBack(int index)
    {
        if (IsInside(index))
        {
            T item = buffer[index];
            ItemSpans.ShiftOut(Items[index..]);
            buffer[size - 1] = item;
        }
    }

    /// <summary>Turns the items from <paramref name="startIndex"/> on into spares.</summary>
    public void RemoveRange(int startIndex) => size = Math.Clamp(startIndex, 0, size);

    public T? Pop()
    {
        if (size <= 0)
        {
            return default;
        }

        T last = buffer[size - 1];
        RemoveAt(size - 1);
        return last;
    }

    /// <summary>The second spare, if there is one.</summary>
    public T? PoolItem() => buffer.Count > size + 1 ? buffer[size + 1] : default;

    /// <summary>The first spare, if there is one: the slot that the next <see cref="Add"/> overwrites.</summary>
    public T? GetUselessData() => buffer.Count > size ? buffer[size] : default;

    public void Reverse() => Items.Reverse();

    /// <summary>Drops the spares; an empty list also drops its storage.</summary>
    public void Trim()
    {
        buffer.RemoveRange(size, buffer.Count - size);
        if (size == 0)
        {
            buffer.Capacity = 0;
        }
    }

    public void Clear() => size = 0;

    public void Release()
    {
        size = 0;
        buffer.Clear();
    }

    /// <summary>A stable bubble sort whose passes skip the front that is already in order.</summary>
    public void Sort(CompareFunc comparer)
    {
        Span<T> items = Items;
        int start = 0;
        while (start < items.Length - 1)
        {
            // The next pass starts two before this pass's first swap: what moved down may belong further down still.
            int first = start;
            bool moved = false;
            for (int index = start; index < items.Length - 1; index++)
            {
                if (comparer(items[index], items[index + 1]) > 0)
                {
                    ItemSpans.SwapWithNext(items, index);
                    moved = true;
                }
                else if (!moved)
                {
                    first = Math.Max(index - 1, 0);
                }
            }

            if (!moved)
            {
                return;
            }

            start = first;
        }
    }

    public void FindAll(Predicate<T> match, CSBetterList<T> list) =>
        FindAll(static (item, predicate) => ((Predicate<T>)predicate!)(item), match, list);

    /// <summary>Refills <paramref name="list"/> with the items that match.</summary>
    public void FindAll(CompareFunc_2 match, object? obj, CSBetterList<T> list)
    {
        list.Clear();
        for (int i = 0; i < size; i++)
        {
            if (match(buffer[i], obj))
            {
                list.Add(buffer[i]);
            }
        }
    }

    public T? Find(Predicate<T> match) => Find(static (item, predicate) => ((Predicate<T>)predicate!)(item), match);

    public T? Find(CompareFunc_2 match, object? obj)
    {
        for (int i = 0; i < size; i++)
        {
            if (match(buffer[i], obj))
            {
                return buffer[i];
            }
        }

        return default;
    }

    /// <summary>Refills <paramref name="list"/> with the part of the range that lies inside this list.</summary>
    public CSBetterList<T> GetRange(int startIndex, int count, CSBetterList<T> list)
    {
        list.Clear();
        long end = Math.Min((long)startIndex + count, size);
        for (int i = Math.Max(startIndex, 0); i < end; i++)
        {
            list.Add(buffer[i]);
        }

        return list;
    }

    /// <summary>Walks the items, including those added on the way.</summary>
    public IEnumerator<T> GetEnumerator()
    {
        for (int i = 0; i < size; i++)
        {
            yield return buffer[i];
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private bool IsInside(int index) => index >= 0 && index < size;

    private void AddAll(ReadOnlySpan<T> items)
    {
        foreach (T item in items)
        {
            Add(item);
        }
    }
}
