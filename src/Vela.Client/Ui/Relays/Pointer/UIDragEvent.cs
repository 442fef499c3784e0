namespace Vela.Client.Ui;

/// <summary>Forwards each movement of a drag to an action that a script assigns.</summary>
public sealed class UIDragEvent : UiBehaviour, IOnDrag
{
    public Action<PointerEvent>? onDrag;

    public void OnDrag(PointerEvent eventData) => onDrag?.Invoke(eventData);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        onDrag = null;
    }
}
