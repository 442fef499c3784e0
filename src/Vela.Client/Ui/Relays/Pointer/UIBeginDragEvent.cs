namespace Vela.Client.Ui;

/// <summary>Forwards the start of a drag to an action that a script assigns.</summary>
public sealed class UIBeginDragEvent : UiBehaviour, IOnBeginDrag
{
    public Action<PointerEvent>? onBeginDrag;

    public void OnBeginDrag(PointerEvent eventData) => onBeginDrag?.Invoke(eventData);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        onBeginDrag = null;
    }
}
