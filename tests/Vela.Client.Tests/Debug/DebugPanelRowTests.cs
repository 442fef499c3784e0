using Vela.Client.DebugTools;

namespace Vela.Client.Tests.DebugTools;

public sealed class DebugPanelRowTests : DebugGuiTest
{
    // The pager's row: "<<", "<", the label 80 wide, ">", ">>", with the buttons sharing the rest of 1280 units.
    private const float PagerY = 12;
    private static readonly float[] PagerButtonX = [150, 450, 830, 1130];

    [Theory]
    [InlineData(5, 120, -1, 1)]
    [InlineData(0, 0, -1, 0)]
    [InlineData(3, 250, 0, 0)]
    [InlineData(2, 250, 1, 1)]
    [InlineData(0, 250, 1, 0)]
    [InlineData(0, 250, 2, 1)]
    [InlineData(2, 250, 2, 2)]
    [InlineData(0, 250, 3, 2)]
    public void ThePagerStaysWithinThePages(int page, int total, int pressed, int expected)
    {
        Describe = () => page = DebugPanel.DrawPage(page, total, 100);
        if (pressed >= 0)
        {
            TestInput.Click(At(PagerButtonX[pressed], PagerY));
        }

        Step();
        Assert.Equal(expected, page);
    }

    [Fact]
    public void AToggleRowFlipsOnlyInThePassOfItsPress()
    {
        bool value = true;
        int flips = 0;
        Describe = () =>
        {
            bool next = DebugPanel.DrawToggle("x", value);
            flips += next != value ? 1 : 0;
            value = next;
        };

        Step();
        Assert.Equal((true, 0), (value, flips));
        TestInput.Click(At(300, 12));
        Step(2);
        Assert.Equal((false, 1), (value, flips));
    }

    [Fact]
    public void ASliderRowRoundsToEvenAndATypedNumberWins()
    {
        int value = 0;
        Describe = () => value = DebugPanel.IntSlider("Level", value, 0, 4);

        // The slider spans from 248 to 1172 units; halfway is 2, a little past the first eighth rounds 0.5 to 0.
        TestInput.Click(At(710, 12));
        Step();
        Assert.Equal(2, value);
        TestInput.Click(At(248 + 5 + (914 / 8f), 12));
        Step();
        Assert.Equal(0, value);

        TestInput.Click(At(1230, 12));
        TestInput.Tap(Key.Backspace);
        InputQueue.TypeText("37");
        Step();
        Assert.Equal(37, value);
    }

    [Fact]
    public void AScrollViewFollowsDragsThatStartInsideItUntilThePointerIsReleased()
    {
        var view = new DraggableScrollView(new GuiSize(Height: 200));
        Describe = () =>
        {
            AutoGui.Space(300);
            using (view.Scope())
            {
                for (int i = 0; i < 40; i++)
                {
                    AutoGui.Label($"row {i}");
                }
            }
        };

        Step();
        TestInput.Drag(At(100, 100), At(100, 160));
        Step();
        Assert.Equal(Vector2.Zero, view.scrollPosition);

        TestInput.Drag(At(100, 400), At(100, 460));
        Step();
        Assert.Equal(new Vector2(0, 60), view.scrollPosition);

        InputQueue.MoveMouse(At(100, 470));
        Step();
        Assert.Equal(new Vector2(0, 60), view.scrollPosition);
    }

    [Fact]
    public void AScrollPageThatFailsStillClosesItsView()
    {
        var page = new FailingPage();
        int clicks = 0;
        Describe = () =>
        {
            AutoGui.BeginColumn(new GuiSize(Height: 100));
            try
            {
                page.OnGUI();
            }
            catch (InvalidOperationException)
            {
            }

            AutoGui.EndGroup();
            clicks += AutoGui.Button("after", new GuiSize(100, 30)) ? 1 : 0;
        };

        Step();
        TestInput.Click(At(50, 125));
        Step();
        Assert.Equal(1, clicks);
    }

    private sealed class FailingPage : DebugScrollPanel
    {
        protected override void DrawContent()
        {
            AutoGui.Label("before the fault");
            throw new InvalidOperationException("broken page");
        }
    }
}
