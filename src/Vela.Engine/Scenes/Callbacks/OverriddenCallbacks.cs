/*
 * Reflects over a class's non-public instance methods, turns the overrides into flags and caches
 * the result by type. Behaviour passes those flags to CallLists. Callbacks are matched by name, so
 * renaming one in Behaviour means changing CallbackNamed too.
 */
using System.Reflection;

namespace Vela.Engine.Scenes;

/// <summary>The callbacks for which the engine keeps a list of behaviours.</summary>
[Flags]
internal enum Callbacks : byte
{
    None = 0,
    FirstFrame = 1,
    FixedStep = 2,
    Frame = 4,
    LateFrame = 8,
    Gui = 16,
    /// <summary>
    /// Kept apart while a behaviour awaits its first frame, so these events can reach it before
    /// OnFirstFrame.
    /// </summary>
    ApplicationEvents = 32,
}

/// <summary>Finds out, once for each class, which callbacks it or its bases override.</summary>
internal static class OverriddenCallbacks
{
    private static readonly Dictionary<Type, Callbacks> Known = [];

    public static Callbacks Of(Type type)
    {
        if (!Known.TryGetValue(type, out Callbacks callbacks))
        {
            Known[type] = callbacks = Inspect(type);
        }

        return callbacks;
    }

    /// <summary>
    /// The base definition test rejects a method that merely hides a callback with new. Overriding
    /// OnFrame and OnGui gives 4 | 16 = 20.
    /// </summary>
    private static Callbacks Inspect(Type type) => type
        .GetMethods(BindingFlags.Instance | BindingFlags.NonPublic)
        .Where(method => method.DeclaringType != typeof(Behaviour) && method.GetBaseDefinition().DeclaringType == typeof(Behaviour))
        .Aggregate(Callbacks.None, (callbacks, method) => callbacks | CallbackNamed(method.Name));

    private static Callbacks CallbackNamed(string method) => method switch
    {
        "OnFirstFrame" => Callbacks.FirstFrame,
        "OnFixedStep" => Callbacks.FixedStep,
        "OnFrame" => Callbacks.Frame,
        "OnLateFrame" => Callbacks.LateFrame,
        "OnGui" => Callbacks.Gui,
        "OnFocusChanged" or "OnPauseChanged" or "OnQuit" => Callbacks.ApplicationEvents,
        _ => Callbacks.None,
    };
}
