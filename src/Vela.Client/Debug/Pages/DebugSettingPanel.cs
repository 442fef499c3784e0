/*
 * Draws two boxes of toggles: one for the flags held by the DebugTool instance, one for the
 * instances that DebugSwitch<GameSwitch> lists. Both read the present value, draw it and write the
 * result straight back, so there is no separate step to apply a change.
 */
using VelaFramework;

namespace Vela.Client.DebugTools;

/// <summary>The icon's status lines and the game's switches, each stored as it changes.</summary>
public sealed class DebugSettingPanel : DebugScrollPanel
{
    protected override void DrawContent()
    {
        DebugTool tool = DebugTool.instance;
        AutoGui.Label("<b>Minimize</b>");
        AutoGui.BeginColumn(DebugGui.Filler, GuiStyle.Box);
        DrawStoredToggle("ShowFPS", tool.showFPS);
        DrawStoredToggle("ShowManaged", tool.showManaged);
        DrawStoredToggle("ShowNative", tool.showNative);
        DrawStoredToggle("ShowLua", tool.showLua);
        DrawStoredToggle("ShowPSS", tool.showPSS);
        DrawStoredToggle("ShowDownload", tool.showDownload);
        AutoGui.EndGroup();

        AutoGui.Label("<b>Game</b>");
        AutoGui.BeginColumn(DebugGui.Filler, GuiStyle.Box);
        foreach (GameSwitch gameSwitch in DebugSwitch<GameSwitch>.instances)
        {
            gameSwitch.isOn = DrawToggle(gameSwitch.name, gameSwitch.isOn);
        }

        AutoGui.EndGroup();
    }

    /// <summary>
    /// Set runs at every draw, with the unchanged value too, not only after a click.
    /// </summary>
    private static void DrawStoredToggle(string title, PlayerPrefsBool stored) => stored.Set(DrawToggle(title, stored));
}
