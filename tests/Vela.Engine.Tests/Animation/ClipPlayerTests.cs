/*
 * Checks clip playback through the transforms it moves. The constructor builds a player with a
 * child "Arm" at rest at (0, 2, 0), and the tests play, fade or sample clips on it and compare
 * poses. The expected numbers follow from steps of 1/30 second.
 */
namespace Vela.Engine.Tests.Animation;

public sealed class ClipPlayerTests : EngineTest
{
    private readonly ClipPlayer _player = new SceneObject().AddComponent<ClipPlayer>();
    private readonly Transform _arm;

    public ClipPlayerTests()
    {
        _arm = new SceneObject("Arm", _player.Transform).Transform;
        _arm.LocalPosition = new Vector3(0, 2, 0);
        Add("Slide", loops: true, new ClipTrack("Arm", PoseProperty.Position, [0, 1], [Vector4.Zero, new(10, 0, 0, 0)]));
        // No object is called "Missing"; the clip's other track must still play.
        Add("Turn", loops: false, Turn("Arm", 0, 120), Turn("Missing", 0, 90));
    }

    [Fact]
    public void ClipsPlayAtTheirSpeedAndLoopOrHoldTheirEnd()
    {
        _player.FindState("Slide")!.Speed = 2;
        _player.Play("Slide");
        Step(18);
        // 18 steps at double speed make 1.2 seconds, which loops to 0.2, and 0.2 of the way to 10
        // is 2.
        Near.Equal(new Vector3(2, 0, 0), _arm.LocalPosition);

        _player.Play("Turn");
        Step(10);
        Near.Equal(new Vector3(0, 40, 0), _arm.LocalEulerAngles, 0.01f);
        // Turn has no position track, so the arm returns to its rest position instead of staying
        // where Slide left it.
        Near.Equal(new Vector3(0, 2, 0), _arm.LocalPosition);

        Step(30);
        // 40 steps exceed the clip's one second, so it holds 120 degrees and stops.
        Near.Equal(new Vector3(0, 120, 0), _arm.LocalEulerAngles, 0.01f);
        Assert.False(_player.IsPlaying);
        Assert.False(_player.Play("Unknown"));
    }

    [Fact]
    public void ACrossFadeBlendsTheShortWayAndCanBeInterrupted()
    {
        Add("Left", loops: true, Turn("Arm", 340, 340));
        Add("Right", loops: true, Turn("Arm", 60, 60));
        _player.Play("Left");
        for (int frame = 0; frame < 15; frame++)
        {
            // Asking again for the same fade in each frame must not restart it.
            _player.CrossFade("Right", 1);
            Step();
        }

        // From 340 to 60 degrees the short way is 80 degrees through zero; half of it gives 380,
        // which is 20.
        Assert.Equal(20, _arm.LocalEulerAngles.Y, 0.1f);

        _player.CrossFade("Slide", 1);
        Step(15);
        // Halfway through the second fade, Left and Right share the remaining half equally. Slide
        // stands at x = 5 with weight 0.5, giving 2.5, and the rest height 2 fills the other half,
        // giving 1.
        Assert.Equal(0.25f, _player.FindState("Left")!.Weight, 1e-3f);
        Near.Equal(new Vector3(2.5f, 1, 0), _arm.LocalPosition);

        Step(16);
        Assert.False(_player.FindState("Right")!.IsPlaying);
        Near.Equal(Vector3.UnitZ, _arm.Forward);
    }

    [Theory]
    [InlineData(KeyInterpolation.Step, new float[] { 1, 5 }, 1)]
    [InlineData(KeyInterpolation.Linear, new float[] { 1, 5 }, 2)]
    [InlineData(KeyInterpolation.Cubic, new float[] { 9, 1, 2, -1, 5, 9 }, 2.28125f)]
    public void SamplingPosesAtOnceBetweenTheKeys(KeyInterpolation interpolation, float[] values, float expected)
    {
        Vector4[] keys = Array.ConvertAll(values, value => new Vector4(value));
        Add("Grow", loops: false, new ClipTrack("", PoseProperty.Scale, [1, 3], keys, interpolation));

        // The times run backwards and lie beyond both ends, where the nearest key's value holds.
        foreach ((float time, float scale) in new[] { (9, 5), (1.5f, expected), (0, 1) })
        {
            _player.Sample("Grow", time);
            Near.Equal(new Vector3(scale), _player.Transform.LocalScale);
        }

        Assert.False(_player.IsPlaying);
    }

    private static ClipTrack Turn(string path, float from, float to) =>
        new(path, PoseProperty.Rotation, [0, 1], [Rotations.FromEuler(0, from, 0).AsVector4(), Rotations.FromEuler(0, to, 0).AsVector4()]);

    private void Add(string name, bool loops, params ClipTrack[] tracks) => _player.AddClip(new KeyframeClip(tracks, loops) { Name = name });
}
