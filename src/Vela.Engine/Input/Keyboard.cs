namespace Vela.Engine.Input;

/// <summary>The keyboard as it is in this frame.</summary>
public static class Keyboard
{
    private static readonly ButtonStates<Key> Keys = new();

    /// <summary>The characters typed since the last frame, also through an input method. It holds no control characters.</summary>
    public static string TypedText { get; private set; } = "";

    public static bool IsHeld(Key key) => Keys.Held.Contains(key);

    public static bool WentDown(Key key) => Keys.WentDown.Contains(key);

    public static bool WentUp(Key key) => Keys.WentUp.Contains(key);

    /// <summary>-1 or 1 while one of two opposite keys is held; 0 for neither or both.</summary>
    public static int Axis(Key negative, Key positive) => (IsHeld(positive) ? 1 : 0) - (IsHeld(negative) ? 1 : 0);

    internal static void BeginFrame()
    {
        Keys.BeginFrame();
        TypedText = "";
    }

    internal static void Apply(in InputEvent input)
    {
        switch (input.Kind)
        {
            case InputEventKind.KeyDown:
                Keys.Press(input.Key);
                break;
            case InputEventKind.KeyUp:
                Keys.Release(input.Key);
                break;
            case InputEventKind.Text:
                TypedText += input.Text;
                break;
        }
    }

    internal static void Reset()
    {
        Keys.Reset();
        TypedText = "";
    }
}
