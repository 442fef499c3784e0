/*
 * Copies a set's items into a new array of exactly Count slots.
 */
namespace VelaFramework;

/// <summary>Set helpers.</summary>
public static class HashSetEx
{
    public static T[] ToArray<T>(this HashSet<T> hashSet)
    {
        var items = new T[hashSet.Count];
        hashSet.CopyTo(items);
        return items;
    }
}
