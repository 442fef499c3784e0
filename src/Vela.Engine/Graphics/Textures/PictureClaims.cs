using System.Buffers.Binary;
using SkiaSharp;
using Vela.Engine.Files;

namespace Vela.Engine.Graphics;

/// <summary>
/// Whether the size that a PNG or a JPEG header claims can be true, and is allowed. A header of a few bytes can claim any
/// size, and the decoder allocates the pixels before it finds that the data is missing; this says so first.
/// </summary>
internal static class PictureClaims
{
    /// <summary>
    /// A Huffman-coded JPEG spends at least one bit on every 8 × 8 block of each component that it codes, and a component
    /// may be subsampled by 4 in each direction.
    /// </summary>
    private const int MostJpegPixelsPerByte = 8 * 64 * 16;

    private const int PngSignatureSize = 8;
    private const int PngChunkHeaderSize = 8;
    private const int PngBitDepthOffset = PngSignatureSize + PngChunkHeaderSize + 8;

    private const byte MarkerStart = 0xFF;
    private const byte FirstFrameMarker = 0xC0;
    private const byte LastFrameMarker = 0xCF;
    private const byte HuffmanTableMarker = 0xC4;
    private const byte ExtensionMarker = 0xC8;
    private const byte ArithmeticTableMarker = 0xCC;
    private const byte FirstArithmeticFrameMarker = 0xC9;
    private const byte FirstRestartMarker = 0xD0;
    private const byte ImageEndMarker = 0xD9;
    private const byte ScanStartMarker = 0xDA;

    /// <exception cref="InvalidDataException">
    /// A side is not 1 to <paramref name="largestSide"/>, the file is too small for the size, or it is above the budget.
    /// </exception>
    public static void Check(
        ReadOnlySpan<byte> file, SKEncodedImageFormat format, (int Width, int Height) size, int largestSide, long pixelBudget)
    {
        (int width, int height) = size;
        string claim = FormattableString.Invariant($"{width} × {height} pixels");
        if (width <= 0 || height <= 0 || Math.Max(width, height) > largestSide)
        {
            throw new InvalidDataException($"The picture claims {claim}; a side may be 1 to {largestSide}.");
        }

        if (file.Length < LeastFileSize(file, format, width, height))
        {
            throw new InvalidDataException(
                FormattableString.Invariant($"The picture claims {claim}, more than a file of {file.Length} bytes can hold."));
        }

        if ((long)width * height > pixelBudget)
        {
            throw new InvalidDataException(FormattableString.Invariant($"The picture claims {claim}, more than the budget of {pixelBudget}."));
        }
    }

    /// <summary>The fewest bytes that can hold a picture of this format and size.</summary>
    private static long LeastFileSize(ReadOnlySpan<byte> file, SKEncodedImageFormat format, int width, int height) => format switch
    {
        SKEncodedImageFormat.Png => (long)height * (1 + (((long)width * PngBitsPerPixel(file)) + 7) / 8) / Deflate.MostRatio,
        SKEncodedImageFormat.Jpeg when !IsArithmeticJpeg(file) => (long)width * height / MostJpegPixelsPerByte,

        // Arithmetic coding has no useful least cost per block: only the pixel budget holds such a file.
        _ => 0,
    };

    /// <summary>The bits of one pixel as the image header states them; 1, the fewest, when it cannot be read.</summary>
    private static int PngBitsPerPixel(ReadOnlySpan<byte> file)
    {
        if (file.Length < PngBitDepthOffset + 2 || !file[(PngSignatureSize + 4)..].StartsWith("IHDR"u8))
        {
            return 1;
        }

        int channels = file[PngBitDepthOffset + 1] switch
        {
            2 => 3,
            4 => 2,
            6 => 4,
            _ => 1,
        };
        return Math.Max(1, file[PngBitDepthOffset] * channels);
    }

    /// <summary>Whether the frame header names arithmetic coding; false when there is none to be found.</summary>
    private static bool IsArithmeticJpeg(ReadOnlySpan<byte> file)
    {
        int at = 2;
        while (at + 1 < file.Length && file[at] == MarkerStart)
        {
            byte marker = file[at + 1];
            if (marker == MarkerStart)
            {
                at++;
            }
            else if (IsFrameMarker(marker))
            {
                return marker >= FirstArithmeticFrameMarker;
            }
            else if (marker is ImageEndMarker or ScanStartMarker || at + 4 > file.Length)
            {
                return false;
            }
            else
            {
                bool standsAlone = marker is 0x01 or (>= FirstRestartMarker and < ImageEndMarker);
                at += 2 + (standsAlone ? 0 : BinaryPrimitives.ReadUInt16BigEndian(file[(at + 2)..]));
            }
        }

        return false;
    }

    private static bool IsFrameMarker(byte marker) =>
        marker is >= FirstFrameMarker and <= LastFrameMarker and not (HuffmanTableMarker or ExtensionMarker or ArithmeticTableMarker);
}
