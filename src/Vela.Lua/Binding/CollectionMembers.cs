using System.Collections;

namespace Vela.Lua;

/// <summary>Indexing for arrays and maps, and <c>pairs</c> for every collection. Positions count from 0, as in C#.</summary>
internal static class CollectionMembers
{
    public static HostFunction? IndexGetter(Type type, LuaCatalog catalog)
    {
        if (type.IsSZArray)
        {
            return Indexer(type, nameof(GetItem), catalog, type.GetElementType()!);
        }

        var map = Array.Find(
            type.GetInterfaces(), face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IReadOnlyDictionary<,>));
        return map is null ? null : Indexer(type, nameof(Find), catalog, map.GenericTypeArguments);
    }

    public static HostFunction? IndexSetter(Type type, LuaCatalog catalog) =>
        type.IsSZArray ? Indexer(type, nameof(SetItem), catalog, type.GetElementType()!) : null;

    public static T GetItem<T>(T[] array, int index) => array[Within(array, index)];

    public static void SetItem<T>(T[] array, int index, T value) => array[Within(array, index)] = value;

    /// <summary>A key that the map lacks gives nil, as it does in a table.</summary>
    public static object? Find<TKey, TValue>(IReadOnlyDictionary<TKey, TValue> map, TKey key) =>
        map.TryGetValue(key, out var value) ? value : null;

    /// <summary>A position in the array, or an error that says how far the array goes, for a script that counts from 1.</summary>
    private static int Within(Array array, int index) => (uint)index < (uint)array.Length
        ? index
        : throw new LuaException($"index {index} is outside the {array.Length} items, which count from 0");

    /// <summary>Pushes the state of a walk over the collection that is the first argument.</summary>
    public static void BeginWalk(LuaStack stack) => stack.Push(new Walk(stack.Argument<IEnumerable>(1)));

    /// <summary>Pushes the next key and value of a walk, or nothing at its end.</summary>
    public static void ContinueWalk(LuaStack stack) => stack.Argument<Walk>(1).PushNext(stack);

    private static OverloadSet Indexer(Type type, string method, LuaCatalog catalog, params Type[] typeArguments) => new(
        $"{TypeNames.Of(type)}.[]",
        [Overload.Of(typeof(CollectionMembers).GetMethod(method)!.MakeGenericMethod(typeArguments), method, catalog)],
        hasSelf: true);

    private sealed class Walk(IEnumerable collection)
    {
        private readonly IEnumerator _items = collection is IDictionary map ? map.GetEnumerator() : collection.GetEnumerator();
        private int _position;

        public void PushNext(LuaStack stack)
        {
            if (!_items.MoveNext())
            {
                (_items as IDisposable)?.Dispose();
            }
            else if (_items.Current is DictionaryEntry entry)
            {
                stack.Push(entry.Key);
                stack.Push(entry.Value);
            }
            else
            {
                stack.Push(_position++);
                stack.Push(_items.Current);
            }
        }
    }
}
