/*
 * Converts between Color and the bytes of the CPU copy, where wide formats hold a full float for
 * each channel whatever the GPU stores. The index counts texels, not bytes: texel 3 of an RgbaHalf
 * texture takes bytes 48 to 63.
 */
using System.Runtime.InteropServices;

namespace Vela.Engine.Graphics;

/// <summary>Reads and writes single texels in the CPU copy of a texture.</summary>
internal static class TexelCodec
{
    /// <summary>
    /// Alpha8 and R8 also have one channel, so their arms must precede the ChannelCount test, which
    /// reads floats.
    /// </summary>
    public static Color Read(PixelFormat format, ReadOnlySpan<byte> texels, int index) => format switch
    {
        PixelFormat.Rgba8 => MemoryMarshal.Cast<byte, Color32>(texels)[index],
        PixelFormat.Alpha8 => new Color32(255, 255, 255, texels[index]),
        PixelFormat.R8 => new Color32(texels[index], 0, 0, 255),
        _ when format.ChannelCount == 1 => new Color(MemoryMarshal.Cast<byte, float>(texels)[index], 0, 0, 1),
        _ => MemoryMarshal.Cast<byte, Color>(texels)[index],
    };

    /// <summary>
    /// One-channel formats drop the other channels: red 0.25 written to RFloat reads back as (0.25,
    /// 0, 0, 1).
    /// </summary>
    public static void Write(PixelFormat format, Span<byte> texels, int index, Color color)
    {
        switch (format)
        {
            case PixelFormat.Rgba8:
                MemoryMarshal.Cast<byte, Color32>(texels)[index] = (Color32)color;
                break;
            case PixelFormat.Alpha8:
                texels[index] = ((Color32)color).A;
                break;
            case PixelFormat.R8:
                texels[index] = ((Color32)color).R;
                break;
            case PixelFormat.R16 or PixelFormat.RHalf or PixelFormat.RFloat:
                MemoryMarshal.Cast<byte, float>(texels)[index] = color.R;
                break;
            default:
                MemoryMarshal.Cast<byte, Color>(texels)[index] = color;
                break;
        }
    }
}
