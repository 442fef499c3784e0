using Vela.Lua;

namespace Vela.Client.Ui;

/// <summary>Hooks for an object that the scripts keep in a pool of their own.</summary>
[LuaBound]
public sealed class Recycle : Behaviour
{
    public Action? callback;
    public Action? Destroycallback;

    /// <summary>Kept for the scripts; not consulted.</summary>
    [Stored]
    public float a;

    /// <summary>The scripts call this when they return the object to its pool.</summary>
    public void OnRecycle() => callback?.Invoke();

    protected override void OnDestroy() => Destroycallback?.Invoke();
}
