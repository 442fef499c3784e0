/*
 * Each pointer callback passes its event data straight to the action of the same kind, doing
 * nothing while that is null; destruction clears the actions.
 */
using Vela.Lua;

namespace Vela.Client.Ui;

/// <summary>Forwards clicks, presses, releases and hovering to actions that a script assigns.</summary>
[LuaBound]
public sealed class UIPointerEvents : UiBehaviour, IOnPointerClick, IOnPointerDown, IOnPointerEnter, IOnPointerExit, IOnPointerUp
{
    public Action<PointerEvent>? onPointerClick;
    public Action<PointerEvent>? onPointerDown;
    public Action<PointerEvent>? onPointerEnter;
    public Action<PointerEvent>? onPointerExit;
    public Action<PointerEvent>? onPointerUp;

    public void OnPointerClick(PointerEvent eventData) => onPointerClick?.Invoke(eventData);

    /// <summary>
    /// Needed even when only onPointerUp is set, because a release goes only to the object that
    /// took the press.
    /// </summary>
    public void OnPointerDown(PointerEvent eventData) => onPointerDown?.Invoke(eventData);

    public void OnPointerEnter(PointerEvent eventData) => onPointerEnter?.Invoke(eventData);

    public void OnPointerExit(PointerEvent eventData) => onPointerExit?.Invoke(eventData);

    public void OnPointerUp(PointerEvent eventData) => onPointerUp?.Invoke(eventData);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Drops the references to the script's functions, which a dead component would otherwise
        // keep alive.
        onPointerClick = null;
        onPointerDown = null;
        onPointerEnter = null;
        onPointerExit = null;
        onPointerUp = null;
    }
}
