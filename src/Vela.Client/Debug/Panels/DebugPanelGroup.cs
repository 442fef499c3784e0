using System.Globalization;
using System.Text;

namespace Vela.Client.DebugTools;

/// <summary>A page of pages: a toolbar with one entry per child, over the selected child.</summary>
public class DebugPanelGroup : DebugPanel
{
    private static readonly CompositeFormat TOOLBAR_FORMAT = CompositeFormat.Parse("<b>{0}</b>");
    private const char PATH_SEPARATOR = '/';

    protected readonly List<DebugPanel> m_Panels = [];
    protected int m_SelectIndex;
    private string[]? m_ToolbarNames;

    public IReadOnlyList<DebugPanel> panels => m_Panels;

    public DebugPanel? selectPanel => m_SelectIndex < m_Panels.Count ? m_Panels[m_SelectIndex] : null;

    public string[] toolbarNames => m_ToolbarNames ??= CalcToolbarNames();

    public DebugPanel? GetPanelByName(string name) => m_Panels.Find(panel => string.Equals(panel.panelName, name, StringComparison.Ordinal));

    /// <summary>The panel at a "/"-separated path below this group; this group for an empty path.</summary>
    public DebugPanel? GetPanel(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return this;
        }

        string[] segments = path.Split(PATH_SEPARATOR);
        DebugPanelGroup group = this;
        foreach (string segment in segments.AsSpan(..^1))
        {
            if (group.GetPanelByName(segment) is not DebugPanelGroup child)
            {
                return null;
            }

            group = child;
        }

        return group.GetPanelByName(segments[^1]);
    }

    public T? GetPanel<T>(string? path) where T : DebugPanel => GetPanel(path) as T;

    /// <summary>
    /// Adds a panel under a path, named after its last segment. A parent that is missing or not a group is an error,
    /// and the panel is dropped. Names are not checked: of two with one name, the first is the one found.
    /// </summary>
    public void AddPanel(string path, DebugPanel panel)
    {
        int last = path.LastIndexOf(PATH_SEPARATOR);
        panel.panelName = last < 0 ? path : path[(last + 1)..];
        DebugPanel? parent = last < 0 ? this : GetPanel(path[..last]);
        if (parent is DebugPanelGroup group)
        {
            group.m_Panels.Add(panel);
            group.m_ToolbarNames = null;
        }
        else
        {
            Log.Error($"add panel {path} failed!");
        }
    }

    public override void OnEnable() => m_Panels.ForEach(panel => panel.OnEnable());

    public override void OnDisable() => m_Panels.ForEach(panel => panel.OnDisable());

    public override void OnEnter() => selectPanel?.OnEnter();

    public override void OnLeave() => selectPanel?.OnLeave();

    public override void Update() => selectPanel?.Update();

    public override void OnGUI()
    {
        int index = DebugGui.Toolbar(m_SelectIndex, toolbarNames);
        if (index != m_SelectIndex)
        {
            OnToolbarIndex(index);
        }

        selectPanel?.OnGUI();
    }

    protected virtual string[] CalcToolbarNames() => [.. m_Panels.Select(panel => string.Format(CultureInfo.InvariantCulture, TOOLBAR_FORMAT, panel.panelName))];

    /// <summary>Selects the page at a path below this group, and each group on the way, as their toolbars do.</summary>
    /// <returns>Whether there is such a page.</returns>
    internal bool Select(string path)
    {
        DebugPanelGroup group = this;
        foreach (string name in path.Split('/'))
        {
            int index = group.m_Panels.FindIndex(panel => panel.panelName == name);
            if (index < 0)
            {
                return false;
            }

            if (index != group.m_SelectIndex)
            {
                group.OnToolbarIndex(index);
            }

            if (group.m_Panels[index] is not DebugPanelGroup inner)
            {
                return true;
            }

            group = inner;
        }

        return true;
    }

    protected virtual void OnToolbarIndex(int index)
    {
        selectPanel?.OnLeave();
        m_SelectIndex = index;
        selectPanel?.OnEnter();
    }
}
