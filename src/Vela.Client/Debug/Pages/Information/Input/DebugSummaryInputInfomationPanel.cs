/*
 * Lists the state of the mouse, the keys and the typed text in one box, read anew at each draw.
 * The rows on sensors and text composition are constants.
 */
using static Vela.Client.DebugTools.InfoText;

namespace Vela.Client.DebugTools;

/// <summary>The keyboard, the mouse and text input as they stand this frame.</summary>
public sealed class DebugSummaryInputInfomationPanel : DebugScrollPanel
{
    /// <summary>
    /// Kept in a field because Enum.GetValues builds a new array at each call, and the page needs
    /// the keys twice per draw.
    /// </summary>
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    protected override void DrawContent() => Section("<b>Input Summary Information</b>", () =>
    {
        DrawItem("Back Button Leaves App:", Of(false));
        DrawItem("Device Orientation:", UNAVAILABLE);
        DrawItem("Mouse Present:", Of(Mouse.IsPresent));
        DrawItem("Mouse Position:", Of(Mouse.Position));
        DrawItem("Mouse Scroll Delta:", Of(Mouse.Wheel));
        // Any stops at the first key held, so the whole list is walked only when none is.
        DrawItem("Any Key:", Of(AllKeys.Any(Keyboard.IsHeld)));
        DrawItem("Any Key Down:", Of(AllKeys.Any(Keyboard.WentDown)));
        DrawItem("Input String:", Keyboard.TypedText);
        DrawItem("IME Is Selected:", Of(false));
        DrawItem("IME Composition Mode:", "Auto");
        DrawItem("Compensate Sensors:", Of(false));
        DrawItem("Composition Cursor Position:", Of(Vector2.Zero));
        DrawItem("Composition String:", "");
    });
}
