namespace Vela.Client.Ui;

/// <summary>Forwards the pointer's arrival to an action that a script assigns.</summary>
public sealed class UIPointerEnterEvent : UiBehaviour, IOnPointerEnter
{
    public Action<PointerEvent>? onPointerEnter;

    public void OnPointerEnter(PointerEvent eventData) => onPointerEnter?.Invoke(eventData);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        onPointerEnter = null;
    }
}
