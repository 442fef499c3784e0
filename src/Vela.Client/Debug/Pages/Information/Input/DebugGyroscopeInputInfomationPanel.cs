/*
 * Switches the gyroscope and lists its reading, or shows one notice where the device has none. The
 * switch comes first, so the rows below are read after any change.
 */
using static Vela.Client.DebugTools.InfoText;

namespace Vela.Client.DebugTools;

/// <summary>The gyroscope: switched on and off here, with what it reads.</summary>
public sealed class DebugGyroscopeInputInfomationPanel : DebugScrollPanel
{
    protected override void DrawContent() => Section("<b>Input Gyroscope Information</b>", () =>
    {
        if (PhoneHost.Sensors.Gyroscope is not { } gyroscope)
        {
            NoSensor("gyroscope");
            return;
        }

        // Without a press SwitchRow gives null and the present state is assigned again.
        gyroscope.Enabled = SwitchRow() ?? gyroscope.Enabled;
        GyroscopeReading reading = gyroscope.Reading;
        DrawItem("Enabled:", Of(gyroscope.Enabled));
        DrawItem("Update Interval:", Of(gyroscope.UpdateInterval));
        // Converted to Euler angles for display; the other values of the reading are shown as they
        // are.
        DrawItem("Attitude:", Of(reading.Attitude.ToEuler()));
        DrawItem("Gravity:", Of(reading.Gravity));
        DrawItem("Rotation Rate:", Of(reading.RotationRate));
        DrawItem("Rotation Rate Unbiased:", Of(reading.RotationRateUnbiased));
        DrawItem("User Acceleration:", Of(reading.UserAcceleration));
    });
}
