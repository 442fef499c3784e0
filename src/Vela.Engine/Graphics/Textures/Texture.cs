using System.Runtime.InteropServices;

namespace Vela.Engine.Graphics;

/// <summary>A picture that shaders sample; texel (0, 0) is at the bottom left. Edits show after <see cref="Apply"/>.</summary>
public class Texture : GraphicsResource
{
    private static readonly ProfilerMarker UploadMarker = new("Texture.Upload");

    private byte[]? _texels;
    private IDeviceTexture? _storage;
    private bool _needsUpload = true;

    /// <summary>Creates a transparent black texture. Pass <paramref name="isSrgb"/> false for data rather than colours.</summary>
    public Texture(int width, int height, PixelFormat format = PixelFormat.Rgba8, bool isSrgb = true, bool hasMipmaps = false)
        : this(CheckedLayout(width, height, format, isSrgb, hasMipmaps))
    {
        AllocateTexels();
    }

    /// <summary>Creates a texture that takes over a picture's pixels, without copying them.</summary>
    public Texture(Picture picture, bool isSrgb = true, bool hasMipmaps = false)
        : this(CheckedLayout(picture.Width, picture.Height, PixelFormat.Rgba8, isSrgb, hasMipmaps))
    {
        _texels = picture.Bytes;
        IsReadable = true;
    }

    private protected Texture(TextureShape layout) => Layout = layout;

    public static Texture White => NeutralTextures.Get(NeutralTexture.White);

    public int Width => Layout.Width;

    public int Height => Layout.Height;

    public PixelFormat Format => Layout.Format;

    /// <summary>Whether the texels are sRGB colours, which sampling makes linear.</summary>
    public bool IsSrgb => Layout.IsSrgb;

    public bool HasMipmaps => Layout.HasMipmaps;

    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;

    public TextureWrap Wrap { get; set; } = TextureWrap.Clamp;

    /// <summary>Whether the CPU copy of the texels exists. A render texture has none.</summary>
    public bool IsReadable { get; private set; }

    /// <summary>The CPU copy, to read or edit in place: a byte for each channel, or a float in the wide formats.</summary>
    public Span<byte> Texels =>
        IsReadable ? _texels : throw new InvalidOperationException($"Texture \"{Name}\" is not readable.");

    public override long SizeInBytes =>
        (long)Width * Height * Format.GpuBytesPerTexel * Layout.Samples * (HasMipmaps ? 4 : 3) / 3;

    /// <summary>Counts the times that a pooled texture went back to its pool, which voids the references to it.</summary>
    internal int Lease { get; set; }

    private protected TextureShape Layout { get; set; }

    /// <summary>Decodes a PNG or a JPEG; null when that fails, or when a side is longer than asked or than the device takes.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> file, int largestSide = Picture.MaxSide) =>
        Picture.Decode(file, Math.Min(largestSide, Rendering.DeviceInfo.MaxTextureSize)) is { } picture ? new(picture) : null;

    /// <summary>Replaces the size and the texels by those of a PNG or a JPEG. When that fails nothing changes.</summary>
    public bool Load(ReadOnlySpan<byte> file)
    {
        if (Picture.Decode(file, Rendering.DeviceInfo.MaxTextureSize) is not { } picture)
        {
            return false;
        }

        Layout = Layout with { Width = picture.Width, Height = picture.Height, Format = PixelFormat.Rgba8 };
        _texels = picture.Bytes;
        IsReadable = true;
        Apply();
        return true;
    }

    /// <summary>Changes the size of this same object. Its texels become transparent black.</summary>
    public virtual void Resize(int width, int height)
    {
        Layout = CheckedLayout(width, height, Format, IsSrgb, HasMipmaps);
        AllocateTexels();
        Apply();
    }

    /// <summary>The texel as it is stored. Coordinates outside the texture are clamped.</summary>
    public Color GetPixel(int x, int y)
    {
        int index = (Math.Clamp(y, 0, Height - 1) * Width) + Math.Clamp(x, 0, Width - 1);
        return TexelCodec.Read(Format, Texels, index);
    }

