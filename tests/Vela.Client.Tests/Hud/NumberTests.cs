/*
 * Follows floating numbers from the sprites they are made of, through their motion, to their
 * removal, and checks how they act when the screen is blocked. Numbers.AddHudNumber lays out the
 * sprites at once, so their names can be read from Numbers.Newest before a frame is drawn. The
 * positions and times come from the curves in HudTest.
 */
using Vela.Client.Hud;
using VelaFramework;
using static Vela.Client.Hud.HUDNumberRenderType;

namespace Vela.Client.Tests.Hud;

public sealed class NumberTests : HudTest
{
    /// <summary>
    /// A plus wins where both signs are asked for, zero gets no sign, and a negative value gets its
    /// minus even without a flag. The smallest int has a magnitude that doesn't fit an int, so its
    /// ten digits guard the negation.
    /// </summary>
    [Theory]
    [InlineData(HUD_SHOW_HP_HURT, 0, false, false, false, "n0")]
    [InlineData(HUD_SHOW_HP_HURT, 305, false, false, true, "n- n3 n0 n5")]
    [InlineData(HUD_SHOW_CT_ATTACK, -35, true, true, true, "green n+ n3 n5")]
    [InlineData(HUD_SHOW_HP_HURT, int.MinValue, false, false, false, "n- n2 n1 n4 n7 n4 n8 n3 n6 n4 n8")]
    [InlineData(HUB_SHOW_DODGE, 12, true, true, false, "green")]
    [InlineData(HUD_SHOW_ABSORB, 12, false, false, false, "")]
    public void ANumberIsItsHeadItsSignAndItsDigits(
        HUDNumberRenderType type, int value, bool head, bool plus, bool minus, string sprites)
    {
        Numbers.AddHudNumber(Character(), type, value, head, plus, minus);

        Assert.Equal(sprites, NewestSprites());
    }

    [Fact]
    public void ANumberFollowsItsTargetRisesGrowsFadesAndGoes()
    {
        Transform target = Character();
        Numbers.AddHudNumber(target, HUD_SHOW_CT_ATTACK, 12, true, false, false);
        Settle();
        // The row is 20 + 2 + 6 + 2 + 6 = 36 wide and so starts at -18; the digits are 10 high and
        // centred on the head's 20.
        Assert.Equal((new Rect(-18, 0, 20, 20), new Rect(4, 5, 14, 10)), (BoxOf(Color.Green), BoxOf(Magenta)));

        target.Position = new Vector3(50, -30, 0);
        // With the frames of Settle this reaches about 1 s, where the scale is 2 and the rise 40.
        // The head's centre goes from (-8, 10) to (-16, 20), and the target and the rise bring it
        // to (34, 30).
        Step(22);
        Near.Equal(new Vector2(34, 30), BoxOf(Color.Green).Center);
        Assert.InRange(BoxOf(Color.Green).Height, 38, 40);

        // The number has to finish its fade at the last place of its target. Half a second on, the
        // alpha curve is half-way down.
        target.SceneObject.Destroy();
        StepSeconds(0.5, secondsEach: 0.25);
        Assert.InRange(Frame[CentreX + 34, CentreY + 30].G, 170, 200);

        StepSeconds(0.75, secondsEach: 0.25);
        Assert.Null(Numbers.Newest);
        Assert.Equal(0, CountPixels(pixel => pixel.G > 0));
    }

    [Fact]
    public void AScreenAlignedNumberStaysPut()
    {
        // The ref is needed to change the record in the settings rather than a copy of it.
        ref HudAnimAttibute style = ref HudSetting.Instance.NumberAttibute[(int)HUB_SHOW_DODGE];
        (style.ScreenAlign, style.ScreenAlignType, style.OffsetX, style.OffsetY) = (true, HUDAlignType.align_right, 240, 640);
        Transform target = Character(x: -70, y: 20);
        Dodge(target);
        target.Position = Vector3.Zero;
        Settle();

        // The offset of 240 is 60 pixels here, measured in from the right edge at 160, so the
        // centre lies at x = 100 wherever the target goes.
        Assert.Equal(new Rect(90, 0, 20, 20), BoxOf(Color.Green));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    [InlineData(false, 2)]
    public void LiveNumbersComeBackAfterABlockAndThoseAddedMeanwhileDoNot(bool isUi, int framesBlocked)
    {
        Dodge(Character());
        Settle();

        (isUi ? Numbers.OnOpenUI : (Action)(() => Numbers.OnStartScreenDark(9)))();
        Dodge(Character(x: 80));
        Step(framesBlocked);
        // With no frame stepped, Frame is still the picture from before the block, so the number
        // still shows.
        Assert.Equal(framesBlocked == 0, Shows(Color.Green));

        (isUi ? Numbers.OnCloseUI : (Action)Numbers.OnEndScreenDark)();
        Step();
        // Had the number added at x = 80 come back as well, the box would reach out to it.
        Assert.Equal(new Rect(-10, 0, 20, 20), BoxOf(Color.Green));
    }

    [Fact]
    public void NumbersShowAgainAfterThePassHasRetiredAndADarkScreenHasRunOut()
    {
        Dodge(Character());
        Numbers.OnBeginMovie();
        Numbers.OnEndMovie();
        Assert.Null(Numbers.Newest);
        StepSeconds(6, secondsEach: 0.3);
        // An idle display takes its late callback off the dispatcher, so the dark time that starts
        // next has to run out without it.
        Assert.Empty(HUDManager.instance.mOnLate);

        Numbers.OnStartScreenDark(0.5f);
        StepSeconds(0.6, secondsEach: 0.3);
        Dodge(Character());
        Settle();
        Assert.True(Shows(Color.Green));
    }

    [Fact]
    public void NumbersStayOverTitlesWhenThoseAreRecordedAgain()
    {
        Dodge(Character());
        Settle();
        Square(Character(), "red");
        Step();

        AssertPixel(CentreX, CentreY + 10, Color.Green);
    }

    [Fact]
    public void TheDemoComponentMixesOrdinaryAndCriticalHits()
    {
        HUDComp demo = Character().SceneObject.AddComponent<HUDComp>();
        (HUDNumberRenderType, string)[] hits = [.. Enumerable.Range(0, 550).Select(_ =>
        {
            demo.ShowHurt(4);
            return (Numbers.Newest!.m_nType, NewestSprites());
        })];

        // Over 550 hits both kinds have to turn up and no third one; the distinct pairs are sorted
        // because the order in which they first appear isn't fixed.
        Assert.Equal([(HUD_SHOW_HP_HURT, "n- n4"), (HUD_SHOW_CT_ATTACKED, "green n4")], hits.Distinct().Order());
    }

    private static string NewestSprites() =>
        string.Join(' ', Numbers.Newest!.m_aSprite.Select(quad => CAtlasMng.instance.GetSpriteByID(quad.SpriteID)!.name));

    /// <summary>
    /// A dodge shows just its head sprite and ignores the value, which gives a green square of 20
    /// pixels over the target.
    /// </summary>
    private static void Dodge(Transform target) => Numbers.AddHudNumber(target, HUB_SHOW_DODGE, 0, true, false, false);
}
