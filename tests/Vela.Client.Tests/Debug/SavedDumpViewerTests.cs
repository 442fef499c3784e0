/*
 * Checks that files saved by the debug tools are handed to the platform to be shown. The engine
 * runs on a ViewingWindow, which records each path passed to OpenFile in order. The test saves the
 * console first and an object profile second, then compares both paths with that list.
 */
using Vela.Client.DebugTools;

namespace Vela.Client.Tests.DebugTools;

public sealed class SavedDumpViewerTests : DebugGuiTest
{
    private readonly ViewingWindow _window;

    public SavedDumpViewerTests()
        : this(new ViewingWindow())
    {
    }

    /// <summary>
    /// The same window must go to the base constructor and into the field, so the public
    /// constructor creates it and passes it through here.
    /// </summary>
    private SavedDumpViewerTests(ViewingWindow window)
        : base(window: window) => _window = window;

    [Fact]
    public void TheConsoleAndTheObjectProfilerHaveThePlatformShowWhatTheySaved()
    {
        string console = OpenWindow(restored: true).console.Save()!;
        var page = new DebugObjectProfilerPanel();
        page.TakeSample();
        string profile = DebugObjectProfilerPanel.SaveTimeSample(page.timeSamples[0], compare: false)!;

        // The window is expected to receive full paths, so the returned ones are made full before
        // the comparison.
        Assert.Equal([Path.GetFullPath(console), Path.GetFullPath(profile)], _window.Opened);
    }

    /// <summary>A window that only records the files it was asked to show.</summary>
    private sealed class ViewingWindow : IWindow
    {
        public List<string> Opened { get; } = [];

        public string ClipboardText { get; set; } = "";

        public bool HasMouse => true;

        public void SetCursorLocked(bool locked)
        {
        }

        public void SetScreenMaySleep(bool maySleep)
        {
        }

        public void SetSize(int width, int height, bool fullScreen)
        {
        }

        public bool OpenFile(string path)
        {
            Opened.Add(path);
            return true;
        }
    }
}
