using Vela.Lua;

namespace Vela.Client.Ui;

/// <summary>Forwards a press that may become a drag to an action that a script assigns.</summary>
[LuaBound]
public sealed class UIInitializePotentialDragEvent : UiBehaviour, IOnInitializePotentialDrag
{
    public Action<PointerEvent>? onInitializePotentialDrag;

    public void OnInitializePotentialDrag(PointerEvent eventData) => onInitializePotentialDrag?.Invoke(eventData);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        onInitializePotentialDrag = null;
    }
}
