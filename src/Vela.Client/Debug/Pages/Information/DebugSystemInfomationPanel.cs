/*
 * Describes the device in one box, from the runtime's environment classes, the engine's
 * Application and Power, and the sensors of PhoneHost. Values that are not known read UNAVAILABLE,
 * and two small methods word the battery level and the system family.
 */
using System.Runtime.InteropServices;
using static Vela.Client.DebugTools.InfoText;

namespace Vela.Client.DebugTools;

/// <summary>The device: its name, processor, memory, system and battery, and what it can sense.</summary>
public sealed class DebugSystemInfomationPanel : DebugScrollPanel
{
    private const string HANDHELD_PLATFORM = "Android";

    protected override void DrawContent() => Section("<b>System Information</b>", () =>
    {
        DrawItem("Device Unique ID:", UNAVAILABLE);
        DrawItem("Device Name:", System.Environment.MachineName);
        DrawItem("Device Type:", Application.PlatformName == HANDHELD_PLATFORM ? "Handheld" : "Desktop");
        DrawItem("Device Model:", UNAVAILABLE);
        // This is the architecture of the process, not of the machine: an x64 build run under
        // emulation on an Arm64 computer reads "X64".
        DrawItem("Processor Type:", Of(RuntimeInformation.ProcessArchitecture));
        DrawItem("Processor Count:", System.Environment.ProcessorCount);
        DrawItem("Processor Frequency:", UNAVAILABLE);
        DrawItem("Memory Size:", Format("{0} MB", Application.SystemMemoryInMegabytes));
        DrawItem("Operating System Family:", OperatingSystemFamily());
        DrawItem("Operating System:", RuntimeInformation.OSDescription);
        DrawItem("Battery Status:", Power.status);
        // The P0 format multiplies by 100 and rounds to a whole percent, so 0.5 reads "50 %"; a
        // negative level reads UNAVAILABLE.
        DrawItem("Battery Level:", GetBatteryLevelString(Power.level));
        DrawItem("Supports Audio:", Of(true));
        PhoneSensors sensors = PhoneHost.Sensors;
        // A sensor counts as supported when its object exists, whether or not it is switched on.
        DrawItem("Supports Location Service:", Of(sensors.Location is not null));
        DrawItem("Supports Accelerometer:", Of(sensors.Accelerometer is not null));
        DrawItem("Supports Gyroscope:", Of(sensors.Gyroscope is not null));
        DrawItem("Supports Vibration:", Of(false));
    });

    /// <param name="level">From 0 to 1, or below 0 where the device does not tell.</param>
    internal static string GetBatteryLevelString(float level) =>
        level < 0 ? UNAVAILABLE : level.ToString("P0", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Android needs its own check because IsLinux is false there. A system that none of the checks
    /// match, such as iOS, reads "Other".
    /// </summary>
    private static string OperatingSystemFamily() =>
        OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "MacOSX"
        : OperatingSystem.IsLinux() || OperatingSystem.IsAndroid() ? "Linux"
        : "Other";
}
