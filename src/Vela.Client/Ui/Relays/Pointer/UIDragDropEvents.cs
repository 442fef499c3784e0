/*
 * Each drag callback hands its event data unchanged to the matching public action, and an event
 * whose action is unset is dropped.
 */
using Vela.Lua;

namespace Vela.Client.Ui;

/// <summary>Forwards drags and drops to actions that a script assigns.</summary>
[LuaBound]
public sealed class UIDragDropEvents : UiBehaviour, IOnBeginDrag, IOnDrag, IOnDrop, IOnEndDrag
{
    public Action<PointerEvent>? onBeginDrag;
    public Action<PointerEvent>? onDrag;
    public Action<PointerEvent>? onDrop;
    public Action<PointerEvent>? onEndDrag;

    public void OnBeginDrag(PointerEvent eventData) => onBeginDrag?.Invoke(eventData);

    public void OnDrag(PointerEvent eventData) => onDrag?.Invoke(eventData);

    public void OnDrop(PointerEvent eventData) => onDrop?.Invoke(eventData);

    public void OnEndDrag(PointerEvent eventData) => onEndDrag?.Invoke(eventData);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // A script's function left here would keep all it refers to alive with the dead component,
        // so clear any added action too.
        onBeginDrag = null;
        onDrag = null;
        onDrop = null;
        onEndDrag = null;
    }
}
