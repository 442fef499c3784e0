using Vela.Client.DebugTools;

namespace Vela.Client.Tests.DebugTools;

public sealed class DebugObjectProfilerPanelTests : DebugGuiTest
{
    [Fact]
    public void ThePageSamplesOnItsButton()
    {
        DebugTool tool = OpenWindow(restored: true);
        var page = tool.root.GetPanel<DebugObjectProfilerPanel>("Profiler/Object")!;
        ChoosePage("Profiler");
        ChoosePage("Object", "Profiler", depth: 1);
        TestInput.Click(At(120, 115));
        Step();
        Assert.Single(page.timeSamples);
    }

    [Fact]
    public void TheFirstSampleIsItsOwnChangeAndAnUnchangedSceneChangesNothing()
    {
        var page = new DebugObjectProfilerPanel();
        page.TakeSample();
        page.TakeSample();

        Assert.Same(page.timeSamples[0], page.compareTimeSamples[0]);
        DebugObjectProfilerPanel.TimeSample change = page.compareTimeSamples[1];
        Assert.Equal((0, 0L), (change.count, change.size));
        Assert.Empty(change.typeSamples);
    }

    [Fact]
    public void VanishedKindsAreNegativeAndResizedObjectsAreNoChange()
    {
        var page = new DebugObjectProfilerPanel();
        var grown = new Mesh { Name = "grown" };
        grown.SetPositions(new Vector3[4]);
        var lost = new Mesh { Name = "lost" };
        lost.SetPositions(new Vector3[8]);
        page.TakeSample();
        long lostSize = lost.SizeInBytes;
        grown.SetIndices([0, 1, 2, 0, 2, 3]);
        lost.DestroyNow();
        page.TakeSample();

        DebugObjectProfilerPanel.TypeSample meshes = page.compareTimeSamples[1].typeSamples.Single(kind => kind.type == typeof(Mesh));
        DebugObjectProfilerPanel.Sample loss = Assert.Single(meshes.samples);
        Assert.Equal(("lost", "8vs", -1, -lostSize), (loss.name, loss.desc, loss.count, loss.size));
        Assert.Equal(1, page.timeSamples[0].typeSamples.Single(kind => kind.type == typeof(Mesh)).samples.Single(entry => entry.name == "lost").count);
    }

    [Fact]
    public void ObjectsOfOneNameAreToldApartByTheirDescription()
    {
        Shader ui = Shader.Require("Vela/Ui"), text = Shader.Require("Unlit/Text");
        Material[] materials = [new(ui) { Name = "Told apart" }, new(ui) { Name = "Told apart" }, new(text) { Name = "Told apart" }];
        var page = new DebugObjectProfilerPanel();
        page.TakeSample();

        DebugObjectProfilerPanel.Sample[] crates =
            [.. page.timeSamples[0].typeSamples.Single(kind => kind.type == typeof(Material)).samples.Where(entry => entry.name == "Told apart")];
        Assert.Equal([("Unlit/Text", 1), ("Vela/Ui", 2)], crates.Select(entry => (entry.desc, entry.count)).Order());
        GC.KeepAlive(materials);
    }

    [Fact]
    public void ASavedChangeIsNamedSoAndEndsWithoutALineFeed()
    {
        DebugObjectProfilerPanel page = SampledAroundANewMesh();

        string path = DebugObjectProfilerPanel.SaveTimeSample(page.compareTimeSamples[1], compare: true)!;

        Assert.EndsWith("_Compare.md", path, StringComparison.Ordinal);
        string text = File.ReadAllText(path);
        Assert.StartsWith("### Total:1 Objects (0B) at ", text, StringComparison.Ordinal);
        Assert.Contains("\n * 1 Vela.Engine.Graphics.Mesh (0B)\n\n| Name | Desc | Count | Size |\n| - | - | - | - |\n| new | 0vs | 1 | 0B |", text, StringComparison.Ordinal);
        Assert.False(text.EndsWith('\n'));
    }

    [Fact]
    public void SamplesSavedWithinOneSecondKeepEachOther()
    {
        DebugObjectProfilerPanel page = SampledAroundANewMesh();

        string[] paths = [.. page.timeSamples.Select(sample => DebugObjectProfilerPanel.SaveTimeSample(sample, compare: false)!)];

        Assert.Equal(2, paths.Distinct().Count());
        Assert.All(
            page.timeSamples.Zip(paths),
            saved => Assert.StartsWith($"### Total:{saved.First.count} Objects ", File.ReadAllText(saved.Second), StringComparison.Ordinal));
    }

    /// <summary>A page with two samples, a mesh named "new" made between them.</summary>
    private static DebugObjectProfilerPanel SampledAroundANewMesh()
    {
        var page = new DebugObjectProfilerPanel();
        page.TakeSample();
        _ = new Mesh { Name = "new" };
        page.TakeSample();
        return page;
    }
}
