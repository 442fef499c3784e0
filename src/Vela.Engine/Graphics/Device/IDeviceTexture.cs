namespace Vela.Engine.Graphics;

/// <summary>The GPU storage of a texture or a render target. Rows run from the bottom up.</summary>
public interface IDeviceTexture : IDisposable
{
    TextureShape Layout { get; }

    /// <summary>
    /// Replaces all texels and rebuilds the mip levels. Each channel is a byte, or a float in the wider formats.
    /// </summary>
    void Upload(ReadOnlySpan<byte> texels);

    /// <summary>Reads the texels as they are stored: an sRGB texture is not decoded.</summary>
    void Read(Span<Color32> pixels);
}
