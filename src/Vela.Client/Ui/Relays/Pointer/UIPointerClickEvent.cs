namespace Vela.Client.Ui;

/// <summary>Forwards a click to an action that a script assigns.</summary>
public sealed class UIPointerClickEvent : UiBehaviour, IOnPointerClick
{
    public Action<PointerEvent>? onPointerClick;

    public void OnPointerClick(PointerEvent eventData) => onPointerClick?.Invoke(eventData);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        onPointerClick = null;
    }
}
