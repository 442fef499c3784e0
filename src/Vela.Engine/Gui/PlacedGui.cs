namespace Vela.Engine.Gui;

/// <summary>
/// Immediate-mode controls at given rectangles, in screen pixels from the top left. Call them from <c>OnGui</c>.
/// A control that the player does not touch returns the value it was given.
/// </summary>
public static class PlacedGui
{
    private const float HoverBrightness = 1.3f;
    private const float PressedBrightness = 0.7f;
    private const float CaretWidth = 1;
    private const float SliderThumbWidth = 10;
    private const float SliderTrackHeight = 4;

    private static GuiEvent Event => GuiEvent.Current;

    /// <summary>
    /// The pixels to one GUI unit, in which rectangles, text sizes and event positions are given. Each GUI callback
    /// starts at 1; one that changes it for its own controls puts it back when it is done.
    /// </summary>
    public static float Scale { get; set; } = 1;

    private static GuiPainter Painter => GuiPasses.Painter;

    /// <summary>The name of the text field or area that has the keyboard, if it was given one.</summary>
    public static string? FocusedControlName =>
        GuiPasses.Editor.Owner is { } owner ? GuiPasses.Named.FirstOrDefault(entry => entry.Value == owner).Key : null;

    /// <summary>Names the next control, so that its focus can be asked for and given.</summary>
    public static void SetNextControlName(string name) => GuiPasses.NextName = name;

    /// <summary>Gives the keyboard to the text field or area of that name, as it was last described.</summary>
    public static void FocusControl(string name)
    {
        if (GuiPasses.Named.TryGetValue(name, out GuiControlId field))
        {
            GuiPasses.Editor.Focus(field, "", 0);
        }
    }

    /// <summary>Takes the keyboard from the text field or area that has it.</summary>
    public static void ClearFocus() => GuiPasses.Editor.Owner = null;

    public static void Label(Rect rect, string text, GuiStyle? style = null)
    {
        style ??= GuiStyle.Label;
        Painter.Fill(rect, style.Background);
        Write(rect, text, style);
    }

    /// <returns>True in the one pass in which the button is clicked.</returns>
    public static bool Button(Rect rect, string text, GuiStyle? style = null)
    {
        style ??= GuiStyle.Button;
        GuiControlId id = GuiPasses.NextId();
        Painter.Fill(rect, Shade(style.Background, rect, id));
        Write(rect, text, style);
        return IsClicked(rect, id);
    }

    /// <summary>A toggle drawn as a button, lit (<see cref="GuiStyle.LitButton"/>) while its value is true.</summary>
    /// <returns>The value, switched in the pass that clicks the button.</returns>
    public static bool ToggleButton(Rect rect, bool value, string text) =>
        Button(rect, text, value ? GuiStyle.LitButton : GuiStyle.Button) ? !value : value;

    public static bool Toggle(Rect rect, bool value, string text, GuiStyle? style = null)
    {
        style ??= GuiStyle.Toggle;
        GuiControlId id = GuiPasses.NextId();
        var side = new Vector2(style.FontSize);
        var box = new Rect(new Vector2(rect.X + style.Padding.X, rect.Center.Y - (side.Y / 2)), side);
        if (rect != default)
        {
            Painter.Fill(box, Shade(style.Background, rect, id));
            Painter.Fill(new Rect(box.Center - (side / 4), side / 2), value ? style.TextColor : Color.Clear);
            Write(Rect.FromEdges(rect.X + CheckBoxRoom(style), rect.Y, rect.XMax, rect.YMax), text, style);
        }

        return value ^ IsClicked(rect, id);
    }

    /// <summary>One line of editable text. It has the keyboard from a click until Enter, Escape or a click elsewhere.</summary>
    public static string TextField(Rect rect, string text, GuiStyle? style = null)
    {
        style ??= GuiStyle.TextField;
        GuiControlId id = GuiPasses.NextId();
        GuiTextEditor editor = GuiPasses.Editor;
        if (Event.Kind == GuiEventKind.PointerDown && IsHit(rect))
        {
            Rect inside = style.Inside(rect);
            float slide = GuiPasses.FocusedBeforePress == id ? FieldSlide(editor.Text, editor.Caret, inside, style) : 0;
            editor.Focus(id, text, CaretAt(text, Event.Position.X - inside.X + slide, style));
            Event.Use();
        }

        if (editor.Owner != id)
        {
            PaintField(rect, text, caret: null, style);
            return text;
        }

        editor.Follow(text);
        PaintField(rect, editor.Text, editor.Caret, style);
        if (Event.Kind is GuiEventKind.KeyDown or GuiEventKind.Text)
        {
            text = editor.Handle(Event) ? editor.Text : text;
            Event.Use();
        }

        return text;
    }

