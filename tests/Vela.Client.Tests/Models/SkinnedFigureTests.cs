/*
 * Renders the sample scene of skinned figures and checks their poses, both from bone transforms
 * and from the colour of the pixels where points of the body land. The constructor, which runs
 * anew for each test case, writes the content, mounts it and then builds the scene. The tests step
 * frames before they sample, because the colours come from a drawn frame.
 */
using Vela.Client.Pipeline;
using Vela.Client.Tests.Pipeline;
using Vela.Client.Tests.Support;
using Vela.Sample.Scenes;

namespace Vela.Client.Tests.Models;

public sealed class SkinnedFigureTests : PipelineTest
{
    public SkinnedFigureTests()
    {
        Settings.MainLightShadowReslution = ShadowResolution._1024;
        var scene = new SkinnedFigureScene();
        var content = new TestContent(Folder);
        scene.WriteContent(content.Group());
        content.Mount();
        scene.Build();
    }

    [Theory]
    [InlineData("Figure")]
    [InlineData("Twin")]
    public void The_figure_stands_unmirrored_and_blends_from_bowing_to_waving(string name)
    {
        SceneObject figure = SceneObject.Find(name)!;
        Vector3 At(float x, float y, float z = 0) => figure.Transform.TransformPoint(new Vector3(x, y, z));
        Transform chest = figure.Transform.Find("Hips/Chest")!;
        Step();
        Assert.True(IsRed(PixelAt(At(-0.29f, 0.95f))), "Its left sleeve is red.");
        Assert.True(PixelAt(At(0, 1.43f)) is { R: > 100, G: > 90, B: < 70 }, "The top of the shirt's picture is its collar.");
        Assert.False(IsSky(PixelAt(At(0, 1.8f))));

        Step(6, 0.25);
        Assert.True(IsSky(PixelAt(At(0, 1.8f))), "It has bent down.");
        // At a bow of 70 degrees the chest's up vector has a horizontal part of length sin 70°,
        // about 0.94, which points along the figure's forward.
        Near.Equal(figure.Transform.Forward * float.SinPi(70 / 180f), chest.Up with { Y = 0 });

        Assert.True(LuaScript.Get<bool>("return (...):GetComponent(Vela.ClipPlayer):CrossFade('Wave', 0.8)", figure));
        Step(2, 0.2);
        // Two frames of 0.2 s are half of the 0.8 s fade, so half of the 70 degree bow is left.
        Assert.Equal(35, chest.LocalEulerAngles.X, 0.1f);

        Step(4, 0.25);
        Transform forearm = chest.Find("LeftArm/LeftForearm")!;
        Vector3 wrist = forearm.TransformPoint(new Vector3(0, -0.25f, 0));
        Assert.True(wrist.Y > 1.7f && IsRed(PixelAt(wrist)), "It has lifted its left arm.");
        Assert.True(figure.GetComponentInChildren<SkinnedRenderer>()!.Bounds.Contains(wrist));
    }

    [Fact]
    public void Missing_bones_follow_the_root_and_a_mirrored_figure_is_not_inside_out()
    {
        SceneObject figure = SceneObject.Find("Figure")!;
        SkinnedRenderer renderer = figure.GetComponentInChildren<SkinnedRenderer>()!;
        Assert.Equal(0, Array.IndexOf(renderer.Bones, renderer.RootBone));
        LuaScript.Run("local renderer = ...; renderer:SetBones({ renderer.RootBone })", renderer);
        Step(6, 0.25);
        Vector3 head = figure.Transform.TransformPoint(new Vector3(0, 1.7f, 0));
        Color32 upright = PixelAt(head);
        Assert.False(IsSky(upright));

        // A negative x scale mirrors the mesh and so reverses the winding of its triangles. The
        // sampled point has x 0, so it stays where it is and must keep its colour.
        figure.Transform.LocalScale = new Vector3(-1, 1, 1);
        Step();
        AssertPixel(head, upright, tolerance: 12);
    }

    private static bool IsRed(Color32 pixel) => pixel.R > 60 && pixel.R > pixel.G * 2.5f;

    /// <summary>
    /// Sky is whatever resembles the top left corner of the frame, so nothing in the scene may
    /// cover that corner.
    /// </summary>
    private bool IsSky(Color32 pixel) => Difference(pixel, Frame[0, Frame.Height - 1]) < 8;
}
