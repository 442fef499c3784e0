namespace Vela.Engine.Gui;

/// <summary>
/// The text and caret of the focused text field. It keeps what was typed even when the program hands back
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

    /// <returns>Whether the text changed.</returns>
    public bool Handle(GuiEvent input)
    {
        string before = Text;
        if (input.Kind == GuiEventKind.Text)
        {
            Replace(Caret, Caret, input.Text);
        }
        else
        {
            HandleKey(input.Key);
        }

        return _wasJustEdited = Text != before;
    }

    private void HandleKey(Key key)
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
                Replace(Caret, Caret, Clipboard.Text.ReplaceLineEndings(" "));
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
