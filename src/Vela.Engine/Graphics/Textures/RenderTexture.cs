namespace Vela.Engine.Graphics;

/// <summary>A texture that can be drawn into. It starts transparent black, and keeps its contents between draws.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, int depthBits = 0, PixelFormat format = PixelFormat.Rgba8, bool isSrgb = true)
        : this(new TargetDescriptor(width, height, format, depthBits, IsSrgb: isSrgb))
    {
    }

    /// <summary>Sides and sample count are clamped to what the device can do.</summary>
    public RenderTexture(TargetDescriptor descriptor)
        : base(default(TextureShape))
    {
        Shape(descriptor);
    }

    public TargetDescriptor Descriptor { get; private set; }

    /// <summary>Whether shadow samplers may read this depth target. Until then they read lit.</summary>
    public bool ComparesDepth { get; set; }

    internal RenderSurface? ColorSurface { get; private set; }

    internal RenderSurface? DepthSurface { get; private set; }

    /// <summary>Borrows a texture, with undefined contents, until <see cref="ReturnToPool"/>, for however many frames.</summary>
    public static RenderTexture Rent(TargetDescriptor descriptor) => TargetPool.Rent(descriptor);

    /// <summary>Gives a borrowed texture back. Whatever still refers to it samples a neutral default from now on.</summary>
    public void ReturnToPool() => TargetPool.Return(this);

    public override void Resize(int width, int height)
    {
        ReleaseStorage();
        Shape(Descriptor with { Width = width, Height = height });
    }

    internal override IDeviceTexture StorageForSampling(IGraphicsDevice device) =>
        (ColorSurface ?? DepthSurface!).Get(device, multisampled: false);

    private protected override void ReleaseStorage()
    {
        ColorSurface?.Release();
        DepthSurface?.Release();
    }

    private void Shape(TargetDescriptor wanted)
    {
        Descriptor = wanted.FittedTo(Rendering.DeviceInfo);
        Layout = new TextureShape(Descriptor.Width, Descriptor.Height, Descriptor.Format, Descriptor.IsSrgb, Descriptor.Samples);
        if (Format.IsDepth)
        {
            DepthSurface = new RenderSurface(this, Layout);
            return;
        }

        ColorSurface = new RenderSurface(this, Layout);
        if (Descriptor.DepthBits > 0)
        {
            DepthSurface = new RenderSurface(this, Layout with { Format = PixelFormat.Depth, IsSrgb = false });
        }
    }
}
