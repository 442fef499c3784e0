namespace Vela.Client.DebugTools;

/// <summary>The looks and composite controls that the debug pages share.</summary>
internal static class DebugGui
{
    public const float TOOLBAR_HEIGHT = 30;

    /// <summary>A control that takes the rest of its row.</summary>
    public static readonly GuiSize Filler = new(FillsWidth: true);

    public static GuiStyle CentredLabel { get; } = new() { Alignment = Placement.Center };

    public static GuiStyle WithBackground(GuiStyle style, Color background)
    {
        GuiStyle copy = style.Copy();
        copy.Background = background;
        return copy;
    }

    /// <summary>One row of buttons, of which the selected one is lit.</summary>
    /// <returns>The entry pressed in this pass, else <paramref name="selected"/>.</returns>
    public static int Toolbar(int selected, string[] names, float height = TOOLBAR_HEIGHT)
    {
        var size = new GuiSize(Height: height, FillsWidth: true);
        int result = selected;
        AutoGui.BeginRow(Filler);
        for (int i = 0; i < names.Length; i++)
        {
            result = AutoGui.Button(names[i], size, i == selected ? GuiStyle.LitButton : null) ? i : result;
        }

        AutoGui.EndGroup();
        return result;
    }

    /// <summary>Rows of buttons, so many to a row, of which the selected one is lit.</summary>
    /// <returns>The entry pressed in this pass, else <paramref name="selected"/>.</returns>
    public static int SelectionGrid(int selected, IReadOnlyList<string> names, int perRow, float height = TOOLBAR_HEIGHT)
    {
        var size = new GuiSize(Height: height, FillsWidth: true);
        int result = selected;
        for (int first = 0; first < names.Count; first += perRow)
        {
            AutoGui.BeginRow(Filler);
            for (int i = first; i < first + perRow; i++)
            {
                // A short last row keeps the width of the full ones.
                if (i >= names.Count)
                {
                    AutoGui.Label("", size);
                    continue;
                }

                result = AutoGui.Button(names[i], size, i == selected ? GuiStyle.LitButton : null) ? i : result;
            }

            AutoGui.EndGroup();
        }

        return result;
    }
}
