/*
 * Shows the screen's size, sleep setting and cursor in one box. The small static methods turn
 * numbers into text, and the resolution text made first serves two rows.
 */
using static Vela.Client.DebugTools.InfoText;

namespace Vela.Client.DebugTools;

/// <summary>The screen: its size, orientation, sleep and cursor.</summary>
public sealed class DebugScreenInfomationPanel : DebugScrollPanel
{
    // The sleep timeouts that have names.
    private const int SYSTEM_SETTING = -2;
    private const int NEVER_SLEEP = -1;

    protected override void DrawContent() => Section("<b>Screen Information</b>", () =>
    {
        // The rate is passed as 0, so a screen of 1920 by 1080 reads "1920 x 1080 @ 0Hz".
        string current = GetResolutionString(Screen.Width, Screen.Height, refreshRate: 0);
        DrawItem("Current Resolution", current);
        DrawItem("Screen Width", Format("{0} px", Screen.Width));
        DrawItem("Screen Height", Format("{0} px", Screen.Height));
        DrawItem("Screen DPI", UNAVAILABLE);
        // Judged by shape alone: a square screen counts as landscape, and the two landscape
        // directions are not told apart.
        DrawItem("Screen Orientation", Screen.Width >= Screen.Height ? "LandscapeLeft" : "Portrait");
        DrawItem("Is Full Screen", UNAVAILABLE);
        // MaySleep has only two states, so this row shows one of the two named timeouts; another
        // number passed to the method, such as 30, is written as it is.
        DrawItem("Sleep Timeout", GetSleepTimeoutDescription(Screen.MaySleep ? SYSTEM_SETTING : NEVER_SLEEP));
        DrawItem("Cursor Visible", Of(!Mouse.IsCursorLocked));
        DrawItem("Cursor Lock State", Mouse.IsCursorLocked ? "Locked" : "None");
        DrawItem("Auto Landscape Left", UNAVAILABLE);
        DrawItem("Auto Landscape Right", UNAVAILABLE);
        DrawItem("Auto Portrait", UNAVAILABLE);
        DrawItem("Auto Portrait Upside Down", UNAVAILABLE);
        // The list holds just the current resolution, so this row repeats the first one.
        DrawItem("Support Resolutions", GetResolutionsString([current]));
    });

    /// <param name="refreshRate">0 where the display does not tell.</param>
    internal static string GetResolutionString(int width, int height, int refreshRate) =>
        Format("{0} x {1} @ {2}Hz", width, height, refreshRate);

    internal static string GetResolutionsString(IEnumerable<string> resolutions) => string.Join("; ", resolutions);

    internal static string GetSleepTimeoutDescription(int timeout) => timeout switch
    {
        SYSTEM_SETTING => "System Setting",
        NEVER_SLEEP => "Never Sleep",
        _ => Of(timeout),
    };
}
