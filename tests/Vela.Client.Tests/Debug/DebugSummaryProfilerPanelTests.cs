/*
 * Tests the profiler's summary page, the frame samples behind it and the quality list on the
 * information page. OpenSummary brings the window to the summary, and clicks at fixed positions
 * then work its switches, with a frame stepped after each. The profiler's state is static and is
 * read directly, while a finished log is read back from its file through ProfilerLog.
 */
using Vela.Client.DebugTools;
using Vela.Client.Pipeline;
using Vela.Sample.Scenes;
using VelaFramework;

namespace Vela.Client.Tests.DebugTools;

public sealed class DebugSummaryProfilerPanelTests : DebugGuiTest
{
    private static Vector2 BinaryLogToggle => At(304, 189);

    [Fact]
    public void EachPairOfPressesWritesOneLogOfTheFramesInTheDumpFolder()
    {
        OpenSummary();
        TestInput.Click(BinaryLogToggle);
        Step();
        string log = Profiler.LogFile;
        Assert.True(Profiler.BinaryLogEnabled && Profiler.Enabled);
        Assert.Matches(@"/DebugTool/Profiler_\d{8}_\d{6}\.raw$", log);
        Step(3);
        TestInput.Click(BinaryLogToggle);
        Step();

        Assert.False(Profiler.BinaryLogEnabled);
        Assert.True(Profiler.Enabled);
        IReadOnlyList<ProfilerLogFrame> frames = ProfilerLog.Read(log);
        // The three frames stepped between the presses must be in the log. The frames that handle
        // the two presses may add one each, hence 3 to 5.
        Assert.InRange(frames.Count, 3, 5);
        // The first frame is the rest of the one in which the log was started.
        Assert.All(frames.Skip(1), frame => Assert.Equal(("Frame", 0), (frame.Samples[0].Name, frame.Samples[0].Depth)));
        Assert.Contains(frames[^1].Samples, sample => sample.Name == "Gui" && sample.Depth == 1);

        // Put away, the window lets go of the file.
        DebugTool.visible = false;
        Assert.Equal("", Profiler.LogFile);
    }

    [Fact]
    public void SamplesReachIntoTheClientsUpdateAndEachCamerasCullingAndPasses()
    {
        DefaultPipeline.Activate();
        Props.Camera("Camera", new Vector3(0, 0, -10));
        CustomUpdateManager.instance.AddObject(new Ticker());
        Profiler.Enabled = true;
        Step(2);

        // Each sample becomes "depth:name" in the order it was taken, so nesting shows by
        // position: a "3:" entry that directly follows "2:Camera" lies inside it.
        string[] shape = [.. Profiler.LastFrame.Select(sample => $"{sample.Depth}:{sample.Name}")];
        Assert.Contains("2:CustomUpdateManager.Update", shape);
        int camera = Array.IndexOf(shape, "2:Camera");
        // The nearest entry of depth 1 before the camera is its parent, so this shows that cameras
        // are sampled within Render.
        Assert.Equal("1:Render", shape[..camera].Last(name => name.StartsWith("1:", StringComparison.Ordinal)));
        Assert.Equal("3:Culling", shape[camera + 1]);
        Assert.Contains("3:DrawOpaquePass", shape[camera..]);
        Assert.Contains("3:DrawOnlyUIPass", shape[camera..]);
    }

    [Fact]
    public void TheOutsideProfilersSwitchShowsOnlyWhileItsLauncherLives()
    {
        var launcher = new SceneObject("Profiler_Launcher");
        OpenSummary();
        TestInput.Click(At(304, 387));
        Step();
        // The switch works on the launcher's active state, so one press on a live launcher turns
        // the object off.
        Assert.False(launcher.IsActive);

        launcher.DestroyNow();
        Step();
        // With the launcher destroyed, a press at the same place must pass without an exception.
        TestInput.Click(At(304, 387));
        Step();
    }

    /// <summary>
    /// Numbers are divided by 1024 and given three decimals, 12288 / 1024 = 12.000, while text that
    /// is no number comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("12288", "12.000 MB")]
    [InlineData("0", "0.000 MB")]
    [InlineData("n/a", "n/a")]
    public void StatisticsInKilobytesReadAsMegabytesAndOthersAsTheyStand(string value, string shown) =>
        Assert.Equal(shown, DebugSummaryProfilerPanel.FromKilobytes(value));

    [Fact]
    public void AQualityLevelChosenOnTheInformationPageIsPutInForce()
    {
        OpenWindow(restored: true);
        Step();
        ChoosePage("Infomation");
        ChoosePage("Quality", "Infomation", depth: 1);
        TestInput.Click(At(226, 201));
        Step();

        Assert.Equal(("Very Low", 0), (QualitySettings.Current.Name, QualitySettings.Level));
        // Levels run from 0 to Count - 1, so Count itself is the first value past the end and must
        // be refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => QualitySettings.SetQualityLevel(QualitySettings.Names.Count));
    }

    private sealed class Ticker : ICustomUpdateObject
    {
        public int updatePriority => 0;

        public void OnUpdate()
        {
        }
    }

    private void OpenSummary()
    {
        OpenWindow(restored: true);
        Step();
        ChoosePage("Profiler");
        ChoosePage("Summary", "Profiler", depth: 1);
    }
}
