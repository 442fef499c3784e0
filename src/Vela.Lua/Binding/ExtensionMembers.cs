using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vela.Lua;

/// <summary>The extension methods, properties and operators of a catalog, as the static methods that implement them.</summary>
internal sealed class ExtensionMembers
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.DeclaredOnly;
    private const string MarkerMethod = "<Extension>$";

    private readonly ILookup<string, Extension> _byName;

    public ExtensionMembers(IEnumerable<Type> types) => _byName = types
        .Where(type => type.IsAbstract && type.IsSealed && type.IsDefined(typeof(ExtensionAttribute)))
        .SelectMany(type => MethodsOf(type).Concat(BlockMembersOf(type)))
        .Where(extension => Passing.IsCallable(extension.Method) && !extension.Method.IsDefined(typeof(LuaHiddenAttribute)))
        .Distinct()
        .ToLookup(extension => extension.Method.Name);

    /// <param name="methodName">The name in metadata, such as "Find", "get_Length" or "op_Multiply".</param>
    public IEnumerable<MethodInfo> Find(Type type, string methodName, bool isStatic) => _byName[methodName]
        .Where(extension => extension.IsStatic == isStatic && type.IsAssignableTo(extension.Receiver))
        .Select(extension => extension.Method);

    /// <summary>The instance extension members of exactly this receiver, in the order of their declaration.</summary>
    public IEnumerable<MethodInfo> DeclaredFor(Type receiver) => _byName
        .SelectMany(group => group)
        .Where(extension => extension.Receiver == receiver && !extension.IsStatic)
        .Select(extension => extension.Method)
        .OrderBy(method => method.MetadataToken);

    private static IEnumerable<Extension> MethodsOf(Type container) => container
        .GetMethods(Declared | BindingFlags.Static)
        .Where(method => method.IsDefined(typeof(ExtensionAttribute)))
        .Select(method => new Extension(method, ReceiverOf(method), IsStatic: false));

    // The compiler describes an extension block by a nested type with empty copies of its members, inside which a marker
    // method takes the receiver. The code itself is in static methods of the outer class.
    private static IEnumerable<Extension> BlockMembersOf(Type container) =>
        from block in container.GetNestedTypes()
        where block.IsSpecialName && !block.ContainsGenericParameters
        from marker in block.GetNestedTypes().Select(type => type.GetMethod(MarkerMethod)).OfType<MethodInfo>().Take(1)
        from copy in block.GetMethods(Declared | BindingFlags.Static | BindingFlags.Instance)
        let parameters = copy.IsStatic ? copy.GetParameters() : [.. marker.GetParameters(), .. copy.GetParameters()]
        let method = container.GetMethod(copy.Name, [.. parameters.Select(parameter => parameter.ParameterType)])
        where method is not null
        select new Extension(method, ReceiverOf(marker), copy.IsStatic);

    private static Type ReceiverOf(MethodInfo method) => Passing.Dereferenced(method.GetParameters()[0].ParameterType);

    private sealed record Extension(MethodInfo Method, Type Receiver, bool IsStatic);
}
