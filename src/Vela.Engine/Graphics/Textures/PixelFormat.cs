namespace Vela.Engine.Graphics;

/// <summary>How a texture or a render target stores its texels.</summary>
public enum PixelFormat
{
    /// <summary>Four bytes; the default colour format, and the only one that can be sRGB.</summary>
    Rgba8,

    /// <summary>One byte, sampled as white with that alpha.</summary>
    Alpha8,
    R8,
    R16,
    RHalf,
    RFloat,

    /// <summary>Small floats of 11, 11 and 10 bits: no alpha and no negative values.</summary>
    Rgb111110Float,

    /// <summary>The default high-dynamic-range format.</summary>
    RgbaHalf,

    /// <summary>24 bits of depth with a stencil, and no colour.</summary>
    Depth,

    /// <summary>16 bits of depth, and no colour.</summary>
    ShadowMap,

    /// <summary>Four full floats: for data that must keep its precision, such as matrices.</summary>
    RgbaFloat,
}

public static class PixelFormatExtensions
{
    extension(PixelFormat format)
    {
        public bool IsDepth => format is PixelFormat.Depth or PixelFormat.ShadowMap;

        /// <summary>Whether the CPU copy holds a float for each channel, rather than a byte.</summary>
        public bool IsWide => format is not (PixelFormat.Rgba8 or PixelFormat.Alpha8 or PixelFormat.R8);

        public int ChannelCount => format is PixelFormat.Rgba8 or PixelFormat.RgbaHalf or PixelFormat.RgbaFloat or PixelFormat.Rgb111110Float
            ? 4
            : 1;

        internal int CpuBytesPerTexel => format.ChannelCount * (format.IsWide ? sizeof(float) : 1);

        internal int GpuBytesPerTexel => format switch
        {
            PixelFormat.Alpha8 or PixelFormat.R8 => 1,
            PixelFormat.R16 or PixelFormat.RHalf or PixelFormat.ShadowMap => 2,
            PixelFormat.RgbaHalf => 8,
            PixelFormat.RgbaFloat => 16,
            _ => 4,
        };
    }
}

public enum TextureFilter
{
    Point,
    Bilinear,
    Trilinear,
}

public enum TextureWrap
{
    Repeat,
    Clamp,
}
