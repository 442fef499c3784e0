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

    // A script's function kept by a dead component would keep all that the function refers to.
    protected override void OnDestroy()
    {
        base.OnDestroy();
        RectTransformChangeAction = null;
    }
}
