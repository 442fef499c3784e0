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

    /// <summary>8192 × 4096 pixels, 128 MiB decoded.</summary>
    public const long DefaultPixelBudget = 1 << 25;

    public Picture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Bytes = new byte[checked(width * height * 4)];
    }

    /// <summary>The most pixels that one decoded picture may have, whatever the size of its file.</summary>
    public static long PixelBudget { get; set; } = DefaultPixelBudget;

    public int Width { get; }

    public int Height { get; }

    public Span<Color32> Pixels => MemoryMarshal.Cast<byte, Color32>(Bytes.AsSpan());

    internal byte[] Bytes { get; }

    /// <summary>The pixel at a column and a row, counted from the bottom left.</summary>
    public ref Color32 this[int x, int y] => ref Pixels.Slice(y * Width, Width)[x];

    /// <summary>Decodes a PNG or a JPEG; null when the bytes are neither, are damaged or cut short, or hold one too large.</summary>
    public static Picture? Decode(ReadOnlySpan<byte> file, int largestSide = MaxSide, long? pixelBudget = null)
    {
        try
        {
            return Read(file, largestSide, pixelBudget);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>Decodes a PNG or a JPEG. Nothing is allocated for the pixels until the header has been checked.</summary>
    /// <param name="pixelBudget">In place of <see cref="PixelBudget"/>.</param>
    /// <exception cref="InvalidDataException">
    /// The bytes are neither, are damaged or cut short, or claim more pixels than their size can hold, than the budget
    /// allows or than <paramref name="largestSide"/> allows in either direction.
    /// </exception>
    public static unsafe Picture Read(ReadOnlySpan<byte> file, int largestSide = MaxSide, long? pixelBudget = null)
    {
        using SKData data = SKData.CreateCopy(file);
        using SKCodec? codec = SKCodec.Create(data);
        if (codec is not { EncodedFormat: SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg })
        {
            throw new InvalidDataException("The file is not a PNG or a JPEG.");
        }

        (int width, int height) = (codec.Info.Width, codec.Info.Height);
        PictureClaims.Check(file, codec.EncodedFormat, (width, height), Math.Min(largestSide, MaxSide), pixelBudget ?? PixelBudget);
        var picture = new Picture(width, height);
        fixed (byte* pixels = picture.Bytes)
        {
            if (codec.GetPixels(picture.Info, (nint)pixels) != SKCodecResult.Success)
            {
                throw new InvalidDataException("The picture is damaged or cut short.");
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
