/*
 * Checks titles and talk bubbles in the drawn picture: layout of rows, health bars, number rows,
 * draw order, batching, and hiding and restoring. Tests build titles through the helpers of
 * HudTest, let the atlases load with Settle, change something, step and measure. A title moves
 * from a dynamic to a static batch once it has stood still for a while, so several tests step in
 * long frames to get there. Ids are given in order of registration from 1, and some tests rely on
 * that.
 */
using Vela.Client.Hud;

namespace Vela.Client.Tests.Hud;

public sealed class TitleTests : HudTest
{
    [Fact]
    public void RowsStackUpwardWithSidePartsBesideTheCentredOne()
    {
        Title(Character(), isMain: false, Bar, title =>
        {
            title.PushIcon(HUDTilteType.PKFlag, IdOf("blue"));
            title.PushTitle("[5#green][5#green]", HUDTilteType.PlayerName);
        });
        Settle();

        // The bar is 8 high and its backing 12, so the backing reaches from -2 to 10. The next row
        // starts at 8 + 4 = 12. Its two green icons with their gap are 42 wide and centred alone;
        // the blue flag ends 2 pixels to their left and doesn't shift them.
        Assert.Equal((new Vector2(0, 4), 12), (BoxOf(Grey).Center, BoxOf(Grey).Height));
        Assert.Equal(new Rect(-21, 12, 42, 20), BoxOf(Color.Green));
        Assert.Equal(new Rect(-43, 12, 20, 20), BoxOf(Color.Blue));
    }

