using System.Globalization;
using VelaFramework;

namespace Vela.Client.DebugTools;

/// <summary>
/// A page of the resource system's live load tasks of one kind, across all groups: a filtered, paged list coloured by
/// each task's state, and the selected task's details. It only reads the tasks.
/// </summary>
public abstract class DebugLoadTaskPanel<TTask> : DebugPanel where TTask : LoadTask
{
    private const int ONE_PAGE_COUNT = 100;
    private const int MAX_PATH_TEXTS = 50_000;
    private const float LIST_WIDTH = 600;
    private const float HEADING_WIDTH = 120;
    private const float SEARCH_WIDTH = 120;
    private const float FILTER_WIDTH = 200;
    private const float DETAIL_TITLE_WIDTH = 80;

    // By state: loading, failed, held and idle; and the same on the selected task's grey background.
    private static readonly GuiStyle[] States = [.. new[] { Color.Yellow, Color.Red, Color.Green, Color.Grey }.Select(TaskStyle)];
    private static readonly GuiStyle[] SelectedStates = [.. States.Select(style => DebugGui.WithBackground(style, Color.Grey))];
    private static readonly GuiStyle SearchLabel = new() { Alignment = Placement.TopRight };

    private readonly List<TTask> m_Tasks = [];

    // Path texts by path: a path's text never changes, and the list is filtered on every pass.
    private readonly Dictionary<PathID, string> m_PathTexts = [];
    private Vector2 m_ScrollPosition;
    private TTask? m_Selected;
    private int m_Page;
    private string m_Filter = "";

    /// <summary>The list's heading, with "{0}" for the number of tasks listed.</summary>
    protected abstract string heading { get; }

    /// <summary>The holders a done task needs, beside its manager, to be drawn as held.</summary>
    protected abstract int heldThreshold { get; }

    internal IReadOnlyList<TTask> listed => m_Tasks;

    /// <summary>The text that listed paths contain, as typed into the page's search field.</summary>
    internal string filter
    {
        get => m_Filter;
        set => m_Filter = value;
    }

    public override void OnGUI()
    {
        Collect();
        AutoGui.BeginRow(new GuiSize(FillsWidth: true, FillsHeight: true));
        AutoGui.BeginColumn(new GuiSize(LIST_WIDTH));
        DrawHeading();
        m_ScrollPosition = AutoGui.BeginScrollView(m_ScrollPosition, style: GuiStyle.Box);
        try
        {
            DrawList();
        }
        finally
        {
            AutoGui.EndScrollView();
        }

        m_Page = DrawPage(m_Page, m_Tasks.Count, ONE_PAGE_COUNT);
        AutoGui.EndGroup();
        AutoGui.BeginColumn(DebugGui.Filler);
        AutoGui.Label("<b>Infomation</b>");
        AutoGui.BeginColumn(DebugGui.Filler, GuiStyle.Box);
        if (m_Selected is { } selected)
        {
            DrawDetail("Group", selected.group?.name ?? "");
            DrawDetail("Path", PathText(selected.pathID));
            DrawDetails(selected);
        }

        AutoGui.EndGroup();
        AutoGui.EndGroup();
        AutoGui.EndGroup();
    }

    /// <summary>The tasks of the page's kind in a group, in the order its manager keeps them.</summary>
    protected abstract IEnumerable<TTask> TasksOf(ResourceGroup group);

    /// <summary>The figure in brackets: the task's holders, with or without its manager.</summary>
    protected abstract int ReferenceFigure(TTask task);

    /// <summary>The rows after "Group" and "Path".</summary>
    protected abstract void DrawDetails(TTask task);

    protected static void DrawDetail(string title, string value) => DrawItem(title, value, DETAIL_TITLE_WIDTH);

    /// <summary>A figure in general format, to seven significant digits at most.</summary>
    protected internal static string Number(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    private string PathText(PathID path)
    {
        if (!m_PathTexts.TryGetValue(path, out string? text))
        {
            // Paths come and go with the tasks; the texts start afresh when they have piled up.
            if (m_PathTexts.Count >= MAX_PATH_TEXTS)
            {
                m_PathTexts.Clear();
            }

            m_PathTexts[path] = text = path.ToString();
        }

        return text;
    }

    private static GuiStyle TaskStyle(Color color) => new() { TextColor = color };

    private void Collect()
    {
        m_Tasks.Clear();
        foreach (ResourceGroup group in ResourceManager.groups.Values)
        {
            foreach (TTask task in TasksOf(group))
            {
                if (m_Filter.Length == 0 || StringEx.Contains(PathText(task.pathID), m_Filter, StringComparison.OrdinalIgnoreCase))
                {
                    m_Tasks.Add(task);
                }
            }
        }
    }

    private void DrawHeading()
    {
        AutoGui.BeginRow(DebugGui.Filler);
        AutoGui.Label(string.Format(CultureInfo.InvariantCulture, heading, m_Tasks.Count), new GuiSize(HEADING_WIDTH));
        AutoGui.Label("", DebugGui.Filler);
        AutoGui.Label("Search", new GuiSize(SEARCH_WIDTH), SearchLabel);
        m_Filter = AutoGui.TextField(m_Filter, new GuiSize(FILTER_WIDTH));
        AutoGui.EndGroup();
    }

    private void DrawList()
    {
        int end = Math.Min((m_Page * ONE_PAGE_COUNT) + ONE_PAGE_COUNT, m_Tasks.Count);
        for (int i = m_Page * ONE_PAGE_COUNT; i < end; i++)
        {
            TTask task = m_Tasks[i];
            string text = string.Format(CultureInfo.InvariantCulture, "{0}[{1}]", PathText(task.pathID), ReferenceFigure(task));
            if (AutoGui.Button(text, style: (task == m_Selected ? SelectedStates : States)[StateOf(task)]))
            {
                m_Selected = task;
            }
        }
    }

    /// <summary>The colour of a task's entry.</summary>
    internal Color ColourOf(TTask task) => States[StateOf(task)].TextColor;

    private int StateOf(TTask task) =>
        !task.isDone ? 0
        : task.isError ? 1
        : task.refCount >= heldThreshold ? 2
        : 3;
}
