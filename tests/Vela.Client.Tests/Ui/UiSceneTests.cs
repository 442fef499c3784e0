/*
 * Renders sample scenes and UI objects and checks that things are drawn, and hit by the mouse,
 * where the UI's own coordinates put them. A test builds its content, steps to lay it out and draw
 * it, turns local points into screen pixels, and then reads those pixels or sends the mouse there.
 * Input needs a further step before its effect is read. The screen is 640 by 360 unless a test
 * resizes it, and some fixed points depend on that.
 */
using Vela.Client.Pipeline;
using Vela.Client.Tests.Support;
using Vela.Sample.Scenes;

namespace Vela.Client.Tests.Ui;

public sealed class UiSceneTests : PictureTest
{
    public UiSceneTests()
        : base(options => options with { ScreenSize = new Int2(640, 360) }) => DefaultPipeline.Activate();

    [Fact]
    public void RichTextShowsItsUnderlineAndOnlyTheAnimatedEmojiMoves()
    {
        var scene = new UiTextScene();
        var content = new TestContent(Folder);
        scene.WriteContent(content.Group());
        content.Mount();
        scene.Build();
        Vector2 OnScreen(Vector2 point) => scene.Chat.UiRect.ToScreen(point);

        Picture first = Draw();
        UiMesh mesh = scene.Chat.Geometry;
        int underline = Array.FindIndex(mesh.Vertices.ToArray(), vertex => vertex.Color == (Color32)Color.Red);
        // Vertices i and i + 2 are opposite corners of the underline's quad, so their mean is its
        // centre. Two pixel rows are tried, as a thin line may fall on either side of that point.
        Vector2 middle = OnScreen((mesh[underline].Position + mesh[underline + 2].Position) / 2);
        Assert.Contains(new[] { -1, 0 }, up => first[(int)middle.X, (int)middle.Y + up] is { R: > 150, G: < 60 });

        StepSeconds(0.14);
        Vector2[] emoji = [.. scene.Chat.UiRect.GetChildren().Select(image => OnScreen(image.LocalPosition.XY()))];
        // Each child image is compared at its centre with the picture taken before the 0.14
        // seconds: the first must look the same, the second must not.
        Assert.Equal([false, true], emoji.Select(point => first[(int)point.X, (int)point.Y] != Frame[(int)point.X, (int)point.Y]));
    }

    [Fact]
    public void AHelpLineTooLongForTheWindowWrapsOntoAStripThatGrowsToHoldIt()
    {
        Props.Camera("Camera", new Vector3(0, 0, -5)).BackgroundColor = Color.Grey;
        HelpStrip strip = HelpStrip.Show(new LightmappedScene().Help);
        Step();

        // The strip's rows are dark; in each of its halves white letters stand.
        int height = (int)strip.Height;
        Assert.True(height > 2 * HelpStrip.LineHeight, $"The strip is {height} pixels high.");
        (Color32 inside, Color32 above) = (Frame[Frame.Width - 2, height - 2], Frame[Frame.Width - 2, height + 2]);
        // The samples lie near the right edge, two rows below and two rows above the strip's top,
        // with the grey background behind the upper one.
        Assert.True(inside.R < above.R - 40, $"{inside} in the strip, {above} above it.");
        bool HasLetters(int fromRow, int toRow) =>
            Enumerable.Range(fromRow, toRow - fromRow).Any(y => Enumerable.Range(0, Frame.Width).Any(x => Frame[x, y].R > 200));
        Assert.True(HasLetters(height / 2, height) && HasLetters(0, height / 2));

        strip.Transform.Parent!.SceneObject.Destroy();
        HelpStrip single = HelpStrip.Show("W: walk.");
        Step();
        Assert.Equal(HelpStrip.LineHeight, single.Height);
    }

    [Theory]
    [InlineData(640, 360)]
    [InlineData(301, 400)]
    public void ControlsAreHitWhereTheCameraDrawsThem(int width, int height)
    {
        var scene = new UiWidgetsScene();
        scene.Build();
        Step();
        Screen.Resize(width, height);
        Step();
        UiRect button = scene.Button.UiRect;
        // Six units in from the left border, a small error in scale or offset would miss the
        // button, while its centre would still be hit.
        Vector2 edge = button.ToScreen(new Vector2(button.Rect.X + 6, button.Rect.Center.Y));

        TestInput.Press(edge);
        Step();
        // Checked before the release, since the tint shows only while the button is held.
        AssertPixel((int)edge.X, (int)edge.Y, button.GetComponent<UiImage>()!.Color * scene.Button.PressedTint);
        InputQueue.ReleaseMouse();
        Step();
        Assert.Equal("Button clicked", scene.Status.Text);

        UiRect dropdown = scene.Dropdown.UiRect;
        TestInput.Click(scene.Dropdown);
        Step();
        // The options hang below the dropdown, so three of its heights under the centre lies the
        // third one.
        TestInput.Click(dropdown.ToScreen(dropdown.Rect.Center - new Vector2(0, 3 * dropdown.Size.Y)));
        Step();
        Assert.Equal("Server East", scene.Status.Text);
    }

    [Fact]
    public void ACanvasInTheWorldIsSeenAndHitThroughTheMainCamera()
    {
        Camera camera = Props.Camera("Camera", new Vector3(0, 0, -10));
        camera.SceneObject.Tag = Camera.MainTag;
        Canvas canvas = Widgets.Canvas();
        canvas.IsInWorld = true;
        (canvas.Transform.Position, canvas.Transform.LocalScale) = (new Vector3(3, 0, 0), new Vector3(0.02f));
        canvas.Transform.EulerAngles = new Vector3(0, 40, 0);
        // The UV rectangle selects the lower right quarter of the texture, so green is expected
        // even up and left of the picture's centre.
        UiRawImage picture = Widgets.RawImage(canvas.UiRect);
        (picture.Texture, picture.UvRect) = (Props.FourCorners(), new Rect(0.5f, 0, 0.5f, 0.5f));
        Step();

        Vector3 point = picture.UiRect.TransformPoint(new Vector3(-40, 40, 0));
        AssertPixel(point, Color.Green);
        InputQueue.MoveMouse(camera.WorldToScreen(point).XY());
        Step();
        Assert.True(UiEventSystem.Current.IsPointerOverUi());
    }

    [Fact]
    public void TheWorldTextFollowsTheImmediateModeField()
    {
        new ImmediateGuiScene().Build();
        Step();
        int CountGreen() => CountPixels(pixel => pixel is { R: < 30, G: > 200 });
        int before = CountGreen();

        // Screen y counts from the bottom, so this point is 46 pixels below the top edge.
        TestInput.Click(new Vector2(190, 360 - 46));
        TestInput.Tap(Key.Backspace, Key.Backspace);
        Step(2);

        // Losing two characters must shorten the green text without emptying it; the wide range
        // allows for letters that cover different areas.
        Assert.InRange(CountGreen(), before * 0.3, before * 0.7);
    }
}
