using System.Collections.Concurrent;
using System.Reflection;

namespace Vela.Engine.Assets;

/// <summary>The classes that content may name: those of the engine, and of the loaded assemblies that are built on it.</summary>
public static class StoredClasses
{
    private static readonly Assembly EngineAssembly = typeof(EngineObject).Assembly;
    private static readonly ConcurrentDictionary<string, Type> ByFullName = new();
    private static readonly ConcurrentDictionary<Assembly, ILookup<string, Type>> ByAssembly = new();

    /// <summary>The classes of a short or a full name that can be made where a <paramref name="baseType"/> is wanted.</summary>
    public static Type[] Named(string name, Type baseType) =>
    [
        .. AppDomain.CurrentDomain.GetAssemblies()
            .SelectMany(assembly => ByAssembly.GetOrAdd(assembly, Index)[name])
            .Where(baseType.IsAssignableFrom)
            .Distinct(),
    ];

    internal static Type? Find(string fullName, Type baseType)
    {
        if (!ByFullName.TryGetValue(fullName, out Type? type))
        {
            type = AppDomain.CurrentDomain.GetAssemblies()
                .Where(UsesEngine)
                .Select(assembly => assembly.GetType(fullName))
                .FirstOrDefault(found => found != null && CanBeMade(found));
            if (type != null)
            {
                ByFullName[fullName] = type;
            }
        }

        return baseType.IsAssignableFrom(type) ? type : null;
    }

    private static bool UsesEngine(Assembly assembly) =>
        assembly == EngineAssembly
        || (!assembly.IsDynamic && assembly.GetReferencedAssemblies().Any(used => used.Name == EngineAssembly.GetName().Name));

    private static bool CanBeMade(Type type) => type is { IsAbstract: false, IsGenericType: false };

    private static ILookup<string, Type> Index(Assembly assembly) =>
        (UsesEngine(assembly) ? assembly.GetTypes() : [])
        .Where(CanBeMade)
        .SelectMany(type => new[] { (Name: type.Name, Type: type), (Name: type.FullName!, Type: type) })
        .ToLookup(entry => entry.Name, entry => entry.Type);
}
