using System.Globalization;
using System.Text;

namespace VelaFramework;

/// <summary>"Version.txt": a resource version in decimal.</summary>
internal static class VersionFile
{
    public const string FileName = "Version.txt";

    private const NumberStyles DigitsBetweenBlanks = NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite;
    private const char ByteOrderMark = '\uFEFF';

    /// <summary>Accepts what a text editor adds to the number: a byte-order mark and a line end.</summary>
    public static bool TryParse(string? text, out uint version) =>
        uint.TryParse(text.AsSpan().TrimStart(ByteOrderMark), DigitsBetweenBlanks, CultureInfo.InvariantCulture, out version);

    public static uint ParseOrZero(string? text) => TryParse(text, out uint version) ? version : 0;

    public static byte[] Format(uint version) => Encoding.UTF8.GetBytes(version.ToString(CultureInfo.InvariantCulture));
}
