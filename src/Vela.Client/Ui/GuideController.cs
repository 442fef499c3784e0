using Vela.Client.App;
using Vela.Lua;

namespace Vela.Client.Ui;

/// <summary>Sits on the tutorial's full-screen overlay, and lets touches through only to the highlighted control.</summary>
[LuaBound]
public sealed class GuideController : Behaviour, IRaycastFilter
{
    [Stored]
    private Transform? target;

    /// <summary>Highlights a control. Without one, the overlay lets every touch through.</summary>
    public void SetTarget(Transform? target) => this.target = target;

    /// <summary>Whether the overlay takes a touch at the screen point <paramref name="sp"/>.</summary>
    public bool IsRaycastLocationValid(Vector2 sp, Camera? eventCamera)
    {
        if (target is not UiRect { IsAlive: true } highlighted)
        {
            return false;
        }

        Transform root = Main.instance?.uiRoot ?? throw new InvalidOperationException("The tutorial overlay needs Main's UI root.");
        Vector3 point = LuaHelper.GetPos(root.SceneObject, sp);
        return !highlighted.ContainsScreenPoint(point.XY(), camera: null);
    }
}
