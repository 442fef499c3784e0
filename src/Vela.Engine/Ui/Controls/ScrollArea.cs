namespace Vela.Engine.Ui;

/// <summary>
/// Moves a content rectangle within its parent, the view, by dragging and by the wheel. It does not clip:
/// put a <see cref="UiClip"/> on the view.
/// </summary>
public class ScrollArea : UiBehaviour, IOnInitializePotentialDrag, IOnBeginDrag, IOnDrag, IOnEndDrag, IOnScroll
{
    // How fast the measured speed follows the pointer's, per second.
    private const float SpeedResponse = 15;

    // The share of a drag beyond the end that the content first follows; it follows less and less.
    private const float EdgeGive = 0.5f;

    private const float RestSpeed = 2;
    private const float RestDistance = 0.1f;

    private Vector2 _velocity;
    private Vector2 _dragStartPoint;
    private Vector2 _dragStartOffset;
    private int? _draggingPointer;
    private (Vector2 Offset, Vector2 Slack)? _reported;

    [field: Stored]
    public UiRect? Content { get; set; }

    [field: Stored]
    public bool ScrollsHorizontally { get; set; } = true;

    [field: Stored]
    public bool ScrollsVertically { get; set; } = true;

    /// <summary>Whether the content can be pulled past its end, and then springs back.</summary>
    [field: Stored]
    public bool IsElastic { get; set; } = true;

    /// <summary>The seconds in which the spring takes back about two thirds of the way.</summary>
    [field: Stored]
    public float SpringSeconds { get; set; } = 0.1f;

    /// <summary>Whether the content keeps moving when it is let go.</summary>
    [field: Stored]
    public bool HasInertia { get; set; } = true;

    /// <summary>The share of its speed that free content still has after a second.</summary>
    [field: Stored]
    public float SpeedKeptPerSecond { get; set; } = 0.1f;

    /// <summary>Units for each notch of the wheel.</summary>
    [field: Stored]
    public float WheelStep { get; set; } = 40;

    /// <summary>Raised late in each frame in which the content has moved or a size has changed, with both positions.</summary>
    public Signal<Vector2> ValueChanged { get; } = new();

    /// <summary>0 shows the content's left end and 1 its right. Setting it stops the movement on that axis.</summary>
    public float HorizontalPosition
    {
        get => GetPosition(0);
        set => SetPosition(0, value);
    }

    /// <summary>1 shows the content's top and 0 its bottom. Setting it stops the movement on that axis.</summary>
    public float VerticalPosition
    {
        get => GetPosition(1);
        set => SetPosition(1, value);
    }

    /// <summary>The content's speed in units a second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    private UiRect? View => Content.OrNull()?.Parent as UiRect;

    /// <summary>1 on each axis that scrolls, 0 on the others.</summary>
    private Vector2 Axes => new(ScrollsHorizontally ? 1 : 0, ScrollsVertically ? 1 : 0);

    /// <summary>How much larger the content is than the view.</summary>
    private Vector2 Slack => (Content!.Size * Content.LocalScale.XY()) - View!.Size;

    /// <summary>How far the view's bottom left lies from the content's. Within the ends it is between 0 and the slack.</summary>
    private Vector2 Offset
    {
        get => View!.Rect.Min - Content!.LocalPosition.XY() - (Content.Rect.Min * Content.LocalScale.XY());
        set => Content!.AnchoredPosition -= value - Offset;
    }

    /// <summary>Scrolls just far enough to show a rectangle inside the content.</summary>
    public void Reveal(UiRect item)
    {
        if (View is { } view)
        {
            Vector2 min = view.InverseTransformPoint(item.TransformPoint(new Vector3(item.Rect.Min, 0))).XY();
            Vector2 max = view.InverseTransformPoint(item.TransformPoint(new Vector3(item.Rect.Max, 0))).XY();
            MoveBy(Vector2.Min(min - view.Rect.Min, Vector2.Max(max - view.Rect.Max, Vector2.Zero)));
        }
    }

