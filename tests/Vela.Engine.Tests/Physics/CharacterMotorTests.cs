/*
 * Walks a CharacterMotor over generated ground and checks where its feet end up. Walk steps the
 * engine and then moves the motor, once a frame, and returns the trail of positions. The distances
 * fit frames of 1/30 second: 30 frames at speed 4 cover 4 units.
 */
namespace Vela.Engine.Tests.Physics;

public sealed class CharacterMotorTests : EngineTest
{
    private readonly CharacterMotor _motor = new SceneObject().AddComponent<CharacterMotor>();

    /// <summary>
    /// With the centre one unit up, the transform's own position is at the feet, so Feet can be
    /// compared with the ground's height.
    /// </summary>
    public CharacterMotorTests() => _motor.Center = Vector3.UnitY;

    private Vector3 Feet => _motor.Transform.Position;

    [Fact]
    public void ItWalksOverAHillSlidesAlongAWallAndFallsOffALedge()
    {
        // The hill spans x = 2 to 12 and peaks at x = 7, where 1 - cos(pi) = 2.
        AddGround(x => x is > 2 and < 12 ? 1 - float.CosPi((x - 2) / 5) : 0);
        BoxCollider wall = new SceneObject().AddComponent<BoxCollider>();
        (wall.Center, wall.Size) = (new Vector3(15, 0, 0), new Vector3(0.01f, 10, 40));
        _motor.Transform.Position = new Vector3(0, 3, 0);
        Walk(Vector3.Zero, 30);
        Near.Equal(Vector3.Zero, Feet);

        Vector3[] trail = Walk(new Vector3(3, 0, 0), 160, mustStayGrounded: true);
        Assert.Equal(2, trail.Max(point => point.Y), 0.02f);
        // The wall's near face is at 14.995 and the motor stops half a unit short of it.
        Near.Equal(new Vector3(14.495f, 0, 0), Feet, 0.01f);

        Walk(new Vector3(90, 0, 4), 30, mustStayGrounded: true);
        Near.Equal(new Vector3(14.495f, 0, 4), Feet, 0.02f);

        // The ground ends at z = 10, about 45 frames on. The other 45 are 1.5 seconds of falling,
        // roughly 11 units.
        Walk(new Vector3(0, 0, 4), 90);
        Assert.False(_motor.IsGrounded);
        Assert.InRange(Feet.Y, -13, -8);
    }

    [Theory]
    [InlineData(40, true)]
    [InlineData(55, false)]
    public void ItClimbsAndStandsOnSlopesUpToItsLimit(float degrees, bool climbs)
    {
        AddGround(x => Math.Max(x - 2, 0) * MathF.Tan(float.DegreesToRadians(degrees)));

        Walk(new Vector3(3, 0, 0), 60);
        Vector3 stopped = Feet;
        // Standing still for 30 frames must not let it creep down the slope.
        Walk(Vector3.Zero, 30, mustStayGrounded: true);

        Assert.Equal(climbs, stopped.Y > 0.1f);
        Near.Equal(stopped, Feet, 0.01f);
    }

    [Fact]
    public void ItFallsInSlowMotionToo()
    {
        Clock.TimeScale = 0.01f;
        _motor.Transform.Position = new Vector3(0, 100, 0);

        Walk(Vector3.Zero, 300);

        Assert.False(_motor.IsGrounded);
        // 300 frames are 10 seconds, or 0.1 at this time scale, and so a drop of about 0.05 in
        // very small steps.
        Assert.Equal(99.95f, Feet.Y, 0.01f);
    }

    /// <summary>Ground from x = -2 to 18 and z = -10 to 10.</summary>
    private static void AddGround(Func<float, float> height) => new SceneObject().AddComponent<MeshCollider>().Mesh =
        TestMeshes.Sheet(40, uv => new Vector3((uv.X * 20) - 2, height((uv.X * 20) - 2), (uv.Y * 20) - 10));

    private Vector3[] Walk(Vector3 velocity, int frames, bool mustStayGrounded = false)
    {
        var trail = new Vector3[frames];
        for (int frame = 0; frame < frames; frame++)
        {
            Step();
            // Walk has to stay on the left of the ||: with the operands swapped, the motor would
            // not move at all when losing the ground is allowed.
            Assert.True(_motor.Walk(velocity) || !mustStayGrounded, $"It lost the ground at {Feet}.");
            trail[frame] = Feet;
        }

        return trail;
    }
}
