using Vela.Client.Tests.Pipeline;
using Vela.Sample.Scenes;
using VelaFramework;

namespace Vela.Client.Tests.Scenery;

public sealed class ToonSceneTests : PipelineTest
{
    private readonly ToonScene _scene = new();

    public ToonSceneTests() => _scene.Build();

    private static Vector3 BasePosition => WorldBasePositionManager.basePosition;

    private static Vector4 PlayerEffect => ShaderGlobals.GetVector(ShaderId.Of("_PlayerEffect"));

    private static Vector4[] Trail => [.. ShaderGlobals.GetNumbers(ShaderId.Of("_PlayerTrail")).ToArray().Chunk(4).Select(n => new Vector4(n))];

    [Fact]
    public void ARingMarksTheWalkerAndAWakeFollowsItAlongTheTrailUntilTheManagerStopsFollowing()
    {
        StepSeconds(1.5);
        Assert.NotEqual(Vector3.Zero, BasePosition);
        Vector3 walker = _scene.Walker.Position;
        Vector3 trueWalker = walker + BasePosition;
        Vector3 ring = walker + new Vector3(0.8f, 0.01f, 0);
        Vector3 wake = (DrawnGround(Trail[1]) + DrawnGround(Trail[2])) / 2;
        Vector3 trueAhead = ToonScene.OnCircle((ToonScene.CircleRadius * MathF.Atan2(trueWalker.Z, trueWalker.X)) + 1.5f);
        Vector3 ahead = DrawnGround(new Vector4(trueAhead, 0));
        Assert.True(IsMarked(ring) && IsMarked(wake), $"The ring is {PixelAt(ring)}, the wake {PixelAt(wake)}.");
        Assert.False(IsMarked(ahead), $"Ahead of the walker the ground is {PixelAt(ahead)}.");

        _scene.Manager.playerPos = null;
        StepSeconds(1);
        Vector3 left = (DrawnGround(Trail[1]) + DrawnGround(Trail[2])) / 2;
        Assert.True(IsMarked(left), $"The wake left behind is {PixelAt(left)}.");
        Vector3 moved = _scene.Walker.Position;
        Assert.True(Vector3.Distance(moved + BasePosition, trueWalker) > 2);
        Assert.False(IsMarked(moved + new Vector3(0.8f, 0.01f, 0)), $"The walker's new place is {PixelAt(moved + new Vector3(0.8f, 0.01f, 0))}.");
    }

    [Fact]
    public void NothingOnScreenMovesWhenTheWorldShiftsUnderTheWalkerAndTheTrailIsNotTakenForAMove()
    {
        // No shift on the way, so that the one below carries the world by the walker's whole way from the origin. Once the
        // trail has shifted with the long interval, it holds, and the wake with it, while the walker stands.
        _scene.Source.maxDistance = 100;
        StepSeconds(1.5);
        _scene.Manager.updateInterval = 100;
        StepSeconds(0.3);
        _scene.Walks = false;
        Step(2);
        Assert.Equal(Vector3.Zero, BasePosition);
        (Picture before, Vector4 effect, Vector4[] trail) = (Frame, PlayerEffect, Trail);
        Vector3 walker = _scene.Walker.Position;
        Vector3 wake = (DrawnGround(trail[0]) + DrawnGround(trail[1])) / 2;
        Assert.True(IsMarked(wake), $"The wake is {PixelAt(wake)}.");
        Assert.True(walker.Length() > 3);

        // The shift comes as the first frame renders; the second is the first to sample the walker after it.
        _scene.Source.maxDistance = 1;
        Step(2);
        Assert.Equal(walker, BasePosition);
        Assert.Equal(Vector3.Zero, _scene.Walker.Position);
        Assert.Equal(effect, PlayerEffect);
        Assert.Equal(trail, Trail);
        // Only a few pixels along the edges of shadows, whose map is fitted anew round the shifted camera, may round
        // the other way.
        Assert.InRange(CountDifferences(before, Frame, tolerance: 24), 0, Frame.Pixels.Length / 1000);
    }

    [Fact]
    public void TheManagersHeightFogVeilsTheFeetOfThePropsAndNotTheirTops()
    {
        Step();
        (Vector3 foot, Vector3 top) = (Drawn(new Vector3(6, 0.2f, 4.24f)), Drawn(new Vector3(6, 2.8f, 4.24f)));
        (Color32 fogged, Color32 clear) = (PixelAt(foot), PixelAt(top));
        Assert.True(fogged.B > clear.B + 25, $"The foot is {fogged}, the top {clear}.");

        _scene.Manager._SceneHeightFogIntensity = 0;
        _scene.Manager.InitGloabalVariables();
        Step();
        AssertPixel(Drawn(new Vector3(6, 0.2f, 4.24f)), clear, tolerance: 12);
    }

    /// <summary>Where a point of the true world is drawn.</summary>
    private static Vector3 Drawn(Vector3 truePoint) => truePoint - BasePosition;

    /// <summary>The ground under a sample of the trail, where it is drawn.</summary>
    private static Vector3 DrawnGround(Vector4 sample) => Drawn(new Vector3(sample.X, 0.01f, sample.Z));

    /// <summary>The wake's warm yellow, which the green ground never comes near.</summary>
    private bool IsMarked(Vector3 point) => PixelAt(point) is { R: > 215 } pixel && pixel.B < pixel.G - 40;
}