    public void OnInitializePotentialDrag(PointerEvent eventData) => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEvent eventData)
    {
        if (_draggingPointer is null
            && View?.TryScreenToLocal(eventData.PressPosition, eventData.PressCamera, out _dragStartPoint) == true)
        {
            _draggingPointer = eventData.PointerId;
            _dragStartOffset = Offset;
        }
    }

    public void OnDrag(PointerEvent eventData)
    {
        if (_draggingPointer != eventData.PointerId
            || View is not { } view
            || !view.TryScreenToLocal(eventData.Position, eventData.PressCamera, out Vector2 point))
        {
            return;
        }

        Vector2 wanted = _dragStartOffset - (point - _dragStartPoint);
        Vector2 inside = Clamp(wanted);
        Vector2 pull = IsElastic ? (wanted - inside) * EdgeGive : Vector2.Zero;
        Vector2 stretch = pull / (Vector2.One + (Vector2.Abs(pull) / Vector2.Max(view.Size, Vector2.One)));
        Offset += (inside + stretch - Offset) * Axes;
    }

    public void OnEndDrag(PointerEvent eventData)
    {
        if (_draggingPointer == eventData.PointerId)
        {
            _draggingPointer = null;
        }
    }

    public void OnScroll(PointerEvent eventData)
    {
        // An ordinary wheel turns only one way; an area that scrolls only sideways takes that for its own axis.
        Vector2 notches = eventData.ScrollDelta;
        if (View is not null)
        {
            MoveBy((ScrollsVertically ? notches : new Vector2(notches.X - notches.Y, 0)) * WheelStep);
        }
    }

    protected override void OnDisable() => (_draggingPointer, _velocity) = (null, Vector2.Zero);

    protected override void OnLateFrame()
    {
        if (View is null)
        {
            return;
        }

        float seconds = Clock.UnscaledDeltaTime;
        if (_draggingPointer is null)
        {
            Coast(0, seconds);
            Coast(1, seconds);
        }
        else if (seconds > 0 && _reported is var (lastOffset, _))
        {
            _velocity = Vector2.Lerp(_velocity, (lastOffset - Offset) / seconds, Math.Min(seconds * SpeedResponse, 1));
        }

        if (_reported != (Offset, Slack))
        {
            _reported = (Offset, Slack);
            ValueChanged.Raise(new Vector2(HorizontalPosition, VerticalPosition));
        }
    }

    private float GetPosition(int axis) => View is not null && Slack[axis] > 0 ? Offset[axis] / Slack[axis] : axis;

    private void SetPosition(int axis, float position)
    {
        if (View is not null && float.IsFinite(position))
        {
            Vector2 offset = Offset;
            offset[axis] = Slack[axis] > 0 ? position * Slack[axis] : Clamp(offset)[axis];
            Offset = offset;
            _velocity[axis] = 0;
        }
    }

    /// <summary>The nearest offset within the ends. Content smaller than the view rests where its pivot puts it.</summary>
    private Vector2 Clamp(Vector2 offset)
    {
        Vector2 slack = Slack;
        Vector2 lowest = Vector2.Min(slack, Vector2.Zero) * Content!.Pivot;
        return Vector2.Clamp(offset, lowest, lowest + Vector2.Max(slack, Vector2.Zero));
    }

    private void MoveBy(Vector2 distance)
    {
        _velocity = Vector2.Zero;
        Offset += (Clamp(Offset + distance) - Offset) * Axes;
    }

    private void Coast(int axis, float seconds)
    {
        float speed = HasInertia ? _velocity[axis] * MathF.Pow(SpeedKeptPerSecond, seconds) : 0;
        speed = Math.Abs(speed) < RestSpeed ? 0 : speed;
        Vector2 offset = Offset;
        offset[axis] -= speed * seconds;

        float beyond = offset[axis] - Clamp(offset)[axis];
        if (beyond != 0)
        {
            float kept = IsElastic && Math.Abs(beyond) > RestDistance
                ? MathF.Exp(-seconds / Math.Max(SpringSeconds, float.Epsilon))
                : 0;
            offset[axis] -= beyond * (1 - kept);

            // The end brakes harder than the spring pulls, so that a fling overshoots only a little.
            speed *= kept * kept * kept;
        }

        _velocity[axis] = speed * Axes[axis];
        Offset += (offset - Offset) * Axes;
    }
}