    [Fact]
    public void TextKeepsItsColoursItsSpacesAndOneBaselineOverSprites()
    {
        (HudSetting.Instance.TitleSets[0].Style, HudSetting.Instance.TitleSets[0].OffsetX) = (HudTitleAttribute.Effect.Outline, 1);
        HUDTitleInfo name = Title(Character(), isMain: false, title => title.PushTitle("Lix [0000FF]国", HUDTilteType.PlayerName));
        // The camera looks along +Z from -200, so this square is nearer than the name and would
        // hide the blue glyph if depth alone decided.
        Square(Character(x: 14, z: -50), "red");
        Settle();

        // An outlined glyph has five quads, and the last of them is the glyph itself, drawn over
        // its four outline copies.
        HUDVertex[] glyphs = [.. name.Quads.ToArray().Chunk(5).Select(copies => copies[^1])];
        Assert.Equal("Lix 国", string.Concat(glyphs.Select(glyph => glyph.ch)));
        Assert.Single(glyphs.DistinctBy(glyph => glyph.Offset.Y));
        // The fourth glyph is the space, which must keep a width of its own though it has no
        // visible pixels.
        Assert.InRange(glyphs[3].width, 3, 8);
        Assert.True(CountPixels(pixel => pixel is { R: < 130, B: > 220 }) > 15, "The blue glyph lies under the nearer sprite.");
        Assert.True(Shows(Color.White));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATitleStaysUprightOverItsWalkingCharacterAndNeverShowsBehindTheCamera(bool isOrthographic)
    {
        Transform walker = Character();
        Square(walker, "green").SetOffsetY(10);
        (Eye.IsOrthographic, Eye.Transform.EulerAngles) = (isOrthographic, new Vector3(5, -8, 30));
        Settle();

        walker.Position = new Vector3(-50, -20, 40);
        Step();
        // The head is the character's place plus the title's offset of 10 along world Y. Rounding
        // it means that the title has to land on whole pixels, in the same frame as the move.
        Vector2 head = Eye.WorldToScreen(walker.Position + new Vector3(0, 10, 0)).AsVector2() - new Vector2(CentreX, CentreY);
        Assert.Equal(new Rect(Vector2.Round(head) - new Vector2(10, 0), new Vector2(20)), BoxOf(Color.Green));

        // The point lies on the camera's axis, so a title that ignored which side of the camera it
        // is on would show in mid-screen.
        walker.Position = Eye.Transform.Position - Eye.Transform.Forward * 50;
        Step();
        Assert.False(Shows(Color.Green));
    }

    /// <summary>
    /// Half of 60 is 30 pixels. Scale9 keeps the 4-pixel cap and shrinks the body to 26, while
    /// RectScroll cuts the sprite and loses the cap. A fill of 7 counts as full, and both -1 and
    /// NaN as empty.
    /// </summary>
    [Theory]
    [InlineData(BloodFillType.Scale9, 0.5f, 26, 4)]
    [InlineData(BloodFillType.RectScroll, 0.5f, 30, 0)]
    [InlineData(BloodFillType.Scale9, 7, 56, 4)]
    [InlineData(BloodFillType.Scale9, -1, 0, 0)]
    [InlineData(BloodFillType.RectScroll, float.NaN, 0, 0)]
    public void TheBarEmptiesFromTheRight(BloodFillType type, float fill, int bodyWidth, int capWidth)
    {
        HudSetting.Instance.m_nBloodFillType = type;
        HUDTitleInfo title = Title(Character(), isMain: false, Bar);
        Settle();

        title.SetBloodPos(fill);
        Step();

        Assert.Equal(bodyWidth == 0 ? default : new Rect(-30, 0, bodyWidth, 8), BoxOf(Color.Red));
        Assert.Equal(capWidth == 0 ? default : new Rect(bodyWidth - 30, 0, capWidth, 8), BoxOf(Color.Yellow));
    }

    [Fact]
    public void TheNumberRowShrinksAcrossAtlasesAndLeavesNothingBehind()
    {
        HUDTitleInfo title = Square(Character(), "blue");
        title.ShowMeridianNumber(1250);
        Settle();
        // Four digits of 6 with three gaps of 2 make 30, and the row lies over the 20-pixel icon
        // and the gap of 4.
        Assert.Equal(new Rect(-15, 24, 30, 10), BoxOf(Magenta));

        // The 7 comes from another atlas than the digits before it, so the old quads have to leave
        // one mesh while the new one enters another.
        title.ShowMeridianNumber(7);
        Step();
        Assert.Equal(new Rect(-3, 24, 6, 10), BoxOf(Magenta));

        title.HideMeridianNumber();
        title.BeginTitle();
        title.PushIcon(HUDTilteType.HeadIcon, IdOf("red"));
        title.EndTitle();
        // The title is taken out of its mesh but not released, so the next pass has to put it
        // back.
        title.EraseSpriteFromMesh();
        Step();
        Assert.False(Shows(Magenta));
        Assert.Equal(new Rect(-10, 24, 20, 20), BoxOf(Color.Red));
    }

    [Fact]
    public void AnEleventhPartAndAnUnknownSpriteShowNothing()
    {
        Action<HUDTitleInfo> unknown = title => title.PushTitle("[4#999;60;60]", HUDTilteType.PlayerName);
        // This title stands off the screen and is there to fill the font's texture, so that an
        // unknown sprite drawn with that texture would be seen.
        Title(Character(x: 500), isMain: false, title => title.PushTitle("The font has glyphs", HUDTilteType.PlayerName));
        // Ten rows of one unknown sprite use up the parts a title can hold. The bar and the number
        // row come too late, and setting the fill of a bar that was never added must do no harm.
        HUDTitleInfo full = Title(Character(), isMain: false, [.. Enumerable.Repeat(unknown, 10), Bar]);
        full.ShowMeridianNumber(3);
        full.SetBloodPos(0.5f);
        Settle();

        Assert.Equal(10, full.Quads.Length);
        Assert.Equal(0, CountPixels(pixel => pixel.R > 0));
    }

    [Fact]
    public void NewSettingsRebuildTheTitlesWithTheTestFill()
    {
        Title(Character(), isMain: false, Bar, title => title.PushIcon(HUDTilteType.HeadIcon, IdOf("green"))).ShowMeridianNumber(5);
        Settle();

        (HudSetting.Instance.m_fTestBloodPos, HudSetting.Instance.TitleSets[(int)HUDTilteType.Blood].LineGap) = (0.5f, 30);
        // The titles are laid out again from the changed settings. The test fill of 0.5 gives a
        // red body of 26, and the new line gap puts the icon at 8 + 30 = 38. The number row isn't
        // rebuilt.
        Titles.ApplySetting(null);
        Step();

        Assert.Equal((26, 38, false), (BoxOf(Color.Red).Width, BoxOf(Color.Green).Y, Shows(Magenta)));
    }

    [Fact]
    public void NearerTitlesCoverFartherOnesAndTheMainPlayersCoversAll()
    {
        Transform walker = Character(z: -10);
        Square(walker, "red");
        Square(Character(), "green");
        Settle();
        AssertPixel(CentreX, CentreY + 5, Color.Red);

        // Twelve steps of 10 take the walker from -10 to 110, past the green title at 0, so the
        // order has to be sorted anew while it moves.
        for (int frame = 0; frame < 12; frame++)
        {
            walker.Position += new Vector3(0, 0, 10);
            Step();
        }

        AssertPixel(CentreX, CentreY + 5, Color.Green);

        // At 300 this is the farthest title, so only its isMain flag can bring it to the front,
        // and it must still be there after the others have stood still for seconds.
        Square(Character(z: 300), "grey", isMain: true);
        StepSeconds(4.5, secondsEach: 0.25);
        AssertPixel(CentreX, CentreY + 5, Grey);
    }

    [Fact]
    public void AStandingTitleTurnsStaticWithoutAFlickerAndThenCostsNothing()
    {
        HUDTitleInfo standing = Square(Character(), "green");
        Transform walker = Character(x: -100);
        Square(walker, "red");
        Settle();
        void Walk()
        {
            walker.Position += Vector3.UnitX;
            // Frames of 0.2 s let 12 walks cover 2.4 s. The pixel is tested in each of them, so a
            // frame in which the title is in neither batch would be caught.
            Step(1, secondsEach: 0.2);
            AssertPixel(CentreX, CentreY + 5, Color.Green);
        }

        for (int frame = 0; frame < 12; frame++)
        {
            Walk();
        }

        Assert.True(standing.m_pBatcher!.m_bStatic);
        Mesh mesh = standing.Quads[0].hudMesh!.m_Mesh!;
        // The extra command is a marker: recording the buffer again would drop it and change the
        // count. The count is therefore taken after it.
        Titles.m_cmdBuffer.DisableScissor();
        (int Version, int Commands) before = (mesh.Version, Titles.m_cmdBuffer.Count);
        Walk();
        Assert.Equal(before, (mesh.Version, Titles.m_cmdBuffer.Count));
    }

    [Fact]
    public void WalkersThatStopOneByOneGrowTheStaticMeshesOnce()
    {
        Transform[] walkers = [.. Enumerable.Range(0, 12).Select(i => Character(x: (i * 20) - 120))];
        HUDTitleInfo[] titles = [.. walkers.Select(walker => Square(walker, "red"))];
        HUDTitleInfo standing = Square(Character(y: 60), "red");
        Settle();
        var capacities = new HashSet<int>();
        // One walker fewer moves in each round, and a round lasts 2.4 s, long enough for the one
        // that stopped to turn static. The last round has no walkers at all.
        for (int walking = walkers.Length; walking >= 0; walking--)
        {
            for (int frame = 0; frame < 12; frame++)
            {
                foreach (Transform walker in walkers[..walking])
                {
                    // Steps up and down cancel out over two frames, so the walkers keep moving
                    // without leaving their places.
                    walker.Position += new Vector3(0, frame % 2 == 0 ? 1 : -1, 0);
                }

                Step(1, secondsEach: 0.2);
                if (standing.m_pBatcher!.m_bStatic)
                {
                    // The vertex count is the room in the static mesh, not what is in use. A set
                    // that ends with one value shows that the mesh wasn't enlarged for each
                    // newcomer.
                    capacities.Add(standing.Quads[0].hudMesh!.m_Mesh!.VertexCount);
                }
            }
        }

        Assert.All(titles, title => Assert.True(title.m_pBatcher!.m_bStatic));
        Assert.Single(capacities);
    }

    [Fact]
    public void ATitleGoesWhenItIsHiddenOrReleasedOrItsCharacterIsDestroyed()
    {
        HUDTitleInfo hidden = Square(Character(x: -50), "red");
        Square(Character(), "blue");
        HUDTitleInfo orphan = Square(Character(x: 50), "green");
        Settle();

        hidden.ShowTitle(false);
        // The blue title was registered second and the orphan third, which is where the ids 2 and
        // 3 come from.
        Titles.ReleaseTitle(2);
        orphan.m_tf!.SceneObject.Destroy();
        Step();
        // The title of a destroyed character is still drawn one frame later; it is cleared away
        // within the 2.2 s that follow, and its id then finds nothing.
        Assert.Equal((false, false, true), (Shows(Color.Red), Shows(Color.Blue), Shows(Color.Green)));

        hidden.ShowTitle(true);
        StepSeconds(2.2, secondsEach: 0.2);
        Assert.Equal((true, false, false), (Shows(Color.Red), Shows(Color.Blue), Shows(Color.Green)));
        Assert.Null(Titles.GetTitle(3));
    }

    [Fact]
    public void TitlesAndBubblesReadTheSameInTheFrameThatRepacksTheFont()
    {
        Title(Character(x: -80), isMain: false, title => title.PushTitle("Vela 帆", HUDTilteType.PlayerName));
        Bubbles.ShowTalk(Character(x: 60), "Hello 你好", 0, 0, 0);
        Settle();
        Picture before = Frame;

        // After the display's own pass, as a label of the UI would.
        int side = Font.Default.Texture.Width;
        // Sixteen large glyphs don't fit the texture, so the font repacks after the titles have
        // taken their glyph coordinates for this frame. They have to be laid out again before the
        // picture is drawn.
        HUDManager.AddLateUpdate(null, 1, _ => Font.Default.Request("ABCDEFGHIJKLMNOP", size: 120));
        Step();

        // Without growth there was no repack and the comparison below would prove nothing.
        Assert.True(Font.Default.Texture.Width > side);
        Assert.Equal(0, CountDifferences(before, Frame, DefaultTolerance));
    }

    [Fact]
    public void ABubbleFromBeforeTheFirstTitleSurvivesARepack()
    {
        Transform speaker = Character();
        Bubbles.ShowTalk(speaker, "Hello", 0, 0, 0);
        // The repack comes while no title has been registered yet, so the bubble has to notice it
        // without help from the titles.
        Font.Default.Request("ABCDEFGHIJKLMNOP", size: 120);
        Titles.RegisterTitle(speaker, 0, bIsMain: false);
        Settle();
        Picture early = Frame;

        // The same talk laid out afresh gives the reference, and the early bubble must match it.
        Bubbles.ShowTalk(speaker, "Hello", 0, 0, 0);

        Assert.Equal(0, CountDifferences(early, Draw(), DefaultTolerance));
    }

    [Fact]
    public void TheLatePassIsSkippedOnceAfterTheCameraHasRunIt()
    {
        Transform walker = Character();
        HUDTitleInfo title = Square(walker, "green");
        Settle();

        walker.Position = new Vector3(10, 0, 0);
        // This runs the late pass at x = 10 and marks it as done. The next step therefore skips it
        // and the title stays at 10 though its character is at 20; the step after that catches up.
        Titles.OnUpdateCameara();
        walker.Position = new Vector3(20, 0, 0);
        Step();
        Assert.Equal(10, title.m_vPos.X);

        Step();
        Assert.Equal(20, title.m_vPos.X);
    }

    [Fact]
    public void LeavingTheGameFreesTheTitlesAndEnteringItRestoresThem()
    {
        Title(Character(), isMain: false, Bar, title => title.PushTitle("Vela", HUDTilteType.PlayerName));
        Settle();
        Picture before = Frame;
        // Added after the reference picture and released while the display is off, so it must not
        // return with the others.
        Square(Character(x: 70), "green");
        Step();

        Titles.OnLeaveGame();
        Titles.ReleaseTitle(2);
        // The glyphs move in the texture while the titles are away, so restoring has to look up
        // their coordinates again.
        Font.Default.Request("ABCDEFGHIJKLMNOP", size: 120);
        Step();
        Assert.Equal(0, CountPixels(pixel => pixel.R > 0));
        // The atlas must not stay referenced by titles that are no longer shown.
        Assert.Equal(0, VelaFramework.CAtlasMng.instance.GetAtlasRefBySpriteID(IdOf("bar")));

        Titles.OnEnterGame();
        Assert.Equal(0, CountDifferences(before, Draw(), DefaultTolerance));
    }

    [Fact]
    public void AFullScreenUiAndADarkScreenHideTitlesAndBubblesButTheSwitchOnlyTitles()
    {
        Square(Character(x: -80), "green");
        Bubbles.ShowTalk(Character(), "a", 0, 60, 0);
        Settle();
        (bool Title, bool Bubble) After(Action action, double seconds = FrameSeconds)
        {
            action();
            StepSeconds(seconds, Math.Min(seconds, 0.2));
            return (Shows(Color.Green), Shows(Grey));
        }

        // The cases form one sequence, each starting from the state the last one left. A dark time
        // of 1 s still hides everything after 1.8 s and has ended 0.6 s later.
        Assert.Equal((false, false), After(Titles.OnOpenUI));
        Assert.Equal((true, true), After(Titles.OnCloseUI));
        Assert.Equal((false, false), After(() => Titles.OnStartScreenDark(1), seconds: 1.8));
        Assert.Equal((true, true), After(() => { }, seconds: 0.6));
        Assert.Equal((false, true), After(() => Titles.ShowAllTitle(false)));
        // The end of a movie also undoes the switch that hid the titles.
        Assert.Equal((true, true), After(Titles.OnEndMovie));
        Assert.Equal((true, false), After(Bubbles.HideAllTalk));
        Assert.Equal((true, true), After(Bubbles.ShowAllTalk));
    }

    /// <summary>
    /// Pushes a full red bar with its grey backing as a row of its own.
    /// </summary>
    private static void Bar(HUDTitleInfo title) => title.PushBlood(HUDBloodType.Blood_Red, HUDTilteType.Blood, 1);
}
