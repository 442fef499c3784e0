/*
 * Drives the immediate-mode GUI as a user would and checks what the controls return and paint.
 * Each test hands Page a Describe delegate, which OnGui calls on each pass, and state lives in
 * locals that the delegate captures. Clicks and keys go in through TestInput, typed text through
 * InputQueue, and frames are stepped until the page has seen them. Positions count from the top
 * through At, while pixels count from the bottom, hence the 180 - y. The later tests call
 * GuiTextLines directly to check wrapping and caret movement.
 */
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
        // Works on a copy, because changing GuiStyle.Box itself would reach whatever else uses
        // that style.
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
        // Pressing on the button and letting go elsewhere is no click, nor is the reverse on the
        // next line, so the count stays at 1.
        TestInput.Drag(At(30, 38), At(30, 100));
        TestInput.Drag(At(30, 100), At(30, 38));
        TestInput.Click(At(100, 38));
        Step(2);

        Assert.Equal((1, true), (clicks, isOn));
        // Far to the right of the controls the row is still red, since it fills the width. The
        // label's line above has no such background.
        AssertPixel(310, 180 - 38, Color.Red);
        AssertPixel(310, 180 - 14, Color.Black);
    }

    [Fact]
    public void AFrameThatIsNotDrawnStillAnswersTheControlsButPaintsNothing()
    {
        int clicks = 0;
        _page.Describe = () => clicks += AutoGui.Button("go", Cell) ? 1 : 0;
        Step();
        // Now only every second frame is drawn. The loop below ends on a drawn one, so the frame
        // of the click is one that is not.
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
        // Going back to the first size must give the first measure again. A result remembered by
        // text alone would be wrong in one of the two sizes.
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
            // The number is formatted anew on each pass. After typing "0." it parses as 0 and
            // comes back as "0", so the field must keep its own text while it is edited or the
            // point would be lost.
            string text = AutoGui.TextField(value.ToString(CultureInfo.InvariantCulture), Cell);
            value = float.TryParse(text, CultureInfo.InvariantCulture, out float parsed) ? parsed : value;
        };

        // Clicks to the right of the 7, so that Backspace deletes it. The empty text does not
        // parse and the value stays 7 for the moment.
        TestInput.Click(At(55, 14));
        TestInput.Tap(Key.Backspace);
        foreach (string typed in new[] { "0", ".", "5", "0", "1" })
        {
            InputQueue.TypeText(typed);
            Step();
        }

        // Enter ends the editing, so the 9 typed afterwards must not reach the value.
        TestInput.Tap(Key.Enter);
        InputQueue.TypeText("9");
        Step();
        Assert.Equal(0.501f, value);
    }

    [Fact]
    public void ATextAreaTakesReturnAndPastedLinesAndMovesItsCaretBetweenLines()
    {
        string text = "aaaa";
        List<Key> released = [];
        _page.Describe = () =>
        {
            PlacedGui.SetNextControlName("area");
            text = AutoGui.TextArea(text, new GuiSize(200, 100));
            // Collects the key releases the page gets to see, to show that the text area does not
            // swallow them.
            released.AddRange(GuiEvent.Current.Kind == GuiEventKind.KeyUp ? [GuiEvent.Current.Key] : []);
        };

        // The area's text starts at 9, 8: this is past the end of the first line.
        TestInput.Click(At(190, 12));
        TestInput.Tap(Key.Enter);
        InputQueue.TypeText("aa");
        // The caret goes from column 2 of the second line to column 2 of the first, so the X lands
        // in the middle of the four letters.
        TestInput.Tap(Key.Up);
        InputQueue.TypeText("X");
        // From column 3 the caret moves to a line of only two letters and stops at its end, where
        // the Y goes.
        TestInput.Tap(Key.Down);
        InputQueue.TypeText("Y");
        Step();
        Assert.Equal("aaXaa\naaY", text);
        Assert.Equal("area", PlacedGui.FocusedControlName);
        Assert.Equal([Key.Enter, Key.Up, Key.Down], released);
        TestInput.Tap(Key.Home);
        InputQueue.TypeText("W");
        Step();
        Assert.Equal("aaXaa\nWaaY", text);

        Clipboard.Text = "b\r\nc\rd";
        // The first Up reaches the first line, and the second, with no line above, goes to the
        // start of the text. The paste therefore lands in front of everything, with both kinds of
        // line ending turned into line feeds.
        TestInput.Tap(Key.Up, Key.Up);
        InputQueue.PressKey(Key.LeftControl);
        Step();
        TestInput.Tap(Key.V);
        Step();
        InputQueue.ReleaseKey(Key.LeftControl);
        // Escape takes the focus away, so the Z is typed into nothing.
        TestInput.Tap(Key.Escape);
        InputQueue.TypeText("Z");
        Step();
        Assert.Equal("b\nc\ndaaXaa\nWaaY", text);
        Assert.Null(PlacedGui.FocusedControlName);
    }

    [Fact]
    public void AClickPlacesTheCaretOnTheLineClickedWhereItIsDrawn()
    {
        string text = "crate\n\nlid";
        _page.Describe = () => text = AutoGui.TextArea(text, new GuiSize(200, 100));
        float line = GuiStyle.TextField.MeasureText("|", readsTags: false).Y;
        const float Top = 8;
        const int Left = 9;

        Step();
        // The second line is empty, so before the click its left edge shows plain background.
        // Afterwards the white caret must stand exactly there.
        AssertPixel(Left, (int)(180 - Top - (1.5f * line)), GuiStyle.TextField.Background);
        TestInput.Click(At(150, Top + (1.5f * line)));
        Step();
        AssertPixel(Left, (int)(180 - Top - (1.5f * line)), Color.White);
        InputQueue.TypeText("box");
        Step();
        Assert.Equal("crate\nbox\nlid", text);
    }

    [Fact]
    public void AClickOnAnAreaSlidToItsCaretLandsOnTheLineShownThere()
    {
        string text = "crate\nlid\nbox\nkey";
        float line = GuiStyle.TextField.MeasureText("|", readsTags: false).Y;
        // Two lines and the padding of 8 fit in, so a text of four lines has to slide to follow
        // its caret.
        _page.Describe = () => text = AutoGui.TextArea(text, new GuiSize(200, (2 * line) + 8));

        // The caret on the last line shows the last two; the upper of them is the third line.
        TestInput.Click(At(190, 8 + (0.5f * line)));
        TestInput.Tap(Key.Down, Key.Down, Key.Down);
        Step();
        // The same point as the first click, which was on the first line. If the slide were
        // ignored, "es" would be added to "crate".
        TestInput.Click(At(190, 8 + (0.5f * line)));
        InputQueue.TypeText("es");
        Step();
        Assert.Equal("crate\nlid\nboxes\nkey", text);
    }

    [Fact]
    public void AClickOnAFieldSlidToItsCaretLandsOnTheCharacterShownThere()
    {
        string text = "cratecratecrate";
        _page.Describe = () => text = AutoGui.TextField(text, Cell);

        TestInput.Click(At(30, 14));
        TestInput.Tap(Key.End);
        Step();
        TestInput.Click(At(10, 14));
        InputQueue.TypeText("|");
        Step();
        // The click is close to the left edge, where an unslid field would show the first letters.
        // An index above 5 means that the slide was counted in.
        Assert.True(text.IndexOf('|', StringComparison.Ordinal) > 5, text);
    }

    [Fact]
    public void AnAreaWithoutAHeightOfItsOwnGrowsToItsWrappedLines()
    {
        const string Text = "crate crate crate crate";
        int clicks = 0;
        _page.Describe = () =>
        {
            AutoGui.TextArea(Text, new GuiSize(Width: 60));
            clicks += AutoGui.Button("go", Cell) ? 1 : 0;
        };
        // The text has 10 less than the area's width to wrap in, because the style pads it on both
        // sides.
        GuiTextLines lines = GuiTextLines.Of(Text, 60 - 10, GuiStyle.TextField);
        Assert.True(lines.Count >= 3, $"{lines.Count} lines");

        // The first pass has no width to wrap at yet.
        Step();
        // Adds up the margin of 4, the wrapped lines, the area's vertical padding of 8 and the gap
        // of 4. The click then goes 10 lower, to the middle of the button.
        float buttonTop = 4 + (lines.Count * lines.LineHeight) + 8 + 4;
        TestInput.Click(At(30, buttonTop + 10));
        Step();
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The space at a wrap stays at the end of its line, while a line feed belongs to neither. A
    /// word wider than the area is broken inside, and an empty text still has one line.
    /// </summary>
    [Theory]
    [InlineData("crate lid box", "crate lid", new[] { "crate lid ", "box" })]
    [InlineData("crate\n\nlid box", "crate lid box", new[] { "crate", "", "lid box" })]
    [InlineData("cratecratecrate", "crate", new[] { "crate", "crate", "crate" })]
    [InlineData("", "crate", new[] { "" })]
    public void ATextAreaBreaksItsLinesAtLineFeedsAndWrapsAtTheLastSpaceThatFits(string text, string fits, string[] lines)
    {
        // One more than the measured width, so that rounding cannot wrap a text that just fits.
        float width = GuiStyle.TextField.MeasureText(fits, readsTags: false).X + 1;
        GuiTextLines shown = GuiTextLines.Of(text, width, GuiStyle.TextField);
        Assert.Equal(lines, Enumerable.Range(0, shown.Count).Select(shown.TextOf));
    }

    [Fact]
    public void ACaretWhereALineWrapsStandsOnTheNextLine()
    {
        float width = GuiStyle.TextField.MeasureText("crate lid", readsTags: false).X + 1;
        GuiTextLines shown = GuiTextLines.Of("crate lid box\nlid", width, GuiStyle.TextField);

        // The lines start at 0, 10 and 14. Index 10 is both the end of the first line and the
        // start of the second, and counts as the second.
        Assert.Equal((1, 1, 2), (shown.LineOf(10), shown.LineOf(13), shown.LineOf(14)));
        // Far to the right on a wrapped line the caret stops at 9, before the space, since 10
        // would already be on the next line.
        Assert.Equal((9, 13), (shown.CaretAt(0, 1000), shown.CaretAt(1, 1000)));
        // Moving down from the last line goes to the end of the text, 17.
        Assert.Equal((10, 0, 17), (shown.MoveCaret(0, 1), shown.MoveCaret(10, -1), shown.MoveCaret(14, 1)));
    }

    [Fact]
    public void ControlsMayAppearVanishAndThrowBetweenPasses()
    {
        (bool isOpen, bool throws) = (false, true);
        _page.Describe = () =>
        {
            // The click flips isOpen in the middle of a pass, so the controls after it differ from
            // those of the pass before.
            isOpen ^= AutoGui.Button("more", Cell);
            if (isOpen)
            {
                AutoGui.BeginRow();
                isOpen = !AutoGui.Button("less", Cell);
                if (throws)
                {
                    throws = false;
                    // Thrown once while the row is still open, so EndGroup is not reached. The
                    // next pass has to start with a clean layout all the same.
                    throw new InvalidOperationException("broken page");
                }

                AutoGui.EndGroup();
            }
        };

        TestInput.Click(At(30, 14));
        Step();
        Logs.ExpectError("broken page");
        Assert.True(isOpen);
        // The row with the second button lies below the first, so this hits "less" only if the
        // layout has recovered from the exception.
        TestInput.Click(At(30, 38));
        Step();
        Assert.False(isOpen);
    }

    /// <summary>
    /// Screen positions count from the bottom, so a distance from the top has to be subtracted from
    /// the height.
    /// </summary>
    private static Vector2 At(float x, float yFromTop) => new(x, Screen.Height - yFromTop);

    private sealed class Page : Behaviour
    {
        public Action? Describe { get; set; }

        protected override void OnGui() => Describe?.Invoke();
    }
}
