using Vela.Lua;

namespace Vela.Client.Ui;

/// <summary>Forwards the arrow keys to an action that a script assigns.</summary>
[LuaBound]
public sealed class UIMoveEvent : UiBehaviour, IOnMove
{
    public Action<AxisEvent>? onMove;

    public void OnMove(AxisEvent eventData) => onMove?.Invoke(eventData);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        onMove = null;
    }
}
