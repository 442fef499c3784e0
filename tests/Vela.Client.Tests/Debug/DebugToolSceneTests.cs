/*
 * Builds the sample scenes of the debug window and judges them by the rendered pixels and the
 * selected page. Rows of Frame count from the bottom while window positions count from the top, so
 * heights are subtracted from Screen.Height. The pipeline is activated before a scene is built,
 * and a frame is stepped before pixels are read.
 */
using Vela.Client.DebugTools;
using Vela.Client.Pipeline;
using Vela.Sample.Scenes;

namespace Vela.Client.Tests.DebugTools;

public sealed class DebugToolSceneTests : DebugGuiTest
{
    [Fact]
    public void TheSceneShowsTheConsoleAndFoldsIntoAYellowIcon()
    {
        DefaultPipeline.Activate();
        new DebugToolScene().Build();
        Step();
        // The rectangle is given from the top: top 100 and height 60 cover the rows from
        // Screen.Height - 160 to Screen.Height - 101.
        int CountYellow(int left, int top, int width, int height) => Enumerable.Range(left, width)
            .SelectMany(x => Enumerable.Range(Screen.Height - top - height, height).Select(y => Frame[x, y]))
            .Count(pixel => pixel is { R: > 200, G: > 200, B: < 80 });

        Assert.True(Frame[20, Screen.Height - 45] is { B: > 150, R: < 100 });
        Assert.Equal(0, CountYellow(10, 100, 600, 60));

        TestInput.Click(At(411, 80));
        Step();
        // The area has 36,000 pixels, so the upper bound tells yellow text from an area filled
        // with yellow.
        Assert.InRange(CountYellow(10, 100, 600, 60), 20, 5000);

        ChoosePage("Close");
        Assert.InRange(CountYellow(10, 40, 150, 40), 20, 5000);
        Assert.True(Frame[600, Screen.Height - 45] is { R: 40, G: 60, B: 80 });
    }

    [Theory]
    [InlineData(typeof(DebugProfilerScene), "Profiler", "Summary")]
    [InlineData(typeof(DebugPowerScene), "Other", "Power")]
    [InlineData(typeof(DebugSensorsScene), "Input", "Gyroscope")]
    public void ThePageScenesOpenTheWindowOnTheirPage(Type scene, string group, string page)
    {
        DefaultPipeline.Activate();
        ((SampleScene)Activator.CreateInstance(scene)!).Build();
        Step();

        var selected = (DebugPanelGroup)DebugTool.instance.root.GetPanel(group == "Profiler" ? "Profiler" : $"Infomation/{group}")!;
        Assert.Equal(page, selected.selectPanel!.panelName);
        Assert.False(DebugTool.instance.minimize);

        // The page's own toolbar entry is lit, on the last toolbar above the page, above its text.
        int depth = group == "Profiler" ? 1 : 2;
        string[] names = selected.toolbarNames;
        // The selected entry's name carries bold tags in toolbarNames, so the plain page name
        // would not be found.
        float x = ToolbarCentres(names, WindowLeft, WindowWidth)[Array.IndexOf(names, $"<b>{page}</b>")];
        // Toolbars are 34 units apart, so the row read is 68 units down for a group at the root
        // and 102 for one under "Infomation".
        Assert.True(Frame[(int)x, Screen.Height - (34 + (34 * depth))] is { B: > 150, R: < 100 });
    }
}
