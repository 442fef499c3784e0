using Vela.Client.DebugTools;

namespace Vela.Client.Tests.DebugTools;

public sealed class DebugPanelTreeTests : DebugGuiTest
{
    [Fact]
    public void PanelsAreFoundByPathAndMisplacedOnesAreDroppedWithAnError()
    {
        var root = new DebugPanelRoot();
        var console = new RecordingPanel([]);
        var touch = new RecordingPanel([]);
        root.AddPanel("Console", console);
        root.AddPanel("Infomation/Input/Touch", touch);
        Logs.ExpectError("add panel Infomation/Input/Touch failed!");
        root.AddPanel("Console/Below", new RecordingPanel([]));
        Logs.ExpectError("add panel Console/Below failed!");
        Assert.Equal(["<b>Console</b>", "<b>Close</b>"], root.toolbarNames);

        root.AddPanel("Infomation", new DebugPanelGroup());
        root.AddPanel("Infomation/Input", new DebugPanelGroup());
        root.AddPanel("Infomation/Input/Summary", new RecordingPanel([]));
        root.AddPanel("Infomation/Input/Touch", touch);
        root.AddPanel("Infomation/Input/Touch", new RecordingPanel([]));

        Assert.Same(root, root.GetPanel(""));
        Assert.Same(touch, root.GetPanel("Infomation/Input/Touch"));
        Assert.Same(touch, root.GetPanel<RecordingPanel>("Infomation/Input/Touch"));
        Assert.Null(root.GetPanel<DebugPanelGroup>("Infomation/Input/Touch"));
        Assert.Null(root.GetPanel("Infomation/Input/Gyroscope"));
        Assert.Null(root.GetPanel("Console/Touch"));
        Assert.Equal(
            ["<b>Summary</b>", "<b>Touch</b>", "<b>Touch</b>"],
            root.GetPanel<DebugPanelGroup>("Infomation/Input")!.toolbarNames);
        Assert.Equal(["<b>Console</b>", "<b>Infomation</b>", "<b>Close</b>"], root.toolbarNames);
    }

    [Fact]
    public void TheToolbarMovesBetweenPagesAndCloseFoldsTheWindowKeepingThePage()
    {
        List<string> calls = [];
        DebugTool tool = OpenWindow(restored: false);
        tool.AddPanel("First", new RecordingPanel(calls));
        tool.AddPanel("Second", new RecordingPanel(calls));
        tool.minimize = false;
        Step();
        string[] names = tool.root.toolbarNames;
        Assert.Equal(["<b>First</b>", "<b>Second</b>", "<b>Close</b>"], names[^3..]);

        float[] centres = ToolbarCentres(names, WindowLeft, WindowWidth);
        foreach (float centre in centres[^3..])
        {
            TestInput.Click(At(centre, 45));
            Step();
        }

        Assert.True(tool.minimize);
        tool.minimize = false;
        Step();

        Assert.Equal(["enter First", "leave First", "enter Second", "leave Second", "enter Second"], calls);
    }
}
