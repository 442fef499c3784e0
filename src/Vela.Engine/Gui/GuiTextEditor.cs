namespace Vela.Engine.Gui;

/// <summary>
/// The text and caret of the focused text field or area. It keeps what was typed even when the program hands back
/// something else for it, as one that parses a number does with "0.".
/// </summary>
internal sealed class GuiTextEditor
{
    private string _lastGiven = "";
    private bool _wasJustEdited;

    /// <summary>The field that has the focus.</summary>
    public GuiControlId? Owner { get; set; }

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    private int Previous => Caret - (Caret >= 2 && char.IsSurrogatePair(Text, Caret - 2) ? 2 : Math.Min(Caret, 1));

    private int Following => Caret == Text.Length ? Caret : Caret + (char.IsSurrogatePair(Text, Caret) ? 2 : 1);

    public void Focus(GuiControlId field, string text, int caret) => (Owner, Text, _lastGiven, Caret) = (field, text, text, caret);

    /// <summary>Takes over the program's text when the program changed it by itself, not in answer to an edit.</summary>
    public void Follow(string given)
    {
        if (given != _lastGiven && !_wasJustEdited)
        {
            (Text, Caret) = (given, given.Length);
        }

        (_lastGiven, _wasJustEdited) = (given, false);
    }

    /// <param name="lines">How a text area shows the text, for one that holds line feeds; null for a text field.</param>
    /// <returns>Whether the text changed.</returns>
    public bool Handle(GuiEvent input, GuiTextLines? lines = null)
    {
        string before = Text;
        if (input.Kind == GuiEventKind.Text)
        {
            Replace(Caret, Caret, input.Text);
        }
        else if (lines is null || !HandleLineKey(input.Key, lines))
        {
            HandleKey(input.Key, lineBreak: " ");
        }

        return _wasJustEdited = Text != before;
    }

    /// <returns>Whether the key was one that acts otherwise across lines.</returns>
    private bool HandleLineKey(Key key, GuiTextLines lines)
    {
        switch (key)
        {
            case Key.Enter or Key.KeypadEnter:
                Replace(Caret, Caret, "\n");
                return true;
            case Key.Up or Key.Down:
                Caret = lines.MoveCaret(Caret, key == Key.Up ? -1 : 1);
                return true;
            case Key.Home or Key.End:
                Caret = lines.CaretAt(lines.LineOf(Caret), key == Key.Home ? 0 : float.PositiveInfinity);
                return true;
            case Key.V:
                HandleKey(key, lineBreak: "\n");
                return true;
            default:
                return false;
        }
    }

    private void HandleKey(Key key, string lineBreak)
    {
        switch (key)
        {
            case Key.Backspace:
                Replace(Previous, Caret, "");
                break;
            case Key.Delete:
                Replace(Caret, Following, "");
                break;
            case Key.V when Keyboard.IsHeld(Key.LeftControl) || Keyboard.IsHeld(Key.RightControl):
                Replace(Caret, Caret, Clipboard.Text.ReplaceLineEndings(lineBreak));
                break;
            case Key.Enter or Key.KeypadEnter or Key.Escape:
                Owner = null;
                break;
            default:
                Caret =
                    key switch { Key.Left => Previous, Key.Right => Following, Key.Home => 0, Key.End => Text.Length, _ => Caret };
                break;
        }
    }

    private void Replace(int start, int end, string inserted)
    {
        Text = string.Concat(Text.AsSpan(0, start), inserted, Text.AsSpan(end));
        Caret = start + inserted.Length;
    }
}
