/*
 * Stores a colour in four bytes and converts it to and from float colours, packed integers and hex
 * text. The text forms are all widened to 0xRRGGBBAA and unpacked by FromRgba.
 */
using System.Globalization;

namespace Vela.Engine.Maths;

/// <summary>A colour of four bytes, in memory order red, green, blue, alpha.</summary>
public record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public byte R = R;
    public byte G = G;
    public byte B = B;
    public byte A = A;

    public static Color32 White => new(255, 255, 255);

    public static implicit operator Color(Color32 color) => new(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);

    /// <summary>
    /// Channels outside 0 to 1 are clamped, so bright light is lost here.
    /// </summary>
    public static implicit operator Color32(Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    /// <summary>Unpacks 0xRRGGBBAA.</summary>
    public static Color32 FromRgba(uint packed) => new((byte)(packed >> 24), (byte)(packed >> 16), (byte)(packed >> 8), (byte)packed);

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color32 color)
    {
        color = default;
        // At most eight digits get through, so the value fits a uint. Signs and spaces fail the
        // parse.
        if (text is not ['#', .. { Length: 3 or 4 or 6 or 8 } digits]
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value))
        {
            return false;
        }

        // Forms without alpha get an opaque one appended: "#F80" becomes 0xF80F.
        color = digits.Length switch
        {
            3 => FromShortRgba(value << 4 | 0xF),
            4 => FromShortRgba(value),
            6 => FromRgba(value << 8 | 0xFF),
            _ => FromRgba(value),
        };
        return true;
    }

    public override readonly string ToString() => $"#{R:X2}{G:X2}{B:X2}{A:X2}";

    /// <summary>
    /// Spreads the digits one to a byte, then doubles each by multiplying with 0x11: 0xF80F becomes
    /// 0x0F08000F, then 0xFF8800FF.
    /// </summary>
    private static Color32 FromShortRgba(uint digits) =>
        FromRgba(((digits & 0xF000) << 12 | (digits & 0xF00) << 8 | (digits & 0xF0) << 4 | digits & 0xF) * 0x11);

    /// <summary>
    /// Adding 0.5 before the cast rounds to the nearest byte: 0.5 gives 127.5 + 0.5 = 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Scalar.Clamp01(channel) * 255f + 0.5f);
}
