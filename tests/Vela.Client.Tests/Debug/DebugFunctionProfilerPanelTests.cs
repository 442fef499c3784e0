/*
 * Tests the function profiler page, with its filter, totals, sort orders and Markdown dumps, and
 * the smaller counter page. Both pages read static stores, FunctionProfiler and Counter, which the
 * tests fill directly. OnEngineStopped empties them after each test, because leftover groups would
 * otherwise show up in the next test's totals and dumps.
 */
using System.Text;
using Vela.Client.DebugTools;
using VelaFramework;

namespace Vela.Client.Tests.DebugTools;

public sealed class DebugFunctionProfilerPanelTests : DebugGuiTest
{
    protected override void OnEngineStopped()
    {
        FunctionProfiler.ClearAll();
        Counter.counts.Clear();
        base.OnEngineStopped();
    }

    [Fact]
    public void RecordsAreFilteredSortedAndTotalled()
    {
        FunctionProfiler.name2Records["Load"] = new()
        {
            ["map"] = Record("map", count: 2, total: 0.5f, max: 0.4f),
            ["mapRes/minimap"] = Record("mapRes/minimap", count: 10, total: 0.2f, max: 0.05f),
            ["idle"] = Record("idle", count: 0, total: 0, max: 0),
            ["unnamed"] = Record("", count: 1, total: 0.1f, max: 0.1f),
        };
        var page = new DebugFunctionProfilerPanel();
        page.RefreshRecords();
        // The record with an empty info gets no row of its own but still counts in the total: 2 +
        // 10 + 0 + 1 = 13 calls and 0.5 + 0.2 + 0 + 0.1 = 0.8 seconds. The maximum is the largest
        // single one, not a sum.
        Assert.Equal(["Total", "map", "mapRes/minimap", "idle"], page.records.Select(record => record.info));
        Assert.Equal((13, 0.8f, 0.4f), (page.records[0].count, page.records[0].totalTime, page.records[0].maxTime));

        List<FunctionProfiler.Record> rows = [];
        // The filter ignores case, and the Total row stays whatever the filter is.
        page.GetRecords(FunctionProfiler.name2Records["Load"], "MAP", rows);
        Assert.Equal(["Total", "map", "mapRes/minimap"], rows.Select(record => record.info));
        // By average, map has 0.5 / 2 = 0.25 and minimap 0.2 / 10 = 0.02, with the total in
        // between.
        rows.Sort(DebugFunctionProfilerPanel.SortByAvarageTime);
        Assert.Equal(["map", "Total", "mapRes/minimap"], rows.Select(record => record.info));

        List<FunctionProfiler.Record> all = [.. page.records];
        all.Sort(DebugFunctionProfilerPanel.SortByAvarageTime);
        // A record with no calls has no average to divide out, yet it must sort predictably, at
        // the end.
        Assert.Equal("idle", all[^1].info);

        var text = new StringBuilder();
        // Only the row matching "res" is written, without the total. Seconds become milliseconds:
        // 0.2 gives 200.00, and over 10 calls an average of 20.00.
        DebugFunctionProfilerPanel.SaveRecords(text, "Load", "res", all);
        Assert.Equal(
            "***\n## Load, Filter:res\n| Name | Count | TotalTime ms | AvarageTime ms | MaxTime ms |\n| - | - | - | - | - |\n"
            + "| mapRes/minimap | 10 | 200.00 | 20.00 | 50.00 |\n",
            text.ToString());
    }

    [Fact]
    public void SaveAllWritesEveryGroupToTheDumpFolder()
    {
        FunctionProfiler.name2Records["A"] = new() { ["a"] = Record("a", 1, 0.001f, 0.001f) };
        FunctionProfiler.name2Records["B"] = new() { ["b"] = Record("b", 1, 0.002f, 0.002f) };

        string path = new DebugFunctionProfilerPanel().SaveAll()!;

        Assert.StartsWith(Path.Combine(Application.PersistentDataPath, "DebugTool", "FunctionProfiler_"), path, StringComparison.Ordinal);
        string[] headings = [.. File.ReadAllLines(path).Where(line => line.StartsWith("## ", StringComparison.Ordinal))];
        // The headings come from the group keys; the records themselves all carry the name "Load".
        Assert.Equal(["## A", "## B"], headings);
    }

    [Fact]
    public void DumpsSavedWithinOneSecondKeepEachOther()
    {
        // File names are stamped to the second, so saves this close together would collide. Each
        // must get a path of its own, and the first keeps the plain name.
        string[] texts = ["first", "second", "third"];

        string[] paths = [.. texts.Select(text => DebugFunctionProfilerPanel.SaveFile(new StringBuilder(text))!)];

        Assert.Equal(texts, paths.Select(File.ReadAllText));
        Assert.Matches(@"[/\\]FunctionProfiler_\d{8}_\d{6}\.md$", paths[0]);
    }

    [Fact]
    public void TheCounterPageListsTheLargestEntriesFirstAndNothingWhenEmpty()
    {
        var page = new DebugCounterPanel();
        // The page gathers its counts while it is drawn, so a Step has to come before each look at
        // them.
        Describe = page.OnGUI;
        Step();
        Assert.Empty(page.counts);

        Counter.Change("sounds", "hit", 2);
        Counter.Change("sounds", "step", 5);
        Counter.Dec("sounds", "hit");
        Step();
        // hit was raised by 2 and lowered by 1, which leaves 1.
        Assert.Equal([("step", 5), ("hit", 1)], page.counts);
    }

    private static FunctionProfiler.Record Record(string info, int count, float total, float max) =>
        new() { name = "Load", info = info, count = count, totalTime = total, maxTime = max };
}
