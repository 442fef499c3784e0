using Vela.Lua;

namespace Vela.Client.Ui;

/// <summary>Forwards the cancel key to an action that a script assigns.</summary>
[LuaBound]
public sealed class UICancelEvent : UiBehaviour, IOnCancel
{
    public Action<UiEvent>? onCancel;

    public void OnCancel(UiEvent eventData) => onCancel?.Invoke(eventData);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        onCancel = null;
    }
}
