/*
 * Shows the accelerometer's state, or one notice on a device that has none. The readings are
 * worded one by one and joined into a single row, which grows with their number.
 */
using static Vela.Client.DebugTools.InfoText;

namespace Vela.Client.DebugTools;

/// <summary>The accelerometer's latest reading and the readings of this frame.</summary>
public sealed class DebugAccelerationInputInfomationPanel : DebugScrollPanel
{
    protected override void DrawContent() => Section("<b>Input Acceleration Information</b>", () =>
    {
        if (PhoneHost.Sensors.Accelerometer is not { } accelerometer)
        {
            NoSensor("accelerometer");
            // Leaves only this lambda; Section still closes the box that it opened.
            return;
        }

        DrawItem("Acceleration:", Of(accelerometer.Acceleration));
        DrawItem("Acceleration Event Count:", accelerometer.Events.Count);
        DrawItem("Acceleration Events:", GetAccelerationEventsString(accelerometer.Events));
    });

    /// <summary>
    /// Readings are parted by "; " and the two values of one reading by a comma. Without readings
    /// the text is empty.
    /// </summary>
    internal static string GetAccelerationEventsString(IEnumerable<AccelerationEvent> events) =>
        string.Join("; ", events.Select(GetAccelerationEventString));

    /// <summary>The acceleration and the seconds since the reading before.</summary>
    internal static string GetAccelerationEventString(AccelerationEvent reading) =>
        Format("{0}, {1}", Of(reading.Acceleration), Of(reading.DeltaTime));
}
