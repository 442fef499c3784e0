namespace Vela.Engine.Graphics;

/// <summary>Describes a two-dimensional render target.</summary>
/// <param name="DepthBits">Above 0, a colour target gets a depth buffer of its own.</param>
/// <param name="IsSrgb">Writes are encoded and samples decoded. Only <see cref="PixelFormat.Rgba8"/> can do that.</param>
public record struct TargetDescriptor(
    int Width, int Height, PixelFormat Format = PixelFormat.Rgba8, int DepthBits = 0, int Samples = 1, bool IsSrgb = false)
{
    /// <summary>The pipeline sets it. It has no effect: shaders always read a resolved target.</summary>
    public bool BindsMultisampled { get; set; }

    /// <summary>The pipeline sets it. It has no effect: the device never scales a target by itself.</summary>
    public bool UsesDynamicScale { get; set; }

    /// <summary>The pipeline sets it. It has no effect: OpenGL cannot keep a target in tile memory alone.</summary>
    public bool IsMemoryless { get; set; }

    /// <summary>The nearest descriptor that the device can honour. Targets that are alike on it get equal descriptors.</summary>
    internal readonly TargetDescriptor FittedTo(DeviceInfo device) => new(
        Math.Clamp(Width, 1, device.MaxTextureSize),
        Math.Clamp(Height, 1, device.MaxTextureSize),
        Format,
        DepthBits,
        Math.Clamp(Samples, 1, device.MaxSamples),
        IsSrgb && Format == PixelFormat.Rgba8);
}
