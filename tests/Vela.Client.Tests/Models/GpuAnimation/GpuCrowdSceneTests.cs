/*
 * Renders a crowd animated from a texture and reads pixels at places where a head, a hanging
 * sleeve or a raised arm should be. The constructor writes, mounts and builds the scene, and the
 * test looks at it shortly after the start and again once the change to the wave is over.
 * Different poses in one frame show that the figures run at their own times.
 */
using Vela.Client.Tests.Pipeline;
using Vela.Client.Tests.Support;
using Vela.Sample.Scenes;

namespace Vela.Client.Tests.Models.GpuAnimation;

public sealed class GpuCrowdSceneTests : PipelineTest
{
    // Front-row figures, by column: the first stands nearly upright at the start, the others are deep in their bow.
    private static readonly int[] Upright = [4];
    private static readonly int[] Bowing = [6, 7];

    public GpuCrowdSceneTests()
    {
        var scene = new GpuCrowdScene();
        var content = new TestContent(Folder);
        scene.WriteContent(content.Group());
        content.Mount();
        scene.Build();
    }

    [Fact]
    public void Each_figure_is_posed_from_the_texture_at_its_own_time_and_the_crowd_cross_fades_into_the_wave()
    {
        Step(3);
        Assert.All(Upright, column => Assert.True(IsSkin(PixelAt(Head(column))), $"Figure {column} holds its head up."));
        Assert.All(Bowing, column => Assert.False(IsSkin(PixelAt(Head(column))), $"Figure {column} has bent down."));
        Assert.All(Upright, column => Assert.True(IsRed(PixelAt(Point(column, 0.29f, 0.95f))), "The red sleeve hangs down."));
        // No raised arm may show yet; otherwise the same check after the change would prove
        // nothing.
        Assert.All([4, 5, 6, 7], column => Assert.False(IsRed(PixelAt(RaisedArm(column)))));

        // Runs 1.5 s beyond the change, so the cross-fade is over and the arms are up when the
        // pixels are read.
        StepSeconds(GpuCrowdScene.ChangeSeconds + 1.5, 0.1);
        Assert.All([4, 5, 6, 7], column =>
        {
            Assert.True(IsRed(PixelAt(RaisedArm(column))), $"Figure {column} has lifted its red arm.");
            Assert.True(IsSkin(PixelAt(Head(column))), $"Figure {column} stands up to wave.");
        });
    }

    /// <summary>
    /// A place in the world given relative to a front-row figure's feet: x to the side and y
    /// upwards.
    /// </summary>
    private static Vector3 Point(int column, float x, float y) => GpuCrowdScene.PlaceOf(column, 0) + new Vector3(x, y, 0);

    private static Vector3 Head(int column) => Point(column, 0, 1.75f);

    private static Vector3 RaisedArm(int column) => Point(column, 0.45f, 1.5f);

    /// <summary>
    /// Skin is bright in all three channels with red at least 20 above blue, which sets it apart
    /// from grey or white.
    /// </summary>
    private static bool IsSkin(Color32 pixel) => pixel is { R: > 130, G: > 100, B: > 80 } && pixel.R > pixel.B + 20;

    /// <summary>
    /// Comparing red with green as a ratio accepts the sleeve in light or shade, and the floor of
    /// 100 shuts out near-black pixels.
    /// </summary>
    private static bool IsRed(Color32 pixel) => pixel.R > 100 && pixel.R > pixel.G * 2.5f;
}
