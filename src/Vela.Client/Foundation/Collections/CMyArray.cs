namespace VelaFramework;

/// <summary>An array with an explicit length, used for slot tables and short queues.</summary>
public class CMyArray<T>
{
    private const int FirstCapacity = 16;

    private T[] m_pData = [];
    private int m_nLeng;

    /// <returns>A positive number when <paramref name="a"/> belongs after <paramref name="b"/>.</returns>
    public delegate int custom_compare<in TParam>(T a, T b, TParam param);

    public T front => m_pData[0];

    public T back => m_pData[m_nLeng - 1];

    internal int Capacity => m_pData.Length;

    private Span<T> Items => m_pData.AsSpan(0, m_nLeng);

    /// <summary>A slot of the storage; the index is not checked against the length.</summary>
    public T this[int nIndex]
    {
        get => m_pData[nIndex];
        set => m_pData[nIndex] = value;
    }

    public T Get(int nIndex) => m_pData[nIndex];

    public void Set(int nIndex, T value) => m_pData[nIndex] = value;

    public int size() => m_nLeng;

    public bool IsValid(int nIndex) => nIndex >= 0 && nIndex < m_nLeng;

    /// <summary>Makes the storage exactly <paramref name="nSize"/> slots, unless it already has that many.</summary>
    public bool reserve(int nSize)
    {
        if (m_pData.Length < nSize)
        {
            var grown = new T[nSize];
            Items.CopyTo(grown);
            m_pData = grown;
        }

        return true;
    }

    /// <summary>Empties the array and drops its storage.</summary>
    public void Clear()
    {
        m_pData = [];
        m_nLeng = 0;
    }

    /// <summary>Empties the array and keeps its storage.</summary>
    public void FastClear() => m_nLeng = 0;

    /// <summary>Empties the array, keeps its storage and lets go of what the items refer to.</summary>
    public void ClearAnSetNull()
    {
        Items.Clear();
        m_nLeng = 0;
    }

    public void push_back(T value)
    {
        if (m_nLeng >= m_pData.Length)
        {
            reserve(m_pData.Length == 0 ? FirstCapacity : 2 * m_pData.Length);
        }

        m_pData[m_nLeng++] = value;
    }

    public void push_front(T value)
    {
        push_back(value);
        ItemSpans.ShiftIn(Items, value);
    }

    public void Remove(int nIndex)
    {
        if (IsValid(nIndex))
        {
            ItemSpans.ShiftOut(Items[nIndex..]);
            m_nLeng--;
        }
    }

    public void pop_front() => Remove(0);

    public void pop_back() => Remove(m_nLeng - 1);

    /// <summary>Stores the value, first lengthening the array to reach the index. A negative index is ignored.</summary>
    public void GrowSet(int nIndex, T value)
    {
        if (nIndex < 0)
        {
            return;
        }

        if (nIndex >= m_nLeng)
        {
            reserve(nIndex + 1);
            m_nLeng = nIndex + 1;
        }

        m_pData[nIndex] = value;
    }

    /// <summary>The first free slot from <paramref name="nIndex"/> on, or the length when there is none.</summary>
    public int FindNextNull(int nIndex)
    {
        for (int i = nIndex; i < m_nLeng; i++)
        {
            if (m_pData[i] is null)
            {
                return i;
            }
        }

        return m_nLeng;
    }

    /// <summary>A copy of the items; null when there are none.</summary>
    public T[]? ToArray() => m_nLeng == 0 ? null : Items.ToArray();

    /// <summary>A stable, quadratic sort for short arrays. Returns whether anything moved.</summary>
    public bool Sort(Comparison<T> comparer) => ItemSpans.Sort(Items, comparer);

    /// <inheritdoc cref="Sort(Comparison{T})"/>
    public bool Sort<TParam>(custom_compare<TParam> comparer, TParam param) =>
        ItemSpans.SortInFullPasses(ref m_pData, ref m_nLeng, (comparer, param), static (a, b, by) => by.comparer(a, b, by.param));
}
