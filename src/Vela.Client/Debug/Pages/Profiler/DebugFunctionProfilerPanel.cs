/*
 * Tabulates the timing records that the framework's profiler keeps per sample name, and writes
 * them out as Markdown files. Each GUI pass first rebuilds the row list from the selected name's
 * group, then draws the name column, the tool row, the header and the rows. Those controls change
 * the name, the filter and the sort order, which the rebuild at the start of the next pass
 * applies. Save writes the rows as they stand, while SaveAll rebuilds every name's rows in a list
 * of its own.
 */
using System.Globalization;
using System.Text;
using VelaFramework;

namespace Vela.Client.DebugTools;

/// <summary>
/// The framework's timing records, one sample name at a time: filtered by info text, sorted by a chosen figure under a
/// total row, and dumped as Markdown.
/// </summary>
public sealed class DebugFunctionProfilerPanel : DebugPanel
{
    public const float WIDTH = 120;
    /// <summary>
    /// The total row counts towards this limit, as it sits in the same list. Rows beyond it are not
    /// drawn, but a dump still takes them.
    /// </summary>
    public const int MAX_SHOW_COUNT = 110;

    private const float FILTER_WIDTH = 200;
    private const string TOTAL_INFO = "Total";
    private const string SAVE_PREFIX = "FunctionProfiler_";

    private static readonly GuiStyle HeaderButton = new();

    /// <summary>
    /// Holds the profiler's own record objects beside one total made here, so a reader of the list
    /// must not change them.
    /// </summary>
    private readonly List<FunctionProfiler.Record> m_Records = [];
    private string m_Name = "";
    private string m_Filter = "";
    private Vector2 m_ListPosition;
    private Vector2 m_ContentPosition;
    private Comparison<FunctionProfiler.Record> m_CompareFunc = SortByTotalTime;

    internal IReadOnlyList<FunctionProfiler.Record> records => m_Records;

    public static int SortByCount(FunctionProfiler.Record a, FunctionProfiler.Record b) => b.count.CompareTo(a.count);

    public static int SortByTotalTime(FunctionProfiler.Record a, FunctionProfiler.Record b) => b.totalTime.CompareTo(a.totalTime);

    /// <summary>
    /// Compares time per call, largest first: 2 calls in 0.01 come before 10 calls in 0.02, as
    /// 0.005 is more than 0.002.
    /// </summary>
    public static int SortByAvarageTime(FunctionProfiler.Record a, FunctionProfiler.Record b) =>
        (b.totalTime / b.count).CompareTo(a.totalTime / a.count);

    public static int SortByMaxTime(FunctionProfiler.Record a, FunctionProfiler.Record b) => b.maxTime.CompareTo(a.maxTime);

    /// <summary>Milliseconds with two decimals.</summary>
    public static string GetTimeText(float time) => string.Format(CultureInfo.InvariantCulture, "{0:0.00}", time * 1000);

    /// <summary>
    /// An empty filter passes every record. Otherwise the info must contain the filter in any
    /// casing, so "load" keeps "LoadScene".
    /// </summary>
    public static bool CheckFilter(FunctionProfiler.Record record, string filter) =>
        filter.Length == 0 || record.info.Contains(filter, StringComparison.OrdinalIgnoreCase);

    public override void OnGUI()
    {
        // Comes before anything that reads the rows in this pass, the Save button included.
        RefreshRecords();
        AutoGui.BeginRow(new GuiSize(FillsWidth: true, FillsHeight: true));
        AutoGui.BeginColumn(new GuiSize(DebugGroupColumn.WIDTH));
        if (AutoGui.Button("Clear", new GuiSize(Height: 30, FillsWidth: true)))
        {
            FunctionProfiler.ClearAll();
        }

        m_Name = DebugGroupColumn.Draw(ref m_ListPosition, FunctionProfiler.name2Records.Keys, m_Name);
        AutoGui.EndGroup();
        AutoGui.BeginColumn(DebugGui.Filler, GuiStyle.Box);
        // The tools and the header stand outside the scroll view, so they stay in place while the
        // rows scroll.
        DrawToolRow();
        DrawHeader();
        m_ContentPosition = AutoGui.BeginScrollView(m_ContentPosition);
        try
        {
            foreach (FunctionProfiler.Record record in m_Records.Take(MAX_SHOW_COUNT))
            {
                DrawRecord(record);
            }
        }
        finally
        {
            AutoGui.EndScrollView();
        }

        AutoGui.EndGroup();
        AutoGui.EndGroup();
    }

    /// <summary>The rows of the selected name; a name that is gone leaves the rows as they were.</summary>
    public void RefreshRecords()
    {
        foreach ((string name, Dictionary<string, FunctionProfiler.Record> group) in FunctionProfiler.name2Records)
        {
            // With nothing selected yet, the first group met becomes the selection and matches at
            // once. A name already chosen is kept, and the loop runs on until it reaches that
            // group.
            m_Name = m_Name.Length == 0 ? name : m_Name;
            if (name == m_Name)
            {
                GetRecords(group, m_Filter, m_Records);
                return;
            }
        }
    }

