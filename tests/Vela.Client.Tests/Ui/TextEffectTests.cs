/*
 * Checks TextSpacing and TextGradient by the mesh they leave on a text, or by the error logged
 * without one. A test adds the component and steps, so that the geometry is rebuilt before it is
 * read.
 */
using Vela.Client.Ui;

namespace Vela.Client.Tests.Ui;

public sealed class TextEffectTests : EngineTest
{
    private readonly UiText _text = Widgets.Text(Widgets.Canvas().UiRect, "Hg");

    /// <summary>
    /// With a spacing of 2 each character moves 2 further than the one before it in its line, from
    /// a start set by the alignment: centred "abc" starts at -3 as the sole line, at -2 below
    /// another. Tags take no place; the space takes one but has no vertices, so the quad stands at
    /// 4.
    /// </summary>
    [Theory]
    [InlineData("abc", Placement.TopLeft, new float[] { 0, 2, 4 })]
    [InlineData("abc", Placement.Center, new float[] { -3, -1, 1 })]
    [InlineData("abc", Placement.BottomRight, new float[] { -6, -4, -2 })]
    [InlineData("ab\nabc", Placement.Center, new float[] { -1, 1, -2, 0, 2 })]
    [InlineData("ab\n\nabc", Placement.Right, new float[] { -2, 0, -4, -2, 0 })]
    [InlineData("<b>a</b> <quad size=9 width=1 />b", Placement.Left, new float[] { 0, 4, 6 })]
    public void SpacingShiftsEachCharacterByItsPlaceInItsLine(string text, Placement alignment, float[] shifts)
    {
        (_text.Text, _text.Alignment) = (text, alignment);
        Step();
        UiVertex[] plain = _text.Geometry.Vertices.ToArray();

        _text.SceneObject.AddComponent<TextSpacing>().Spacing = 2;
        Step();

        Assert.Equal(
            shifts.SelectMany(shift => Enumerable.Repeat(shift, 4)),
            plain.Select((vertex, index) => _text.Geometry[index].Position.X - vertex.Position.X));
    }

    [Fact]
    public void SpacingWithoutATextSaysSo()
    {
        Widgets.Image(_text.UiRect).SceneObject.AddComponent<TextSpacing>();
        Step();
        Logs.ExpectError("Missing Text component");
    }

    [Fact]
    public void TheGradientReplacesTheColourWhileItIsEnabled()
    {
        _text.Color = new Color(1, 0, 0, 0.5f);
        TextGradient gradient = _text.SceneObject.AddComponent<TextGradient>();
        Step();
        List<UiVertex> stream = [];
        _text.Geometry.GetTriangleStream(stream);
        // A character's quad takes six stream vertices, so 5 belongs to H and 10 to g.
        Assert.Equal((Color32.White, new Color32(0, 0, 0)), (stream[5].Color, stream[10].Color));

        gradient.Enabled = false;
        Step();
        Assert.Equal((Color32)_text.Color, _text.Geometry[0].Color);
    }
}
