using Vela.Client.DebugTools;
using Vela.Client.Tests.Support;
using VelaFramework;

namespace Vela.Client.Tests.DebugTools;

public sealed class DebugResourcePanelTests : DebugGuiTest
{
    [Fact]
    public void TheTaskPagesShowEachTasksHoldersAndFilterByPath()
    {
        var content = new TestContent(Folder);
        content.WritePicture("crate.png", Color32.White);
        content.WritePicture("lid.png", Color32.White);
        content.Mount();
        AssetRequest held = Await(ResourceManager.LoadAssetAsync("crate.png", typeof(Texture)));
        AssetRequest loading = ResourceManager.LoadAssetAsync("lid.png", typeof(Texture));
        DebugTool tool = OpenWindow(restored: true);
        var assets = tool.root.GetPanel<DebugAssetPanel>("Profiler/Asset")!;
        var files = tool.root.GetPanel<DebugLoadBundlePanel>("Profiler/LoadBundle")!;
        Step();
        ChoosePage("Profiler");
        ChoosePage("Asset", "Profiler", depth: 1);

        Assert.Equal(["crate.png", "lid.png"], assets.listed.Select(task => task.pathID.ToString()));
        Assert.Equal([Color.Green, Color.Yellow], assets.listed.Select(assets.ColourOf));
        Await(loading).Dispose();
        Step();
        Assert.Equal([Color.Green, Color.Grey], assets.listed.Select(assets.ColourOf));

        // The filter field ends the heading row of the 600 units of the list.
        TestInput.Click(At(500, 112));
        InputQueue.TypeText("LID");
        Step(2);
        Assert.Equal(["lid.png"], assets.listed.Select(task => task.pathID.ToString()));
        ChoosePage("LoadBundle", "Profiler", depth: 1);
        // Each page keeps its own filter; both archives stay open while their assets are cached.
        Assert.Equal(["crate.png.bundle", "lid.png.bundle"], files.listed.Select(file => file.pathID.ToString()));
        Assert.Equal([Color.Green, Color.Green], files.listed.Select(files.ColourOf));
        held.Dispose();
    }

    [Fact]
    public void DownloadTasksReadByTheirState()
    {
        var content = new TestContent(Folder);
        content.WritePicture("crate.png", Color32.White);
        content.Mount();
        ResourceGroup group = ResourceManager.groups[TestContent.DefaultGroup];
        var waiting = new DownloadTask(group, [new FileList.Info { path = new PathID("crate.bin"), length = 10 }], 0, 0);
        var empty = new DownloadTask(group, [], 0, 0);

        Assert.Equal(("Not Started", Color.White), (DebugDownloadPanel.GetTaskStateText(waiting), DebugDownloadPanel.GetTaskColor(waiting)));
        Assert.Equal(("Completed", Color.Green), (DebugDownloadPanel.GetTaskStateText(empty), DebugDownloadPanel.GetTaskColor(empty)));
        DownloadTask.Batch batch = waiting.GetBatch(0);
        Assert.Equal(("", 0, 0, 0, 1), (batch.url, batch.from, batch.to, batch.currentSize, batch.totalSize));
        Assert.Equal("Downloading", DebugDownloadPanel.GetBatchStateText(batch));
        waiting.Dispose();
    }

    [Theory]
    [InlineData(12.345678f, "12.34568")]
    [InlineData(1f / 3, "0.3333333")]
    [InlineData(0.5f, "0.5")]
    [InlineData(3f, "3")]
    public void TimesOfAnAssetTaskShowSevenSignificantDigitsAtMost(float seconds, string shown) =>
        Assert.Equal(shown, DebugLoadTaskPanel<AssetLoadTask>.Number(seconds));

    [Theory]
    [InlineData("https://updates.example/game/1/Package0_0.bytes", "https://updates.example/game/1/Package0_0.bytes")]
    [InlineData("https://player:secret@updates.example/game", "https://***@updates.example/game")]
    [InlineData("", "")]
    public void ADownloadsUrlIsShownWithoutItsPassword(string url, string shown) =>
        Assert.Equal(shown, DebugDownloadPanel.ShownUrl(url));

    private TRequest Await<TRequest>(TRequest request)
        where TRequest : BaseRequest
    {
        StepUntil(() => request.isDone, $"the load of {request.path}");
        return request;
    }
}
