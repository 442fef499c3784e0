/*
 * Feeds mouse, touch and key input to the UI and checks which control answers. Input is only
 * queued by TestInput and InputQueue and takes effect as frames are stepped, so a test steps once
 * to lay out its widgets, queues input, steps again and then reads _seen, tints or scroll
 * positions. Widgets hang under _root, and a later sibling lies on top of an earlier one.
 */
namespace Vela.Engine.Tests.Ui;

public sealed class EventTests : EngineTest
{
    private static readonly Vector2 Middle = new(160, 90);
    private static readonly Vector2 Outside = new(5, 5);

    private readonly UiRect _root = Widgets.Canvas().UiRect;
    private readonly List<string> _seen = [];

    [Fact]
    public void TheTopmostHitBubblesToItsFirstHandlerAndTheReleaseFollowsThePress()
    {
        UiButton lower = Widgets.Button(_root, "lower", () => _seen.Add("lower"));
        // The first listener throws, so "upper" in _seen shows that the second one still runs.
        UiButton upper = Widgets.Button(_root, "upper", () => throw new InvalidOperationException("broken listener"));
        upper.Clicked.Add(() => _seen.Add("upper"));
        // Covers the whole button but handles no clicks itself, so the click must pass up to its
        // parent.
        Widgets.Image(upper.UiRect).UiRect.Stretch();
        Step();

        TestInput.Click(Middle);
        Step();
        Logs.ExpectError("broken listener");
        Assert.True(UiEventSystem.Current.IsPointerOverUi());
        Assert.Same(upper.SceneObject, UiEventSystem.Current.Selected);

        // An index past the end puts the button last, and so on top.
        lower.UiRect.SiblingIndex = int.MaxValue;
        Step();
        TestInput.Press(Middle);
        Step();
        Assert.Equal(lower.PressedTint, lower.GetComponent<UiImage>()!.Tint);
        InputQueue.MoveMouse(Outside);
        // The pressed button gets the release though the pointer has left it: its pressed tint
        // goes, but no click is added.
        InputQueue.ReleaseMouse();
        Step();

        Assert.Equal(lower.HighlightTint, lower.GetComponent<UiImage>()!.Tint);
        Assert.Equal(["upper"], _seen);
        Assert.False(UiEventSystem.Current.IsPointerOverUi());
    }

    [Fact]
    public void ADisabledSystemOrControlTakesNoClicksAndATapIsOne()
    {
        UiButton button = Widgets.Button(_root, "button", () => _seen.Add("click"));
        Step();
        (UiEventSystem.Current.Enabled, button.IsInteractable) = (false, true);
        TestInput.Click(Middle);
        Step();
        (UiEventSystem.Current.Enabled, button.IsInteractable) = (true, false);
        TestInput.Click(Middle);
        Step();
        Assert.Empty(_seen);

        button.IsInteractable = true;
        TestInput.Press(Middle);
        // One tap may be reported as both touch and mouse. Both are queued here, and only one
        // click may come of it.
        InputQueue.Touch(3, TouchPhase.Began, Middle);
        InputQueue.ReleaseMouse();
        InputQueue.Touch(3, TouchPhase.Ended, Middle);
        Step(2);
        Assert.Equal(["click"], _seen);
    }

    [Fact]
    public void HidingTheLastCanvasTakesThePointerOffTheUi()
    {
        Widgets.Image(_root);
        Step();
        InputQueue.MoveMouse(Middle);
        Step();

        _root.SceneObject.IsActive = false;
        Step();

        Assert.False(UiEventSystem.Current.IsPointerOverUi());
    }

