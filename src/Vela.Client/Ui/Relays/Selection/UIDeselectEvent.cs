using Vela.Lua;

namespace Vela.Client.Ui;

/// <summary>Forwards the loss of the selection to an action that a script assigns.</summary>
[LuaBound]
public sealed class UIDeselectEvent : UiBehaviour, IOnDeselect
{
    public Action<UiEvent>? onDeselect;

    public void OnDeselect(UiEvent eventData) => onDeselect?.Invoke(eventData);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        onDeselect = null;
    }
}
