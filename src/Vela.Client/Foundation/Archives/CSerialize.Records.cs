using System.Diagnostics.CodeAnalysis;

namespace VelaFramework;

// Records and collections of them. A collection is a count, then its elements.
public sealed partial class CSerialize
{
    public delegate void SerializeValue<T>(CSerialize ar, ref T value);

    public delegate void SerializeArrayNode<T>(CSerialize ar, ref T item);

    public delegate void SerializeIterator<TKey, TValue>(CSerialize ar, ref TKey key, ref TValue value);

    public void AutoNewValue<T>([NotNull] ref T? value) where T : new() => value ??= new T();

    /// <summary>Reads or writes a record, creating it first when it is null.</summary>
    public void ReadWriteValue<T>([NotNull] ref T? value) where T : ISerializable, new()
    {
        AutoNewValue(ref value);
        value.Serialize(this);
    }

    /// <inheritdoc cref="ReadWriteValue{T}(ref T)"/>
    public void ReadWriteValue<T>(ref T? value, SerializeValue<T> func) where T : new()
    {
        AutoNewValue(ref value);
        func(this, ref value);
    }

    public void SerializeStructArray<T>([NotNull] ref List<T>? list) where T : ISerializable, new() =>
        SerializeArray(ref list, static (CSerialize ar, ref T item) => ar.ReadWriteValue(ref item!));

    /// <summary>An array of records. A null element is written as a new record; no elements read as a null array.</summary>
    public void SerializeObjectArray<T>(ref T[]? array) where T : ISerializable, new()
    {
        SerializeArray(ref array, static (CSerialize ar, ref T item) =>
        {
            T record = item ?? new T();
            record.Serialize(ar);
            item = ar.IsLoading() ? record : item!;
        });
        if (IsLoading() && array is [])
        {
            array = null;
        }
    }

    /// <summary>A list whose elements the operation handles; one that it sets to null on reading is left out.</summary>
    public void SerializeArray<T>([NotNull] ref List<T>? list, SerializeArrayNode<T> serializeFunc) where T : new() =>
        WalkList(ExchangeCount(list?.Count), ref list, static () => new T(), (ref item) => serializeFunc(this, ref item));

    /// <summary>An array whose elements the operation handles; on reading it receives them empty.</summary>
    public void SerializeArray<T>(ref T[]? array, SerializeArrayNode<T> serializeFunc) =>
        WalkArray(ExchangeCount(array?.Length), ref array, (ref item) => serializeFunc(this, ref item));

    /// <summary>Only the array's length; reading gives that many empty elements.</summary>
    public void SerializeArray<T>(ref T[]? array) =>
        WalkArray(ExchangeCount(array?.Length, elementsTakeBytes: false), ref array, static (ref _) => { });

    public void SerializeDictionary<TKey, TValue>(
        [NotNull] ref Dictionary<TKey, TValue>? dictionary, SerializeIterator<TKey, TValue> serializeFunc)
        where TKey : notnull =>
        WalkDictionary(
            ExchangeCount(dictionary?.Count), ref dictionary, (ref key, ref value) => serializeFunc(this, ref key, ref value));

    public void SerializeBaseArray(ref List<string>? list) => SerializeBaseArray(ref list, "", ReadWriteValue);

    public void SerializeBaseArray(ref List<int>? list) => SerializeBaseArray(ref list, 0, ReadWriteValue);

    private void SerializeBaseArray<T>(ref List<T>? list, T empty, ElementOperation<T> operation)
    {
        int count = ExchangeCount(list?.Count);
        if (list != null || IsLoading())
        {
            WalkList(count, ref list, () => empty, operation);
        }
    }

    private int ExchangeCount(int? count, bool elementsTakeBytes = true)
    {
        if (IsLoading())
        {
            int read = ReadInt32();
            return elementsTakeBytes ? CheckBackedCount(read) : CheckCount(read);
        }

        Write(count ?? 0);
        return count ?? 0;
    }
}
