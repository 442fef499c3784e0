/*
 * Tests text labels drawn from a font texture: placement, colours, outlines, multiple lines, and
 * how they survive a growing texture, a cleared cache or a destroyed font. The default font and
 * the excursion field are static and would carry over between tests, so the constructor resets
 * both before it opens LabelScene. A test then changes a label, lets a frame pass and inspects
 * pixels, or reads the label's width, mesh and material directly.
 */
using Vela.Client.Sprites;
using Vela.Client.Tests.Support;
using Vela.Sample.Scenes;

namespace Vela.Client.Tests.Sprites;

public sealed class LabelTests : FlatSceneTest
{
    public LabelTests()
    {
        // A font of the test's own starts with a small texture and without a label material.
        Font.Default.DestroyNow();
        CSOutlineLabel.excursion = null;
        Open<LabelScene>();
        Step();
    }

    [Theory]
    [InlineData(130, true, true)]
    [InlineData(90, false, true)]
    [InlineData(50, true, false)]
    public void TheAnchorDecidesOnWhichSideOfTheMarkerTheTextLies(int y, bool isLeft, bool isRight) =>
        Assert.Equal((isLeft, isRight), (HasInk(LabelScene.MarkerX - 42, y, 40), HasInk(LabelScene.MarkerX + 2, y, 40)));

    [Fact]
    public void ColoursMaterialsAndOutlinesShow()
    {
        Assert.Contains(PixelsIn(90, 130, 120, 16), pixel => Difference(pixel, Color.Cyan) < 8);
        Assert.Contains(PixelsIn(100, 90, 60, 16), pixel => Difference(pixel, Color.White) < 8);
        // The yellow must begin only at x = 166: the stretch from 100 to 160 on the same line is
        // white and may hold none of it.
        Assert.Contains(PixelsIn(166, 90, 30, 16), pixel => Difference(pixel, Color.Yellow) < 8);
        Assert.DoesNotContain(PixelsIn(100, 90, 60, 16), pixel => Difference(pixel, Color.Yellow) < 8);
        Assert.Contains(PixelsIn(-180, -70, 40, 24), pixel => Difference(pixel, Color.Black) < 8);
    }

    [Fact]
    public void AShorterTextHidesItsSurplusLinesAndADestroyedLineIsReplaced()
    {
        CSMultiLabel lines = Find<CSMultiLabel>("Lines");
        Assert.Equal([-34, -60, -86], lines.Transform.GetChildren().Select(line => line.Position.Y));
        Assert.True(HasInk(130, -86, 80));

        lines.Transform.GetChild(0).SceneObject.DestroyNow();
        // The line object destroyed above must be made anew for the single text. With anchorY 1
        // that text sits at -60, the middle of the three former places, and the other two are
        // empty.
        LuaScript.Run("local lines = ...; lines.anchorY = 1; lines.text = 'Only one'", lines);
        Step();

        Assert.Equal((false, true, false), (HasInk(130, -34, 80), HasInk(130, -60, 80), HasInk(130, -86, 80)));
    }

    [Fact]
    public void EveryLabelStillReadsTheSameInTheFrameThatTheFontTextureGrows()
    {
        Color32[] before = PixelsIn(-320, -120, 640, 280);
        int side = Font.Default.Texture.Width;
        // Placed at y = 1000, outside the compared pixels, this label exists only to request 600
        // large characters that do not fit into the current font texture.
        CSLabel crowd = new SceneObject { Transform = { Position = new Vector3(0, 1000, 0) } }.AddComponent<CSLabel>();
        (crowd.font, crowd.fontSize) = (Font.Default, 40);
        static void Fail(Font font) => throw new InvalidOperationException("A script's own callback fails.");

        // The failing callback must be logged and must not keep the labels from rebuilding their
        // own text. It is unregistered right after use because the registration is static.
        CSLabel.RegFontRebuild(Fail);
        crowd.text = string.Concat(Enumerable.Range(0x4E00, 600).Select(code => (char)code));
        CSLabel.UnRegFontRebuild(Fail);
        Step();

        Logs.ExpectError("A script's own callback fails.");
        Assert.True(Font.Default.Texture.Width > side);
        AssertAlike(before, PixelsIn(-320, -120, 640, 280), tolerance: 12);
    }

