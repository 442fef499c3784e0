using Vela.Lua;

namespace Vela.Client.Ui;

/// <summary>Forwards the gain of the selection to an action that a script assigns.</summary>
[LuaBound]
public sealed class UISelectEvent : UiBehaviour, IOnSelect
{
    public Action<UiEvent>? onSelect;

    public void OnSelect(UiEvent eventData) => onSelect?.Invoke(eventData);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        onSelect = null;
    }
}
