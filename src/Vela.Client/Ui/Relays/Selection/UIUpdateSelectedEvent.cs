using Vela.Lua;

namespace Vela.Client.Ui;

/// <summary>Forwards each frame of being selected to an action that a script assigns.</summary>
[LuaBound]
public sealed class UIUpdateSelectedEvent : UiBehaviour, IOnUpdateSelected
{
    public Action<UiEvent>? onUpdateSelected;

    public void OnUpdateSelected(UiEvent eventData) => onUpdateSelected?.Invoke(eventData);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        onUpdateSelected = null;
    }
}
