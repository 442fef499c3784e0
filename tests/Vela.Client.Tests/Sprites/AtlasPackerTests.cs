using Vela.Client.Tests.Support;
using Vela.Sample.Scenes;
using static VelaFramework.DynamicAtlas.DynamicAtlasApi;

namespace Vela.Client.Tests.Sprites;

public sealed class AtlasPackerTests : FlatSceneTest
{
    public AtlasPackerTests() => Open<AtlasPackerScene>();

    [Fact]
    public void EveryPackedSpriteEqualsItsSource()
    {
        Picture atlas = Packed(0).Texture.ToPicture();
        for (int picture = 0; picture < AtlasPackerScene.PictureCount; picture++)
        {
            Color32[] source = AtlasPackerScene.Paint(picture).ToPicture().Pixels.ToArray();
            AssertAlike(source, Cut(atlas, Packed(picture).Rect), tolerance: 1);
            Assert.Equal(source.Select(texel => texel.A), Cut(atlas, Packed(picture).Rect).Select(texel => texel.A));
        }
    }

    [Fact]
    public void ARemovedSpriteLeavesAClearHoleThatTheNextOfItsSizeFills()
    {
        Sprite removed = Packed(3);
        Atlas_SpriteRemove(AtlasPackerScene.KeyOf(3));
        Assert.All(Cut(Packed(0).Texture.ToPicture(), removed.Rect), texel => Assert.Equal(0, texel.A));
        Assert.False(removed.IsAlive);

        Assert.Null(Atlas_ImageAdd(new Texture(3000, 50), "too wide"));
        Assert.Equal(removed.Rect, Atlas_ImageAdd(AtlasPackerScene.Paint(3), "next")!.Rect);
        Assert.NotNull(Atlas_ImageAdd(new Texture(64, 64), "needs the last free row"));
    }

    [Fact]
    public void ThePoolLimitsSpritesButNotImagesAndGrowsOnlyAsFarAsItMay()
    {
        Init();
        ManagedSettings_Sprite(max_width: 32, max_height: 32, min_size: 16);
        ManagedSettings_Atlas(64, 64, max_count: 2);
        var large = new Texture(64, 64);
        var source = new Sprite(new Texture(32, 8), new Rect(0, 0, 32, 8), pivot: new Vector2(3, 4), pixelsPerUnit: 2);

        Assert.Null(Atlas_SpriteAdd(new Sprite(large), "large"));
        Sprite image = Atlas_ImageAdd(large, "large")!;
        Sprite small = Atlas_SpriteAdd(source, "small")!;

        Assert.Equal((source.Pivot, 2, small), (small.Pivot, small.PixelsPerUnit, Atlas_ImageAdd(large, "small")));
        Assert.NotSame(image.Texture, small.Texture);
        Assert.Null(Atlas_ImageAdd(large, "third atlas"));
    }

    [Fact]
    public void ANamedAtlasKeepsItsSizeAndTakesItsSpritesWithIt()
    {
        int handle = UnmanagedAtlas_Create("icons", 48, 32, 16);
        Assert.Equal(handle, UnmanagedAtlas_Create("icons", 1024, 1024, 16));
        Sprite icon = UnmanagedAtlas_ImageAdd(handle, new Texture(32, 32), "a")!;
        Assert.Null(UnmanagedAtlas_ImageAdd(handle, new Texture(32, 32), "would hang over the edge"));
        Assert.Null(UnmanagedAtlas_SpriteAdd(handle, new Sprite(new Texture(4, 4)) { IsPacked = true }, "packed"));
        Assert.Equal((icon, null), (UnmanagedAtlas_SpriteFetch(handle, "a"), UnmanagedAtlas_SpriteFetch(handle + 1, "a")));

        UnmanagedAtlas_Destroy(handle);
        Step();
        Assert.False(icon.IsAlive || icon.Texture.IsAlive);
    }

    [Fact]
    public void KeysHashTheBytesOfUtf16UpToAZero() =>
        Assert.Equal((0x2B24D044, 0x89BE207B544F1E4), (String_Hash32("a"), String_Hash64("a\0b")));

    private static Sprite Packed(int picture) => Atlas_SpriteFetch(AtlasPackerScene.KeyOf(picture))!;

    private static Color32[] Cut(Picture atlas, Rect area) =>
    [
        .. from y in Enumerable.Range((int)area.Y, (int)area.Height)
           from x in Enumerable.Range((int)area.X, (int)area.Width)
           select atlas[x, y],
    ];
}
