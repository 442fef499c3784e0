/*
 * Draws a two-column page afresh on each GUI pass: a button for each group's download tasks on the
 * left, the chosen task's details on the right. The list is drawn first because it picks the first
 * task when nothing is selected yet, so the details can follow in the same pass. StateOf turns a
 * task's flags into an index that both style arrays share, and the text methods test the same
 * flags. Long batch lists are split into pages, with the page remembered per task.
 */
using System.Globalization;
using VelaFramework;

namespace Vela.Client.DebugTools;

/// <summary>
/// The download tasks of every group with their progress, and the selected task's state and range batches. It only
/// reads the downloads.
/// </summary>
public sealed class DebugDownloadPanel : DebugPanel
{
    private const int ONE_PAGE_COUNT = 100;
    private const float LIST_WIDTH = 200;
    private const float HEADING_WIDTH = 120;

    /// <summary>
    /// Indexed by StateOf, so the order is fixed: completed, failed, not started, paused,
    /// downloading.
    /// </summary>
    private static readonly GuiStyle[] States =
        [.. new[] { Color.Green, Color.Red, Color.White, Color.Grey, Color.Yellow }.Select(color => new GuiStyle { TextColor = color })];

    /// <summary>
    /// Must stay below States, since static initialisers run in textual order. Each entry is a
    /// copy, so the grey background does not leak into States.
    /// </summary>
    private static readonly GuiStyle[] SelectedStates = [.. States.Select(style => DebugGui.WithBackground(style, Color.Grey))];

    /// <summary>
    /// Zero-based page per task, so going back to a task reopens the page it was left on.
    /// </summary>
    private readonly Dictionary<DownloadTask, int> m_BatchPages = [];
    private Vector2 m_ListScroll;
    private Vector2 m_InfoScroll;
    private DownloadTask? m_Selected;

    internal DownloadTask? selected => m_Selected;

    public static Color GetTaskColor(DownloadTask task) => States[StateOf(task)].TextColor;

    /// <summary>
    /// Tests the flags in the same order as StateOf; change both together or an entry's colour will
    /// contradict its text. Done comes first, so a finished task never reads as paused.
    /// </summary>
    public static string GetTaskStateText(DownloadTask task) =>
        task.isDone ? (string.IsNullOrEmpty(task.error) ? "Completed" : task.error)
        : !task.isStarted ? "Not Started"
        : task.isPaused ? "Paused"
        : "Downloading";

    public static string GetBatchStateText(DownloadTask.Batch batch) =>
        batch.isDone ? (string.IsNullOrEmpty(batch.error) ? "Completed" : batch.error)
        : batch.isPaused ? "Paused"
        : "Downloading";

    /// <summary>A URL as it may be shown: a name and password inside it are left out.</summary>
    internal static string ShownUrl(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? parsed) && parsed.UserInfo.Length > 0
            ? url.Replace(parsed.UserInfo + "@", "***@", StringComparison.Ordinal)
            : url;

    public override void OnGUI()
    {
        AutoGui.BeginRow(new GuiSize(FillsWidth: true, FillsHeight: true));
        AutoGui.BeginColumn(new GuiSize(LIST_WIDTH));
        AutoGui.Label("<b>Taskes</b>", new GuiSize(HEADING_WIDTH));
        m_ListScroll = AutoGui.BeginScrollView(m_ListScroll, style: GuiStyle.Box);
        try
        {
            DrawTasks();
        }
        finally
        {
            AutoGui.EndScrollView();
        }

        AutoGui.EndGroup();
        AutoGui.BeginColumn(DebugGui.Filler);
        AutoGui.Label("<b>Infomation</b>", new GuiSize(HEADING_WIDTH));
        m_InfoScroll = AutoGui.BeginScrollView(m_InfoScroll, style: GuiStyle.Box);
        try
        {
            DrawInformation();
        }
        finally
        {
            AutoGui.EndScrollView();
        }

        AutoGui.EndGroup();
        AutoGui.EndGroup();
    }

    /// <summary>Draws the selected task's batches at positions from <paramref name="from"/> up to <paramref name="to"/>.</summary>
    public void DrawBatches(int from, int to)
    {
        // Positions are not checked against the batch count, so callers must keep the end within
        // it. Without a selection nothing is drawn.
        for (int position = from; position < to && m_Selected is { } task; position++)
        {
            DownloadTask.Batch batch = task.GetBatch(position);
            AutoGui.BeginColumn(DebugGui.Filler, GuiStyle.Box);
            if (batch.fileCount == 1)
            {
                DrawItem("File", batch[0].info.path.ToString());
            }
            else
            {
                DrawItem("FileCount", batch.fileCount);
            }

            DrawItem("Url", ShownUrl(batch.url));
            DrawItem("Range", string.Format(CultureInfo.InvariantCulture, "{0}-{1}", batch.from, batch.to));
            DrawItem("State", GetBatchStateText(batch));
            DrawItem("Size", string.Format(CultureInfo.InvariantCulture, "{0}/{1}", batch.currentSize, batch.totalSize));
            AutoGui.EndGroup();
        }
    }

    private static int StateOf(DownloadTask task) =>
        task.isDone ? (string.IsNullOrEmpty(task.error) ? 0 : 1)
        : !task.isStarted ? 2
        : task.isPaused ? 3
        : 4;

    /// <summary>"group_index:percent"; a task with nothing to fetch reads as complete.</summary>
    private static string TaskText(ResourceGroup group, int index, DownloadTask task) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1}:{2}%", group.name, index, (int)MathF.Floor(task.progress * 100));

    private void DrawTasks()
    {
        foreach (ResourceGroup group in ResourceManager.groups.Values)
        {
            List<DownloadTask> tasks = group.downloadManager.taskes;
            for (int i = 0; i < tasks.Count; i++)
            {
                DownloadTask task = tasks[i];
                // Only fills an empty selection; a task the user has pressed is kept.
                m_Selected ??= task;
                GuiStyle style = (task == m_Selected ? SelectedStates : States)[StateOf(task)];
                // The percentage is rounded down, so a progress of 0.996 shows 99%, not 100%.
                if (AutoGui.Button(TaskText(group, i, task), style: style))
                {
                    m_Selected = task;
                }
            }
        }
    }

    private void DrawInformation()
    {
        if (m_Selected is not { } task)
        {
            return;
        }

        DrawItem("Priority", task.priority);
        DrawItem("RetryCount", task.retryCount);
        DrawItem("State", GetTaskStateText(task));
        DrawItem("Size", string.Format(CultureInfo.InvariantCulture, "{0}/{1}", task.currentSize, task.totalSize));
        int count = task.batchCount;
        if (count <= ONE_PAGE_COUNT)
        {
            DrawBatches(0, count);
            return;
        }

        // With 250 batches, page 2 draws positions 200 to 249; the upper bound is cut to the
        // count.
        int page = m_BatchPages.GetValueOrDefault(task);
        DrawBatches(page * ONE_PAGE_COUNT, Math.Min((page * ONE_PAGE_COUNT) + ONE_PAGE_COUNT, count));
        // The pager sits below the batches, so a press takes effect in the next pass. It also
        // pulls back a page beyond the last.
        m_BatchPages[task] = DrawPage(page, count, ONE_PAGE_COUNT);
    }
}
