/*
 * Queues raw input on InputQueue and checks what the engine reports after Step turns it into a
 * frame. A queued event shows in the frame made by the next Step, and edges, typed text and mouse
 * travel belong to that frame alone.
 */
namespace Vela.Engine.Tests.Input;

public class InputTests : EngineTest
{
    [Fact]
    public void AKeyGoesDownOnceThoughItRepeatsAndAQuickTapIsNotLost()
    {
        InputQueue.PressKey(Key.A);
        InputQueue.PressMouse();
        InputQueue.ReleaseMouse();
        Assert.False(Keyboard.IsHeld(Key.A));
        Step();
        Assert.Equal((true, true, -1f), (Keyboard.WentDown(Key.A), Keyboard.IsHeld(Key.A), InputAxes.Get("Horizontal")));
        // Press and release both fell in one frame, so both edges show although the button already
        // reads as up.
        Assert.Equal((true, true, false), (Mouse.WentDown(MouseButton.Left), Mouse.WentUp(MouseButton.Left), Mouse.IsHeld(MouseButton.Left)));

        InputQueue.PressKey(Key.A);
        InputQueue.TypeText("你");
        InputQueue.TypeText("好");
        InputQueue.MoveMouse(new Vector2(30, 0));
        Step();
        // A is still held from the frame before, so its repeated press gives no new edge; 30 units
        // of travel read as 3 on the axis.
        Assert.Equal((false, "你好", 3f), (Keyboard.WentDown(Key.A), Keyboard.TypedText, InputAxes.Get("Mouse X")));

        Step();
        Assert.Equal(("", 0f), (Keyboard.TypedText, InputAxes.Get("Mouse X")));
    }

    [Fact]
    public void EveryTouchIsSeenToBeginAndToEndEvenWithinOneFrame()
    {
        InputQueue.Touch(1, TouchPhase.Began, Vector2.Zero);
        InputQueue.Touch(2, TouchPhase.Began, Vector2.Zero);
        InputQueue.Touch(1, TouchPhase.Ended, Vector2.Zero);
        Assert.Equal("1 Began, 2 Began", NextFrameTouches());

        InputQueue.Touch(2, TouchPhase.Moved, Vector2.One);
        // Finger 1 began and ended within the previous frame, so its end is held back to this one.
        Assert.Equal("1 Ended, 2 Moved", NextFrameTouches());
        // The argument is an index in the frame's list, not a finger id: index 1 is finger 2,
        // which went from zero to one.
        Assert.Equal(Vector2.One, Touchscreen.GetTouch(1).Delta);
        Assert.Equal("2 Stationary", NextFrameTouches());
    }

    private string NextFrameTouches()
    {
        Step();
        IEnumerable<Touch> touches = Enumerable.Range(0, Touchscreen.TouchCount).Select(Touchscreen.GetTouch);
        return string.Join(", ", touches.Select(touch => $"{touch.FingerId} {touch.Phase}"));
    }
}
