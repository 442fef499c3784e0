using Vela.Client.Tests.Pipeline;
using Vela.Sample.Scenes;

namespace Vela.Client.Tests.Scenery;

public sealed class ToonSceneTests : PipelineTest
{
    private readonly ToonScene _scene = new();

    public ToonSceneTests() => _scene.Build();

    private static Vector4[] Trail => [.. ShaderGlobals.GetNumbers(ShaderId.Of("_PlayerTrail")).ToArray().Chunk(4).Select(n => new Vector4(n))];

    [Fact]
    public void ARingMarksTheWalkerAndAWakeFollowsItAlongTheTrailUntilTheManagerStopsFollowing()
    {
        StepSeconds(1.5);
        Vector3 walker = _scene.Walker.Position;
        Vector3 ring = walker + new Vector3(0.8f, 0.01f, 0);
        Vector3 wake = (AsGround(Trail[1]) + AsGround(Trail[2])) / 2;
        Vector3 ahead = ToonScene.OnCircle(ToonScene.CircleRadius * MathF.Atan2(walker.Z, walker.X) + 1.5f) with { Y = 0.01f };
        Assert.True(IsMarked(ring) && IsMarked(wake), $"The ring is {PixelAt(ring)}, the wake {PixelAt(wake)}.");
        Assert.False(IsMarked(ahead), $"Ahead of the walker the ground is {PixelAt(ahead)}.");

        _scene.Manager.playerPos = null;
        StepSeconds(1);
        Assert.True(IsMarked(wake), $"The wake left behind is {PixelAt(wake)}.");
        Vector3 moved = _scene.Walker.Position;
        Assert.True(Vector3.Distance(moved, walker) > 2);
        Assert.False(IsMarked(moved + new Vector3(0.8f, 0.01f, 0)), $"The walker's new place is {PixelAt(moved + new Vector3(0.8f, 0.01f, 0))}.");
    }

    [Fact]
    public void TheManagersHeightFogVeilsTheFeetOfThePropsAndNotTheirTops()
    {
        (Vector3 foot, Vector3 top) = (new Vector3(6, 0.2f, 4.24f), new Vector3(6, 2.8f, 4.24f));
        Step();
        (Color32 fogged, Color32 clear) = (PixelAt(foot), PixelAt(top));
        Assert.True(fogged.B > clear.B + 25, $"The foot is {fogged}, the top {clear}.");

        _scene.Manager._SceneHeightFogIntensity = 0;
        _scene.Manager.InitGloabalVariables();
        Step();
        AssertPixel(foot, clear, tolerance: 12);
    }

    private static Vector3 AsGround(Vector4 sample) => new(sample.X, 0.01f, sample.Z);

    /// <summary>The wake's warm yellow, which the green ground never comes near.</summary>
    private bool IsMarked(Vector3 point) => PixelAt(point) is { R: > 215 } pixel && pixel.B < pixel.G - 40;
}
