/*
 * Tests the debug window as a whole: the minimized icon with its status lines, colour and stored
 * place, the blocking of touches to the game's UI, and the window's scale. Preferences are written
 * before OpenWindow, because the window takes its stored state from them as it opens.
 * DebugTool.instance and DebugTool.visible are static, so scripts and tests reach the same window
 * through them.
 */
using Vela.Client.DebugTools;

namespace Vela.Client.Tests.DebugTools;

public sealed class DebugToolTests : DebugGuiTest
{
    /// <summary>
    /// The order matters: bit i of the theory's first argument switches key i on, and the icon
    /// shows its lines in this same order.
    /// </summary>
    private static readonly string[] LineKeys =
    [
        "DebugWindow.showFPS", "DebugWindow.showManaged", "DebugWindow.showNative", "DebugWindow.showLua",
        "DebugWindow.showDownload", "DebugWindow.showPSS",
    ];

    /// <summary>
    /// The heights fit 20 units for an empty icon and 18 for each line: 20 + 18 = 38 and 20 + 6 ×
    /// 18 = 128.
    /// </summary>
    [Theory]
    [InlineData(0b000000, 20)]
    [InlineData(0b000001, 38)]
    [InlineData(0b000010, 38)]
    [InlineData(0b111111, 128)]
    public void TheIconGrowsWithItsStatusLines(int lines, float buttonHeight)
    {
        for (int i = 0; i < LineKeys.Length; i++)
        {
            Preferences.SetInt(LineKeys[i], (lines >> i) & 1);
        }

        DebugTool tool = OpenWindow(restored: false);

        Assert.Equal(buttonHeight, tool.iconButtonHeight);
        Assert.Equal(new Rect(10, 10, 150, buttonHeight + 35), tool.iconRect);
        // The text is split at "</b>\n" because the download line has a line break of its own
        // inside. With no line on, the split still gives one piece, hence the minimum of 1.
        Assert.Equal(Math.Max(System.Numerics.BitOperations.PopCount((uint)lines), 1), tool.GetIconText().Split("</b>\n").Length);
    }

    [Fact]
    public void TheIconShowsEveryLineInOrderAndTheFrameRateOnlyOnceASecondHasPassed()
    {
        foreach (string key in LineKeys)
        {
            Preferences.SetInt(key, 1);
        }

        DebugTool tool = OpenWindow(restored: false);
        // At 30 frames a second, 20 steps are two thirds of a second, so no rate has been measured
        // yet. The next 20 take the time past one second.
        Step(20);
        Assert.Matches(
            @"^<b>FPS:00 MIN:00</b>\n<b>Managed:\d+\.\d\dMB</b>\n<b>Native:\d+\.\d\dMB</b>\n<b>Lua:\d+\.\d\dMB</b>\n"
            + @"<b>Download\n0B/0B</b>\n<b>PSS:0\.00MB</b>$",
            tool.GetIconText());

        Step(20);
        Assert.StartsWith("<b>FPS:30 MIN:30</b>\n", tool.GetIconText(), StringComparison.Ordinal);
    }

    [Fact]
    public void TheIconIsColouredByTheWorstMessageSinceTheConsoleWasCleared()
    {
        DebugTool tool = OpenWindow(restored: false);
        Log.Info("all is well");
        Assert.Equal(Color.White, tool.GetIconTextColor());
        Log.Warning("a loose lid");
        Assert.Equal(Color.Yellow, tool.GetIconTextColor());
        Log.Error("a broken crate");
        Logs.ExpectError("a broken crate");
        Assert.Equal(Color.Red, tool.GetIconTextColor());

        // Clearing is enough to take the icon from red back to white, without any new message.
        tool.console.Clear();
        Assert.Equal(Color.White, tool.GetIconTextColor());
    }

