namespace Vela.Engine.Gui;

/// <summary>The look of an immediate-mode control. Changing one of the stock styles changes every control that uses it.</summary>
public sealed class GuiStyle
{
    public static GuiStyle Label { get; } = new();

    public static GuiStyle Button { get; } = new()
    {
        Alignment = Placement.Center,
        Background = new Color(0.25f, 0.27f, 0.31f, 0.95f),
        Padding = new Vector2(10, 4),
    };

    /// <summary>A button that is on, as <see cref="PlacedGui.ToggleButton"/> draws one whose value is true.</summary>
    public static GuiStyle LitButton { get; } = new()
    {
        Alignment = Placement.Center,
        Background = new Color(0.2f, 0.45f, 0.75f, 0.95f),
        Padding = Button.Padding,
    };

    /// <summary>The background is that of the check box.</summary>
    public static GuiStyle Toggle { get; } = new() { Background = Button.Background };

    public static GuiStyle TextField { get; } =
        new() { Background = new Color(0.08f, 0.08f, 0.1f, 0.95f), Padding = new Vector2(5, 4) };

    /// <summary>The track has the background, the thumb the text colour.</summary>
    public static GuiStyle Slider { get; } = new() { Background = Button.Background, Size = new GuiSize(Height: 18) };

    /// <summary>For a group with a panel behind it.</summary>
    public static GuiStyle Box { get; } = new() { Background = new Color(0, 0, 0, 0.7f), Padding = new Vector2(6, 6) };

    public int FontSize { get; set; } = 14;

    public FontStyle FontStyle { get; set; }

    public Color TextColor { get; set; } = Color.White;

    public Placement Alignment { get; set; } = Placement.Left;

    public Color Background { get; set; }

    /// <summary>The room on each side of the content.</summary>
    public Vector2 Padding { get; set; } = new(2, 2);

    /// <summary>Holds in automatic layout wherever a call gives no size of its own.</summary>
    public GuiSize Size { get; set; }

    public GuiStyle Copy() => (GuiStyle)MemberwiseClone();

    /// <summary>The size of a control that shows this text. An empty text is as high as one line.</summary>
    public Vector2 Measure(string text) => TextSizes.Of(text, this) + (2 * Padding);

    internal Vector2 MeasureText(ReadOnlySpan<char> text, bool readsTags) =>
        TextLayout.Measure(text.IsEmpty ? " " : text, ToSettings(readsTags));

    internal TextSettings ToSettings(bool readsTags) =>
        new(Font.Default, FontSize) { Style = FontStyle, Color = TextColor, Alignment = Alignment, ReadsTags = readsTags };

    internal Rect Inside(Rect rect) => new(rect.Min + Padding, rect.Size - (2 * Padding));
}

/// <summary>What a control asks of automatic layout. A length of 0 leaves it to the content and the group.</summary>
/// <param name="Width">A fixed width.</param>
/// <param name="Height">A fixed height.</param>
/// <param name="FillsWidth">Whether the control takes all the width that is to spare, out to the screen's edge.</param>
/// <param name="FillsHeight">Whether the control takes the height that its column has to spare.</param>
public readonly record struct GuiSize(float Width = 0, float Height = 0, bool FillsWidth = false, bool FillsHeight = false)
{
    internal GuiSize Or(GuiSize other) => new(
        Width > 0 ? Width : other.Width,
        Height > 0 ? Height : other.Height,
        FillsWidth || other.FillsWidth,
        FillsHeight || other.FillsHeight);
}

/// <summary>
/// The sizes of the texts that controls measured lately. The GUI describes the same controls pass after pass, so most
/// texts it measures it measured a pass before; laying them out again each time would cost most of its work.
/// </summary>
internal static class TextSizes
{
    /// <summary>Beyond this many texts the sizes start afresh, so that texts that come and go do not pile up.</summary>
    private const int Capacity = 4096;

    private static readonly Dictionary<Key, Vector2> Sizes = [];

    public static Vector2 Of(string text, GuiStyle style)
    {
        var key = new Key(text, Font.Default, style.FontSize, style.FontStyle);
        if (!Sizes.TryGetValue(key, out Vector2 size))
        {
            if (Sizes.Count >= Capacity)
            {
                Sizes.Clear();
            }

            Sizes[key] = size = style.MeasureText(text, readsTags: true);
        }

        return size;
    }

    private readonly record struct Key(string Text, Font Font, int FontSize, FontStyle Style);
}