    /// <summary>
    /// Editable text of several lines, wrapped at the area's width. Return starts a new line, Up and Down move the caret
    /// between lines and Home and End along one, and a paste keeps its line breaks as line feeds. It has the keyboard
    /// from a click until Escape or a click elsewhere.
    /// </summary>
    /// <param name="style">The text field's, unless given.</param>
    public static string TextArea(Rect rect, string text, GuiStyle? style = null)
    {
        style ??= GuiStyle.TextField;
        GuiControlId id = GuiPasses.NextId();
        GuiTextEditor editor = GuiPasses.Editor;
        Rect inside = style.Inside(rect);
        if (Event.Kind == GuiEventKind.PointerDown && IsHit(rect))
        {
            GuiTextLines shown = GuiTextLines.Of(text, inside.Width, style);
            float slide = GuiPasses.FocusedBeforePress == id
                ? AreaSlide(GuiTextLines.Of(editor.Text, inside.Width, style), editor.Caret, inside)
                : 0;
            int line = (int)MathF.Floor((Event.Position.Y - inside.Y + slide) / shown.LineHeight);
            editor.Focus(id, text, shown.CaretAt(line, Event.Position.X - inside.X));
            Event.Use();
        }

        if (editor.Owner != id)
        {
            PaintArea(rect, text, caret: null, style);
            return text;
        }

        editor.Follow(text);
        PaintArea(rect, editor.Text, editor.Caret, style);
        if (Event.Kind is GuiEventKind.KeyDown or GuiEventKind.Text)
        {
            text = editor.Handle(Event, GuiTextLines.Of(editor.Text, inside.Width, style)) ? editor.Text : text;
            Event.Use();
        }

        return text;
    }

    /// <summary>A value between two bounds, set by pressing or dragging along the track.</summary>
    public static float Slider(Rect rect, float value, float min, float max, GuiStyle? style = null)
    {
        style ??= GuiStyle.Slider;
        GuiControlId id = GuiPasses.NextId();
        bool isPressed = Event.Kind == GuiEventKind.PointerDown && IsHit(rect);
        if (isPressed || (Event.Kind is GuiEventKind.PointerDrag or GuiEventKind.PointerUp && GuiPasses.Pressed == id))
        {
            GuiPasses.Pressed = isPressed ? id : GuiPasses.Pressed;
            float share = Math.Clamp((Event.Position.X - rect.X - (SliderThumbWidth / 2)) / (rect.Width - SliderThumbWidth), 0, 1);
            value = min + (share * (max - min));
            Event.Use();
        }

        float thumbShare = max > min ? Math.Clamp((value - min) / (max - min), 0, 1) : 0;
        var track = new Rect(rect.X, rect.Center.Y - (SliderTrackHeight / 2), rect.Width, SliderTrackHeight);
        var thumb = new Rect(rect.X + (thumbShare * (rect.Width - SliderThumbWidth)), rect.Y, SliderThumbWidth, rect.Height);
        Painter.Fill(track, style.Background);
        Painter.Fill(thumb, Shade(style.TextColor, thumb, id));
        return value;
    }

    /// <summary>
    /// Moves a window by the pointer that presses its handle, a rectangle relative to the window and cut to it.
    /// Call it before the window's controls, so that the handle takes the press first.
    /// </summary>
    /// <returns>The window's rectangle, moved by this pass's drag.</returns>
    public static Rect DragWindow(Rect window, Rect handle)
    {
        GuiControlId id = GuiPasses.NextId();
        Rect grip = window.Intersect(handle with { X = window.X + handle.X, Y = window.Y + handle.Y });
        if (Event.Kind == GuiEventKind.PointerDown && IsHit(grip))
        {
            GuiPasses.Pressed = id;
            Event.Use();
        }
        else if (Event.Kind == GuiEventKind.PointerDrag && GuiPasses.Pressed == id)
        {
            window = window with { X = window.X + Event.Delta.X, Y = window.Y + Event.Delta.Y };
            Event.Use();
        }

        return window;
    }

