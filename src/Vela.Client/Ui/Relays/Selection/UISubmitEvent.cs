using Vela.Lua;

namespace Vela.Client.Ui;

/// <summary>Forwards the submit key to an action that a script assigns.</summary>
[LuaBound]
public sealed class UISubmitEvent : UiBehaviour, IOnSubmit
{
    public Action<UiEvent>? onSubmit;

    public void OnSubmit(UiEvent eventData) => onSubmit?.Invoke(eventData);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        onSubmit = null;
    }
}
