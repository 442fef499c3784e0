using SkiaSharp;

namespace Vela.Sample.Art;

/// <summary>The colours of everything that the sample game paints.</summary>
public static class Palette
{
    public static readonly SKColor Ink = 0xFF2B2A3D;
    public static readonly SKColor Night = 0xFF1B2236;
    public static readonly SKColor Cream = 0xFFFBF1D9;
    public static readonly SKColor Gold = 0xFFF2C14E;
    public static readonly SKColor Red = 0xFFD9574A;
    public static readonly SKColor Blue = 0xFF4F86C6;
    public static readonly SKColor Plum = 0xFF8E6BB0;
    public static readonly SKColor Blossom = 0xFFF4A9C0;
    public static readonly SKColor Skin = 0xFFF5CBA0;
    public static readonly SKColor Grass = 0xFF86B85C;
    public static readonly SKColor Leaf = 0xFF4C8F52;
    public static readonly SKColor Water = 0xFF4A9CC2;
    public static readonly SKColor Sand = 0xFFE8D5A3;
    public static readonly SKColor Earth = 0xFFCFAE7C;
    public static readonly SKColor Wood = 0xFF96643F;
    public static readonly SKColor Stone = 0xFFB4B0AC;
    public static readonly SKColor Shadow = 0x3A1B2236;

    public static SKColor Lighter(this SKColor color, float amount = 0.2f) => color.Mix(Cream, amount);

    public static SKColor Darker(this SKColor color, float amount = 0.2f) => color.Mix(Ink, amount);

    public static SKColor Mix(this SKColor from, SKColor to, float amount) => new(
        (byte)float.Lerp(from.Red, to.Red, amount),
        (byte)float.Lerp(from.Green, to.Green, amount),
        (byte)float.Lerp(from.Blue, to.Blue, amount),
        from.Alpha);
}
