namespace Vela.Engine.Input;

/// <summary>Named directions of input.</summary>
public static class InputAxes
{
    private const float UnitsPerPixel = 0.1f;

    /// <summary>-1, 0 or 1 from A and D or the left and right arrows.</summary>
    public static float Horizontal => Held(Key.D, Key.Right) - Held(Key.A, Key.Left);

    /// <summary>-1, 0 or 1 from S and W or the down and up arrows.</summary>
    public static float Vertical => Held(Key.W, Key.Up) - Held(Key.S, Key.Down);

    /// <summary>This frame's mouse movement to the right, in tens of pixels.</summary>
    public static float MouseX => Mouse.Delta.X * UnitsPerPixel;

    /// <summary>This frame's mouse movement upwards, in tens of pixels.</summary>
    public static float MouseY => Mouse.Delta.Y * UnitsPerPixel;

    /// <summary>Reads "Horizontal", "Vertical", "Mouse X" or "Mouse Y".</summary>
    public static float Get(string axis) => axis switch
    {
        "Horizontal" => Horizontal,
        "Vertical" => Vertical,
        "Mouse X" => MouseX,
        "Mouse Y" => MouseY,
        _ => throw new ArgumentException($"There is no input axis \"{axis}\".", nameof(axis)),
    };

    private static float Held(Key key, Key alternative) => Keyboard.IsHeld(key) || Keyboard.IsHeld(alternative) ? 1f : 0f;
}
