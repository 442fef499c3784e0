using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vela.Engine.Graphics;

/// <summary>
/// Pixels in plain memory, not premultiplied, bottom row first. It is no engine object, so any thread may use it.
/// </summary>
public sealed class Picture
{
    /// <summary>A few bytes of header can claim any size; nothing larger than this is decoded.</summary>
    internal const int MaxSide = 16384;

    public Picture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Bytes = new byte[checked(width * height * 4)];
    }

    public int Width { get; }

    public int Height { get; }

    public Span<Color32> Pixels => MemoryMarshal.Cast<byte, Color32>(Bytes.AsSpan());

    internal byte[] Bytes { get; }

    /// <summary>The pixel at a column and a row, counted from the bottom left.</summary>
    public ref Color32 this[int x, int y] => ref Pixels.Slice(y * Width, Width)[x];

    /// <summary>Decodes a PNG or a JPEG; null when the bytes are neither, are damaged or cut short, or hold one too large.</summary>
    public static unsafe Picture? Decode(ReadOnlySpan<byte> file, int largestSide = MaxSide)
    {
        using SKData data = SKData.CreateCopy(file);
        using SKCodec? codec = SKCodec.Create(data);
        if (codec is not { EncodedFormat: SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg }
            || codec.Info is not { Width: > 0, Height: > 0 }
            || Math.Max(codec.Info.Width, codec.Info.Height) > Math.Min(largestSide, MaxSide))
        {
            return null;
        }

        var picture = new Picture(codec.Info.Width, codec.Info.Height);
        fixed (byte* pixels = picture.Bytes)
        {
            if (codec.GetPixels(picture.Info, (nint)pixels) != SKCodecResult.Success)
            {
                return null;
            }
        }

        picture.FlipRows(picture.Bytes);
        return picture;
    }

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, quality: 100);

    public byte[] EncodeJpeg(int quality = 90) => Encode(SKEncodedImageFormat.Jpeg, quality);

    private SKImageInfo Info => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    private unsafe byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        byte[] topFirst = [.. Bytes];
        FlipRows(topFirst);
        fixed (byte* pixels = topFirst)
        {
            using var pixmap = new SKPixmap(Info, (nint)pixels);
            using SKData file = pixmap.Encode(format, quality)
                ?? throw new InvalidOperationException("The picture cannot be encoded.");
            return file.ToArray();
        }
    }

    private void FlipRows(Span<byte> bytes)
    {
        int stride = Width * 4;
        Span<byte> spare = new byte[stride];
        for (int row = 0; row < Height / 2; row++)
        {
            Span<byte> lower = bytes.Slice(row * stride, stride);
            Span<byte> upper = bytes.Slice((Height - 1 - row) * stride, stride);
            lower.CopyTo(spare);
            upper.CopyTo(lower);
            spare.CopyTo(upper);
        }
    }
}
