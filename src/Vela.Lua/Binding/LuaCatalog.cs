using System.Numerics;
using System.Reflection;
using System.Text;

namespace Vela.Lua;

/// <summary>
/// The classes that scripts can name: the public types of some assemblies, the vector types and the text encodings.
/// Machines on one thread may share a catalog, and with it the work of binding each member.
/// </summary>
public sealed class LuaCatalog
{
    private static readonly Type[] StandardTypes =
    [
        typeof(Vector2), typeof(Vector3), typeof(Vector4), typeof(Quaternion), typeof(Encoding), typeof(UTF8Encoding),
    ];

    private readonly List<Type> _types;
    private readonly ILookup<string, Type> _byName;
    private readonly Lazy<Dictionary<Type, Type>> _generated;
    private readonly Lazy<ExtensionMembers> _extensions;
    private readonly Dictionary<Type, ScriptClass> _classes = [];
    private readonly Dictionary<Type, int> _ids = [];

    public LuaCatalog(params Assembly[] assemblies)
    {
        _types = [.. assemblies.SelectMany(assembly => assembly.GetExportedTypes()).Where(IsNameable), .. StandardTypes];
        _byName = _types.Where(type => !type.IsNested).ToLookup(type => type.Name);
        _extensions = new(() => new ExtensionMembers(_types));
        _generated = new(() => assemblies
            .SelectMany(assembly => assembly.GetCustomAttributes<GeneratedBindingsAttribute>())
            .DistinctBy(entry => entry.Target)
            .ToDictionary(entry => entry.Target, entry => entry.Bindings));
    }

    public LuaLifetime? Lifetime { get; init; }

    /// <summary>False leaves every member to reflection, which lets tests hold the two to the same behaviour.</summary>
    internal bool UsesGeneratedBindings { get; init; } = true;

    internal ExtensionMembers Extensions => _extensions.Value;

    internal IReadOnlyList<Type> Types => _types;

    internal static bool IsNameable(Type type) =>
        type is { ContainsGenericParameters: false, IsByRefLike: false, IsSpecialName: false };

    /// <summary>
    /// Finds the generated bindings now, as the first call of a bound member would: reading where they are from the
    /// assemblies' attributes takes milliseconds, which a worker can spend before any script runs.
    /// </summary>
    public void FindGeneratedBindings() => _ = _generated.Value;

    /// <summary>Whether scripts can name the type by its name alone, as no other top-level class shares it.</summary>
    internal bool IsUniquelyNamed(Type type) => !type.IsNested && _byName[type.Name].Count() == 1;

    internal Type FindByName(string name) => _byName[name].ToList() switch
    {
        [] => throw new LuaException($"there is no class '{name}'"),
        [var only] => only,
        var several => throw new LuaException(
            $"'{name}' is ambiguous; use {string.Join(" or ", several.Select(type => $"Vela.type(\"{type.FullName}\")"))}"),
    };

    internal Type FindByFullName(string name) =>
        _types.Find(type => type.FullName!.Replace('+', '.') == name) ?? throw new LuaException($"there is no class '{name}'");

    internal LuaInvoker? FindGenerated(Type type, string signature) =>
        UsesGeneratedBindings && _generated.Value.TryGetValue(type, out var bindings)
            ? ((GeneratedBindings)Activator.CreateInstance(bindings)!).Find(signature)
            : null;

    /// <summary>A small number that stands for the type in every machine of this catalog.</summary>
    internal int IdOf(Type type) => _ids.TryGetValue(type, out var id) ? id : _ids[type] = _ids.Count;

    internal ScriptClass ClassOf(Type type)
    {
        if (!_classes.TryGetValue(type, out var result))
        {
            _classes[type] = result = new ScriptClass(type, this);
        }

        return result;
    }
}
