/*
 * Starts the crowd demo far from the world origin and checks where its figures are placed. They
 * must lie on the ground within the spawn range of the origin, not of the demo's own object, and
 * be scattered instead of sharing places.
 */
using Vela.Client.Models;

namespace Vela.Client.Tests.Models.GpuAnimation;

public sealed class CrowdDemoTests : EngineTest
{
    [Fact]
    public void The_figures_stand_at_random_on_the_ground_round_the_world_origin_wherever_the_demo_is()
    {
        var texture = new Texture(3, 1, PixelFormat.RgbaFloat, isSrgb: false);
        var clip = new SkinningAnimationConfig.AnimationCilpConfig("Idle", 30, 20, 0, 0);
        // The holder stays inactive until the configuration and range are assigned, so the
        // component does not start without them.
        var holder = new SceneObject("Crowd") { IsActive = false };
        holder.Transform.Position = new Vector3(100, 5, -100);
        GPUAnimatorControllerTest crowd = holder.AddComponent<GPUAnimatorControllerTest>();
        (crowd.skinningAnimationConfig, crowd.spawnRange) = (new SkinningAnimationConfig(texture, [], [], [clip], 1, 30, []), 4);
        holder.IsActive = true;
        Step();

        Assert.All(crowd.positions, figure => Assert.True(
            figure.Y == 0 && MathF.Abs(figure.X) <= 4 && MathF.Abs(figure.Z) <= 4, $"A figure stands at {figure}."));
        // The bounds alone would pass if all figures stood on one spot, so the number of different
        // places is checked too.
        Assert.True(crowd.positions.Distinct().Count() > 1000, "They are scattered.");
    }
}
