namespace Vela.Client.Ui;

/// <summary>Forwards a press to an action that a script assigns.</summary>
public sealed class UIPointerDownEvent : UiBehaviour, IOnPointerDown
{
    public Action<PointerEvent>? onPointerDown;

    public void OnPointerDown(PointerEvent eventData) => onPointerDown?.Invoke(eventData);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        onPointerDown = null;
    }
}
