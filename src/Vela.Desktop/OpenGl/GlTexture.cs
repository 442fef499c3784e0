/*
 * Creates a texture whose size and format stay as they are, gives it a starting value, and copies
 * texels in and out. The constructor needs its order: Initialise clears through the handle and
 * storage that Allocate made, and reads Layout. Calls name the texture directly, so the bindings
 * that GlState mirrors are left alone.
 */
using Silk.NET.OpenGL;
using PixelFormat = Vela.Engine.Graphics.PixelFormat;

namespace Vela.Desktop.OpenGl;

/// <summary>An OpenGL texture with immutable storage. It starts out transparent black, or at the far depth.</summary>
internal sealed unsafe class GlTexture : IDeviceTexture
{
    private readonly OpenGlDevice _device;

    public GlTexture(OpenGlDevice device, in TextureShape layout)
    {
        _device = device;
        Layout = layout;
        Handle = Allocate(device.Gl, layout);
        Initialise(device.Gl);
        device.Counters.TexturesCreated++;
        device.Counters.LiveObjects++;
    }

    public uint Handle { get; }

    public TextureShape Layout { get; }

    /// <summary>
    /// The driver reads a full level 0 from the pointer and does not know the span's length, so the
    /// caller must supply it all: a 4 by 4 texture takes 64 bytes with four byte channels and 256
    /// with four float ones.
    /// </summary>
    public void Upload(ReadOnlySpan<byte> texels)
    {
        GLEnum channels = Layout.Format.ChannelCount == 1 ? GLEnum.Red : GLEnum.Rgba;
        GLEnum type = Layout.Format.IsWide ? GLEnum.Float : GLEnum.UnsignedByte;
        fixed (byte* data = texels)
        {
            _device.Gl.TextureSubImage2D(Handle, 0, 0, 0, (uint)Layout.Width, (uint)Layout.Height, channels, type, data);
        }

        // The smaller levels are derived from level 0 and would otherwise keep their old content.
        if (Layout.HasMipmaps)
        {
            _device.Gl.GenerateTextureMipmap(Handle);
        }
    }

    public void Read(Span<Color32> pixels)
    {
        fixed (Color32* data = pixels)
        {
            // Level 0 is converted to four bytes a pixel. The size passed along makes the driver
            // refuse a span that is too small.
            _device.Gl.GetTextureImage(
                Handle, 0, GLEnum.Rgba, GLEnum.UnsignedByte, (uint)(pixels.Length * sizeof(Color32)), data);
        }
    }

    public void Dispose()
    {
        // The driver may give this name to the next texture, so it is dropped from both before it
        // is freed.
        _device.Framebuffers.Forget(Handle);
        _device.State.ForgetTexture(Handle);
        _device.Gl.DeleteTexture(Handle);
        _device.Counters.LiveObjects--;
    }

    private static uint Allocate(GL gl, in TextureShape layout)
    {
        SizedInternalFormat storage = GlFormats.Storage(layout.Format, layout.IsSrgb);
        (uint width, uint height) = ((uint)layout.Width, (uint)layout.Height);
        uint handle = gl.CreateTexture(layout.Samples > 1 ? TextureTarget.Texture2DMultisample : TextureTarget.Texture2D);
        if (layout.Samples > 1)
        {
            // Multisampled storage has a single level, so HasMipmaps plays no part. The last
            // argument asks for the same sample positions in every texel.
            gl.TextureStorage2DMultisample(handle, (uint)layout.Samples, storage, width, height, true);
        }
        else
        {
            // Levels down to 1 by 1: for 256 by 64, the log of 256 is 8, which makes 9.
            uint levels = layout.HasMipmaps ? uint.Log2(Math.Max(width, height)) + 1 : 1;
            gl.TextureStorage2D(handle, levels, storage, width, height);
        }

        return handle;
    }

    private void Initialise(GL gl)
    {
        // All bits set is the far depth in both depth formats.
        uint far = uint.MaxValue;
        switch (Layout.Format)
        {
            case PixelFormat.Depth:
                // The value packs 24 bits of depth above 8 of stencil, so the stencil starts at
                // 255.
                gl.ClearTexImage(Handle, 0, GLEnum.DepthStencil, GLEnum.UnsignedInt248, &far);
                break;
            case PixelFormat.ShadowMap:
                gl.ClearTexImage(Handle, 0, GLEnum.DepthComponent, GLEnum.UnsignedInt, &far);
                break;
            default:
                // Null data clears to zero.
                gl.ClearTexImage(Handle, 0, GLEnum.Rgba, GLEnum.UnsignedByte, null);
                break;
        }

        if (Layout.Format == PixelFormat.Alpha8)
        {
            // The single channel is stored as red. Shaders read it as white with that alpha: a
            // stored 128 gives 1, 1, 1 and about 0.5.
            int* swizzle = stackalloc int[] { (int)GLEnum.One, (int)GLEnum.One, (int)GLEnum.One, (int)GLEnum.Red };
            gl.TextureParameter(Handle, GLEnum.TextureSwizzleRgba, swizzle);
        }
    }
}
