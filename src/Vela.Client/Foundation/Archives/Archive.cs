using System.Diagnostics.CodeAnalysis;

namespace VelaFramework;

/// <summary>What the binary and the text archive share: a direction, a version, a file and the walk over collections.</summary>
public abstract class Archive : IDisposable
{
    /// <summary>A larger count can only come from damaged data, and reads as 0.</summary>
    private const int MaxElementCount = 1 << 20;

    private SerializeType m_arType;
    private int m_nVersion;
    private ArchiveFile? _file;

    private protected Archive(SerializeType arType, string? szFileName)
    {
        m_arType = arType;
        Bytes = new CSerialzieStream(arType);
        _file = ArchiveFile.Open(szFileName, Bytes);
    }

    private protected delegate void ElementOperation<T>(ref T item);

    private protected delegate void EntryOperation<TKey, TValue>(ref TKey key, ref TValue value);

    private protected CSerialzieStream Bytes { get; }

    public bool IsLoading() => m_arType == SerializeType.read;

    /// <summary>The version is never stored: a record reads or writes its own field and sets it for what follows.</summary>
    public void SetVersion(int nVersion) => m_nVersion = nVersion;

    public int GetVersion() => m_nVersion;

    /// <summary>The storage, which may be longer than the data.</summary>
    public byte[] GetBuffer() => Bytes.GetBuffer();

    /// <summary>Sends what was written to the archive's file, if it has one. File errors are swallowed.</summary>
    public void Flush() => _file?.Flush();

    /// <summary>Flushes, lets go of the file and turns the archive to reading.</summary>
    public void Close()
    {
        _file?.Dispose();
        _file = null;
        m_arType = SerializeType.read;
    }

    public void Dispose()
    {
        Close();
        GC.SuppressFinalize(this);
    }

    private protected static int CheckCount(int count) => (uint)count > MaxElementCount ? 0 : count;

    /// <summary>
    /// As <see cref="CheckCount"/>, for elements that take a byte or more each: a count that the rest of the data cannot
    /// hold reads as 0 too, so that a few bytes cannot make a reader create a million empty records.
    /// </summary>
    private protected int CheckBackedCount(int count) => CheckCount(count) <= Bytes.Unread.Length ? CheckCount(count) : 0;

    private protected void Restart(SerializeType arType)
    {
        m_arType = arType;
        m_nVersion = 0;
    }

    /// <summary>Writes the list's elements, or replaces them with <paramref name="count"/> that are read.</summary>
    private protected void WalkList<T>(int count, [NotNull] ref List<T>? list, Func<T> create, ElementOperation<T> operation)
    {
        list ??= [];
        if (IsLoading())
        {
            list.Clear();
        }

        for (int i = 0; i < count; i++)
        {
            T item = IsLoading() ? create() : list[i];
            operation(ref item);
            if (IsLoading() && item is not null)
            {
                list.Add(item);
            }
        }
    }

    /// <summary>Writes the array's elements, or replaces it with one of <paramref name="count"/> that are read.</summary>
    private protected void WalkArray<T>(int count, ref T[]? array, ElementOperation<T> operation)
    {
        if (IsLoading())
        {
            array = new T[count];
        }

        for (int i = 0; i < count; i++)
        {
            operation(ref array![i]);
        }
    }

    /// <summary>Writes the entries, or replaces them with <paramref name="count"/> that are read.</summary>
    private protected void WalkDictionary<TKey, TValue>(
        int count, [NotNull] ref Dictionary<TKey, TValue>? dictionary, EntryOperation<TKey, TValue> operation)
        where TKey : notnull
    {
        dictionary ??= [];
        if (!IsLoading())
        {
            foreach (KeyValuePair<TKey, TValue> entry in dictionary)
            {
                (TKey key, TValue value) = entry;
                operation(ref key, ref value);
            }

            return;
        }

        dictionary.Clear();
        for (int i = 0; i < count; i++)
        {
            TKey key = default!;
            TValue value = default!;
            operation(ref key, ref value);
            if (key is not null && value is not null)
            {
                dictionary[key] = value;
            }
        }
    }
}
