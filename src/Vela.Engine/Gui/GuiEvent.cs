namespace Vela.Engine.Gui;

public enum GuiEventKind
{
    /// <summary>The controls are only measured. One such pass comes before each of the others.</summary>
    Layout,
    Repaint,
    PointerDown,
    PointerDrag,
    PointerUp,
    Wheel,
    KeyDown,

    /// <summary>A key is let go. The text controls leave it to the program, for a key that acts on its release.</summary>
    KeyUp,
    Text,

    /// <summary>An input event that a control has taken.</summary>
    Used,
}

/// <summary>
/// What the present pass over the GUI is for. Positions are in GUI units (<see cref="PlacedGui.Scale"/>) from the screen's
/// top left, y down.
/// </summary>
public sealed class GuiEvent
{
    private GuiEvent()
    {
    }

    public static GuiEvent Current { get; } = new();

    public GuiEventKind Kind { get; internal set; }

    public Vector2 Position => PixelPosition / PlacedGui.Scale;

    /// <summary>Units for a drag, notches for the wheel.</summary>
    public Vector2 Delta => IsWheelDelta ? PixelDelta : PixelDelta / PlacedGui.Scale;

    public Key Key { get; internal set; }

    public string Text { get; internal set; } = "";

    internal Vector2 PixelPosition { get; set; }

    internal Vector2 PixelDelta { get; set; }

    internal bool IsWheelDelta { get; set; }

    /// <summary>Keeps an input event from the controls that follow.</summary>
    public void Use() => Kind = Kind is GuiEventKind.Layout or GuiEventKind.Repaint ? Kind : GuiEventKind.Used;
}