    [Fact]
    public void ANewSizeArrivesWithinThirtyFrames()
    {
        CSLabel label = Find<CSLabel>("Anchor1");
        float halfWidth = label.HalfWidth;
        float told = 0;
        label.SethalfWidth = width => told = width;

        label.fontSize = 40;
        SkipSeconds(29.0 / 30);

        // The size doubles from 20 to 40, so the reported half width must double too; 29/30 of a
        // second stays below thirty frames at 30 per second.
        Assert.Equal(2 * halfWidth, told, 3f);
    }

    [Fact]
    public void SpacingGoesBetweenCharactersAndOddTextsAreSafe()
    {
        CSLabel label = Find<CSLabel>("Anchor1");
        label.ForceText("ab");
        float tight = label.HalfWidth;
        label.SpaceX = 3;
        label.Fill();
        // Two characters have one gap, so a SpaceX of 3 widens the text by 3 and its half width by
        // 1.5.
        Assert.Equal(tight + 1.5f, label.HalfWidth);

        (label.IsoutLine, label.OutlineDelta) = (true, Vector2.One);
        // Combines a lone surrogate, which is not a valid character, with 20,000 letters; at four
        // vertices a letter that is 80,000 even before the outline, more than 16-bit indices can
        // address.
        label.ForceText("a \uD800" + new string('x', 20_000));
        // Adding both parts tests them in one go: if either is infinite or not a number, the sum
        // is not finite.
        Assert.DoesNotContain(label.GetComponent<MeshHolder>()!.Mesh.GetUvs(0).ToArray(), uv => !float.IsFinite(uv.X + uv.Y));
        Step();
        Assert.True(HasInk(200, 90, 40));

        label.ForceText(null);
        Assert.False(label.GetComponent<MeshRenderer>()!.Enabled);
    }

    [Fact]
    public void ALabelSetUpAsACopyIsDrawnInTheOutlineColourAlsoAfterTheCachesWereCleared()
    {
        Material shared = Find<MeshRenderer>("Anchor1").SharedMaterial!;

        // Clear destroys the cached materials, including the one held in shared, so the copy must
        // get a new one. Its text is drawn blue, the colour passed to SetData.
        LuaScript.Run("""
            Vela.CSOutlineLabel.Clear()
            local copy = Vela.SceneObject("Copy"):AddComponent(Vela.CSOutlineLabel)
            copy.mfontSize = 20
            copy:SetData(nil, 0, Vela.Font.Default, Vela.Color.Blue, Vela.Vector2(0, 0), "Copy", 1, nil)
            copy:Fill()
            """);
        Step();

        Assert.False(shared.IsAlive);
        Assert.Contains(PixelsIn(0, 0, 50, 14), pixel => Difference(pixel, Color.Blue) < 8);
    }

    [Fact]
    public void TheLabelMaterialOfADestroyedFontDoesNotStay()
    {
        CSLabel label = Find<CSLabel>("Anchor1");
        Material old = label.GetComponent<MeshRenderer>()!.SharedMaterial!;

        Font.Default.DestroyNow();
        // Font.Default supplies a new font after the old one was destroyed. Using it must also
        // release the material made for the old font, or one would remain for each font destroyed.
        label.font = Font.Default;
        label.ForceText("In a new font");

        Assert.False(old.IsAlive);
    }

    /// <summary>
    /// Looks at a strip 12 pixels high that starts at the baseline; any pixel that differs from the
    /// backdrop counts as text.
    /// </summary>
    private bool HasInk(int x, int baseline, int width) => !PixelsIn(x, baseline, width, 12).All(IsBackdrop);
}
