namespace Vela.Engine.Ui;

/// <summary>
/// The base of buttons, toggles and dropdowns: it tints a graphic to show its state, acts on a click or on
/// the submit key, and passes the selection to a neighbour when an arrow key is pressed.
/// </summary>
public abstract class UiControl
    : UiBehaviour, IOnPointerEnter, IOnPointerExit, IOnPointerDown, IOnPointerUp, IOnPointerClick,
        IOnSelect, IOnDeselect, IOnMove, IOnSubmit
{
    private static readonly List<UiControl> Running = [];

    private bool _isHovered;
    private bool _isPressed;
    private bool _isSelected;

    [field: Stored]
    public bool IsInteractable
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>The graphic that is tinted; without one, the graphic on the same object.</summary>
    [field: Stored]
    public UiGraphic? Face { get; set; }

    /// <summary>The tint while the pointer is over the control or it is selected.</summary>
    [field: Stored]
    public Color HighlightTint { get; set; } = new(0.85f, 0.85f, 0.85f);

    [field: Stored]
    public Color PressedTint { get; set; } = new(0.65f, 0.65f, 0.65f);

    [field: Stored]
    public Color DisabledTint { get; set; } = new(0.75f, 0.75f, 0.75f, 0.5f);

    private Vector2 WorldCenter => UiRect.TransformPoint(new Vector3(UiRect.Rect.Center, 0)).XY();

    public void Select() => UiEventSystem.Current.Selected = SceneObject;

    public virtual void OnPointerEnter(PointerEvent eventData) => Change(ref _isHovered, true);

    public virtual void OnPointerExit(PointerEvent eventData) => Change(ref _isHovered, false);

    public virtual void OnPointerDown(PointerEvent eventData) => Change(ref _isPressed, true);

    public virtual void OnPointerUp(PointerEvent eventData) => Change(ref _isPressed, false);

    public virtual void OnSelect(UiEvent eventData) => Change(ref _isSelected, true);

    public virtual void OnDeselect(UiEvent eventData) => Change(ref _isSelected, false);

    public virtual void OnPointerClick(PointerEvent eventData) => Activate();

    public virtual void OnSubmit(UiEvent eventData) => Activate();

    public virtual void OnMove(AxisEvent eventData) => FindNeighbour(eventData.Vector)?.Select();

    /// <summary>Does what a click does, if the control is running and interactable.</summary>
    public void Activate()
    {
        if (IsRunning && IsInteractable)
        {
            OnActivated();
        }
    }

    protected abstract void OnActivated();

    /// <summary>Whether the arrow keys may take the selection from this control to another.</summary>
    private protected virtual bool LeadsTo(UiControl other) => Canvas.Above(other.Transform) == Canvas.Above(Transform);

    protected override void OnEnable()
    {
        Running.Add(this);
        ShowState();
    }

    protected override void OnDisable()
    {
        Running.Remove(this);
        _isHovered = _isPressed = _isSelected = false;
        ShowState();
    }

    private void Change(ref bool state, bool value)
    {
        state = value;
        ShowState();
    }

    private void ShowState() => (Face.OrNull() ?? GetComponent<UiGraphic>())?.Tint =
        !IsInteractable ? DisabledTint : _isPressed ? PressedTint : _isHovered || _isSelected ? HighlightTint : Color.White;

    /// <summary>The control that is nearest and most squarely in a direction.</summary>
    private UiControl? FindNeighbour(Vector2 direction)
    {
        UiControl? best = null;
        float bestScore = 0;
        foreach (UiControl other in Running)
        {
            Vector2 offset = other.WorldCenter - WorldCenter;
            float score = Vector2.Dot(direction, offset) / offset.LengthSquared();
            if (score > bestScore && other.IsInteractable && LeadsTo(other))
            {
                (best, bestScore) = (other, score);
            }
        }

        return best;
    }
}
