using Vela.Lua;

namespace Vela.Client.Ui;

/// <summary>Forwards the mouse wheel to an action that a script assigns.</summary>
[LuaBound]
public sealed class UIScrollEvent : UiBehaviour, IOnScroll
{
    public Action<PointerEvent>? onScroll;

    public void OnScroll(PointerEvent eventData) => onScroll?.Invoke(eventData);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        onScroll = null;
    }
}