    internal static float CheckBoxRoom(GuiStyle style) => style.FontSize * 1.5f;

    /// <summary>Whether the pointer is on a control's rectangle, where it is not clipped away.</summary>
    internal static bool IsHit(Rect rect) => rect.Contains(Event.Position) && GuiPasses.Painter.IsInClip(Event.PixelPosition);

    private static void Write(Rect rect, string text, GuiStyle style)
    {
        if (rect != default)
        {
            Painter.Write(style.Inside(rect), text, style.ToSettings(readsTags: true));
        }
    }

    private static bool IsClicked(Rect rect, GuiControlId id)
    {
        if (Event.Kind == GuiEventKind.PointerDown && IsHit(rect))
        {
            GuiPasses.Pressed = id;
            Event.Use();
        }
        else if (Event.Kind == GuiEventKind.PointerUp && GuiPasses.Pressed == id)
        {
            Event.Use();
            return rect.Contains(Event.Position);
        }

        return false;
    }

    private static Color Shade(Color color, Rect rect, GuiControlId id)
    {
        float brightness = !rect.Contains(Event.Position) ? 1 : GuiPasses.Pressed == id ? PressedBrightness : HoverBrightness;
        return (color * brightness) with { A = color.A };
    }

    private static void PaintField(Rect rect, string text, int? caret, GuiStyle style)
    {
        if (Event.Kind != GuiEventKind.Repaint || rect == default)
        {
            return;
        }

        Rect inside = style.Inside(rect);
        float caretX = WidthUpTo(text, caret ?? 0, style);
        float slide = FieldSlide(text, caret ?? 0, inside, style);
        TextSettings look = style.ToSettings(readsTags: false) with { Alignment = Placement.Left };
        Painter.Fill(rect, style.Background);
        Painter.Write(inside with { X = inside.X - slide }, text, look, clip: rect);
        if (caret is not null)
        {
            Painter.Fill(new Rect(inside.X + caretX - slide, inside.Y, CaretWidth, inside.Height), style.TextColor);
        }
    }

    private static void PaintArea(Rect rect, string text, int? caret, GuiStyle style)
    {
        if (Event.Kind != GuiEventKind.Repaint || rect == default)
        {
            return;
        }

        Rect inside = style.Inside(rect);
        GuiTextLines lines = GuiTextLines.Of(text, inside.Width, style);
        float height = lines.LineHeight;
        int caretLine = lines.LineOf(caret ?? 0);
        float slide = AreaSlide(lines, caret ?? 0, inside);
        TextSettings look = style.ToSettings(readsTags: false) with { Alignment = Placement.Left };
        Painter.Fill(rect, style.Background);
        for (int line = 0; line < lines.Count; line++)
        {
            var row = new Rect(inside.X, inside.Y + (line * height) - slide, inside.Width, height);
            Painter.Write(row, lines.TextOf(line), look, clip: rect);
        }

        if (caret is { } at)
        {
            float y = inside.Y + (caretLine * height) - slide;
            Painter.Fill(new Rect(inside.X + lines.XOf(at), y, CaretWidth, height), style.TextColor);
        }
    }

    /// <summary>How far a text longer than its field slides left to keep the caret in view.</summary>
    private static float FieldSlide(string text, int caret, Rect inside, GuiStyle style) =>
        Math.Max(WidthUpTo(text, caret, style) + CaretWidth - inside.Width, 0);

    /// <summary>How far a text taller than its area slides up to keep the caret's line in view.</summary>
    private static float AreaSlide(GuiTextLines lines, int caret, Rect inside) =>
        Math.Max(((lines.LineOf(caret) + 1) * lines.LineHeight) - inside.Height, 0);

    internal static float WidthUpTo(string text, int length, GuiStyle style)
    {
        // Measuring leaves out spaces at the end of a line, so a mark is put after them and taken off again.
        const string Mark = "|";
        return length == 0
            ? 0
            : style.MeasureText(string.Concat(text.AsSpan(0, length), Mark), readsTags: false).X
                - style.MeasureText(Mark, readsTags: false).X;
    }

    internal static int CaretAt(string text, float x, GuiStyle style)
    {
        float halfCharacter = style.FontSize / 4f;
        int caret = 0;
        while (caret < text.Length && (char.IsLowSurrogate(text[caret]) || WidthUpTo(text, caret, style) + halfCharacter < x))
        {
            caret++;
        }

        return caret;
    }
}
