/*
 * Checks a Font that draws glyphs into one texture when asked to, here of at most 512 texels a
 * side. Request has to come before a glyph can be found at that size and style, and Coverage then
 * cuts its picture out of the texture for comparison. Font.TextureRebuilt reports when the texture
 * was rebuilt; being static, it must lose the test's handler in OnEngineStopped.
 */
using SkiaSharp;

namespace Vela.Engine.Tests.Text;

public sealed class FontTests : EngineTest
{
    private const int LargestSide = 512;

    private readonly Font _font = new(GlyphRasteriser.ForSystemFace(), LargestSide);
    private Action<Font>? _handler;

    /// <summary>
    /// Gives consecutive characters from U+4E00 plus first, so ranges that do not overlap, such as
    /// (0, 100) and (1000, 60), share no glyph.
    /// </summary>
    internal static string Ideographs(int first, int count) =>
        string.Concat(Enumerable.Range(0x4E00 + first, count).Select(code => (char)code));

    [Fact]
    public void AGlyphIsFoundOnlyAtTheSizeAndStyleRequested()
    {
        Assert.False(_font.TryGetGlyph('g', out _, 32));
        Assert.False(_font.Has('g', 32));

        _font.Request("g中 \uFFF0", 32);

        Assert.True(_font.TryGetGlyph('g', out Glyph latin, 32));
        Assert.True(latin is { MinY: < 0, MaxY: > 10, Advance: > 10 and < 32 });
        Assert.True(_font.TryGetGlyph('中', out Glyph chinese, 32));
        Assert.Equal(32, chinese.Advance);
        Assert.True(_font.TryGetGlyph(' ', out Glyph space, 32) && space is { Width: 0, Advance: > 0 });
        // U+FFF0 is an unassigned character, yet something visible must be drawn for it.
        Assert.Contains(Coverage('\uFFF0', 32), texel => texel > 0);
        Assert.False(_font.Has('g', 33) || _font.Has('g', 32, FontStyle.Bold));
    }

    [Theory]
    [InlineData(FontStyle.Bold)]
    [InlineData(FontStyle.Italic)]
    [InlineData(FontStyle.BoldItalic)]
    public void AStyleComesFromItsRealFaceAndIsImitatedWithoutOne(FontStyle style)
    {
        using var family = new FaceFamily(SKFontManager.Default.MatchFamily("DejaVu Sans"), isInstalled: true);
        (SKTypeface face, FontStyle lacking) = family.Choose('a', style);

        // The smallest package of this family has its bold face, but no slanted ones.
        FontStyle real = style & ~lacking;
        // Bold must come from a real face, but a slant may be lacking: BoldItalic lacking Italic
        // leaves Bold as real, so the face has to be bold and upright.
        Assert.Equal((style.HasFlag(FontStyle.Bold), real.HasFlag(FontStyle.Italic)), (face.IsBold, face.IsItalic));
        Assert.False(lacking.HasFlag(FontStyle.Bold));

        _font.Request("a中", 32);
        _font.Request("a中", 32, style);
        Assert.All("a中", character => Assert.NotEqual(Coverage(character, 32), Coverage(character, 32, style)));
    }

    [Fact]
    public void HugeGlyphsLeaveRoomForOrdinaryText()
    {
        // Twenty glyphs of up to about 132 texels a side could take 20 × 132 × 132 = 348480
        // texels, more than the 512 × 512 = 262144 there are.
        _font.Request("国圆园图围固圈圃圄圉囿圊圜圞囹囵囫囤囡囚", 132);
        string ordinary = Ideographs(1000, 60);
        _font.Request(ordinary, 16);

        Assert.All(ordinary, character => Assert.Contains(Coverage(character, 16), texel => texel > 0));
    }

    [Fact]
    public void GrowingKeepsTheTextureObjectAndEveryPicture()
    {
        Texture texture = _font.Texture;
        _font.Request("A", 32);
        byte[] before = Coverage('A', 32);
        int rebuilds = 0;
        OnRebuilt(() => rebuilds++);

        // At full size these take 120 × 32 × 32 = 122880 texels, which the largest texture can
        // hold, so growing is enough and nothing has to be dropped.
        _font.Request(Ideographs(0, 120), 32);

        Assert.Equal(1, rebuilds);
        Assert.Same(texture, _font.Material.MainTexture);
        Assert.Equal(LargestSide, texture.Width);
        Assert.Equal(before, Coverage('A', 32));
    }

    [Fact]
    public void AFullTextureDropsOnlyWhatNobodyAsksForAgain()
    {
        _font.Request("A" + Ideographs(0, 150), 32);
        byte[] before = Coverage('A', 32);
        Step();
        // Asking for "A" again from the handler is what keeps it, while the first ideographs are
        // given up.
        OnRebuilt(() => _font.Request("A", 32));

        // With the first 150 this makes up to 300 × 32 × 32 = 307200 texels, more than the largest
        // texture holds.
        string wanted = Ideographs(1000, 150);
        _font.Request(wanted, 32);

        Assert.False(_font.Has(Ideographs(0, 1)[0], 32));
        Assert.Equal(before, Coverage('A', 32));
        Assert.All(wanted, character => Assert.Contains(Coverage(character, 32), texel => texel > 0));
    }

    [Fact]
    public void HandlersThatAskForMoreThanFitsStillComeToAnEnd()
    {
        int rebuilds = 0;
        // Each rebuild asks for 400 ideographs not requested before, up to 409600 texels, so
        // without a limit the rebuilding would feed itself for ever.
        OnRebuilt(() => _font.Request(Ideographs(++rebuilds * 400, 400), 32));

        _font.Request(Ideographs(0, 100), 32);

        Assert.InRange(rebuilds, 1, 3);
    }

    [Fact]
    public void BytesThatAreNoFontAreRefused() => Assert.Throws<InvalidDataException>(() => new Font("not a font"u8));

    protected override void OnEngineStopped()
    {
        Font.TextureRebuilt -= _handler;
        _font.DestroyNow();
    }

    /// <summary>
    /// Keeps the delegate for OnEngineStopped to remove. The field holds a single one, so a test
    /// should call this once.
    /// </summary>
    private void OnRebuilt(Action action) => Font.TextureRebuilt += _handler = _ => action();

    /// <summary>
    /// Copies the glyph's texels row by row and fails the test if the glyph is missing or has no
    /// area in the texture.
    /// </summary>
    private byte[] Coverage(char character, int size, FontStyle style = FontStyle.Normal)
    {
        Assert.True(_font.TryGetGlyph(character, out Glyph glyph, size, style) && glyph.UvTopRight != glyph.UvBottomLeft);
        int side = _font.Texture.Width;
        Vector2 corner = glyph.UvBottomLeft * side;
        // Rows lie one texture width apart: with a side of 512, a corner at (3, 2) starts at 2 ×
        // 512 + 3 = 1027 and its next row at 1539.
        int start = ((int)corner.Y * side) + (int)corner.X;
        return [.. Enumerable.Range(0, glyph.Height)
            .SelectMany(row => _font.Texture.Texels.Slice(start + (row * side), glyph.Width).ToArray())];
    }
}
