namespace Vela.Client.Ui;

/// <summary>Forwards the pointer's leaving to an action that a script assigns.</summary>
public sealed class UIPointerExitEvent : UiBehaviour, IOnPointerExit
{
    public Action<PointerEvent>? onPointerExit;

    public void OnPointerExit(PointerEvent eventData) => onPointerExit?.Invoke(eventData);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        onPointerExit = null;
    }
}
