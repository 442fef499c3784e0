namespace Vela.Client.Ui;

/// <summary>Forwards a drop to an action that a script assigns.</summary>
public sealed class UIDropEvent : UiBehaviour, IOnDrop
{
    public Action<PointerEvent>? onDrop;

    public void OnDrop(PointerEvent eventData) => onDrop?.Invoke(eventData);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        onDrop = null;
    }
}
