/*
 * Renders the crowd scene at the largest number of instances one draw accepts and checks its
 * layout and its outermost figures. The constructor writes and mounts the content before building
 * the scene; the test then steps a few frames, measures the grid from the first and last positions
 * and reads pixels there.
 */
using Vela.Client.Models;
using Vela.Client.Tests.Pipeline;
using Vela.Client.Tests.Support;
using Vela.Sample.Scenes;

namespace Vela.Client.Tests.Models.GpuAnimation;

public sealed class FullGpuCrowdSceneTests : PipelineTest
{
    /// <summary>
    /// A point 1.2 above a figure's feet, where the body hides the ground behind it.
    /// </summary>
    private static readonly Vector3 Chest = new(0, 1.2f, 0);

    private readonly FullGpuCrowdScene _scene = new();

    public FullGpuCrowdSceneTests()
    {
        var content = new TestContent(Folder);
        _scene.WriteContent(content.Group());
        content.Mount();
        _scene.Build();
    }

    [Fact]
    public void As_many_figures_as_one_draw_takes_stand_in_rows_and_the_furthest_corners_are_drawn()
    {
        Step(3);
        GPUAnimatorControllerTest crowd = _scene.Crowd;
        Assert.Equal(GPUAnimatorControllerTest.MaxInstances, _scene.CrowdColumns * _scene.CrowdRows);
        Assert.Equal(GPUAnimatorControllerTest.MaxInstances, crowd.positions.Distinct().Count());

        Vector3 nearLeft = crowd.positions[0], farRight = crowd.positions[^1];
        // The first and last positions are opposite corners, and a row of n figures has n - 1 gaps
        // between them.
        Assert.Equal((_scene.CrowdColumns - 1) * GpuCrowdScene.Spacing, farRight.X - nearLeft.X, 0.001f);
        Assert.Equal((_scene.CrowdRows - 1) * GpuCrowdScene.Spacing, farRight.Z - nearLeft.Z, 0.001f);
        Assert.All([nearLeft, farRight], figure => Assert.False(IsGround(PixelAt(figure + Chest)), $"The figure at {figure} is drawn."));
        // Two spacings before the front row must look like ground; without this the checks above
        // could pass on any picture that is not green.
        Assert.True(IsGround(PixelAt(nearLeft - new Vector3(0, 0, 2 * GpuCrowdScene.Spacing))), "In front of the crowd is bare ground.");
    }

    /// <summary>
    /// Ground is a pixel whose green beats both red and blue by more than 10.
    /// </summary>
    private static bool IsGround(Color32 pixel) => pixel.G > pixel.R + 10 && pixel.G > pixel.B + 10;
}
