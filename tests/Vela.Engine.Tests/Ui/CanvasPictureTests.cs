/*
 * Checks what a canvas draws and how little it rebuilds. Two tests draw a picture and look at its
 * pixels, with the origin at the bottom left; the other steps frames and compares version numbers
 * of the mesh and the texts, which change only when something is built again.
 */
using Vela.Engine.Tests.Text;

namespace Vela.Engine.Tests.Ui;

public sealed class CanvasPictureTests : PictureTest
{
    private readonly Canvas _canvas = Widgets.Canvas();

    [Fact]
    public void ImagesAreSlicedFilledClippedAndDrawnInOrder()
    {
        // Point filtering keeps the texels unmixed, so the colours can be compared right up to the
        // edges.
        var texture = new Texture(3, 3) { Filter = TextureFilter.Point };
        texture.SetPixels(Enumerable.Range(0, 9).Select(texel => texel == 4 ? Color.Blue : Color.Yellow).ToArray());
        // The border stays one pixel wide while the blue centre stretches: the image covers x 10
        // to 69, so 10 and 69 are yellow, and 11 and 68 blue.
        UiImage sliced = AddImage(_canvas.UiRect, Color.White, 10, 10, 60, 40);
        (sliced.Sprite, sliced.Mode) = (new Sprite(texture, new Rect(0, 0, 3, 3), default, border: Vector4.One), ImageMode.Sliced);
        UiImage filled = AddImage(_canvas.UiRect, Color.Green, 100, 10, 100, 20);
        (filled.Mode, filled.FillAmount) = (ImageMode.Filled, 0.25f);
        UiImage window = AddImage(_canvas.UiRect, Color.Grey, 10, 100, 50, 50);
        window.SceneObject.AddComponent<UiClip>();
        // Starts at x 35 and would reach 134, but the window clips it after 59.
        AddImage(window.UiRect, Color.Red, 25, 0, 100, 50);
        // Added last, so it lies over the red image where they overlap, at (55, 145).
        AddImage(_canvas.UiRect, Color.Cyan, 50, 140, 20, 20);

        Draw();

        (int X, int Y, Color Color)[] expected =
        [
            (10, 30, Color.Yellow), (11, 11, Color.Blue), (68, 48, Color.Blue), (69, 30, Color.Yellow),
            (124, 20, Color.Green), (125, 20, Color.Black),
            (20, 120, Color.Grey), (59, 120, Color.Red), (60, 120, Color.Black), (55, 145, Color.Cyan),
        ];
        Array.ForEach(expected, pixel => AssertPixel(pixel.X, pixel.Y, pixel.Color));
    }

    [Fact]
    public void AStillScreenIsTwoBatchesAndIsNotBuiltAgain()
    {
        UiButton[] buttons = [.. Enumerable.Range(0, 6).Select(i => Widgets.Button(_canvas.UiRect, $"Row {i}"))];
        foreach ((int row, UiButton button) in buttons.Index())
        {
            // Rows 26 high and 30 apart do not overlap, so the backgrounds and labels of six
            // buttons can be drawn in two batches, whatever their order in the tree.
            button.UiRect.Place(Placement.Top, 0, -30 * row, 100, 26);
        }

        Step();
        int meshVersion = _canvas.Mesh!.Version;
        Step(3);
        Assert.Equal((2, meshVersion), (_canvas.Mesh.SubMeshCount, _canvas.Mesh.Version));

        UiText[] texts = _canvas.SceneObject.GetComponentsInChildren<UiText>();
        int[] versions = [.. texts.Select(text => text.Version)];
        texts[2].Text = "Row 0";
        Step();
        Assert.Equal([2], Enumerable.Range(0, 6).Where(i => texts[i].Version != versions[i]));
    }

    [Fact]
    public void EveryTextStillReadsInTheFrameThatRepacksTheFont()
    {
        // A font of its own, so that filling its texture leaves Font.Default alone; it is
        // destroyed at the end.
        var font = new Font(GlyphRasteriser.ForSystemFace(), largestTextureSide: 1024);
        UiText old = Widgets.Text(_canvas.UiRect, "Vela 你好", 24);
        old.Font = font;
        Picture before = Draw();
        // Without this check two empty pictures would also count as equal.
        Assert.True(CountPixels(pixel => pixel.R > 200) > 100);

        // About 500 glyphs of 24 by 24 need 288,000 texels, more than the 65,536 of a 256 square,
        // so the texture must grow. The text stands far to the side, where it does not show in the
        // compared picture.
        UiText flood = Widgets.Text(_canvas.UiRect, FontTests.Ideographs(0, 500), 24);
        (flood.Font, flood.UiRect.AnchoredPosition) = (font, new Vector2(1000, 0));

        Assert.Equal(0, CountDifferences(before, Draw(), tolerance: 2));
        Assert.True(font.Texture.Width > 256);
        font.DestroyNow();
    }

    private static UiImage AddImage(UiRect parent, Color color, float x, float y, float width, float height)
    {
        UiImage image = Widgets.Image(parent);
        image.Color = color;
        image.UiRect.Place(Placement.BottomLeft, x, y, width, height);
        return image;
    }
}
