namespace Vela.Client.DebugTools;

/// <summary>The left column of the profiler's table pages: one label-styled button per group name.</summary>
internal static class DebugGroupColumn
{
    public const float WIDTH = 250;

    private static readonly GuiStyle Name = new();
    private static readonly GuiStyle SelectedName = DebugGui.WithBackground(Name, Color.Grey);

    /// <returns>The selected name, which a press changes.</returns>
    public static string Draw(ref Vector2 scroll, IEnumerable<string> names, string selected)
    {
        scroll = AutoGui.BeginScrollView(scroll, style: GuiStyle.Box);
        try
        {
            foreach (string name in names)
            {
                selected = NameButton(name, name == selected ? SelectedName : Name) ? name : selected;
            }
        }
        finally
        {
            AutoGui.EndScrollView();
        }

        return selected;
    }

    public static bool NameButton(string name, GuiStyle style) => AutoGui.Button(name, DebugGui.Filler, style);
}
