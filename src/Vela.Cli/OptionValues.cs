using System.CommandLine.Parsing;
using System.Globalization;

namespace Vela.Cli;

/// <summary>Reads the values of options, and says in plain words what a wrong one should have been.</summary>
internal static class OptionValues
{
    public static T? ParseCount<T>(ArgumentResult result, string option) where T : struct, INumber<T> =>
        ParsePositive<T>(result.Tokens[0].Value) ?? Refuse<T?>(result, $"{option} takes a number from 1 up");

    public static T? ParsePositive<T>(string text) where T : struct, INumber<T> =>
        T.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out T number) && number > T.Zero ? number : null;

    public static T? Refuse<T>(ArgumentResult result, string expectation)
    {
        result.AddError($"{expectation}, not '{result.Tokens[0].Value}'.");
        return default;
    }
}
