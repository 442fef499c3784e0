using System.Globalization;
using Vela.Client.App;
using Vela.Client.DebugTools;
using Vela.Lua;

// The window adds every page of this namespace, under the name that the page gives itself.
#pragma warning disable IDE0130 // The namespace is the window's extension point, not the folder.
namespace CustomDebugToolPanle;
#pragma warning restore IDE0130

/// <summary>Asks the scripts for one of four performance qualities. It does not read the game's current one.</summary>
public sealed class DebugQualityPanel : DebugScrollPanel
{
    private const string CHUNK_NAME = "chunk";

    private readonly string[] toolbarNames = ["low", "mid", "high", "veryHigh"];
    private int m_QualityIndex;

    public DebugQualityPanel() => panelName = "Quality";

    /// <summary>Has the scripts set the quality from 1 (low) to 4 (very high).</summary>
    /// <exception cref="LuaException">The scripts have no such call, or it failed.</exception>
    public static void ChangeQuality(int value) => LuaManager.lua?.Run(
        "GameSettingsController.SetPerformQualityByLV(" + (value + 1).ToString(CultureInfo.InvariantCulture) + ")",
        CHUNK_NAME);

    protected override void DrawContent()
    {
        AutoGui.Label("<b>Quality</b>");
        AutoGui.BeginColumn(DebugGui.Filler, GuiStyle.Box);
        int index = DebugGui.Toolbar(m_QualityIndex, toolbarNames);
        AutoGui.EndGroup();
        if (index != m_QualityIndex)
        {
            m_QualityIndex = index;
            TryChangeQuality(index);
        }
    }

    /// <summary>A failing call is logged; the page keeps the new choice.</summary>
    private static void TryChangeQuality(int index)
    {
        try
        {
            ChangeQuality(index);
        }
        catch (LuaException error)
        {
            Log.Error(error.Message);
        }
    }
}
