namespace Vela.Client.Ui;

/// <summary>Forwards a release to an action that a script assigns.</summary>
public sealed class UIPointerUpEvent : UiBehaviour, IOnPointerUp, IOnPointerDown
{
    public Action<PointerEvent>? onPointerUp;

    public void OnPointerUp(PointerEvent eventData) => onPointerUp?.Invoke(eventData);

    /// <summary>Does nothing, but a release goes only to the object that took the press.</summary>
    public void OnPointerDown(PointerEvent eventData)
    {
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        onPointerUp = null;
    }
}
