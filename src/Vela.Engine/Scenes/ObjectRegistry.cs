using System.Runtime.InteropServices;

namespace Vela.Engine.Scenes;

/// <summary>Every live engine object, by kind.</summary>
public static class ObjectRegistry
{
    private static readonly Dictionary<Type, List<EngineObject>> ByKind = [];

    /// <summary>How many objects of a kind, or of kinds derived from it, are alive.</summary>
    public static int Count<T>()
        where T : EngineObject => ListsOf(typeof(T)).Sum(list => list.Count);

    /// <summary>The memory that all live engine objects hold, as each counts its own.</summary>
    public static long TotalSizeInBytes() => ByKind.Values.Sum(list => list.Sum(item => item.SizeInBytes));

    /// <summary>The live objects of a kind, oldest first, with templates and inactive ones.</summary>
    public static EngineObject[] All(Type kind) => [.. ListsOf(kind).SelectMany(list => list).OrderBy(item => item.InstanceId)];

    /// <inheritdoc cref="All(Type)"/>
    public static T[] All<T>()
        where T : class => [.. All(typeof(T)).Cast<T>()];

    /// <summary>The oldest component of a type on an active scene object.</summary>
    public static Component? FindComponent(Type type) => ListsOf(type)
        .SelectMany(list => list)
        .OfType<Component>()
        .Where(component => component.IsOnActiveObject)
        .MinBy(component => component.InstanceId);

    /// <inheritdoc cref="FindComponent(Type)"/>
    public static T? FindComponent<T>()
        where T : class => FindComponent(typeof(T)) as T;

    internal static void Add(EngineObject item)
    {
        List<EngineObject> list = CollectionsMarshal.GetValueRefOrAddDefault(ByKind, item.GetType(), out _) ??= [];
        item.RegistryIndex = list.Count;
        list.Add(item);
    }

    internal static void Remove(EngineObject item)
    {
        List<EngineObject> list = ByKind[item.GetType()];
        EngineObject last = list[^1];
        last.RegistryIndex = item.RegistryIndex;
        list[item.RegistryIndex] = last;
        list.RemoveAt(list.Count - 1);
    }

    private static IEnumerable<List<EngineObject>> ListsOf(Type kind) =>
        ByKind.Where(entry => kind.IsAssignableFrom(entry.Key)).Select(entry => entry.Value);
}
