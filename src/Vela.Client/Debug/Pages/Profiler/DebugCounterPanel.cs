/*
 * Shows one of the framework's counter tables, picked from a column of names, as rows of name and
 * count. The layout pass copies the selected table into a sorted list, and the other passes draw
 * that copy, so their rows do not shift when a counter changes in between. A name picked in the
 * column therefore brings its rows only with the next layout pass.
 */
using System.Globalization;
using VelaFramework;

namespace Vela.Client.DebugTools;

/// <summary>The framework's named counters, one at a time, largest entry first. An empty table draws nothing.</summary>
public sealed class DebugCounterPanel : DebugPanel
{
    private const float VALUE_WIDTH = 100;

    private readonly List<(string info, int value)> m_Counts = [];
    private string m_Name = "";
    private Vector2 m_ListPosition;
    private Vector2 m_ContentPosition;

    internal IReadOnlyList<(string info, int value)> counts => m_Counts;

    public override void OnGUI()
    {
        if (Counter.counts.Count == 0)
        {
            return;
        }

        // Only while laying out, so that one frame's passes see one list.
        if (GuiEvent.Current.Kind == GuiEventKind.Layout)
        {
            Refresh();
        }

        AutoGui.BeginRow(new GuiSize(FillsWidth: true, FillsHeight: true));
        AutoGui.BeginColumn(new GuiSize(DebugGroupColumn.WIDTH));
        m_Name = DebugGroupColumn.Draw(ref m_ListPosition, Counter.counts.Keys, m_Name);
        AutoGui.EndGroup();
        AutoGui.BeginColumn(DebugGui.Filler, GuiStyle.Box);
        m_ContentPosition = AutoGui.BeginScrollView(m_ContentPosition);
        // A row that throws still leaves the scroll view closed, so that it does not swallow what
        // is drawn later.
        try
        {
            DrawRow("<b>Name</b>", "<b>Count</b>");
            foreach ((string info, int value) in m_Counts)
            {
                DrawRow(info, value.ToString(CultureInfo.InvariantCulture));
            }
        }
        finally
        {
            AutoGui.EndScrollView();
        }

        AutoGui.EndGroup();
        AutoGui.EndGroup();
    }

    private static void DrawRow(string info, string value)
    {
        AutoGui.BeginRow(DebugGui.Filler);
        AutoGui.Label(info, DebugGui.Filler);
        AutoGui.Label(value, new GuiSize(VALUE_WIDTH));
        AutoGui.EndGroup();
    }

    private void Refresh()
    {
        // Cleared before the lookup, so a selected name whose table is gone shows only the heading
        // row rather than its last counts. Taking the first key needs at least one table, which
        // OnGUI has checked.
        m_Counts.Clear();
        m_Name = m_Name.Length == 0 ? Counter.counts.Keys.First() : m_Name;
        if (Counter.counts.TryGetValue(m_Name, out Dictionary<string, int>? entries))
        {
            m_Counts.AddRange(entries.Select(entry => (entry.Key, entry.Value)));
            m_Counts.Sort((a, b) => b.value.CompareTo(a.value));
        }
    }
}
