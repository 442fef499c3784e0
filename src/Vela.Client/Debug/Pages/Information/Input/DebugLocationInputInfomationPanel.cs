/*
 * Starts and stops the location service and lists its state and last data, or shows one notice
 * where the device has no such service.
 */
using static Vela.Client.DebugTools.InfoText;

namespace Vela.Client.DebugTools;

/// <summary>The location service: switched on and off here, with its state and its last fix.</summary>
public sealed class DebugLocationInputInfomationPanel : DebugScrollPanel
{
    protected override void DrawContent() => Section("<b>Input Location Information</b>", () =>
    {
        if (PhoneHost.Sensors.Location is not { } location)
        {
            NoSensor("location service");
            return;
        }

        // Null, for no press, matches neither case, so Start and Stop are called only in a draw
        // that reports a press, not at every draw.
        switch (SwitchRow())
        {
            case true:
                location.Start();
                break;
            case false:
                location.Stop();
                break;
        }

        // The data is shown whatever the status is, so read these rows together with the Status
        // row.
        LocationInfo data = location.LastData;
        DrawItem("Is Enabled By User:", Of(location.IsEnabledByUser));
        DrawItem("Status:", Of(location.Status));
        DrawItem("Horizontal Accuracy:", Of(data.HorizontalAccuracy));
        DrawItem("Vertical Accuracy:", Of(data.VerticalAccuracy));
        DrawItem("Longitude:", Of(data.Longitude));
        DrawItem("Latitude:", Of(data.Latitude));
        DrawItem("Altitude:", Of(data.Altitude));
        DrawItem("Timestamp:", Of(data.Timestamp));
    });
}
