using Vela.Lua;

namespace Vela.Client.Ui;

/// <summary>Tells a script when the object's rectangle changes size.</summary>
[LuaBound]
public sealed class ListenerRectChange : UiBehaviour
{
    public Action? RectTransformChangeAction;

    protected override void OnDimensionsChanged()
    {
        base.OnDimensionsChanged();
        RectTransformChangeAction?.Invoke();
    }
}
