/*
 * Times a frame with the hierarchy page or the filtered asset page open, against one with the
 * window folded. Build makes the scene tree and the load requests first, then opens the tool and
 * sets up both panels, which keep that state for all benchmarks. The requests are held in a list
 * until Stop, because the asset page is to list their tasks.
 */
using BenchmarkDotNet.Attributes;
using Vela.Client.DebugTools;
using Vela.Packer;
using Vela.Sample.Art;
using VelaFramework;

namespace Vela.Benchmarks.DebugTools;

/// <summary>
/// Frames at 1280 × 720 with a busy debug page open: the hierarchy with 2,000 rows shown and 5 objects inspected, and the
/// asset page listing 5,000 load tasks through a filter; beside the same frame with the window folded into its icon.
/// </summary>
public class DebugPagesBenchmarks
{
    /// <summary>
    /// Each root counts as a row beside its children, so 20 × (1 + 99) gives the 2,000 rows.
    /// </summary>
    private const int Roots = 20;
    private const int ChildrenEach = 99;
    private const int Inspected = 5;
    private const int Tasks = 5_000;

    private readonly List<AssetRequest> _requests = [];
    private DrawingEngine _engine = null!;
    private DebugTool _tool = null!;

    [GlobalSetup]
    public void Build()
    {
        _engine = new DrawingEngine(new Int2(1280, 720));
        BuildTree();
        HoldTasks();
        DebugTool.visible = true;
        _tool = DebugTool.instance;
        DebugHierarchyPanel hierarchy = _tool.root.GetPanel<DebugHierarchyPanel>("Hierarchy")!;
        // The name filter keeps any other root of the active scene out of the expanded and
        // inspected sets, so the row count stays as planned.
        SceneObject[] roots = [.. Scene.Active.GetRoots().Where(root => root.Name.StartsWith("Shelf", StringComparison.Ordinal))];
        foreach (SceneObject root in roots)
        {
            hierarchy.expanded.Add(root);
        }

        foreach (SceneObject root in roots.Take(Inspected))
        {
            hierarchy.inspected.Add(root);
        }

        var assets = _tool.root.GetPanel<DebugAssetPanel>("Profiler/Asset")!;
        assets.filter = "crate_1";
        // The page is drawn once with the filter set before its list is checked.
        Frame(minimised: false, "Profiler/Asset");
        // Of the numbers 0 to 4,999, those that begin with 1 are 1 + 10 + 100 + 1,000 = 1,111. A
        // change to Tasks or to the filter changes this number, and the check stops a benchmark
        // from timing the wrong list.
        if (assets.listed.Count != 1111)
        {
            throw new InvalidOperationException($"The filter lists {assets.listed.Count} tasks, not 1,111.");
        }
    }

    [GlobalCleanup]
    public void Stop()
    {
        // The requests are given up while the engine is still there.
        _requests.ForEach(request => request.Dispose());
        _engine.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void FoldedWindow() => Frame(minimised: true, "Console");

    [Benchmark]
    public void Hierarchy() => Frame(minimised: false, "Hierarchy");

    [Benchmark]
    public void FilteredAssets() => Frame(minimised: false, "Profiler/Asset");

    private void Frame(bool minimised, string page)
    {
        _tool.minimize = minimised;
        _tool.SelectPanel(page);
        _engine.NextFrame();
    }

    private static void BuildTree()
    {
        for (int shelf = 0; shelf < Roots; shelf++)
        {
            var root = new SceneObject($"Shelf {shelf}");
            root.AddComponent<SoundSource>();
            for (int i = 0; i < ChildrenEach; i++)
            {
                new SceneObject($"Crate {shelf}.{i}").Transform.SetParent(root.Transform, keepWorldPlacement: false);
            }
        }
    }

    // Tasks of assets that the content lacks: each fails, and stays listed while its request holds it.
    private void HoldTasks()
    {
        // The content is packed into the folder that holds the installed data, and the group is
        // added only after that.
        string root = Path.GetDirectoryName(Application.InstalledDataPath)!;
        EmojiArt.Write(new ContentFolder(Path.Combine(root, "content/groups/game")));
        ContentPacker.Pack(new PackOptions(Path.Combine(root, "content"), root));
        ResourceManager.AddGroup("game");
        for (int i = 0; i < Tasks; i++)
        {
            _requests.Add(ResourceManager.LoadAssetAsync($"props/crate_{i}.png", typeof(Texture)));
        }

        _engine.NextFrame();
    }
}
