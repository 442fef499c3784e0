using static Vela.Engine.Ui.EventDelivery;

namespace Vela.Engine.Ui;

/// <summary>
/// Turns the left mouse button, the wheel, touches and the keyboard into UI events. One is made when it is first
/// needed, unless the scene has brought its own. Disable it to switch all UI input off.
/// </summary>
public sealed class UiEventSystem : Behaviour
{
    private static UiEventSystem? _current;

    private readonly PointerTracker _mouse;
    private readonly Dictionary<int, PointerTracker> _fingers = [];
    private readonly UiEvent _plainEvent = new();
    private readonly AxisEvent _axisEvent = new();
    private SceneObject? _selected;

    // A handler may disable the system; the pointers are then let go once it has returned.
    private bool _isProcessing;

    public UiEventSystem() => _mouse = new PointerTracker(this, PointerEvent.MouseId);

    public static UiEventSystem Current => Existing ?? CreateDefault();

    /// <summary>The current system, without making one where there is none.</summary>
    public static UiEventSystem? Existing => _current.OrNull();

    /// <summary>How many screen pixels a pressed pointer moves before it drags.</summary>
    [field: Stored]
    public float DragThreshold { get; set; } = 10;

    /// <summary>The object that gets the keyboard's events. A press selects what it hits, if that handles selection.</summary>
    public SceneObject? Selected
    {
        get => _selected.OrNull();
        set
        {
            SceneObject? old = Selected;
            if (value == old)
            {
                return;
            }

            _selected = value;
            Send(old, _plainEvent, static (IOnDeselect handler, UiEvent data) => handler.OnDeselect(data));
            if (_selected == value)
            {
                Send(value, _plainEvent, static (IOnSelect handler, UiEvent data) => handler.OnSelect(data));
            }
        }
    }

    /// <summary>Whether the mouse, or the finger with this id, is over something that the pointer can hit.</summary>
    public bool IsPointerOverUi(int pointerId = PointerEvent.MouseId) =>
        (pointerId == PointerEvent.MouseId ? _mouse : _fingers.GetValueOrDefault(pointerId))?.Data.Hovered.Exists() ?? false;

    internal void Process()
    {
        _isProcessing = true;
        try
        {
            ProcessMouseAndKeys();
            ProcessTouches();
            Send(Selected, _plainEvent, static (IOnUpdateSelected handler, UiEvent data) => handler.OnUpdateSelected(data));
        }
        finally
        {
            _isProcessing = false;
        }

        if (!IsRunning)
        {
            ReleasePointers();
        }
    }

    protected override void OnCreate() => _current = this;

    protected override void OnDisable()
    {
        if (!_isProcessing)
        {
            ReleasePointers();
        }
    }

    private static UiEventSystem CreateDefault()
    {
        var host = new SceneObject(nameof(UiEventSystem));
        host.MakePersistent();
        return host.AddComponent<UiEventSystem>();
    }

    private void ReleasePointers()
    {
        PointerTracker[] pointers = [_mouse, .. _fingers.Values];
        _fingers.Clear();
        Array.ForEach(pointers, pointer => pointer.Leave());
    }

    private void ProcessMouseAndKeys()
    {
        IReadOnlyList<InputEvent> events = InputQueue.FrameEvents;
        for (int i = 0; i < events.Count && IsRunning; i++)
        {
            InputEvent input = events[i];
            switch (input.Kind)
            {
                // The window reports the first finger as the mouse too, which would make every tap count twice.
                case InputEventKind.MouseDown when input.Button == MouseButton.Left && Touchscreen.TouchCount == 0:
                    _mouse.MoveTo(input.Position);
                    _mouse.Press();
                    break;
                case InputEventKind.MouseUp when input.Button == MouseButton.Left:
                    _mouse.MoveTo(input.Position);
                    _mouse.Release();
                    break;
                case InputEventKind.Wheel:
                    _mouse.MoveTo(input.Position);
                    _mouse.Scroll(input.Delta);
                    break;
                case InputEventKind.KeyDown:
                    ProcessKey(input.Key);
                    break;
            }
        }

        // Also without movement: the UI may have moved under the pointer.
        _mouse.MoveTo(Mouse.Position);
    }

    private void ProcessKey(Key key)
    {
        MoveDirection? direction = key switch
        {
            Key.Left => MoveDirection.Left,
            Key.Up => MoveDirection.Up,
            Key.Right => MoveDirection.Right,
            Key.Down => MoveDirection.Down,
            _ => null,
        };

        // A held key repeats; only moving should.
        bool isFirstPress = Keyboard.WentDown(key);
        if (direction is not null)
        {
            _axisEvent.Direction = direction.Value;
            Send(Selected, _axisEvent, static (IOnMove handler, AxisEvent data) => handler.OnMove(data));
        }
        else if (isFirstPress && key is Key.Enter or Key.KeypadEnter or Key.Space)
        {
            Send(Selected, _plainEvent, static (IOnSubmit handler, UiEvent data) => handler.OnSubmit(data));
        }
        else if (isFirstPress && key == Key.Escape)
        {
            Send(Selected, _plainEvent, static (IOnCancel handler, UiEvent data) => handler.OnCancel(data));
        }
    }

    private void ProcessTouches()
    {
        for (int i = 0; i < Touchscreen.TouchCount && IsRunning; i++)
        {
            Touch touch = Touchscreen.GetTouch(i);
            if (touch.Phase == TouchPhase.Began)
            {
                _fingers[touch.FingerId] = new PointerTracker(this, touch.FingerId) { Data = { Position = touch.Position } };
            }

            if (_fingers.TryGetValue(touch.FingerId, out PointerTracker? finger))
            {
                Follow(finger, touch);
            }
        }
    }

    private void Follow(PointerTracker finger, Touch touch)
    {
        finger.MoveTo(touch.Position);
        if (touch.Phase == TouchPhase.Began)
        {
            finger.Press();
        }
        else if (touch.Phase == TouchPhase.Ended)
        {
            finger.Release();
        }

        if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            finger.Leave();
            _fingers.Remove(touch.FingerId);
        }
    }
}
