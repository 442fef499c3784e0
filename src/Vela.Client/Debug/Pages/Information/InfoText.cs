using System.Globalization;

namespace Vela.Client.DebugTools;

/// <summary>How the information pages write their values.</summary>
internal static class InfoText
{
    /// <summary>What a row shows for a value that this platform does not report.</summary>
    public const string UNAVAILABLE = "Unavailable";

    /// <summary>Truth values as "True" or "False", enumeration values by name, numbers in the invariant culture.</summary>
    public static string Of(object? value) => value switch
    {
        null => "null",
        bool truth => truth ? "True" : "False",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "null",
    };

    public static string Format(string format, params object[] arguments) =>
        string.Format(CultureInfo.InvariantCulture, format, arguments);

    /// <summary>The height of a row of switch buttons.</summary>
    public const float SWITCH_HEIGHT = 30;

    /// <summary>What a page of a sensor says in place of its rows on a device without that sensor.</summary>
    public static void NoSensor(string sensor) => AutoGui.Label(Format("This device has no {0}.", sensor));

    /// <summary>A row of the buttons "Enable" and "Disable".</summary>
    /// <returns>True when "Enable" was pressed, false for "Disable", else null.</returns>
    public static bool? SwitchRow()
    {
        var size = new GuiSize(Height: SWITCH_HEIGHT, FillsWidth: true);
        AutoGui.BeginRow(DebugGui.Filler);
        bool enable = AutoGui.Button("Enable", size);
        bool disable = AutoGui.Button("Disable", size);
        AutoGui.EndGroup();
        return enable ? true : disable ? false : null;
    }

    /// <summary>A bold title over a box of rows.</summary>
    public static void Section(string title, Action drawRows)
    {
        AutoGui.Label(title);
        AutoGui.BeginColumn(DebugGui.Filler, GuiStyle.Box);
        drawRows();
        AutoGui.EndGroup();
    }
}
