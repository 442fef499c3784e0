using System.Globalization;

namespace Vela.Client.DebugTools;

/// <summary>
/// The battery, as the host's battery service reports it: the capacity of a full charge, the voltage and the current now.
/// A host without a battery, or one that fails to answer, reads 0 throughout.
/// </summary>
public static class Power
{
    // The battery service's property ids, and its broadcast of the battery's state.
    private const int CHARGE_COUNTER = 1;
    private const int CAPACITY_PERCENT = 4;
    private const int STATUS = 6;
    private const string BATTERY_SERVICE = "batterymanager";
    private const string BATTERY_CHANGED = "android.intent.action.BATTERY_CHANGED";
    private const string VOLTAGE_EXTRA = "voltage";

    /// <summary>Readings from this magnitude on are microamperes, below it milliamperes.</summary>
    private const float MICRO_READINGS = 10000;

    private const float MILLI_PER_UNIT = 1000;

    private static readonly object[] PARAM_BATTERY = [2];

    private static IPhoneObject? manager;
    private static bool m_Read;

    // Another session may have another host.
    static Power() => EngineSession.Ended += () => (manager, m_Read, voltage, capacity) = (null, false, 0, 0);

    /// <summary>Volts, read once.</summary>
    public static float voltage
    {
        get
        {
            ReadOnce();
            return field;
        }

        set;
    }

    /// <summary>The milliampere-hours of a full charge, read once: the charge left scaled up by the share left.</summary>
    public static int capacity
    {
        get
        {
            ReadOnce();
            return field;
        }

        set;
    }

    /// <summary>The current now, in milliamperes; negative while the battery discharges, 0 without a battery.</summary>
    public static float electricity => Read(() => ToMA(ReadProperty(PARAM_BATTERY)), 0f);

    /// <summary>Whether the host has a battery service to read.</summary>
    internal static bool hasBattery
    {
        get
        {
            ReadOnce();
            return manager is not null;
        }
    }

    /// <summary>The share of a full charge that is left, 0 to 1, or −1 without a battery.</summary>
    internal static float level => Read(() => ReadProperty([CAPACITY_PERCENT]) / 100, -1);

    /// <summary>Whether the battery charges, discharges, holds or is full, as the battery service tells.</summary>
    internal static string status => Read(() => ReadProperty([STATUS]) switch
    {
        2 => "Charging",
        3 => "Discharging",
        4 => "NotCharging",
        5 => "Full",
        _ => "Unknown",
    }, "Unknown");

    /// <summary>A reading in milliamperes, from microamperes when its magnitude shows that it is in them.</summary>
    public static float ToMA(float value) => MathF.Abs(value) >= MICRO_READINGS ? value / MILLI_PER_UNIT : value;

    /// <summary>A reading of the battery service, or the fallback without one or when it fails.</summary>
    private static T Read<T>(Func<T> read, T fallback)
    {
        ReadOnce();
        try
        {
            return manager is null ? fallback : read();
        }
        catch (Exception)
        {
            return fallback;
        }
    }

    private static void ReadOnce()
    {
        if (m_Read)
        {
            return;
        }

        m_Read = true;
        try
        {
            manager = PhoneHost.Activity?.Call("getSystemService", BATTERY_SERVICE) as IPhoneObject;
            capacity = manager is null ? 0 : ReadCapacity();
            voltage = ReadVoltage();
        }
        catch (Exception error)
        {
            // The page goes on without a battery rather than failing on every pass.
            manager = null;
            Log.Warning($"The battery cannot be read: {error.Message}");
        }
    }

    private static int ReadCapacity()
    {
        float percent = ReadProperty([CAPACITY_PERCENT]);
        return percent <= 0 ? 0 : (int)(ToMA(ReadProperty([CHARGE_COUNTER])) / (percent / 100));
    }

    private static float ReadVoltage() =>
        PhoneHost.Activity?.Call("registerReceiver", null, BATTERY_CHANGED) is IPhoneObject broadcast
            ? Convert.ToInt32(broadcast.Call("getIntExtra", VOLTAGE_EXTRA, 0), CultureInfo.InvariantCulture) / MILLI_PER_UNIT
            : 0;

    private static float ReadProperty(object[] property)
    {
        int value = Convert.ToInt32(manager!.Call("getIntProperty", property), CultureInfo.InvariantCulture);

        // The service's answer for a property that it cannot read.
        return value == int.MinValue ? 0 : value;
    }
}
