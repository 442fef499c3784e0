namespace Vela.Engine.Graphics;

/// <summary>The shape of a texture's GPU storage.</summary>
public readonly record struct TextureShape(
    int Width, int Height, PixelFormat Format, bool IsSrgb = false, int Samples = 1, bool HasMipmaps = false);

/// <summary>How a draw reads a texture.</summary>
public readonly record struct SamplerState(TextureFilter Filter, TextureWrap Wrap, bool ComparesDepth = false);

/// <summary>A rectangle of whole pixels, measured from the bottom left.</summary>
public readonly record struct PixelArea(int X, int Y, int Width, int Height)
{
    internal static PixelArea From(Rect rect) =>
        new((int)rect.X, (int)rect.Y, Math.Max(0, (int)rect.Width), Math.Max(0, (int)rect.Height));
}
