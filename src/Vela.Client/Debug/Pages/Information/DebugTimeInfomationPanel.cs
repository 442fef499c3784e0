/*
 * Shows the engine's clock values under a slider that changes the time scale. It opens its layout
 * groups by hand, since the first row holds a label, a slider and a number side by side. Each
 * Begin call needs its own EndGroup, the inner one first.
 */
using static Vela.Client.DebugTools.InfoText;

namespace Vela.Client.DebugTools;

/// <summary>The engine's clocks, and a slider for the time scale.</summary>
public sealed class DebugTimeInfomationPanel : DebugScrollPanel
{
    protected override void DrawContent()
    {
        AutoGui.Label("<b>Time Information</b>");
        AutoGui.BeginColumn(DebugGui.Filler, GuiStyle.Box);
        AutoGui.BeginRow(DebugGui.Filler);
        AutoGui.Label("Time Scale", new GuiSize(TITLE_WIDTH));
        // The slider's result is written back at every draw. Its range ends at 1, so this page is
        // meant for slowing or stopping time, and the label after it reads the value just stored.
        Clock.TimeScale = AutoGui.Slider(Clock.TimeScale, 0, 1, DebugGui.Filler);
        AutoGui.Label(Of(Clock.TimeScale), new GuiSize(BUTTON_WIDTH));
        // Closes the slider's row only; the box stays open for the rows below until the last
        // EndGroup.
        AutoGui.EndGroup();
        DrawItem("Realtime Since Startup", Of(Clock.RealTime));
        DrawItem("Time Since Level Load", UNAVAILABLE);
        DrawItem("Time", Of(Clock.Time));
        DrawItem("Fixed Time", UNAVAILABLE);
        DrawItem("Unscaled Time", Of(Clock.UnscaledTime));
        DrawItem("Fixed Unscaled Time", UNAVAILABLE);
        DrawItem("Delta Time", Of(Clock.DeltaTime));
        DrawItem("Fixed Delta Time", Of(Clock.FixedStep));
        DrawItem("Unscaled Delta Time", Of(Clock.UnscaledDeltaTime));
        DrawItem("Fixed Unscaled Delta Time", Of(Clock.FixedStep));
        DrawItem("Smooth Delta Time", Of(Clock.SmoothDeltaTime));
        DrawItem("Maximum Delta Time", Of(Clock.LongestDelta));
        DrawItem("Maximum Particle Delta Time", UNAVAILABLE);
        DrawItem("Frame Count", Clock.FrameCount);
        DrawItem("Rendered Frame Count", Clock.FrameCount);
        DrawItem("Capture Framerate", 0);
        DrawItem("In Fixed Time Step", UNAVAILABLE);
        AutoGui.EndGroup();
    }

    /// <summary>What a time scale does to the game.</summary>
    internal static string GetTimeScaleDescription(float scale) =>
        scale <= 0 ? "Pause" : scale < 1 ? "Slower" : scale > 1 ? "Faster" : "Normal";
}
