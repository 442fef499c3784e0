namespace Vela.Engine.Input;

public enum MouseButton
{
    Left,
    Right,
    Middle,
}

/// <summary>The mouse as it is in this frame.</summary>
public static class Mouse
{
    private static readonly ButtonStates<MouseButton> Buttons = new();

    /// <summary>Whether the machine has a mouse. Without a window, injected events stand in for one.</summary>
    public static bool IsPresent => Application.Window?.HasMouse ?? true;

    /// <summary>Screen pixels from the bottom left.</summary>
    public static Vector2 Position { get; private set; }

    /// <summary>The pixels moved since the last frame.</summary>
    public static Vector2 Delta { get; private set; }

    /// <summary>The notches turned since the last frame; y is positive away from the player.</summary>
    public static Vector2 Wheel { get; private set; }

    /// <inheritdoc cref="IWindow.SetCursorLocked"/>
    public static bool IsCursorLocked
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Application.Window?.SetCursorLocked(value);
            }
        }
    }

    public static bool IsHeld(MouseButton button) => Buttons.Held.Contains(button);

    public static bool WentDown(MouseButton button) => Buttons.WentDown.Contains(button);

    public static bool WentUp(MouseButton button) => Buttons.WentUp.Contains(button);

    internal static void BeginFrame()
    {
        Buttons.BeginFrame();
        Delta = Wheel = default;
    }

    internal static void Apply(in InputEvent input)
    {
        switch (input.Kind)
        {
            case InputEventKind.MouseMove:
                Position = input.Position;
                Delta += input.Delta;
                break;
            case InputEventKind.MouseDown:
                Buttons.Press(input.Button);
                break;
            case InputEventKind.MouseUp:
                Buttons.Release(input.Button);
                break;
            case InputEventKind.Wheel:
                Wheel += input.Delta;
                break;
        }
    }

    internal static void Reset()
    {
        Buttons.Reset();
        Position = Delta = Wheel = default;
        IsCursorLocked = false;
    }
}
