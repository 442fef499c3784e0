using Vela.Client.Models;
using Vela.Client.Tests.Pipeline;
using Vela.Client.Tests.Support;
using Vela.Sample.Scenes;

namespace Vela.Client.Tests.Models.Bones;

public sealed class FaceShapeSceneTests : PipelineTest
{
    private readonly SceneObject _head;
    private readonly BoneShape _shape;

    public FaceShapeSceneTests()
    {
        var scene = new FaceShapeScene();
        var content = new TestContent(Folder);
        scene.WriteContent(content.Group());
        content.Mount();
        scene.Build();
        _head = SceneObject.Find("Head")!;
        _head.GetComponent<FaceShapeScene.FaceSliders>()!.Enabled = false;
        _shape = _head.GetComponent<BoneShape>()!;
    }

    [Fact]
    public void Sliders_widen_the_eyes_and_lower_the_mouth()
    {
        Vector3 eyeCorner = _head.Transform.TransformPoint(new Vector3(0.17f + 0.085f, 0.1f, -0.47f));
        Vector3 belowMouth = _head.Transform.TransformPoint(new Vector3(0, -0.36f, -0.45f));
        Step();
        Assert.True(IsSkin(PixelAt(eyeCorner)), "The eye ends inside its corner.");
        Assert.True(IsSkin(PixelAt(belowMouth)), "The lips are above the chin.");

        _shape.SetGroupValue("眼睛宽度", 1);
        _shape.SetGroupValue("嘴巴上下", 1);
        Step();
        Assert.True(PixelAt(eyeCorner) is { R: > 150, G: > 150, B: > 150 }, "The eye is wider.");
        Assert.True(PixelAt(belowMouth) is { R: > 100, G: < 80 }, "The lips are lower.");
        Assert.Equal(1, _shape.GetGroupValue("眼睛宽度"));
    }

    private static bool IsSkin(Color32 pixel) => pixel.R > pixel.G + 10 && pixel.G > pixel.B + 5;
}
