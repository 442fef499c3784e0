/*
 * Tests what is built from sprites: bars, sprite texts, and the damage numbers that rise and fade.
 * The bar and text tests open SpriteBarScene and probe pixels at fixed places. The damage tests
 * start with OpenQuietBattle, then send numbers through Fire, which calls the scene's Lua
 * function, or set up styles through GetDamageAssetClass. The last test opens no scene and loads a
 * style configuration from files it writes itself.
 */
using Vela.Client.Sprites;
using Vela.Client.Tests.Support;
using Vela.Sample.Art;
using Vela.Sample.Scenes;
using VelaFramework;

namespace Vela.Client.Tests.Sprites;

public sealed class GlyphSpriteTests : FlatSceneTest
{
    /// <summary>
    /// A letter is the colour expected in one column of 50 pixels, with centres from x = -225 to
    /// 25, and a dot is the backdrop. A half-filled bar must read "ry", two quarters at full width,
    /// and not four narrow ones; "rygbry" is the picture repeated one and a half times.
    /// </summary>
    [Theory]
    [InlineData(120, "rygb..")]
    [InlineData(80, "ry....")]
    [InlineData(40, ".yg...")]
    [InlineData(0, "..gb..")]
    [InlineData(-80, "rygbry")]
    public void ABarIsCutAndNotSqueezed(int y, string quarters)
    {
        Open<SpriteBarScene>();
        Step();
        foreach ((int index, char quarter) in quarters.Index())
        {
            Color32 expected = quarter switch
            {
                'r' => Color.Red,
                'y' => Color.Yellow,
                'g' => Color.Green,
                'b' => Color.Blue,
                _ => FlatScene.Backdrop,
            };
            AssertPixel(new Vector3(-225 + (50 * index), y, 0), expected);
        }
    }

    [Fact]
    public void AnUnknownCharacterLeavesNoGapAndADestroyedLabelLeavesItsSiblingDrawn()
    {
        Color32[] TextAt(int y) => PixelsIn(45, y - 15, 130, 30);
        Open<SpriteBarScene>();
        Step();
        Color32[] plain = TextAt(80);
        Assert.False(plain.All(IsBackdrop));
        AssertAlike(plain, TextAt(120));
        AssertAlike(plain, TextAt(40));

        SceneObject.Find("Score")!.DestroyNow();
        Find<CSSpriteRenderAtlasLabel>("Pieces").text = "1";
        Step();

        // With Score gone and Pieces changed, the text between them must look as before. The next
        // strip starts one glyph width after x = 50, so nothing of the old text may remain behind
        // the "1".
        AssertAlike(plain, TextAt(80));
        Assert.True(PixelsIn(50 + DigitArt.GlyphWidth, 25, 100, 30).All(IsBackdrop));
    }

    [Fact]
    public void AScriptChangesABarAndASpriteText()
    {
        Open<SpriteBarScene>();
        Step();

        LuaScript.Run("""
            local bar = Vela.SceneObject.Find("Full"):GetComponent(Vela.CSSpriteMesh)
            bar.fillAmount, bar.Anchor = 0.25, 2
            local score = Vela.SceneObject.Find("Score"):GetComponent(Vela.CSSpriteMeshAtlasLabel)
            score.text, score.SpaceX, score.Anchor = "789", 2, 0
            """);
        Step();

        // A fill of 0.25 with anchor 2 keeps the last quarter, so the third turns to backdrop and
        // the blue one stays where it was.
        AssertPixel(new Vector3(-125, 120, 0), FlatScene.Backdrop);
        AssertPixel(new Vector3(-75, 120, 0), Color.Blue);
        // Three glyphs have two gaps between them, so a SpaceX of 2 adds 4, with nothing after the
        // last glyph.
        Assert.Equal((3 * DigitArt.GlyphWidth) + 4, Find<CSSpriteMeshAtlasLabel>("Score").totalWidth);
        Assert.False(PixelsIn(20, 105, 20, 30).All(IsBackdrop));
    }

    [Fact]
    public void NumbersRiseFadeOnTheirOwnAndComeBackFromThePoolWithTheirNewDigits()
    {
        OpenQuietBattle();
        CSSpriteDamageLabel first = Fire(0, "888");
        SkipSeconds(0.8);
        CSSpriteDamageLabel second = Fire(0, "1");
        // Both labels use style 0, yet one has faded to 0.42 while the other is still at 1, so a
        // label must not share its material's colour with another.
        Assert.Equal((0.42, 1), (Math.Round(AlphaOf(first), 2), AlphaOf(second)));
        Assert.Equal(60, first.Transform.Position.Y, 0.1);

        SkipSeconds(0.25);
        Assert.Equal((false, true), (first.SceneObject.IsActiveInHierarchy, second.SceneObject.IsActiveInHierarchy));

        // The first label went inactive within 1.05 seconds, so the pool hands the same object out
        // again. Its alpha must be back at 1, and its mesh must hold two characters of four
        // vertices, 8 in all, not the 12 of "888".
        Assert.Same(first, Fire(1, "+5"));
        Assert.Equal((1, 8), (AlphaOf(first), first.GetComponent<MeshHolder>()!.Mesh.VertexCount));
        Step();
        Assert.Contains(PixelsIn(-25, -75, 50, 30), pixel => Difference(pixel, new Color32(157, 195, 117)) < 8);

        first.StartPlay(0, "1?", Vector3.Zero);
        // One character without a picture empties the text: "1?" leaves no vertices, not even the
        // four of the "1".
        Assert.Equal(0, first.GetComponent<MeshHolder>()!.Mesh.VertexCount);
    }

