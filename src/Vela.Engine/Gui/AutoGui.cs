namespace Vela.Engine.Gui;

/// <summary>
/// The controls of <see cref="PlacedGui"/>, laid out automatically: down from the screen's top left, or along the rows
/// and columns that they are put in. Call them from <c>OnGui</c>.
/// </summary>
public static class AutoGui
{
    private const float TextFieldWidth = 120;
    private const float TextAreaWidth = 200;
    private const float SliderWidth = 120;
    private const float PixelsPerWheelNotch = 40;
    private const float ScrollBarWidth = 4;

    private static readonly Color ScrollBarColor = new(1, 1, 1, 0.35f);

    private static GuiLayoutTree Layout => GuiPasses.Layout;

    /// <summary>The width inside each text area as last laid out, which the next measuring wraps its lines at.</summary>
    private static GuiControlWidths TextAreaWidths { get; } = new();

    public static void Label(string text, GuiSize size = default, GuiStyle? style = null) =>
        PlacedGui.Label(Reserve(text, size, style ??= GuiStyle.Label), text, style);

    /// <inheritdoc cref="PlacedGui.Button"/>
    public static bool Button(string text, GuiSize size = default, GuiStyle? style = null) =>
        PlacedGui.Button(Reserve(text, size, style ??= GuiStyle.Button), text, style);

    /// <inheritdoc cref="PlacedGui.ToggleButton"/>
    public static bool ToggleButton(bool value, string text, GuiSize size = default) =>
        Button(text, size, value ? GuiStyle.LitButton : GuiStyle.Button) ? !value : value;

    public static bool Toggle(bool value, string text, GuiSize size = default, GuiStyle? style = null)
    {
        style ??= GuiStyle.Toggle;
        return PlacedGui.Toggle(Reserve(text, size, style, PlacedGui.CheckBoxRoom(style)), value, text, style);
    }

    /// <inheritdoc cref="PlacedGui.TextField"/>
    public static string TextField(string text, GuiSize size = default, GuiStyle? style = null) =>
        PlacedGui.TextField(Reserve("", size, style ??= GuiStyle.TextField, TextFieldWidth), text, style);

    /// <summary>
    /// Editable text of several lines, wrapped at the area's width. Without a height of its own it is as high as the
    /// text's lines, wrapped at the width that the area was last given. Return starts a new line, Up and Down move the
    /// caret between lines and Home and End along one, and a paste keeps its line breaks as line feeds. It has the
    /// keyboard from a click until Escape or a click elsewhere.
    /// </summary>
    /// <param name="style">The text field's, unless given.</param>
    public static string TextArea(string text, GuiSize size = default, GuiStyle? style = null)
    {
        style ??= GuiStyle.TextField;
        GuiControlId id = GuiPasses.PeekId();
        Vector2 measured = default;
        if (Layout.IsMeasuring)
        {
            // The width is known only once laid out, so the lines are wrapped at the width that the area had last.
            float width = TextAreaWidths.TryGetValue(id, out float placed) ? placed : TextAreaWidth;
            GuiTextLines lines = GuiTextLines.Of(text, width, style);
            measured = new Vector2(TextAreaWidth, lines.Count * lines.LineHeight) + (2 * style.Padding);
        }

        Rect rect = Layout.AddControl(measured, size.Or(style.Size));
        if (!Layout.IsMeasuring && rect != default)
        {
            TextAreaWidths.Remember(id, style.Inside(rect).Width);
        }

        return PlacedGui.TextArea(rect, text, style);
    }

    /// <inheritdoc cref="PlacedGui.Slider"/>
    public static float Slider(float value, float min, float max, GuiSize size = default, GuiStyle? style = null)
    {
        style ??= GuiStyle.Slider;
        Rect rect = Layout.AddControl(new Vector2(SliderWidth, 0), size.Or(style.Size));
        return PlacedGui.Slider(rect, value, min, max, style);
    }

    /// <summary>Empty room along the group.</summary>
    public static void Space(float length) => Layout.AddSpace(length);

    /// <summary>Lays the controls out from top to bottom inside a fixed rectangle, until <see cref="EndGroup"/>.</summary>
    public static void BeginArea(Rect rect, GuiStyle? style = null)
    {
        Rect placed = Layout.BeginArea(rect, style?.Padding ?? default);
        GuiPasses.Painter.Fill(placed, style?.Background ?? Color.Clear);
    }

    /// <summary>
    /// Shows the controls, laid out from top to bottom, through a window that the wheel scrolls, until
    /// <see cref="EndScrollView"/>. Without a size of its own it takes all the room that its group has.
    /// </summary>
    /// <param name="offset">How far the content is scrolled, as the last pass returned it.</param>
    /// <returns>The offset, kept within the content and moved by this pass's wheel.</returns>
    public static Vector2 BeginScrollView(Vector2 offset, GuiSize size = default, GuiStyle? style = null)
    {
        GuiLayoutTree.ScrollView view = Layout.BeginScrollView(offset, size.Or(style?.Size ?? default));
        GuiPasses.Painter.Fill(view.Rect, style?.Background ?? Color.Clear);
        offset = view.Offset;
        GuiEvent input = GuiEvent.Current;
        Vector2 furthest = Vector2.Max(view.Content - view.Rect.Size, Vector2.Zero);
        if (input.Kind == GuiEventKind.Wheel && PlacedGui.IsHit(view.Rect) && furthest.Y > 0)
        {
            offset.Y = Math.Clamp(offset.Y - (input.Delta.Y * PixelsPerWheelNotch), 0, furthest.Y);
            input.Use();
        }

        PaintScrollBar(view.Rect, offset.Y, view.Content.Y);
        GuiPasses.Painter.PushClip(view.Rect);
        return offset;
    }

    /// <returns>The window's rectangle, which is empty in the layout pass.</returns>
    public static Rect EndScrollView()
    {
        GuiPasses.Painter.PopClip();
        return Layout.EndGroup();
    }

    /// <summary>Lays the controls out from left to right, until <see cref="EndGroup"/>.</summary>
    public static void BeginRow(GuiSize size = default, GuiStyle? style = null) => BeginGroup(isRow: true, size, style);

    /// <summary>Lays the controls out from top to bottom, until <see cref="EndGroup"/>.</summary>
    public static void BeginColumn(GuiSize size = default, GuiStyle? style = null) => BeginGroup(isRow: false, size, style);

    public static void EndGroup() => Layout.EndGroup();

    private static void PaintScrollBar(Rect window, float offset, float contentHeight)
    {
        if (contentHeight > window.Height)
        {
            float thumbHeight = window.Height * window.Height / contentHeight;
            float thumbY = window.Y + (offset / contentHeight * window.Height);
            GuiPasses.Painter.Fill(new Rect(window.XMax - ScrollBarWidth, thumbY, ScrollBarWidth, thumbHeight), ScrollBarColor);
        }
    }

    private static void BeginGroup(bool isRow, GuiSize size, GuiStyle? style)
    {
        Rect rect = Layout.BeginGroup(isRow, style?.Padding ?? default, size.Or(style?.Size ?? default));
        GuiPasses.Painter.Fill(rect, style?.Background ?? Color.Clear);
    }

    private static Rect Reserve(string text, GuiSize size, GuiStyle style, float extraWidth = 0) =>
        Layout.AddControl(Layout.IsMeasuring ? style.Measure(text) + new Vector2(extraWidth, 0) : default, size.Or(style.Size));
}
