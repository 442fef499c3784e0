using System.Globalization;

namespace Vela.Desktop;

/// <summary>
/// The phone's platform objects behind the stand-in activity, answering by the platform's own method names: the
/// application, the activity manager with the process memory figures, and the battery service with its broadcast.
/// </summary>
internal static class StandInServices
{
    public const string BatteryChanged = "android.intent.action.BATTERY_CHANGED";

    // The battery service's property ids.
    private const int ChargeCounter = 1;
    private const int CurrentNow = 2;
    private const int Capacity = 4;
    private const int Status = 6;

    // The battery service's states.
    private const int Charging = 2;
    private const int Discharging = 3;
    private const int NotCharging = 4;
    private const int Full = 5;

    private const int BytesPerKilobyte = 1024;

    public static MissingMethodException Missing(string owner, string method) =>
        new($"The stand-in {owner} has no method \"{method}\" that takes these arguments.");

    /// <summary>The memory figures of this process, in KiB, by the names that the phone's statistics use.</summary>
    public static Dictionary<string, string> MeasureMemoryStats()
    {
        long managed = GC.GetTotalMemory(false) / BytesPerKilobyte;
        long engine = Profiler.TotalReservedMemory / BytesPerKilobyte;
        long total = Math.Max(Environment.WorkingSet / BytesPerKilobyte, managed + engine);
        return new Dictionary<string, string>
        {
            ["summary.java-heap"] = Text(managed),
            ["summary.native-heap"] = Text(engine),
            ["summary.private-other"] = Text(total - managed - engine),
            ["summary.total-pss"] = Text(total),
        };
    }

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The host activity, and the application that it belongs to.</summary>
    internal sealed class Activity(StandInActivity host) : IPhoneObject
    {
        public object? Call(string method, params object?[] arguments) => (method, arguments) switch
        {
            ("getApplication", []) => this,
            ("getSystemService", ["activity"]) => new ActivityManager(host),
            ("getSystemService", ["batterymanager"]) => host.Battery is { } battery ? new BatteryManager(battery) : null,

            // With no receiver, registering gives the last broadcast, which a device without a battery never sent.
            ("registerReceiver", [null, BatteryChanged]) => host.Battery is { } battery ? new BatteryIntent(battery) : null,
            _ => throw Missing("activity", method),
        };

        public object? Get(string field) => throw new MissingFieldException("activity", field);
    }

    private sealed class ActivityManager(StandInActivity host) : IPhoneObject
    {
        public object? Call(string method, params object?[] arguments) => (method, arguments) switch
        {
            ("getProcessMemoryInfo", [int[] ids]) => Array.ConvertAll(ids, _ => (IPhoneObject)new MemoryInfo(host.ReadMemoryStats())),
            _ => throw Missing("activity manager", method),
        };

        public object? Get(string field) => throw new MissingFieldException("activity manager", field);
    }

    private sealed class MemoryInfo(IReadOnlyDictionary<string, string> stats) : IPhoneObject
    {
        public object? Call(string method, params object?[] arguments) => (method, arguments) switch
        {
            ("getMemoryStats", []) => new StatsMap(stats),
            ("getTotalPss", []) => Number("summary.total-pss"),
            _ => throw Missing("memory information", method),
        };

        public object? Get(string field) => field switch
        {
            "dalvikPss" => Number("summary.java-heap"),
            "nativePss" => Number("summary.native-heap"),
            "otherPss" => Number("summary.private-other"),
            _ => throw new MissingFieldException("memory information", field),
        };

        private int Number(string stat) =>
            int.TryParse(stats.GetValueOrDefault(stat), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;
    }

    private sealed class StatsMap(IReadOnlyDictionary<string, string> stats) : IPhoneObject
    {
        public object? Call(string method, params object?[] arguments)
        {
            if (method != "forEach" || arguments is not [IPhoneBiConsumer consumer])
            {
                throw Missing("map", method);
            }

            foreach ((string key, string value) in stats)
            {
                consumer.Accept(key, value);
            }

            return null;
        }

        public object? Get(string field) => throw new MissingFieldException("map", field);
    }

    private sealed class BatteryManager(StandInBattery battery) : IPhoneObject
    {
        public object? Call(string method, params object?[] arguments) => (method, arguments) switch
        {
            ("getIntProperty", [ChargeCounter]) => battery.ChargeMicroampHours,
            ("getIntProperty", [CurrentNow]) => battery.CurrentMicroamps,
            ("getIntProperty", [Capacity]) => battery.Percent,
            ("getIntProperty", [Status]) => battery.CurrentMicroamps switch
            {
                > 0 => Charging,
                < 0 => Discharging,
                _ => battery.Percent >= 100 ? Full : NotCharging,
            },

            // The service's answer for a property that it does not know.
            ("getIntProperty", [int]) => int.MinValue,
            _ => throw Missing("battery manager", method),
        };

        public object? Get(string field) => throw new MissingFieldException("battery manager", field);
    }

    private sealed class BatteryIntent(StandInBattery battery) : IPhoneObject
    {
        public object? Call(string method, params object?[] arguments) => (method, arguments) switch
        {
            ("getIntExtra", ["voltage", int]) => battery.VoltageMillivolts,
            ("getIntExtra", ["level", int]) => battery.Percent,
            ("getIntExtra", ["scale", int]) => 100,
            ("getIntExtra", [string, int fallback]) => fallback,
            _ => throw Missing("battery broadcast", method),
        };

        public object? Get(string field) => throw new MissingFieldException("battery broadcast", field);
    }
}
