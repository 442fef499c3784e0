namespace Vela.Client.Ui;

/// <summary>Forwards the end of a drag to an action that a script assigns.</summary>
public sealed class UIEndDragEvent : UiBehaviour, IOnEndDrag
{
    public Action<PointerEvent>? onEndDrag;

    public void OnEndDrag(PointerEvent eventData) => onEndDrag?.Invoke(eventData);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        onEndDrag = null;
    }
}
