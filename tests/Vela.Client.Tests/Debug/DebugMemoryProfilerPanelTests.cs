using Vela.Client.DebugTools;

namespace Vela.Client.Tests.DebugTools;

public sealed class DebugMemoryProfilerPanelTests : DebugGuiTest
{
    [Theory]
    [InlineData(0, "0 Bytes")]
    [InlineData(1023, "1023 Bytes")]
    [InlineData(1024, "1.00 KB")]
    [InlineData(1536, "1.50 KB")]
    [InlineData(1048576, "1.00 MB")]
    [InlineData(3L << 30, "3.00 GB")]
    [InlineData(2L << 40, "2.00 TB")]
    public void SizesReadInTheirLargestUnit(long size, string text) =>
        Assert.Equal(text, DebugMemoryProfilerPanel<EngineObject>.GetSizeString(size));

    [Fact]
    public void ObjectsAlikeInNameTypeAndSizeAreMarkedAfterTheFirst()
    {
        var crates = new[] { new SceneObject("Alike crate"), new SceneObject("Alike crate"), new SceneObject("Alike crate") };
        var lid = new SceneObject("Alike lid");
        var all = new DebugMemoryProfilerPanel<EngineObject>("Object");
        all.TakeSample();

        DebugMemoryProfilerPanel<EngineObject>.Sample[] crateSamples = [.. all.samples.Where(sample => sample.Name == "Alike crate")];
        Assert.Equal(
            [("SceneObject", false), ("SceneObject", true), ("SceneObject", true), ("Transform", false), ("Transform", true), ("Transform", true)],
            crateSamples.Select(sample => (sample.Type, sample.Highlight)).Order());
        Assert.Equal(["SceneObject", "Transform"], all.samples.Where(sample => sample.Name == "Alike lid").Select(sample => sample.Type).Order());
        Assert.DoesNotContain(all.samples, sample => sample.Name == "Alike lid" && sample.Highlight);
        Assert.InRange(all.duplicateCount, 4, int.MaxValue);
        GC.KeepAlive((crates, lid));
    }

    [Fact]
    public void ThePageSamplesOnlyWhenAsked()
    {
        DebugTool tool = OpenWindow(restored: true);
        var all = tool.root.GetPanel<DebugMemoryProfilerPanel<EngineObject>>("Profiler/Memory/All")!;
        ChoosePage("Profiler");
        ChoosePage("Memory", "Profiler", depth: 1);
        Step(3);
        Assert.Empty(all.samples);

        TestInput.Click(At(640, 177));
        Step();
        Assert.Contains(all.samples, sample => sample is { Name: "DebugTool", Type: "SceneObject" });
    }

    [Fact]
    public void TheLargestObjectsComeFirst()
    {
        var meshes = new DebugMemoryProfilerPanel<Mesh>("Mesh");
        var small = new Mesh { Name = "small" };
        small.SetPositions(new Vector3[4]);
        var large = new Mesh { Name = "large" };
        large.SetPositions(new Vector3[400]);
        meshes.TakeSample();

        Assert.Equal(["large", "small"], meshes.samples.Where(sample => sample.Name is "large" or "small").Select(sample => sample.Name));
        Assert.True(large.SizeInBytes > small.SizeInBytes);
    }
}
