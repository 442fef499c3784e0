using System.Diagnostics.CodeAnalysis;

namespace VelaFramework;

/// <summary>
/// The text twin of <see cref="CSerialize"/>: UTF-8 lines of a name, a colon and a value. The reader skips the names,
/// so it must make the same calls in the same order as the writer. Reading never fails.
/// </summary>
public sealed partial class SerializeText : Archive
{
    private readonly CSerialzieTextStream m_arFile;

    public SerializeText(SerializeType arType)
        : this(arType, "")
    {
    }

    /// <summary>Starts on a copy of the first <paramref name="nDataSize"/> bytes.</summary>
    public SerializeText(SerializeType arType, byte[]? pData, int nDataSize)
        : this(arType) => Bytes.Reset(arType, pData?.ToArray(), nDataSize);

    /// <summary>A reader loads the whole file, if it exists; a writer sends its lines there on each flush.</summary>
    public SerializeText(SerializeType arType, string szFileName)
        : base(arType, szFileName) => m_arFile = new CSerialzieTextStream(Bytes);

    public delegate void SerializeArrayNode<T>(SerializeText ar, ref T item);

    public delegate void SerializeIterator<TKey, TValue>(SerializeText ar, ref TKey key, ref TValue value);

    /// <summary>The length of the data.</summary>
    public int GetBufferSize() => (int)Bytes.Length;

    /// <summary>A count line, then one line named <paramref name="szKey"/> for each text.</summary>
    public void SerializeArray(string szName, [NotNull] ref List<string>? list, string szKey) =>
        WalkList(ExchangeCount(szName, list?.Count), ref list, static () => "", (ref item) => ReadWriteValue(szKey, ref item));

    /// <summary>A list whose elements the operation handles; one that it sets to null on reading is left out.</summary>
    public void SerializeArray<T>(string szName, [NotNull] ref List<T>? list, SerializeArrayNode<T> serializeFunc)
        where T : new() =>
        WalkList(ExchangeCount(szName, list?.Count), ref list, static () => new T(), (ref item) => serializeFunc(this, ref item));

    /// <summary>Only the array's length; reading gives that many empty elements, or null for none.</summary>
    public void SerializeArray<T>(string szName, ref T[]? array)
    {
        int count = ExchangeCount(szName, array?.Length, elementsTakeBytes: false);
        if (IsLoading())
        {
            array = count == 0 ? null : new T[count];
        }
    }

    /// <summary>An array whose elements the operation handles; on reading it receives them empty.</summary>
    public void SerializeArray<T>(string szName, ref T[]? array, SerializeArrayNode<T> serializeFunc) =>
        WalkArray(ExchangeCount(szName, array?.Length), ref array, (ref item) => serializeFunc(this, ref item));

    public void SerializeDictionary<TKey, TValue>(
        string szName, [NotNull] ref Dictionary<TKey, TValue>? dictionary, SerializeIterator<TKey, TValue> serializeFunc)
        where TKey : notnull =>
        WalkDictionary(
            ExchangeCount(szName, dictionary?.Count),
            ref dictionary,
            (ref key, ref value) => serializeFunc(this, ref key, ref value));

    private int ExchangeCount(string name, int? count, bool elementsTakeBytes = true)
    {
        int value = count ?? 0;
        ReadWriteValue(name, ref value);
        return !IsLoading() ? value : elementsTakeBytes ? CheckBackedCount(value) : CheckCount(value);
    }
}
