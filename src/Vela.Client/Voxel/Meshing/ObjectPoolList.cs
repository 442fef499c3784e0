using System.Collections;

namespace VelaFramework.CreateVoxelCollider;

/// <summary>A list over a reusable array: clearing and resetting keep the storage, and growth doubles it.</summary>
public sealed class ObjectPoolList<T> : IEnumerable<T>
{
    private const int DefaultCapacity = 16;

    /// <summary>The backing array; its length is the capacity.</summary>
    public T[] array;

    /// <summary>The number of elements in use.</summary>
    public int nowIndex;

    public ObjectPoolList()
        : this(DefaultCapacity)
    {
    }

    public ObjectPoolList(int size)
    {
        // A list of no room could never take its first element.
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        array = new T[size];
    }

    public int Count => nowIndex;

    public int Length => array.Length;

    /// <summary>Any position below the capacity, in use or not.</summary>
    public T this[int index]
    {
        get => array[index];
        set => array[index] = value;
    }

    public void Add(T item)
    {
        array[nowIndex++] = item;
        if (nowIndex == array.Length)
        {
            Array.Resize(ref array, nowIndex * 2);
        }
    }

    /// <summary>Sets every slot of the array to the default value; <see cref="Count"/> stays.</summary>
    public void Clear() => Array.Clear(array);

    /// <summary>Empties the list; the elements stay in the array.</summary>
    public void Reset() => nowIndex = 0;

    public T[] GetArray() => array;

    public T[] ToArray() => array[..nowIndex];

    /// <summary>Reads <see cref="Count"/> afresh at every step, so elements added meanwhile are visited too.</summary>
    public IEnumerator<T> GetEnumerator()
    {
        for (int position = 0; position < nowIndex; position++)
        {
            yield return array[position];
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
