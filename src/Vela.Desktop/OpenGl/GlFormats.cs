/*
 * Translates the engine's pixel formats, blend factors and depth tests into the values OpenGL
 * calls take. Each method is a plain lookup without state. They differ on values they do not list:
 * an unknown pixel format throws, while blend factors and depth tests fall back to a default.
 */
using Silk.NET.OpenGL;
using PixelFormat = Vela.Engine.Graphics.PixelFormat;

namespace Vela.Desktop.OpenGl;

/// <summary>The engine's enumerations in OpenGL's terms.</summary>
internal static class GlFormats
{
    /// <summary>
    /// Only Rgba8 has an sRGB variant here; for the other formats isSrgb has no effect. Depth
    /// carries stencil bits and ShadowMap does not, and GlFramebuffers chooses the attachment point
    /// by the same distinction, so the two must change together.
    /// </summary>
    public static SizedInternalFormat Storage(PixelFormat format, bool isSrgb) => format switch
    {
        PixelFormat.Rgba8 => isSrgb ? SizedInternalFormat.Srgb8Alpha8 : SizedInternalFormat.Rgba8,
        PixelFormat.Alpha8 or PixelFormat.R8 => SizedInternalFormat.R8,
        PixelFormat.R16 => SizedInternalFormat.R16,
        PixelFormat.RHalf => SizedInternalFormat.R16f,
        PixelFormat.RFloat => SizedInternalFormat.R32f,
        PixelFormat.Rgb111110Float => SizedInternalFormat.R11fG11fB10f,
        PixelFormat.RgbaHalf => SizedInternalFormat.Rgba16f,
        PixelFormat.RgbaFloat => SizedInternalFormat.Rgba32f,
        PixelFormat.Depth => SizedInternalFormat.Depth24Stencil8,
        PixelFormat.ShadowMap => SizedInternalFormat.DepthComponent16,
        _ => throw new ArgumentOutOfRangeException(nameof(format), format, "No such pixel format."),
    };

    /// <summary>
    /// A factor not listed becomes One, which leaves its side of the blend unscaled.
    /// </summary>
    public static GLEnum Factor(BlendFactor factor) => factor switch
    {
        BlendFactor.Zero => GLEnum.Zero,
        BlendFactor.DestinationColor => GLEnum.DstColor,
        BlendFactor.SourceColor => GLEnum.SrcColor,
        BlendFactor.OneMinusDestinationColor => GLEnum.OneMinusDstColor,
        BlendFactor.SourceAlpha => GLEnum.SrcAlpha,
        BlendFactor.OneMinusSourceColor => GLEnum.OneMinusSrcColor,
        BlendFactor.DestinationAlpha => GLEnum.DstAlpha,
        BlendFactor.OneMinusDestinationAlpha => GLEnum.OneMinusDstAlpha,
        BlendFactor.SourceAlphaSaturate => GLEnum.SrcAlphaSaturate,
        BlendFactor.OneMinusSourceAlpha => GLEnum.OneMinusSrcAlpha,
        _ => GLEnum.One,
    };

    /// <summary>
    /// A test not listed becomes Always, which lets every fragment pass.
    /// </summary>
    public static GLEnum Comparison(DepthTest test) => test switch
    {
        DepthTest.Less => GLEnum.Less,
        DepthTest.LessEqual => GLEnum.Lequal,
        DepthTest.Equal => GLEnum.Equal,
        DepthTest.GreaterEqual => GLEnum.Gequal,
        DepthTest.Greater => GLEnum.Greater,
        _ => GLEnum.Always,
    };
}