    /// <summary>Stores a texel as given. Coordinates outside the texture are ignored.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x < Width && (uint)y < Height)
        {
            TexelCodec.Write(Format, Texels, (y * Width) + x, color);
        }
    }

    public void SetPixels(ReadOnlySpan<Color> colors)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(colors.Length, Width * Height, nameof(colors));
        for (int index = 0; index < colors.Length; index++)
        {
            TexelCodec.Write(Format, Texels, index, colors[index]);
        }
    }

    public void SetPixels(ReadOnlySpan<Color32> colors)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(colors.Length, Width * Height, nameof(colors));
        if (Format == PixelFormat.Rgba8)
        {
            MemoryMarshal.AsBytes(colors).CopyTo(Texels);
            return;
        }

        for (int index = 0; index < colors.Length; index++)
        {
            TexelCodec.Write(Format, Texels, index, colors[index]);
        }
    }

    /// <summary>
    /// Sends the texels to the GPU before the next draw that samples them, and then drops the CPU copy if asked to. A copy
    /// that is dropped goes before the next frame is drawn, even if nothing draws the texture.
    /// </summary>
    public void Apply(bool keepReadable = true)
    {
        _needsUpload = true;
        IsReadable &= keepReadable;
        if (!IsReadable && _texels is not null)
        {
            TextureUploads.Add(this);
        }
    }

    /// <summary>A copy of the texels, from the CPU copy or else from the GPU.</summary>
    public Picture ToPicture()
    {
        var picture = new Picture(Width, Height);
        if (_texels is not null)
        {
            Span<Color32> pixels = picture.Pixels;
            for (int index = 0; index < pixels.Length; index++)
            {
                pixels[index] = TexelCodec.Read(Format, _texels, index);
            }
        }
        else if (Format.IsDepth || !IsAlive)
        {
            throw new InvalidOperationException($"Texture \"{Name}\" has no colours to read.");
        }
        else if (Rendering.Device is { } device)
        {
            StorageForSampling(device).Read(picture.Pixels);
        }

        return picture;
    }

    public byte[] EncodePng() => ToPicture().EncodePng();

    /// <summary>Uploads texels that are waiting for the GPU; does nothing once they are there, or the texture is gone.</summary>
    internal void SendWaitingTexels(IGraphicsDevice device)
    {
        if (_needsUpload && _texels is not null)
        {
            Upload(device);
        }
    }

    internal virtual IDeviceTexture StorageForSampling(IGraphicsDevice device)
    {
        if (_storage is null || _needsUpload)
        {
            Upload(device);
        }

        return _storage!;
    }

    protected override void OnRelease()
    {
        base.OnRelease();
        _texels = null;
        IsReadable = false;
    }

    private protected override void ReleaseStorage()
    {
        _storage?.Dispose();
        _storage = null;
    }

    private static TextureShape CheckedLayout(int width, int height, PixelFormat format, bool isSrgb, bool hasMipmaps)
    {
        int maxSide = Rendering.DeviceInfo.MaxTextureSize;
        if (width < 1 || height < 1 || width > maxSide || height > maxSide)
        {
            throw new ArgumentException($"A texture cannot be {width} x {height}: its sides must be 1 to {maxSide}.");
        }

        return format.IsDepth || !Enum.IsDefined(format)
            ? throw new ArgumentException($"Only a render texture can have the format {format}.", nameof(format))
            : new TextureShape(width, height, format, isSrgb && format == PixelFormat.Rgba8, HasMipmaps: hasMipmaps);
    }

    private void AllocateTexels()
    {
        _texels = new byte[checked(Width * Height * Format.CpuBytesPerTexel)];
        IsReadable = true;
    }

    private void Upload(IGraphicsDevice device)
    {
        using var sample = UploadMarker.Auto();
        if (_storage?.Layout != Layout)
        {
            ReleaseStorage();
            _storage = device.CreateTexture(Layout);
            NoteStorageCreated();
        }

        if (_texels is not null)
        {
            _storage.Upload(_texels);
        }

        _needsUpload = false;
        _texels = IsReadable ? _texels : null;
    }
}
