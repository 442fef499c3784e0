/*
 * Pairs a dictionary, which answers lookups by key, with two optional lists that serve access by
 * index and searches over values. The constructor flags decide which lists are maintained, and
 * Add, Remove and Clear carry their changes to those lists. List upkeep searches linearly for an
 * equal entry, so removing and overwriting slow down as a tracked list grows.
 */
using System.Diagnostics.CodeAnalysis;

/// <summary>A dictionary that can also list its keys and its values in the order they were added.</summary>
[SuppressMessage("Design", "CA1050", Justification = "Scripts know the type by its bare name.")]
public class CSBetterDic<TKey, TValue>(bool isHasKey, bool isHasValue) where TKey : notnull
{
    private readonly bool mIsHasKeys = isHasKey;
    private readonly bool mIsHasValues = isHasValue;
    private Dictionary<TKey, TValue> mDic = [];
    private CSBetterList<TKey>? mKeys;
    private CSBetterList<TValue>? mValues;

    public CSBetterDic()
        : this(false, false)
    {
    }

    /// <summary>The map itself. Replacing it leaves the two lists alone.</summary>
    public Dictionary<TKey, TValue> Dic
    {
        get => mDic;
        set => mDic = value;
    }

    /// <summary>
    /// Created on first read, even when keys are not tracked; this class then adds nothing to it.
    /// </summary>
    public CSBetterList<TKey> Keys => mKeys ??= [];

    public CSBetterList<TValue> Values => mValues ??= [];

    public int Count => mDic.Count;

    /// <summary>Setting moves the value to the end of <see cref="Values"/> and leaves <see cref="Keys"/> as it is.</summary>
    public TValue this[TKey key]
    {
        get => mDic[key];
        set
        {
            if (mIsHasValues)
            {
                // Must run before the dictionary write, which replaces the old value needed for
                // the search. With values tracked, a missing key throws here, before anything
                // changes. Given a = 1 and b = 2, setting a to 3 turns Values into 2, 3 while Keys
                // stays a, b.
                Values.Remove(mDic[key]);
                Values.Add(value);
            }

            mDic[key] = value;
        }
    }

    public TKey? GetKey(int index) => mIsHasKeys && index >= 0 && index < Count ? Keys[index] : default;

    public TValue? GetValue(int index) => mIsHasValues && index >= 0 && index < Count ? Values[index] : default;

    /// <summary>Adds the pair. An existing key is overwritten, in place, only with <paramref name="isCovery"/>.</summary>
    public void Add(TKey key, TValue value, bool isCovery = false)
    {
        if (mDic.TryAdd(key, value))
        {
            TrackedKeys?.Add(key);
            TrackedValues?.Add(value);
        }
        else if (isCovery)
        {
            Replace(TrackedKeys, key, key);
            // The old value locates the slot, so this too comes before the dictionary write.
            // Overwriting 1 with 3 in 1, 2 gives 3, 2.
            Replace(TrackedValues, mDic[key], value);
            mDic[key] = value;
        }
    }

    public void Remove(TKey key)
    {
        // The removed value is needed to search the value list, where the first equal entry goes.
        if (mDic.Remove(key, out TValue? value))
        {
            TrackedKeys?.Remove(key);
            TrackedValues?.Remove(value);
        }
    }

    public bool ContainsKey(TKey key) => mDic.ContainsKey(key);

    public bool ContainsValue(TValue value) => mDic.ContainsValue(value);

    public void Clear()
    {
        mDic.Clear();
        // The lists only reset their size, so old entries stay referenced as spares until
        // overwritten.
        TrackedKeys?.Clear();
        TrackedValues?.Clear();
    }

    public void FindAll(Predicate<TValue> match, CSBetterList<TValue> list) => Values.FindAll(match, list);

    public void FindAll(CSBetterList<TValue>.CompareFunc_2 match, object? obj, CSBetterList<TValue> list) =>
        Values.FindAll(match, obj, list);

    /// <summary>
    /// Searches the value list, not the dictionary, so without value tracking it finds nothing and
    /// returns default.
    /// </summary>
    public TValue? Find(Predicate<TValue> match) => Values.Find(match);

    public TValue? Find(CSBetterList<TValue>.CompareFunc_2 match, object? obj) => Values.Find(match, obj);

    public CSBetterList<TValue> GetRange(int startIndex, int count, CSBetterList<TValue> list) =>
        Values.GetRange(startIndex, count, list);

    /// <summary>
    /// Null when keys are not tracked, which lets callers skip the upkeep without creating the
    /// list.
    /// </summary>
    private CSBetterList<TKey>? TrackedKeys => mIsHasKeys ? Keys : null;

    private CSBetterList<TValue>? TrackedValues => mIsHasValues ? Values : null;

    private static void Replace<T>(CSBetterList<T>? list, T old, T replacement)
    {
        if (list != null && list.Contains(old, out int index))
        {
            list[index] = replacement;
        }
    }
}
