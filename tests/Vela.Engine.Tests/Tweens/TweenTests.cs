/*
 * Checks tweens in two ways: by stepping frames, for delay, loops, completion and failure, and by
 * seeking straight to a time, for the shape of turns, punches and paths. The seeking tests go
 * through SeekLinearly and use a duration of 1, so the time is also the fraction travelled.
 */
namespace Vela.Engine.Tests.Tweens;

public sealed class TweenTests : EngineTest
{
    private readonly Transform _cube = new SceneObject().Transform;

    [Fact]
    public void ATweenWaitsReadsItsStartThenLoopsAndCompletesOnce()
    {
        (float value, int completions) = (0, 0);
        List<float> seen = [];
        Tween tween = Tween.Float(null, () => value, now => value = now, to: 18, duration: 0.5f);
        (tween.Delay, tween.Loops) = (0.5f, 2);
        tween.Changed += () => seen.Add(MathF.Round(value, 2));
        tween.Completed += () => completions++;

        Step(1, 0.25);
        // Changed during the delay, so the tween must read its start when the delay ends and not
        // when it is made.
        value = 10;
        Step(8, 0.25);

        // The values fall at 0.5, 0.75, 1.0, 1.25 and 1.5 s. At 1.0 s the second loop is already
        // at its start, so 18 shows only at the very end.
        Assert.Equal([10, 16, 10, 16, 18], seen);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void ATweenEndsQuietlyWithItsTargetAndLoudlyWithAFailure()
    {
        _cube.MoveTo(Vector3.One, 1).Completed += () => Assert.Fail("It must not complete.");
        Tween failing = Tween.Float(null, () => 0, _ => throw new InvalidOperationException("broken"), 1, 1);
        Tween instant = new SceneObject().Transform.ScaleTo(Vector3.Zero, 0);
        Step();
        _cube.SceneObject.DestroyNow();
        StepSeconds(2);

        // The throwing setter is reported once and not again in later frames, and the destroyed
        // target adds no error.
        Assert.Single(Logs.TakeErrors());
        Assert.False(failing.IsPlaying || instant.IsPlaying);
    }

    [Fact]
    public void EveryEaseRunsFromStartToEnd() => Assert.All(Enum.GetValues<Ease>(), ease =>
    {
        Assert.Equal(0, Easing.Apply(ease, 0), 1e-6);
        Assert.Equal(1, Easing.Apply(ease, 1), 1e-6);
        // Guards the middle, where a two-part ease could jump.
        Assert.Equal(Easing.Apply(ease, 0.4999f), Easing.Apply(ease, 0.5001f), 1e-3);
    });

    [Theory]
    [InlineData(RotateMode.Shortest, 315)]
    [InlineData(RotateMode.Unwrapped, 135)]
    public void TheModeDecidesWhichWayItTurns(RotateMode mode, float halfWay)
    {
        // From 0 to 270 the short way is 90 degrees backwards, so half way is -45, read as 315.
        SeekLinearly(_cube.TurnTo(new Vector3(0, 270, 0), 1, mode), 0.5f);
        Assert.Equal(halfWay, _cube.EulerAngles.Y, 0.01);
    }

    [Theory]
    [InlineData(0.125f, 1, 4)]
    [InlineData(0.375f, 1, -3)]
    [InlineData(0.375f, 0, 0)]
    [InlineData(1, 1, 0)]
    public void APunchSwingsEverLessAndReturns(float time, float elasticity, float offset)
    {
        _cube.LocalPosition = Vector3.One;
        // The first swing peaks at 4, the next goes 3 the other way, and without elasticity it
        // does not cross the start.
        SeekLinearly(_cube.PunchPosition(new Punch(new Vector3(4, 0, 0), Vibrato: 4, elasticity), 1), time);
        Near.Equal(new Vector3(1 + offset, 1, 1), _cube.LocalPosition);
    }

    [Theory]
    [InlineData(PathType.Linear, PathMode.Full3D, 0.875f, 3, 0.5f)]
    [InlineData(PathType.Linear, PathMode.GroundPlane, 0.5f, 1.5f, 0)]
    [InlineData(PathType.Smooth, PathMode.Full3D, 1, 3, 1)]
    public void APathIsTravelledAtAnEvenSpeed(PathType type, PathMode mode, float time, float x, float y)
    {
        // The path is 3 + 0 + 1 = 4 long, so 0.875 lies 3.5 along it. On the ground plane height
        // does not count, and half of 3 is 1.5. The repeated point makes a stretch of no length,
        // which must not upset the speed.
        SeekLinearly(_cube.FollowLocalPath([new(3, 0, 0), new(3, 0, 0), new(3, 1, 0)], 1, type, mode, 10), time);
        Near.Equal(new Vector3(x, y, 0), _cube.LocalPosition);
    }

    private static void SeekLinearly(Tween tween, float time)
    {
        tween.Ease = Ease.Linear;
        tween.Seek(time);
    }
}
