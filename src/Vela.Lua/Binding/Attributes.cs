namespace Vela.Lua;

/// <summary>
/// Has the compiler write this type's bindings, and report the public members that scripts could not call. Without it a
/// public type follows the same conventions, but each member is bound by reflection when it is first used.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Interface, Inherited = false)]
public sealed class LuaBoundAttribute : Attribute;

/// <summary>What <see cref="LuaBoundAttribute"/> does, for types of other assemblies.</summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
public sealed class LuaBoundTypesAttribute(params Type[] types) : Attribute
{
    public IReadOnlyList<Type> Types { get; } = types;
}

/// <summary>Keeps a public member from the scripts.</summary>
[AttributeUsage(
    AttributeTargets.Method | AttributeTargets.Constructor | AttributeTargets.Property | AttributeTargets.Field
    | AttributeTargets.Event)]
public sealed class LuaHiddenAttribute : Attribute;
