using Vela.Lua;

namespace Vela.Client.Ui;

/// <summary>A dropdown that tells a script when its list closes, whether or not something was chosen.</summary>
[LuaBound]
public sealed class DropCancel : UiDropdown
{
    public Action? onCancel;

    protected override void DestroyBlocker(SceneObject blocker)
    {
        base.DestroyBlocker(blocker);
        onCancel?.Invoke();
    }

    // A script's function kept by a dead component would keep all that the function refers to.
    protected override void OnDestroy()
    {
        base.OnDestroy();
        onCancel = null;
    }
}
