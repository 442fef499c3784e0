/*
 * Measures ResourceManager requests against the bare cost of creating a request object. Mount
 * writes two content groups, packs them and adds both to the manager, and the benchmarks then ask
 * for one picture or one template. Each gives back what it took, so repeated calls do not pile up
 * handles or instances.
 */
using BenchmarkDotNet.Attributes;
using Vela.Packer;
using Vela.Sample.Art;
using VelaFramework;

namespace Vela.Benchmarks.Resources;

/// <summary>What asking for something costs when it is at hand, and when it is not.</summary>
public class LoadBenchmarks
{
    private const string Picture = "ui/icon.png";
    private const string Template = "ui/panel.prefab";

    private SteppedEngine _engine = null!;

    [GlobalSetup]
    public void Mount()
    {
        _engine = new SteppedEngine();
        string root = Path.GetDirectoryName(Application.InstalledDataPath)!;
        var game = new ContentFolder(Path.Combine(root, "content/groups/game"));
        game.Write(Picture, new Picture(64, 64).EncodePng());
        game.Write(Template, """{ "children": [{ "name": "Title" }, { "name": "Button", "children": [{ "name": "Label" }] }] }""");

        // With a second group, lookups have to ask.
        new ContentFolder(Path.Combine(root, "content/groups/extra")).Write("note.txt", "");
        ContentPacker.Pack(new PackOptions(Path.Combine(root, "content"), root));
        // AddGroup gets nothing but a name here, so the packed content has to be in place before
        // it.
        ResourceManager.AddGroup("game");
        ResourceManager.AddGroup("extra");
    }

    [GlobalCleanup]
    public void Stop() => _engine.Dispose();

    [Benchmark(Baseline = true)]
    public BaseRequest BareHandle() => new AssetRequest(null);

    [Benchmark]
    public void CachedAsset() => ResourceManager.LoadAsset(Picture, typeof(Texture)).Dispose();

    /// <summary>
    /// The instance goes back at once, ready for the next Instantiate to take again.
    /// </summary>
    [Benchmark]
    public void PooledInstance() => ResourceManager.Recycle(ResourceManager.Instantiate(Template));

    [Benchmark]
    public void AssetFromDisk()
    {
        // Clearing after the release makes the next call load from disk again. The figure
        // therefore includes the cost of clearing.
        CachedAsset();
        ResourceManager.ClearMemory();
    }
}
