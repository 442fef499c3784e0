namespace Vela.Engine.Input;

/// <summary>The system's clipboard, or the engine's own when it runs without a window.</summary>
public static class Clipboard
{
    public static string Text
    {
        get => Application.Window?.ClipboardText ?? field;
        set
        {
            field = value ?? "";
            Application.Window?.ClipboardText = field;
        }
    } = "";
}
