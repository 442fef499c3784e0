namespace Vela.Lua;

/// <summary>Describes objects that can be destroyed while scripts still hold them, so that using one is a clear error.</summary>
/// <param name="Root">The base class of all such objects.</param>
/// <param name="IsDestroyed">Asked of any object; false for those of other classes.</param>
/// <param name="LastingMembers">The members of <paramref name="Root"/> that a destroyed object still answers.</param>
public sealed record LuaLifetime(Type Root, Func<object, bool> IsDestroyed, IReadOnlyList<string> LastingMembers)
{
    /// <summary>Called once, by a later tick, for each destroyed object that scripts still hold.</summary>
    public Action<object>? Retire { get; init; }
}
