namespace Vela.Lua;

/// <summary>Calls one member: reads its checked arguments from the stack and pushes its results.</summary>
public delegate void LuaInvoker(LuaStack stack);

/// <summary>The base of what the generator writes for each bound type.</summary>
public abstract class GeneratedBindings
{
    /// <summary>The invoker of a member that the type itself declares, by its <see cref="Signature"/>.</summary>
    public abstract LuaInvoker? Find(string signature);
}

/// <summary>Written by the generator: tells the catalog where a type's bindings are.</summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
public sealed class GeneratedBindingsAttribute(Type target, Type bindings) : Attribute
{
    public Type Target { get; } = target;

    public Type Bindings { get; } = bindings;
}
