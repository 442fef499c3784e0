namespace Vela.Client.App;

// Points and texts of the UI.
public static partial class LuaHelper
{
    /// <summary>Where a point of the world appears in a canvas, in its local coordinates; zero when that cannot be told.</summary>
    public static Vector2 WorldToScreenPoint(Canvas canvas, Vector3 worldPoint)
    {
        Camera camera = canvas.Camera.OrNull() ?? throw new InvalidOperationException($"The canvas \"{canvas.Name}\" has no camera.");
        Vector2 screenPoint = camera.WorldToScreen(worldPoint).XY();
        return RectOf(canvas.SceneObject).TryScreenToLocal(screenPoint, camera, out Vector2 local) ? local : Vector2.Zero;
    }

    /// <summary>The point of the world, on the plane of a UI object, that the UI camera shows at a screen point; else zero.</summary>
    public static Vector3 GetPos(SceneObject obj, Vector2 screenPoint)
    {
        Camera camera = SceneObject.Find(FirstScene.UiCameraName)?.GetComponent<Camera>()
            ?? throw new InvalidOperationException($"There is no camera named \"{FirstScene.UiCameraName}\".");
        return RectOf(obj).TryScreenToWorld(screenPoint, camera, out Vector3 world) ? world : Vector3.Zero;
    }

    public static void Refresh(UiRect rect) => UiLayout.RebuildNow(rect);

    /// <summary>Counts a text from one value to another, with one decimal and a percent sign. The values are not scaled.</summary>
    public static void ChangeNum(UiText text, float startValue, float endValue, float duration) => Tween.Float(
        text,
        () => startValue,
        value => text.Text = FormattableString.Invariant($"{(int)(value * 100) / 100f:0.0}%"),
        endValue,
        duration);

    private static UiRect RectOf(SceneObject obj) =>
        obj.Transform as UiRect ?? throw new ArgumentException($"\"{obj.Name}\" is not a UI object.", nameof(obj));
}
