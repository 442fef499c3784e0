/*
 * Checks how TextLayout turns tagged text into quads, lines and alignment. The tests go through
 * Generate, which lays a string out afresh, and start from the shared Settings, changing only what
 * a case needs with a `with` expression.
 */
using CsCheck;

namespace Vela.Engine.Tests.Text;

public sealed class TextLayoutTests : EngineTest
{
    private static TextSettings Settings =>
        new(Font.Default, 20) { Area = new Rect(0, 0, 200, 100), ReadsTags = true, Wraps = true };

    /// <summary>
    /// A quad's index is its place in the raw text, tags included: in the second case `&lt;b&gt;`
    /// fills 0 to 2, so "a" is 3. A fully transparent "." still gets a quad, while unknown or
    /// unfinished tags are laid out as plain characters.
    /// </summary>
    [Theory]
    [InlineData("a b\tc\r\nd", new[] { 0, 2, 4, 7 })]
    [InlineData("<b>a</b><color=#00000000>.</color>", new[] { 3, 25 })]
    [InlineData("a<quad name=x size=20 width=2 />b", new[] { 0, 1, 32 })]
    [InlineData("<x></i><size=", new[] { 0, 1, 2, 7, 8, 9, 10, 11, 12 })]
    [InlineData("😀a", new[] { 0, 1, 2 })]
    public void OnlyTagsAndWhiteSpaceGetNoQuad(string text, int[] sourceIndices) =>
        Assert.Equal(sourceIndices, Generate(text, Settings).Select(quad => quad.SourceIndex));

    [Fact]
    public void TagsNestAndTheTextsAlphaStillApplies()
    {
        TextQuad[] quads = Generate(
            "<color=red>H<size=40><color=#00FF0080>H</color></size>H</color>H<quad name=x size=24 width=2 />",
            Settings with { Color = new Color32(0, 0, 255, 128) });

        // The text's alpha multiplies the tag's: 0x80 of 0x80 is 128 * 128 / 255, about 64, hence
        // 0x40.
        Assert.Equal(["#FF000080", "#00FF0040", "#FF000080", "#0000FF80"], quads[..4].Select(quad => quad.Color.ToString()));
        Assert.InRange((quads[1].Max - quads[1].Min).Y / (quads[0].Max - quads[0].Min).Y, 1.7f, 2.2f);
        Assert.Equal(new Vector2(48, 24), quads[4].Max - quads[4].Min);
    }

    [Theory]
    [InlineData("HHHH HHHH HHHH", new[] { 8, 4 })]
    [InlineData("HHHHHHHH<color=#00000000>.</color>HHHHHHHH", new[] { 9, 8 })]
    [InlineData("国国国国国国国国国", new[] { 7, 2 })]
    [InlineData("国国国国国国国，国", new[] { 6, 3 })]
    [InlineData("H\n\nH", new[] { 1, 1 })]
    public void LinesBreakBetweenWordsAndIdeographs(string text, int[] quadsPerLine)
    {
        // Seven ideographs of size 20 fill 140 of the 150 units. The full-width comma may not
        // start a line, so it pulls the seventh ideograph down with it, giving 6 and 3.
        TextQuad[] quads = Generate(text, Settings with { Area = new Rect(0, 0, 150, 100) });

        int line = 0;
        // A quad that is not to the right of the one before it starts a new line, so blank lines
        // are not counted.
        int[] lines = [.. quads.Select((quad, i) => i > 0 && quad.Min.X <= quads[i - 1].Min.X ? ++line : line)];
        Assert.Equal(quadsPerLine, lines.CountBy(index => index).Select(pair => pair.Value));
    }

    [Fact]
    public void EachPlacementMovesTheTextByItsShareOfTheSpareRoom()
    {
        Vector2 spare = Settings.Area.Size - TextLayout.Measure("Hi", Settings);
        Vector2 topLeft = Generate("Hi", Settings)[0].Min;
        Assert.All(Enum.GetValues<Placement>(), placement =>
        {
            // The value modulo 3 is the column and divided by 3 the row: placement 4 moves by half
            // the spare room right and down.
            Vector2 expected = topLeft + (spare * new Vector2((int)placement % 3, -((int)placement / 3)) / 2);
            Assert.InRange(Vector2.Distance(expected, Generate("Hi", Settings with { Alignment = placement })[0].Min), 0, 0.8f);
        });
    }

    [Fact]
    public void AnyTextIsLaidOutOrCutOff()
    {
        string[] pieces =
        [
            "<", ">", "<b>", "</b>", "<size=", "<size=0>", "<size=60>", "</size>", "<color=", "</color>",
            "<quad ", "size=", "width=", "/>", "1e99", "NaN", "٣", "\uD83D", "\uDE00", "\0", "\n", " ", "中", "a",
        ];
        Gen.Int[0, pieces.Length - 1].Select(index => pieces[index]).Array[0, 40].Sample(
            parts => Generate(string.Concat(parts), Settings).All(quad => float.IsFinite(quad.Min.X + quad.Max.Y)),
            iter: 500, threads: 1);

        Assert.Equal(TextLayout.MostCharacters, Generate(new string('<', 100_000), Settings).Length);
    }

    private static TextQuad[] Generate(string text, TextSettings settings)
    {
        var layout = new TextLayout();
        layout.Generate(text, settings);
        return layout.Quads.ToArray();
    }
}
