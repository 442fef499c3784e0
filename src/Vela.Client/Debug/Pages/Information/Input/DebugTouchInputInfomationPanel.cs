/*
 * Lists the touches in one row, with constants for what touch input supports. Each touch is worded
 * by GetTouchString, which writes its position twice, as first and third value, and a fixed
 * pressure.
 */
using static Vela.Client.DebugTools.InfoText;

namespace Vela.Client.DebugTools;

/// <summary>The touches of this frame.</summary>
public sealed class DebugTouchInputInfomationPanel : DebugScrollPanel
{
    // Without pressure sensing every touch is an ordinary press.
    private const float ORDINARY_PRESSURE = 1;

    protected override void DrawContent() => Section("<b>Input Touch Information</b>", () =>
    {
        DrawItem("Touch Supported:", Of(true));
        DrawItem("Touch Pressure Supported:", Of(false));
        DrawItem("Stylus Touch Supported:", Of(false));
        DrawItem("Simulate Mouse With Touches:", Of(false));
        DrawItem("Multi Touch Enabled:", Of(true));
        DrawItem("Touch Count:", Touchscreen.TouchCount);
        // Indices run from 0 to TouchCount - 1, so two touches ask for 0 and 1. With no touch the
        // range is empty, GetTouch is not called and the row has no text.
        DrawItem("Touches:", GetTouchesString(Enumerable.Range(0, Touchscreen.TouchCount).Select(Touchscreen.GetTouch)));
    });

    internal static string GetTouchesString(IEnumerable<Touch> touches) => string.Join("; ", touches.Select(GetTouchString));

    /// <summary>Position, delta, raw position, pressure and phase.</summary>
    internal static string GetTouchString(Touch touch) => Format(
        "{0}, {1}, {2}, {3}, {4}",
        Of(touch.Position),
        Of(touch.Delta),
        Of(touch.Position),
        Of(ORDINARY_PRESSURE),
        touch.Phase);
}
