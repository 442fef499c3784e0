/*
 * Checks which image files Picture.Read refuses by their header and which it must still accept.
 * The lying files are made by encoding a small Plain picture and overwriting the size in its
 * header with WithPngSize or WithJpegSize, so the rest of the file remains well formed.
 */
using System.Buffers.Binary;

namespace Vela.Engine.Tests.Graphics;

public sealed class PictureTests
{
    /// <summary>
    /// The 8-byte signature, then the first chunk's 4-byte length and 4-byte type, come before the
    /// width.
    /// </summary>
    private const int PngSizeOffset = 16;

    public static TheoryData<string, string> Overclaims => new()
    {
        { "png", "bytes can hold" },
        { "jpeg", "bytes can hold" },
        { "sides", "a side may be 1 to 16384" },
    };

    [Theory]
    [MemberData(nameof(Overclaims))]
    public void AHeaderThatClaimsMorePixelsThanItsFileCanHoldIsRefusedBeforeTheyAreAllocated(string kind, string reason)
    {
        // A side of 16384 is still allowed, so the first two files can fail only for their lack of
        // bytes. The last claims few pixels but has one side too long.
        byte[] file = kind switch
        {
            "png" => WithPngSize(TinyPng(), 16384, 16384),
            "jpeg" => WithJpegSize(Plain(16, 16).EncodeJpeg(), 16384, 16384),
            _ => WithPngSize(TinyPng(), 16385, 1),
        };
        long before = GC.GetAllocatedBytesForCurrentThread();

        var error = Assert.Throws<InvalidDataException>(() => Picture.Read(file));

        // The claim is for over 268 million pixels, so staying below 1 MiB proves that no buffer
        // of that size was made.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
        Assert.True(error.Message.Contains(reason, StringComparison.Ordinal), error.Message);
        Assert.Null(Picture.Decode(file));
    }

    [Fact]
    public void APictureAboveThePixelBudgetIsRefusedAndOneWithinItDecodes()
    {
        byte[] png = Plain(64, 64).EncodePng();
        try
        {
            Picture.PixelBudget = 64 * 63;
            Assert.Contains("budget", Assert.Throws<InvalidDataException>(() => Picture.Read(png)).Message);
            Picture.PixelBudget = 64 * 64;
            Assert.Equal((64, 64), (Picture.Read(png).Width, Picture.Read(png).Height));
        }
        finally
        {
            // The budget is static, so it must be put back even when an assertion fails, or later
            // tests would run with it.
            Picture.PixelBudget = Picture.DefaultPixelBudget;
        }
    }

    [Fact]
    public void AWellCompressedPictureIsNotMistakenForAnOverclaim()
    {
        // One colour compresses as well as deflate can: near the ratio that the check allows.
        Picture large = Plain(4096, 2048);

        Assert.Equal((4096, 2048), (Picture.Read(large.EncodePng()).Width, Picture.Read(large.EncodeJpeg(quality: 10)).Height));
    }

    private static Picture Plain(int width, int height)
    {
        var picture = new Picture(width, height);
        picture.Pixels.Fill(new Color32(10, 20, 30));
        return picture;
    }

    /// <summary>A 1 × 1 PNG, well under a hundred bytes.</summary>
    private static byte[] TinyPng() => Plain(1, 1).EncodePng();

    private static byte[] WithPngSize(byte[] png, int width, int height)
    {
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(PngSizeOffset), width);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(PngSizeOffset + 4), height);
        // The chunk's checksum covers the size fields, so sealing has to follow both writes.
        return Checksums.SealPng(png);
    }

    private static byte[] WithJpegSize(byte[] jpeg, int width, int height)
    {
        // After the two marker bytes come a 2-byte length and a 1-byte precision, which puts the
        // height at 5 and the width at 7.
        int frame = jpeg.AsSpan().IndexOf([(byte)0xFF, (byte)0xC0]);
        BinaryPrimitives.WriteUInt16BigEndian(jpeg.AsSpan(frame + 5), (ushort)height);
        BinaryPrimitives.WriteUInt16BigEndian(jpeg.AsSpan(frame + 7), (ushort)width);
        return jpeg;
    }
}
