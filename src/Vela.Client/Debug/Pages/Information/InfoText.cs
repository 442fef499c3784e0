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

    /// <summary>A bold title over a box of rows.</summary>
    public static void Section(string title, Action drawRows)
    {
        AutoGui.Label(title);
        AutoGui.BeginColumn(DebugGui.Filler, GuiStyle.Box);
        drawRows();
        AutoGui.EndGroup();
    }
}
