/*
 * Lets scripts react to a component's life without a subclass, by filling delegate fields. Each
 * engine callback reads its field at the moment it runs and calls it, or does nothing when the
 * field is null. A function can therefore be set, replaced or cleared at any time, but one that is
 * set after its callback has run has missed that call.
 */
using Vela.Lua;

namespace VelaFramework;

/// <summary>A component whose engine callbacks call the functions that scripts put into its fields.</summary>
[LuaBound]
public class MonoCallback : Behaviour, ITriggerHandler
{
    public Action? start;
    public Action? onEnable;
    public Action? onDisable;
    public Action? update;
    public Action? fixedUpdate;
    public Action? lateUpdate;
    public Action? onDestroy;
    public Action<bool>? onApplicationFocus;
    public Action<bool>? onApplicationPause;
    public Action? onApplicationQuit;
    public Action<Collider>? onTriggerEnter;

    /// <summary>
    /// An override that leaves out the base call silences the script's function.
    /// </summary>
    public virtual void OnTriggerEnter(Collider other) => onTriggerEnter?.Invoke(other);

    protected override void OnFirstFrame() => start?.Invoke();

    protected override void OnEnable() => onEnable?.Invoke();

    protected override void OnDisable() => onDisable?.Invoke();

    protected override void OnFrame() => update?.Invoke();

    protected override void OnFixedStep() => fixedUpdate?.Invoke();

    protected override void OnLateFrame() => lateUpdate?.Invoke();

    protected override void OnDestroy() => onDestroy?.Invoke();

    protected override void OnFocusChanged(bool hasFocus) => onApplicationFocus?.Invoke(hasFocus);

    protected override void OnPauseChanged(bool isPaused) => onApplicationPause?.Invoke(isPaused);

    protected override void OnQuit() => onApplicationQuit?.Invoke();
}
