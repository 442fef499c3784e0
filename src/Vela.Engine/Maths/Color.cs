/*
 * Holds a colour as four floats and does its arithmetic on all channels at once by way of Vector4.
 * Only the blend factor of Lerp is clamped, so results may leave the range 0 to 1, alpha included.
 * The conversions between sRGB and linear light work on red, green and blue separately.
 */
namespace Vela.Engine.Maths;

/// <summary>A colour with channels from 0 to 1, or more for bright light. Authored colours are sRGB.</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    public float R = R;
    public float G = G;
    public float B = B;
    public float A = A;

    public static Color Clear => new(0f, 0f, 0f, 0f);

    public static Color White => new(1f, 1f, 1f);

    public static Color Grey => new(0.5f, 0.5f, 0.5f);

    public static Color Black => new(0f, 0f, 0f);

    public static Color Red => new(1f, 0f, 0f);

    public static Color Green => new(0f, 1f, 0f);

    public static Color Blue => new(0f, 0f, 1f);

    public static Color Yellow => new(1f, 1f, 0f);

    public static Color Cyan => new(0f, 1f, 1f);

    public static Color Magenta => new(1f, 0f, 1f);

    public static Color operator +(Color a, Color b) => FromVector(a.ToVector() + b.ToVector());

    public static Color operator -(Color a, Color b) => FromVector(a.ToVector() - b.ToVector());

    public static Color operator *(Color a, Color b) => FromVector(a.ToVector() * b.ToVector());

    /// <summary>
    /// Scales alpha too: Grey * 2 has an alpha of 2.
    /// </summary>
    public static Color operator *(Color color, float factor) => FromVector(color.ToVector() * factor);

    public static Color FromVector(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    /// <summary>
    /// A factor outside 0 to 1 gives one of the ends; the channels themselves may exceed 1.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) => from + (to - from) * Scalar.Clamp01(t);

    /// <summary>
    /// Dark values lie on a straight line, the rest on a power curve: 0.5 becomes (0.555 /
    /// 1.055)^2.4, about 0.214. Negative values take the line, which keeps them out of Pow, where
    /// they would give NaN.
    /// </summary>
    public static float SrgbToLinear(float value) =>
        value <= 0.04045f ? value / 12.92f : MathF.Pow((value + 0.055f) / 1.055f, 2.4f);

    /// <summary>
    /// Inverse of SrgbToLinear, with the limit between line and curve given in linear terms: 0.214
    /// comes back as about 0.5.
    /// </summary>
    public static float LinearToSrgb(float value) =>
        value <= 0.0031308f ? value * 12.92f : 1.055f * MathF.Pow(value, 1f / 2.4f) - 0.055f;

    public readonly Vector4 ToVector() => new(R, G, B, A);

    /// <summary>Decodes sRGB. Alpha stays as it is.</summary>
    public readonly Color ToLinear() => new(SrgbToLinear(R), SrgbToLinear(G), SrgbToLinear(B), A);

    /// <summary>Encodes as sRGB. Alpha stays as it is.</summary>
    public readonly Color ToSrgb() => new(LinearToSrgb(R), LinearToSrgb(G), LinearToSrgb(B), A);

    public override readonly string ToString() => FormattableString.Invariant($"RGBA({R:0.###}, {G:0.###}, {B:0.###}, {A:0.###})");
}
