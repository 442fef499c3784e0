namespace Vela.Engine.Input;

public enum InputEventKind
{
    /// <summary>Also sent again and again while a key is held, as when typing.</summary>
    KeyDown,
    KeyUp,
    Text,
    MouseMove,
    MouseDown,
    MouseUp,
    Wheel,
    Touch,
}

/// <summary>One thing that the player did. Only the members that belong to its kind are set.</summary>
public readonly record struct InputEvent(InputEventKind Kind)
{
    public Key Key { get; init; }

    public MouseButton Button { get; init; }

    public string? Text { get; init; }

    /// <summary>Screen pixels from the bottom left.</summary>
    public Vector2 Position { get; init; }

    /// <summary>Pixels for a movement, notches for the wheel; up is positive.</summary>
    public Vector2 Delta { get; init; }

    public int FingerId { get; init; }

    public TouchPhase Phase { get; init; }
}
