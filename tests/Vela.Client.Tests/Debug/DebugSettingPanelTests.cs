/*
 * Works the debug window's settings and quality pages with simulated clicks and checks what they
 * change. Each test opens the window restored, chooses a page by its toolbar name and steps a
 * frame after every click, so that the input is handled before the next one. Results are read from
 * the stored preferences, the icon's text and a table filled by a script.
 */
using CustomDebugToolPanle;
using Vela.Client.DebugTools;
using VelaFramework;

namespace Vela.Client.Tests.DebugTools;

public sealed class DebugSettingPanelTests : DebugGuiTest
{
    [Fact]
    public void TheIconsLinesAndTheGameSwitchesAreSwitchedAndStored()
    {
        DebugTool tool = OpenWindow(restored: true);
        Step();
        ChoosePage("Setting");
        GameSwitch late = GameSwitch.Get("0 late crate");

        // The rows are 28 units apart: ShowFPS at 107, ShowLua at 191, and the first game switch at 311.
        TestInput.Click(At(304, 107));
        Step();
        TestInput.Click(At(304, 191));
        Step();
        TestInput.Click(At(304, 311));
        Step();

        // A height of 38 is that of a single status line, so ShowFPS has gone off and ShowLua is
        // the one line left.
        Assert.Equal(38, tool.iconButtonHeight);
        Assert.StartsWith("<b>Lua:", tool.GetIconText(), StringComparison.Ordinal);
        Assert.Equal((0, 1), (Preferences.GetInt("DebugWindow.showFPS"), Preferences.GetInt("DebugWindow.showLua")));
        Assert.True(late.isOn);
        late.isOn = false;
    }

    [Fact]
    public void TheQualityPageAsksTheScriptsOnlyForANewLevel()
    {
        LuaScript.Run("levels = {} GameSettingsController = { SetPerformQualityByLV = function(level) levels[#levels + 1] = level end }");
        DebugTool tool = OpenWindow(restored: true);
        Step();
        Assert.IsType<DebugQualityPanel>(tool.root.GetPanel("Quality"));
        ChoosePage("Quality");
        float[] entries = ToolbarCentres(["low", "mid", "high", "veryHigh"], WindowLeft + 6, WindowWidth - 12);
        TestInput.Click(At(entries[3], 106));
        Step();
        TestInput.Click(At(entries[3], 106));
        Step();
        TestInput.Click(At(entries[0], 106));
        Step();
        // Entries are counted from 0 but the script gets levels from 1: entries 3, 3 and 0 give 4
        // and 1, as the repeated press asks for nothing.
        Assert.Equal([4L, 1L], LuaScript.Run("return table.unpack(levels)"));

        LuaScript.Run("GameSettingsController = nil");
        TestInput.Click(At(entries[1], 106));
        Step();
        Logs.ExpectError("GameSettingsController");
    }
}