    [Fact]
    public void DraggingAListCancelsTheClickAndClippedRowsCannotBeHit()
    {
        ScrollArea area = CreateArea();
        UiButton row = Widgets.Button(area.Content!, "row", () => _seen.Add("click"));
        row.UiRect.Place(Placement.Top, 0, 0, 100, 300);
        Step();

        // Five units are too few to count as a drag, so this is the one click seen, and the list
        // does not move.
        TestInput.Drag(Middle, Middle + new Vector2(0, 5));
        TestInput.Drag(Middle, Middle + new Vector2(15, 30));
        // After the drag the row reaches down past this point, but the area ends at y 40, so the
        // clipped part must not be hit.
        TestInput.Click(new Vector2(160, 10));
        Step();

        Assert.Equal(["click"], _seen);
        Near.Equal(new Vector2(0, 30), area.Content!.AnchoredPosition);
        // The area shows 100 of the 400 units. Having moved 30 of the remaining 300, it stands at
        // 1 - 30 / 300 = 0.9, where 1 is the top and 0 the end.
        Assert.Equal(0.9f, area.VerticalPosition, 3);
    }

    [Fact]
    public void AFlungListCoastsOvershootsAndRestsAtItsEnd()
    {
        ScrollArea area = CreateArea();
        List<float> positions = [];
        area.ValueChanged.Add(position => positions.Add(position.Y));
        Step();
        TestInput.Press(Middle);
        for (int frame = 1; frame <= 3; frame++)
        {
            // The drag covers 120 of the 300 units there are to scroll; the speed it had at the
            // release must carry the list the rest of the way and beyond 0.
            InputQueue.MoveMouse(Middle + new Vector2(0, 40 * frame));
            Step();
        }

        InputQueue.ReleaseMouse();
        StepSeconds(2);
        Assert.True(positions.Min() < 0);
        Assert.Equal(0, area.VerticalPosition, 4);

        positions.Clear();
        Step(5);
        Assert.Empty(positions);
        // The drag left the pointer 120 units up, off the list, and the wheel only turns what lies
        // under the pointer.
        InputQueue.MoveMouse(Middle);
        InputQueue.TurnWheel(new Vector2(0, 100));
        Step();
        // A turn far too large stops exactly at the top and is reported once.
        Assert.Equal([1f], positions);
    }

    [Fact]
    public void TheKeyboardMovesBetweenControlsAndWorksADropdown()
    {
        UiToggle toggle = Widgets.Toggle(_root, "toggle");
        toggle.UiRect.Place(Placement.Top, 0, 0, 100, 20);
        UiDropdown dropdown = Widgets.Dropdown(_root, ["a", "b", "c", "d"]);
        dropdown.UiRect.Place(Placement.Top, 0, -30, 100, 20);
        dropdown.MostVisibleRows = 2;
        dropdown.ValueChanged.Add(value => _seen.Add($"chose {value}"));
        toggle.Select();

        // Space sets the toggle, Down moves to the dropdown and Enter opens it. Up stays on "a"
        // without wrapping, so two Downs reach "c".
        TestInput.Tap(Key.Space, Key.Down, Key.Enter, Key.Up, Key.Down, Key.Down, Key.Enter);
        Step();
        // Escape closes the list without taking "d", so the caption is still "c".
        TestInput.Tap(Key.Enter, Key.Down, Key.Escape);
        Step();
        Assert.Equal((true, "c", false), (toggle.IsOn, dropdown.Caption!.Text, dropdown.IsOpen));

        // The list opens scrolled to "b" and "c".
        TestInput.Click(dropdown);
        Step();
        // One row below the dropdown is the first visible one, "b".
        TestInput.Click(dropdown.UiRect.ScreenCenter() - new Vector2(0, 20));
        Step();
        Assert.Equal(["chose 2", "chose 1"], _seen);
        // Only the toggle and the dropdown remain: the closed list has left the canvas.
        Assert.Equal(2, _root.ChildCount);
    }

    private ScrollArea CreateArea()
    {
        ScrollArea area = Widgets.ScrollArea(_root);
        area.Content!.SizeDelta = new Vector2(0, 400);
        return area;
    }
}
