using System.Diagnostics.CodeAnalysis;

namespace Vela.Engine.Scenes;

/// <summary>Null tests that also see destruction, which <c>== null</c> and <c>?.</c> do not.</summary>
public static class Liveness
{
    /// <summary>True for an object that is neither null nor destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this EngineObject? candidate) => candidate is { IsAlive: true };

    /// <summary>The object, or null when it was destroyed.</summary>
    public static T? OrNull<T>(this T? candidate)
        where T : EngineObject => candidate.Exists() ? candidate : null;
}
