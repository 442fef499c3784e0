/*
 * Switches the compass and lists its reading, or shows one notice where the device has no compass.
 */
using static Vela.Client.DebugTools.InfoText;

namespace Vela.Client.DebugTools;

/// <summary>The compass: switched on and off here, with what it reads.</summary>
public sealed class DebugCompassInputInfomationPanel : DebugScrollPanel
{
    protected override void DrawContent() => Section("<b>Input Compass Information</b>", () =>
    {
        if (PhoneHost.Sensors.Compass is not { } compass)
        {
            NoSensor("compass");
            return;
        }

        // SwitchRow gives null when neither button was pressed, and the compass then gets its
        // present state back. This comes before the rows, so they show the new state at once.
        compass.Enabled = SwitchRow() ?? compass.Enabled;
        CompassReading reading = compass.Reading;
        DrawItem("Enabled:", Of(compass.Enabled));
        DrawItem("Heading Accuracy:", Of(reading.HeadingAccuracy));
        DrawItem("Magnetic Heading:", Of(reading.MagneticHeading));
        DrawItem("Raw Vector:", Of(reading.RawVector));
        DrawItem("Timestamp:", Of(reading.Timestamp));
        DrawItem("True Heading:", Of(reading.TrueHeading));
    });
}