    [Fact]
    public void BadStyleNumbersAndFoldersDoNoHarm()
    {
        OpenQuietBattle();
        // A style number below or above the configured ones gives a label with empty text, not an
        // error.
        Assert.All([Fire(-1, "1"), Fire(2, "1")], label => Assert.Equal("", label.text));
        Assert.Contains(
            "range", LuaScript.ErrorOf("Vela.GetDamageAssetClass.Instance:SavaDamageSytle(2, 0,0,1, 0,0, 0,0, 0,0, 0,0, 1)"));

        // The same style number 2 that was refused as out of range is accepted here, once
        // SaveDamageSpriteAtlas has run. That call logs the missing folder but still lets the
        // style be used.
        LuaScript.Run("""
            Vela.GetDamageAssetClass.Instance:SaveDamageSpriteAtlas(9, "Nowhere")
            Vela.GetDamageAssetClass.Instance:SavaDamageSytle(2, 0.5, 0, 1, 0, 0, 0, 1, 0, 2, 0, 3, 1)
            """);
        Logs.TakeErrors();
        CSSpriteDamageLabel sudden = Fire(2, "1");
        Step();

        Assert.True(Logs.Contains("9的自定义或原生图片资源不存在,路径Nowhere"));
        // An offset of 0.5 in the script arrives as 50, a factor of 100.
        Assert.Equal((50, 0), (GetDamageAssetClass.Instance!.DamageConfigStyles[2].OffsetX, AlphaOf(sudden)));
        Near.Equal(new Vector3(0, -57, 0), sudden.Transform.Position);
    }

    [Fact]
    public void ConfiguredStylesTakeTheirAtlasesFromThePoolUntilItIsUsedUp()
    {
        OpenQuietBattle();
        GetDamageAssetClass holder = GetDamageAssetClass.Instance!;
        // The pool holds a single atlas. Style 1 takes it, so style 2 finds none, logs the error
        // expected below and keeps a configuration whose atlas is null.
        holder.styles = [new CSSpriteAtlasChar()];

        LuaScript.Run(
            """
            local holder = ...
            holder:SetSpriteAtlas(1, "Damage/Hit")
            holder:SetAtlasSprite(1, 12, "Damage/Heal/digits.png")
            holder:SetSytleToAtlas(1, 0, 0, 1, 2, 0.5, 1, 3, 4)
            holder:SetSpriteAtlas(2, "Damage/Heal")
            """,
            holder);

        Logs.ExpectError("所有占用图集已被用完，请手动添加");
        CSDamageStyle style = holder.GetConfigs()[1]!;
        Assert.Equal((null, null), (holder.GetConfigs()[0], holder.GetConfigs()[2]!.atlas));
        // Setting picture 12 stretches the list to 13 entries, 0 to 12.
        Assert.Equal((13, style.atlas!.spriteList[0]), (style.atlas.spriteList.Count, style.atlas.GetSpriteChar('0')));
        // The keys lie at 0, 2 and 2.5, so the script's 0.5 is a duration added to the 2 before
        // it, not a point in time.
        Assert.Equal([0, 2, 2.5f], style.AlphaCurve.GetKeys().Select(key => key.Time));
        Assert.Equal(150, style.MoveCurve.Evaluate(0.5f), 0.01);
    }

    [Fact]
    public void APreparedConfigurationLoadsWithItsAtlasesAndCurves()
    {
        var content = new TestContent(Folder);
        DigitArt.Write(content.Group(), "digits.png", Palette.Gold);
        // The digit 7 is the only entry, at index 0, so finding it for '7' must go by the sprite's
        // name and not by its position.
        content.Write("atlas.asset", """{ "$type": "CSSpriteAtlasChar", "spriteList": ["digits.png#7"] }""");
        content.Write("styles.asset", """
            { "$type": "CSDamageStyleConfig", "styles": [{ "atlas": "atlas.asset", "MoveCurve": [[0, 0], [2, 80]] }] }
            """);
        content.Mount();

        var config = (CSDamageStyleConfig)ResourceManager.LoadAsset("styles.asset", typeof(CSDamageStyleConfig)).asset!;

        CSDamageStyle style = Assert.Single(config.styles)!;
        // Time 1 is halfway between the keys at 0 and 2, hence 40 of 80. The file names no
        // AlphaCurve, so its three keys are the default of the style.
        Assert.Equal(("7", 40, 3), (style.atlas!.GetSpriteChar('7')!.Name, style.MoveCurve.Evaluate(1), style.AlphaCurve.KeyCount));
    }

    private static CSSpriteDamageLabel Fire(int style, string text) =>
        LuaScript.Get<CSSpriteDamageLabel>("local style, text = ...; return FireNumber(style, text, 0)", style, text);

    private static float AlphaOf(CSSpriteDamageLabel label) => label.mat!.GetColor("_MainTexRGBA").A;

    private void OpenQuietBattle()
    {
        Open<DamageNumberScene>();
        // Removed at once, before any time passes, so that the labels under test are the ones Fire
        // returns.
        SceneObject.Find("Battle")!.DestroyNow();
    }
}