    [Fact]
    public void AnIconStoredOffTheScreenComesBackAndADraggedOneIsStored()
    {
        Preferences.SetFloat("DebugWindow.iconX", 5000);
        DebugTool tool = OpenWindow(restored: false);
        // The stored 5000 is not clamped to the nearest edge: the icon goes back to its default
        // corner.
        Assert.Equal(new Vector2(10, 10), tool.iconRect.Min);

        // The top 25 units of the icon are its handle.
        TestInput.Drag(At(80, 18), At(180, 68));
        Step();
        // The pointer moved by (100, 50), which takes the icon from (10, 10) to (110, 60).
        Assert.Equal(new Vector2(110, 60), tool.iconRect.Min);
        Assert.Equal((110f, 60f), (Preferences.GetFloat("DebugWindow.iconX"), Preferences.GetFloat("DebugWindow.iconY")));
    }

    [Fact]
    public void PressingTheIconOpensTheWindowAndKeepsTheGameUiFromTouches()
    {
        UiEventSystem events = UiEventSystem.Current;
        DebugTool tool = OpenWindow(restored: false);
        Step();
        TestInput.Click(At(85, 50));
        Step();
        Assert.False(tool.minimize);
        Assert.True(DebugTool.isOpen);
        Assert.False(events.Enabled);

        // No frame is stepped here, so setting the property must itself give the touches back at
        // once.
        tool.minimize = true;
        Assert.True(events.Enabled);
    }

    [Fact]
    public void HidingTheRestoredWindowGivesTheGameUiItsTouchesBack()
    {
        UiEventSystem events = UiEventSystem.Current;
        OpenWindow(restored: true);
        Assert.False(events.Enabled);

        DebugTool.visible = false;
        Assert.True(events.Enabled);
        DebugTool.visible = true;
        Assert.False(events.Enabled);

        // Switching the scene object off goes past the visible property, and must still release
        // the touches.
        DebugTool.instance.SceneObject.IsActive = false;
        Assert.True(events.Enabled);
    }

    [Fact]
    public void AnIconOutsideTheWindowsUnitsComesBackOnALargeScreen()
    {
        // On a screen of 2560 × 1440 the window is 1280 units wide, so an icon at 1200 reaches past its edge.
        Screen.Resize(2560, 1440);
        Preferences.SetFloat("DebugWindow.iconX", 1200);
        // The icon is 150 units wide, so it would end at 1200 + 150 = 1350, past the 1280 units of
        // the window though well within the screen's 2560 pixels. The check has to be made in
        // window units.
        Assert.Equal(new Vector2(10, 10), OpenWindow(restored: false).iconRect.Min);
    }

    [Fact]
    public void AWindowMadeByCodeStaysOffAndCatchesNothingUntilItIsShown()
    {
        DebugTool tool = DebugTool.instance;
        Assert.False(DebugTool.visible);
        Log.Warning("unseen");

        DebugTool.visible = true;
        Log.Warning("seen");
        // The count is 1 because the warning logged before the window was shown was not caught.
        Assert.Equal(1, tool.console.warningCount);
    }

    [Fact]
    public void AScriptReachesThePagesOfAHiddenWindow()
    {
        // The pages must exist before the window is first shown. SelectPanel answers false for an
        // unknown path, and a panel added by the script can be selected straight away.
        LuaScript.Run("""
            local tool = Vela.DebugTool.instance
            assert(not Vela.DebugTool.visible)
            assert(tool:SelectPanel("Infomation/Screen") and not tool:SelectPanel("Nowhere"))
            tool:AddPanel("Infomation/Extra", Vela.DebugPanelGroup())
            assert(tool:SelectPanel("Infomation/Extra"))
            """);

        DebugTool.visible = true;
        // Showing the window after a script has used its pages must not add the built-in ones a
        // second time.
        Assert.Single(DebugTool.instance.root.panels, panel => panel.panelName == "Console");
    }

    [Fact]
    public void TheWindowFillsTheScreenHeightAtAnyResolution()
    {
        Screen.Resize(2000, 1440);
        DebugTool tool = OpenWindow(restored: true);
        // The scale comes from the height, 1440 / 720 = 2, and the width follows from it: 2000 / 2
        // = 1000 units.
        Assert.Equal(2, tool.windowScale);
        Assert.Equal(new Rect(0, 0, 1000, 720), tool.windowRect);
        Step();

        // The root toolbar's lit first entry, 32 to 62 units down, is drawn twice as large.
        Assert.True(Frame[20, 1440 - 90] is { B: > 150, R: < 100 });
    }
}
