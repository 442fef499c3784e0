using System.Globalization;

namespace Vela.Engine.Tests.Gui;

public sealed class GuiTests : PictureTest
{
    private static readonly GuiSize Cell = new(60, 20);

    private readonly Page _page = new SceneObject().AddComponent<Page>();

    [Fact]
    public void ControlsAnswerOnlyWhenTouchedWhereTheLayoutPutThem()
    {
        (int clicks, bool isOn) = (0, false);
        GuiStyle red = GuiStyle.Box.Copy();
        (red.Background, red.Padding) = (Color.Red, Vector2.Zero);
        _page.Describe = () =>
        {
            AutoGui.Label("title", Cell);
            AutoGui.BeginRow(new GuiSize(FillsWidth: true), red);
            clicks += AutoGui.Button("go", Cell) ? 1 : 0;
            isOn = AutoGui.Toggle(isOn, "stop", Cell);
            AutoGui.EndGroup();
        };

        TestInput.Click(At(30, 38));
        TestInput.Drag(At(30, 38), At(30, 100));
        TestInput.Drag(At(30, 100), At(30, 38));
        TestInput.Click(At(100, 38));
        Step(2);

        Assert.Equal((1, true), (clicks, isOn));
        AssertPixel(310, 180 - 38, Color.Red);
        AssertPixel(310, 180 - 14, Color.Black);
    }

    [Fact]
    public void AFrameThatIsNotDrawnStillAnswersTheControlsButPaintsNothing()
    {
        int clicks = 0;
        _page.Describe = () => clicks += AutoGui.Button("go", Cell) ? 1 : 0;
        Step();
        Application.RenderFrameInterval = 2;
        do
        {
            Step();
        }
        while (!FrameLoop.IsRenderFrame);

        Picture drawn = Frame;

        TestInput.Click(At(30, 14));
        Step();
        Assert.False(FrameLoop.IsRenderFrame);
        Assert.Equal(1, clicks);
        Assert.Equal(0, CountDifferences(drawn, Rendering.CaptureScreen()));
    }

    [Fact]
    public void ATextIsMeasuredAgainInAnotherSize()
    {
        GuiStyle style = GuiStyle.Label.Copy();
        Vector2 small = style.Measure("crate");
        style.FontSize *= 2;
        Vector2 large = style.Measure("crate");
        style.FontSize /= 2;

        Assert.True(large.X > small.X * 1.5f && large.Y > small.Y * 1.5f, $"{small} and {large}");
        Assert.Equal(small, style.Measure("crate"));
        Assert.True(style.Measure("crates").X > small.X);
    }

    [Fact]
    public void ATextFieldKeepsWhatIsTypedWhileTheProgramParsesIt()
    {
        float value = 7;
        _page.Describe = () =>
        {
            string text = AutoGui.TextField(value.ToString(CultureInfo.InvariantCulture), Cell);
            value = float.TryParse(text, CultureInfo.InvariantCulture, out float parsed) ? parsed : value;
        };

        TestInput.Click(At(55, 14));
        TestInput.Tap(Key.Backspace);
        foreach (string typed in new[] { "0", ".", "5", "0", "1" })
        {
            InputQueue.TypeText(typed);
            Step();
        }

        TestInput.Tap(Key.Enter);
        InputQueue.TypeText("9");
        Step();
        Assert.Equal(0.501f, value);
    }

    [Fact]
    public void ControlsMayAppearVanishAndThrowBetweenPasses()
    {
        (bool isOpen, bool throws) = (false, true);
        _page.Describe = () =>
        {
            isOpen ^= AutoGui.Button("more", Cell);
            if (isOpen)
            {
                AutoGui.BeginRow();
                isOpen = !AutoGui.Button("less", Cell);
                if (throws)
                {
                    throws = false;
                    throw new InvalidOperationException("broken page");
                }

                AutoGui.EndGroup();
            }
        };

        TestInput.Click(At(30, 14));
        Step();
        Logs.ExpectError("broken page");
        Assert.True(isOpen);
        TestInput.Click(At(30, 38));
        Step();
        Assert.False(isOpen);
    }

    private static Vector2 At(float x, float yFromTop) => new(x, Screen.Height - yFromTop);

    private sealed class Page : Behaviour
    {
        public Action? Describe { get; set; }

        protected override void OnGui() => Describe?.Invoke();
    }
}
