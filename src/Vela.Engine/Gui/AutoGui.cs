namespace Vela.Engine.Gui;

/// <summary>
/// The controls of <see cref="PlacedGui"/>, laid out automatically: down from the screen's top left, or along the rows
/// and columns that they are put in. Call them from <c>OnGui</c>.
/// </summary>
public static class AutoGui
{
    private const float TextFieldWidth = 120;

    private static GuiLayoutTree Layout => GuiPasses.Layout;

    public static void Label(string text, GuiSize size = default, GuiStyle? style = null) =>
        PlacedGui.Label(Reserve(text, size, style ??= GuiStyle.Label), text, style);

    /// <inheritdoc cref="PlacedGui.Button"/>
    public static bool Button(string text, GuiSize size = default, GuiStyle? style = null) =>
        PlacedGui.Button(Reserve(text, size, style ??= GuiStyle.Button), text, style);

    public static bool Toggle(bool value, string text, GuiSize size = default, GuiStyle? style = null)
    {
        style ??= GuiStyle.Toggle;
        return PlacedGui.Toggle(Reserve(text, size, style, PlacedGui.CheckBoxRoom(style)), value, text, style);
    }

    /// <inheritdoc cref="PlacedGui.TextField"/>
    public static string TextField(string text, GuiSize size = default, GuiStyle? style = null) =>
        PlacedGui.TextField(Reserve("", size, style ??= GuiStyle.TextField, TextFieldWidth), text, style);

    /// <summary>Lays the controls out from left to right, until <see cref="EndGroup"/>.</summary>
    public static void BeginRow(GuiSize size = default, GuiStyle? style = null) => BeginGroup(isRow: true, size, style);

    /// <summary>Lays the controls out from top to bottom, until <see cref="EndGroup"/>.</summary>
    public static void BeginColumn(GuiSize size = default, GuiStyle? style = null) => BeginGroup(isRow: false, size, style);

    public static void EndGroup() => Layout.EndGroup();

    private static void BeginGroup(bool isRow, GuiSize size, GuiStyle? style)
    {
        Rect rect = Layout.BeginGroup(isRow, style?.Padding ?? default, size.Or(style?.Size ?? default));
        GuiPasses.Painter.Fill(rect, style?.Background ?? Color.Clear);
    }

    private static Rect Reserve(string text, GuiSize size, GuiStyle style, float extraWidth = 0) =>
        Layout.AddControl(Layout.IsMeasuring ? style.Measure(text) + new Vector2(extraWidth, 0) : default, size.Or(style.Size));
}
