namespace Vela.Engine.Input;

/// <summary>Where the window, or a test, reports what the player does. It takes effect when the next frame begins.</summary>
public static class InputQueue
{
    private static List<InputEvent> _pending = [];
    private static List<InputEvent> _thisFrame = [];
    private static Vector2 _pointer;

    /// <summary>This frame's events in the order they happened, for those who must not miss or reorder any.</summary>
    public static IReadOnlyList<InputEvent> FrameEvents => _thisFrame;

    public static void PressKey(Key key) => _pending.Add(new InputEvent(InputEventKind.KeyDown) { Key = key });

    public static void ReleaseKey(Key key) => _pending.Add(new InputEvent(InputEventKind.KeyUp) { Key = key });

    public static void TypeText(string text) => _pending.Add(new InputEvent(InputEventKind.Text) { Text = text });

    public static void MoveMouse(Vector2 position) => MoveMouse(position, position - _pointer);

    /// <summary>For a locked cursor, whose movement is not the difference of its positions.</summary>
    public static void MoveMouse(Vector2 position, Vector2 delta) =>
        _pending.Add(new InputEvent(InputEventKind.MouseMove) { Position = _pointer = position, Delta = delta });

    public static void PressMouse(MouseButton button = MouseButton.Left) =>
        _pending.Add(new InputEvent(InputEventKind.MouseDown) { Button = button, Position = _pointer });

    public static void ReleaseMouse(MouseButton button = MouseButton.Left) =>
        _pending.Add(new InputEvent(InputEventKind.MouseUp) { Button = button, Position = _pointer });

    public static void TurnWheel(Vector2 notches) =>
        _pending.Add(new InputEvent(InputEventKind.Wheel) { Delta = notches, Position = _pointer });

    public static void Touch(int fingerId, TouchPhase phase, Vector2 position) =>
        _pending.Add(new InputEvent(InputEventKind.Touch) { FingerId = fingerId, Phase = phase, Position = position });

    internal static void BeginFrame()
    {
        (_thisFrame, _pending) = (_pending, _thisFrame);
        _pending.Clear();
        Keyboard.BeginFrame();
        Mouse.BeginFrame();
        Touchscreen.BeginFrame();
        foreach (InputEvent input in _thisFrame)
        {
            Keyboard.Apply(input);
            Mouse.Apply(input);
            Touchscreen.Apply(input);
        }
    }

    internal static void Reset()
    {
        _pending.Clear();
        _thisFrame.Clear();
        _pointer = default;
        Keyboard.Reset();
        Mouse.Reset();
        Touchscreen.Reset();
    }
}