    /// <summary>The group's records with an info text that pass the filter, and a total row over all that pass it.</summary>
    public void GetRecords(Dictionary<string, FunctionProfiler.Record> group, string filter, List<FunctionProfiler.Record> result)
    {
        // Callers hand in the same list again, pass after pass or name after name, so the old rows
        // must go first.
        result.Clear();
        var total = new FunctionProfiler.Record { name = m_Name, info = TOTAL_INFO };
        // Added before its sums are made: the list holds a reference, so what the loop adds up
        // shows in this row. Being a new record, it leaves the profiler's own figures untouched.
        result.Add(total);
        foreach ((string key, FunctionProfiler.Record record) in group)
        {
            // The filter is matched against the group's key here, not the record's info, and a
            // record that fails it is left out of the total as well.
            if (filter.Length > 0 && !key.Contains(filter, StringComparison.OrdinalIgnoreCase))
            {
                continue;
            }

            // A record without info text gets no row but still counts in the total: with 3 calls
            // in such a record and 5 in a named one, the only row beside the total shows 5 and the
            // total shows 8.
            if (record.info.Length > 0)
            {
                result.Add(record);
            }

            total.count += record.count;
            total.totalTime += record.totalTime;
            // Counts and times add up, but the maximum is the longest single one, not a sum.
            total.maxTime = Math.Max(total.maxTime, record.maxTime);
        }

        // The total row is sorted along with the rest. By average it falls among them: 2 calls in
        // 10 and 1 call in 1 average 5 and 1, and the total, 11 over 3 calls, lands between them
        // at about 3.67.
        result.Sort(m_CompareFunc);
    }

    /// <summary>Dumps the selected name's rows.</summary>
    public string? Save()
    {
        var text = new StringBuilder();
        SaveRecords(text, m_Name, m_Filter, m_Records);
        return SaveFile(text);
    }

    /// <summary>Dumps every name's rows, unfiltered, in the current order.</summary>
    public string? SaveAll()
    {
        var text = new StringBuilder();
        // Separate from m_Records, so the rows on screen remain those of the selected name.
        List<FunctionProfiler.Record> scratch = [];
        foreach ((string name, Dictionary<string, FunctionProfiler.Record> group) in FunctionProfiler.name2Records)
        {
            GetRecords(group, "", scratch);
            SaveRecords(text, name, "", scratch);
        }

        return SaveFile(text);
    }

    public static void SaveRecords(StringBuilder text, string name, string filter, List<FunctionProfiler.Record> records)
    {
        // Each call appends a section of its own, with a rule and a heading, so that SaveAll can
        // put all names into one text.
        text.Append("***\n## ").Append(name);
        if (filter.Length > 0)
        {
            text.Append(", Filter:").Append(filter);
        }

        text.Append("\n| Name | Count | TotalTime ms | AvarageTime ms | MaxTime ms |\n| - | - | - | - | - |\n");
        // The filter is applied here to each row's info, the total row's included.
        foreach (FunctionProfiler.Record record in records.Where(record => CheckFilter(record, filter)))
        {
            // Times are held in seconds and written in milliseconds: 4 calls in 0.01 with a
            // maximum of 0.004 give 4, 10.00, 2.50 and 4.00.
            text.Append(CultureInfo.InvariantCulture, $"| {record.info} | {record.count} | {GetTimeText(record.totalTime)} | ")
                .Append(CultureInfo.InvariantCulture, $"{GetTimeText(record.totalTime / record.count)} | {GetTimeText(record.maxTime)} |\n");
        }
    }

    /// <returns>The file's path, or null when it could not be written, which is logged.</returns>
    public static string? SaveFile(StringBuilder text)
    {
        // Only input/output and access failures end in null; any other exception reaches the
        // caller.
        try
        {
            // The invariant culture keeps the stamp's calendar and digits the same whatever the
            // user's settings are.
            string stamp = DateTime.Now.ToString("yyyyMMdd_HHmmss", CultureInfo.InvariantCulture);
            return DebugDump.Write(debugDir + SAVE_PREFIX + stamp, ".md", text.ToString());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The function profile could not be saved: {error.Message}");
            return null;
        }
    }

    private static void DrawRecord(FunctionProfiler.Record record)
    {
        var column = new GuiSize(WIDTH);
        AutoGui.BeginRow(DebugGui.Filler);
        AutoGui.Label(record.info, DebugGui.Filler);
        AutoGui.Label(record.count.ToString(CultureInfo.InvariantCulture), column);
        AutoGui.Label(GetTimeText(record.totalTime), column);
        AutoGui.Label(GetTimeText(record.totalTime / record.count), column);
        AutoGui.Label(GetTimeText(record.maxTime), column);
        AutoGui.EndGroup();
    }

    private void DrawToolRow()
    {
        AutoGui.BeginRow(DebugGui.Filler);
        AutoGui.Label("Search");
        m_Filter = AutoGui.TextField(m_Filter, new GuiSize(FILTER_WIDTH));
        AutoGui.Label("", DebugGui.Filler);
        if (AutoGui.Button("Save", new GuiSize(WIDTH)))
        {
            Save();
        }

        if (AutoGui.Button("Save All", new GuiSize(WIDTH)))
        {
            SaveAll();
        }

        AutoGui.EndGroup();
    }

    private void DrawHeader()
    {
        var column = new GuiSize(WIDTH);
        AutoGui.BeginRow(DebugGui.Filler);
        AutoGui.Space(4);
        AutoGui.Label("<b>Name</b>", DebugGui.Filler);
        (string title, Comparison<FunctionProfiler.Record> order)[] orders =
        [
            ("<b>Count</b>", SortByCount), ("<b>TotalTime ms</b>", SortByTotalTime),
            ("<b>AvarageTime ms</b>", SortByAvarageTime), ("<b>MaxTime ms</b>", SortByMaxTime),
        ];
        foreach ((string title, Comparison<FunctionProfiler.Record> order) in orders)
        {
            // Only a click replaces the order; without one the assignment puts back the present
            // one, so the choice lasts from pass to pass.
            m_CompareFunc = AutoGui.Button(title, column, HeaderButton) ? order : m_CompareFunc;
        }

        AutoGui.Space(20);
        AutoGui.EndGroup();
    }
}
