namespace Vela.Engine.Ui;

/// <summary>What a UI handler is told. Event objects are reused: copy what you want to keep.</summary>
public class UiEvent
{
    /// <summary>The object that has the keyboard's attention.</summary>
    public SceneObject? Selected => UiEventSystem.Current.Selected;
}

public enum MoveDirection
{
    Left,
    Up,
    Right,
    Down,
}

/// <summary>A press of an arrow key, sent to the selected object.</summary>
public sealed class AxisEvent : UiEvent
{
    public MoveDirection Direction { get; set; }

    /// <summary>The direction as a unit vector, y up.</summary>
    public Vector2 Vector => Direction switch
    {
        MoveDirection.Left => -Vector2.UnitX,
        MoveDirection.Up => Vector2.UnitY,
        MoveDirection.Right => Vector2.UnitX,
        _ => -Vector2.UnitY,
    };
}

/// <summary>The state of the mouse or of one finger. Positions are screen pixels from the bottom left.</summary>
public sealed class PointerEvent : UiEvent
{
    public const int MouseId = -1;

    /// <summary>The finger's id, or <see cref="MouseId"/>.</summary>
    public int PointerId { get; init; } = MouseId;

    public Vector2 Position { get; set; }

    /// <summary>The movement since the pointer was last looked at.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Wheel notches in this frame; y is positive away from the user.</summary>
    public Vector2 ScrollDelta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>The camera of the canvas that was pressed; null for an overlay.</summary>
    public Camera? PressCamera { get; set; }

    /// <summary>The topmost object under the pointer.</summary>
    public SceneObject? Hovered { get; set; }

    /// <summary>The object that took the press, and will get the release.</summary>
    public SceneObject? Pressed { get; set; }

    /// <summary>The object that gets the drag events of this press.</summary>
    public SceneObject? Dragged { get; set; }

    /// <summary>Whether the pointer has moved far enough from the press to count as a drag.</summary>
    public bool IsDragging { get; set; }
}
