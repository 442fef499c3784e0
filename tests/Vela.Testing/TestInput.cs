namespace Vela.Testing;

/// <summary>Queues what a player does with the mouse and the keyboard. It takes effect in the next frame.</summary>
public static class TestInput
{
    /// <summary>The middle of a UI rectangle, in screen pixels.</summary>
    public static Vector2 ScreenCenter(this UiRect rect) => rect.ToScreen(rect.Rect.Center);

    /// <summary>A point of a UI rectangle's own space, in screen pixels.</summary>
    public static Vector2 ToScreen(this UiRect rect, Vector2 localPoint)
    {
        Vector3 world = rect.TransformPoint(new Vector3(localPoint, 0));
        return (rect.GetComponentInParent<Canvas>()?.Camera?.WorldToScreen(world) ?? world).XY();
    }

    public static void Press(Vector2 point)
    {
        InputQueue.MoveMouse(point);
        InputQueue.PressMouse();
    }

    public static void Click(Vector2 point) => Drag(point, point);

    public static void Click(UiBehaviour target) => Click(target.UiRect.ScreenCenter());

    /// <summary>Presses, moves and lets go within one frame, which leaves no speed behind.</summary>
    public static void Drag(Vector2 from, Vector2 to)
    {
        Press(from);
        InputQueue.MoveMouse(to);
        InputQueue.ReleaseMouse();
    }

    public static void Tap(params Key[] keys)
    {
        foreach (Key key in keys)
        {
            InputQueue.PressKey(key);
            InputQueue.ReleaseKey(key);
        }
    }
}
