/*
 * Shows talk bubbles over speakers, lets frames pass and checks the boxes that each colour fills
 * in the picture, measured from its centre. The sprites have plain colours, so a box tells where
 * an icon or the grey frame was drawn. Other tests check when bubbles are released and that
 * repeated talk allocates nothing.
 */
using Vela.Client.Hud;
using VelaFramework;

namespace Vela.Client.Tests.Hud;

public sealed class BubbleTests : HudTest
{
    // Bubbles are driven by the titles' pass.
    public BubbleTests() => Titles.RegisterTitle(Character(), 0, bIsMain: false);

    [Fact]
    public void ATextWrapsInsideItsFrameAndFollowsItsSpeaker()
    {
        Transform speaker = Character();
        Bubbles.ShowTalk(speaker, "[5#red][8#44-0][5#red][4#4;3;3]", 0, 0, nColorIndex: 7);
        Settle();

        // Two lines of 20 with a gap of 4. The first is 90 wide, with the gap after each of its units.
        Assert.Equal(new Rect(-60, -5, 120, 54), BoxOf(Grey));
        // The units are 20, 44 and 20 wide with a gap of 2 after each, which makes 90. The last
        // gap is blank, so red spans 88.
        Assert.Equal(new Rect(-45, 24, 88, 20), BoxOf(Color.Red));
        Assert.Equal(new Rect(-45, 0, 20, 20), BoxOf(Color.Blue));

        // The box must move by the same 30 and -40 within one step.
        speaker.Position = new Vector3(30, -40, 0);
        Step();
        Assert.Equal(new Rect(-15, -40, 20, 20), BoxOf(Color.Blue));
    }

    [Fact]
    public void ASpaceHasAWidthBeforeAnyTextHasHadAnO()
    {
        Bubbles.ShowTalk(Character(), "[5#red] [5#red]", 0, 0, 0);
        Settle();

        // Two icons of 20 and their gaps take 44, so a space without width would fall short of the
        // range.
        Assert.InRange(BoxOf(Color.Red).Width, 52, 58);
    }

    [Fact]
    public void ATextOfHundredsOfLinesIsLaidOutWhole()
    {
        Bubbles.ShowTalk(Character(), new string('\n', 300) + "[5#red]", 0, 0, 0);
        Settle();

        Assert.Equal(0, BoxOf(Color.Red).Y);
        // The last line stays at the speaker and the rest grows upwards, so the frame must run to
        // the picture's top edge. Dropped lines would end it lower.
        Assert.Equal(CentreY, BoxOf(Grey).YMax);
    }

    [Fact]
    public void AnIconAnimatesAcrossTwoAtlasesWithoutAGap()
    {
        Bubbles.ShowTalk(Character(), $"[6#{Blinker}]", 0, 0, 0);
        Step(5);

        string frames = string.Concat(Enumerable.Range(0, 20).Select(_ => Draw()[CentreX, CentreY + 5] switch
        {
            { G: > 250 } => 'g',
            { B: > 250 } => 'b',
            _ => '-',
        }));

        // Each colour must last five to seven frames, as in gggbbbbbbggggggbbbbb. A single dash, a
        // frame with neither colour, fails the match.
        Assert.Matches("^g*b{5,7}g{5,7}b+g*$", frames);
    }

    [Fact]
    public void SpeakingAgainReplacesTheBubbleWhichGoesAfterFiveSeconds()
    {
        Transform speaker = Character();
        Bubbles.ShowTalk(speaker, $"[5#red][6#{Blinker}]", 0, 0, 0);
        Settle();

        // The new bubble reuses the old one's quads, which the old one must no longer animate.
        Bubbles.EraseTalk(speaker);
        Bubbles.ShowTalk(speaker, $"[6#{Blinker}][6#{Blinker}]", 0, fShowTime: 0.5f, 0);
        // The half second asked for does not count here: the bubble is still up after 4.75 seconds
        // and gone after 5.25.
        StepSeconds(4.75, secondsEach: 0.25);
        Assert.False(Shows(Color.Red));
        // Two icons of 10 and the gap of 2 make 22 only while both show the same colour; out of
        // step they would make 20.
        Assert.Equal(22, BoxOf(Color.Green).Width + BoxOf(Color.Blue).Width);

        StepSeconds(0.5, secondsEach: 0.25);
        Assert.False(Shows(Grey));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BubblesThatNobodySeesAreStillReleased(bool isUiOpen)
    {
        (isUiOpen ? Titles.OnOpenUI : (Action)Bubbles.HideAllTalk)();
        Transform leaving = Character();
        Bubbles.ShowTalk(Character(), "a", 0, 1, 0);
        Bubbles.ShowTalk(leaving, "b", 0, 100, 0);
        // With a show time of 100, only the loss of its speaker can end this bubble in time. The
        // other one runs out after its 1 second.
        leaving.SceneObject.Destroy();
        StepSeconds(1.5, secondsEach: 0.25);

        Assert.Empty(Bubbles.m_TalkList);
        Assert.Equal(0, CAtlasMng.instance.GetAtlasRefBySpriteID(IdOf("grey")));
    }

    [Fact]
    public void ACrowdThatKeepsTalkingReusesItsBubblesAndAllocatesNothing()
    {
        // Six speakers and four lines pair up anew every 12 rounds, so 60 rounds go through the
        // pairs five times.
        Transform[] speakers = [.. Enumerable.Range(0, 6).Select(i => Character(x: (i * 40) - 100))];
        string[] lines = ["Hi [5#red]!", "[FF0000]Far[-] away", "[5#red][4#4;3;3]", "Look \\n here"];
        long allocated = 0;
        MeasureLatePasses(bytes => allocated += bytes);
        void Chatter(int rounds)
        {
            for (int round = 0; round < rounds; round++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                Bubbles.ShowTalk(speakers[round % speakers.Length], lines[round % lines.Length], 0, 1, 0);
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                Step(4);
            }
        }

        // Warms up first, so that bubbles and buffers made once are not counted below.
        Chatter(rounds: 60);

        Assert.Equal(0, AllocatedBytes.Counted(() =>
        {
            allocated = 0;
            Chatter(rounds: 60);
            return allocated;
        }));
        // Guards against a zero won by showing nothing. The last line has no red, so this sees a
        // bubble from an earlier round, such as 58.
        Assert.True(Shows(Color.Red));
    }

    /// <summary>Has each late pass of the display report what it allocated; the test's own stepping is left out.</summary>
    private static void MeasureLatePasses(Action<long> report)
    {
        List<HUDManager.UpdateEntry> late = HUDManager.instance.mOnLate;
        for (int i = 0; i < late.Count; i++)
        {
            // Taken out before the entry is replaced: reading it inside the lambda would find the
            // wrapper and call itself without end.
            HUDManager.OnUpdate pass = late[i].func;
            late[i] = new HUDManager.UpdateEntry(delta =>
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                pass(delta);
                report(GC.GetAllocatedBytesForCurrentThread() - before);
            });
        }
    }
}
