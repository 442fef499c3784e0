/*
 * Renders the face sample scene and checks that its sliders visibly reshape the head and that the
 * slider panel shows their values. The constructor builds the scene with the panel and its
 * automatic sweep off, so that a test alone decides the slider values. One test samples skin and
 * feature colours at fixed points of the head; the other turns the panel on and counts white thumb
 * pixels.
 */
using Vela.Client.Models;
using Vela.Client.Tests.Pipeline;
using Vela.Client.Tests.Support;
using Vela.Sample.Scenes;

namespace Vela.Client.Tests.Models.Bones;

public sealed class FaceShapeSceneTests : PipelineTest
{
    private readonly SceneObject _head;
    private readonly BoneShape _shape;
    private readonly FaceShapeScene.FaceSliders _sliders;

    public FaceShapeSceneTests()
    {
        var scene = new FaceShapeScene();
        var content = new TestContent(Folder);
        scene.WriteContent(content.Group());
        content.Mount();
        scene.Build();
        _head = SceneObject.Find("Head")!;
        // The panel is shown only where it is tested, since it covers the face in a small frame.
        _sliders = _head.GetComponent<FaceShapeScene.FaceSliders>()!;
        (_sliders.IsSweeping, _sliders.Enabled) = (false, false);
        _shape = _head.GetComponent<BoneShape>()!;
    }

    [Fact]
    public void Sliders_widen_the_eyes_and_lower_the_mouth()
    {
        // Both points are chosen just outside a feature at its starting size: the eye's corner and
        // a spot under the lips. They show skin first and turn to eye white or lip red only if the
        // shape really changes.
        Vector3 eyeCorner = _head.Transform.TransformPoint(new Vector3(0.17f + 0.085f, 0.1f, -0.47f));
        Vector3 belowMouth = _head.Transform.TransformPoint(new Vector3(0, -0.36f, -0.45f));
        Step();
        Assert.True(IsSkin(PixelAt(eyeCorner)), "The eye ends inside its corner.");
        Assert.True(IsSkin(PixelAt(belowMouth)), "The lips are above the chin.");

        // The slider names are data keys, here eye width and mouth height, and must match the
        // scene's group names exactly.
        _shape.SetGroupValue("眼睛宽度", 1);
        _shape.SetGroupValue("嘴巴上下", 1);
        Step();
        Assert.True(PixelAt(eyeCorner) is { R: > 150, G: > 150, B: > 150 }, "The eye is wider.");
        Assert.True(PixelAt(belowMouth) is { R: > 100, G: < 80 }, "The lips are lower.");
        Assert.Equal(1, _shape.GetGroupValue("眼睛宽度"));
    }

    [Fact]
    public void The_panel_shows_each_slider_at_its_value()
    {
        _sliders.Enabled = true;
        Step();
        // Groups without bones move nothing and are left out of the count, so the number of groups
        // may be larger than 12.
        int sliders = Enumerable.Range(0, _shape.boneGroupCount).Count(i => _shape.boneGroups![i].bones is { Length: > 0 });
        Assert.Equal(12, sliders);

        SetAll(1);
        Step();
        (int left, int right) = ThumbPixels();
        // The added 1 keeps the test meaningful when one half has no white pixel at all: the other
        // half must then have more than 10.
        Assert.True(right > 10 * (left + 1), $"The thumbs stand at the right: {left} pixels left, {right} right.");

        SetAll(0);
        Step();
        (left, right) = ThumbPixels();
        Assert.True(left > 10 * (right + 1), $"The thumbs stand at the left: {left} pixels left, {right} right.");
    }

    private void SetAll(float value)
    {
        // Goes through all groups, including those without bones.
        for (int i = 0; i < _shape.boneGroupCount; i++)
        {
            _shape.SetGroupValue(i, value);
        }
    }

    /// <summary>White pixels in the left and the right half of the sliders' column, below the labels' columns.</summary>
    private (int Left, int Right) ThumbPixels()
    {
        // The panel starts 4 pixels in, with 6 of padding; the sliders follow 90 + 36 pixels of labels and are 110 wide.
        const int SlidersStart = 4 + 6 + 90 + 36, SliderWidth = 110;
        // Scans the frame's full height; `end` itself is not included, so the two halves share no
        // column.
        int CountWhite(int start, int end) =>
            (from x in Enumerable.Range(start, end - start)
             from y in Enumerable.Range(0, Frame.Height)
             where IsWhite(Frame[x, y])
             select x).Count();
        // The column runs from 136 to 246 and is split at 191.
        return (CountWhite(SlidersStart, SlidersStart + (SliderWidth / 2)), CountWhite(SlidersStart + (SliderWidth / 2), SlidersStart + SliderWidth));
    }

    private static bool IsWhite(Color32 pixel) => pixel is { R: > 230, G: > 230, B: > 230 };

    /// <summary>
    /// Skin is recognised by falling steps from red to green to blue, not by brightness, so shading
    /// on the face does not matter.
    /// </summary>
    private static bool IsSkin(Color32 pixel) => pixel.R > pixel.G + 10 && pixel.G > pixel.B + 5;
}
