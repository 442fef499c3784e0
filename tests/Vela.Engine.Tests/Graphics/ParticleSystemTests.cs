/*
 * Checks where particles start, how they move, look and die, and what they cost to draw. The
 * constructor sets a fixed seed, speed 0, lifetime 1 and size 3 and lets everything start at the
 * origin, so a test changes only what it is about. Tests of shapes read Live straight after Emit,
 * before a frame can move anything. Tests of looks step frames and compare pixels.
 */
namespace Vela.Engine.Tests.Graphics;

public sealed class ParticleSystemTests : DrawingTest
{
    private readonly ParticleSystem _system = new SceneObject("Sparks").AddComponent<ParticleSystem>();

    public ParticleSystemTests()
    {
        // The seed fixes the random numbers, so the ranges asserted on counts and positions give
        // the same answer on each run.
        _system.Reseed(7);
        (_system.Speed, _system.Lifetime, _system.Size) = (new ParticleRange(0), new ParticleRange(1), new ParticleRange(3));
        _system.Shape = new ParticleShape { Kind = ParticleShapeKind.Sphere, Radius = 0 };
    }

    /// <summary>
    /// Each row holds a shape, a test of the start position, and a test of the start together with
    /// the direction of flight.
    /// </summary>
    public static TheoryData<ParticleShape, Func<Vector3, bool>, Func<Vector3, Vector3, bool>> Shapes => new()
    {
        {
            // A half cone scaled by 2: starts on the upper half of a disc of radius 2, leaning up to 30° from z.
            new ParticleShape { Arc = 180, Angle = 30, Scale = new Vector3(2) },
            start => start.Y >= -1e-5f && start.Z == 0 && new Vector2(start.X, start.Y).Length() <= 2.0001f,
            (start, direction) => direction.Z >= MathF.Cos(MathF.PI / 6) - 1e-5f
        },
        {
            new ParticleShape { Kind = ParticleShapeKind.Sphere, Radius = 1.5f, Position = new Vector3(0, 1, 0) },
            start => Vector3.Distance(start, Vector3.UnitY) <= 1.5001f,
            (start, direction) => Vector3.Dot(start - Vector3.UnitY, direction) >= 0
        },
        {
            // The box lies flat and stretches ahead when the shape is turned a quarter about x.
            new ParticleShape
            {
                // The turn carries the local y extent of 6 onto z, and around the position 3 that
                // gives 0 to 6. The thickness of 0.01 ends up on y, hence the 0.005 limit, and the
                // local z heading becomes straight up.
                Kind = ParticleShapeKind.Box, Position = new Vector3(0, 0, 3), Rotation = new Vector3(-90, 0, 0),
                Scale = new Vector3(2, 6, 0.01f),
            },
            start => MathF.Abs(start.X) <= 1.0001f && MathF.Abs(start.Y) <= 0.0051f && start.Z is >= -0.0001f and <= 6.0001f,
            (start, direction) => Vector3.Distance(Vector3.UnitY, direction) < 1e-4f
        },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryParticleStartsInsideItsShapeAndHeadsItsWay(
        ParticleShape shape, Func<Vector3, bool> inside, Func<Vector3, Vector3, bool> heading)
    {
        (_system.Shape, _system.Speed) = (shape, new ParticleRange(1));
        // With speed 1 the velocity is itself the unit direction, so the heading tests can compare
        // it with cosines and unit vectors.
        _system.Emit(500);

        Assert.Equal(500, _system.ParticleCount);
        foreach (Particle particle in _system.Live)
        {
            Assert.True(inside(particle.Position), $"{particle.Position} is outside");
            Assert.True(heading(particle.Position, particle.Velocity), $"{particle.Velocity} from {particle.Position}");
        }
    }

    [Fact]
    public void ACopyOfATemplateHasItsOwnShapeAndLookWithTheSameValues()
    {
        SceneObject template = SceneObject.CreateTemplate("Burst");
        ParticleSystem original = template.AddComponent<ParticleSystem>();
        (original.Shape.Kind, original.Shape.Arc, original.Lifetime) = (ParticleShapeKind.Box, 90, new ParticleRange(0.5f, 2));
        original.ColorOverLifetime = new Gradient(new GradientKey(0, Color.Red), new GradientKey(1, Color.Blue));

        ParticleSystem copy = template.Instantiate().GetComponent<ParticleSystem>()!;
        // Changed after the copy is made: if both shared one shape object, the original's arc
        // would turn from 90 to 180 as well.
        copy.Shape.Arc = 180;

        Assert.Equal((ParticleShapeKind.Box, 90f), (original.Shape.Kind, original.Shape.Arc));
        Assert.Equal((ParticleShapeKind.Box, new ParticleRange(0.5f, 2)), (copy.Shape.Kind, copy.Lifetime));
        Assert.Equal(Color.Blue, copy.ColorOverLifetime!.Evaluate(1));
        Assert.Equal(ParticleSystem.DefaultShaderName, copy.SharedMaterial!.Shader.Name);
    }

    [Fact]
    public void AConeOfHalfItsCircleLeavesTheOtherHalfEmpty()
    {
        _system.Shape = new ParticleShape { Arc = 180 };
        _system.Emit(400);

        int low = _system.Live.ToArray().Count(particle => particle.Position.Y < 0);
        int left = _system.Live.ToArray().Count(particle => particle.Position.X < 0);
        Assert.Equal(0, low);
        // About 200 of the 400 should lie on either side of x = 0. This shows that the half circle
        // is filled evenly and not just cut at y = 0.
        Assert.InRange(left, 150, 250);
    }

    [Fact]
    public void ParticlesFaceTheCameraFromAnySideAndAllOfASystemTakeOneDraw()
    {
        _system.StartColor = Color.Red;
        _system.Emit(50);
        // The counter keeps running from frame to frame, so only the difference over one step
        // tells the cost of the 50 particles.
        long before = Counters.DrawCalls;
        Step();
        Assert.Equal(1, Counters.DrawCalls - before);
        AssertAt(0, 0, Color.Red);
        // Soft at the rim: half a width from the centre there is nothing.
        AssertAt(1.6f, 0, Color.Black);

        // Seen along the x axis, a quad that still faced z would be edge-on and leave the middle
        // of the picture black.
        Eye.Transform.Position = new Vector3(10, 0, 0);
        Eye.Transform.LookAt(Vector3.Zero);
        Step();
        AssertPixel(160, 90, Color.Red);
    }

    [Fact]
    public void ParticlesMoveAtTheirSpeedTakeTheirColourAndSizeOverLifeAndThenDie()
    {
        (_system.Speed, _system.Lifetime) = (new ParticleRange(3), new ParticleRange(2));
        // A box of no size starts its particle at one point, and the quarter turn about y sends it
        // along +x, so one second at speed 3 ends near (3, 0, 0).
        _system.Shape = new ParticleShape { Kind = ParticleShapeKind.Box, Scale = Vector3.Zero, Rotation = new Vector3(0, 90, 0) };
        _system.ColorOverLifetime = new Gradient(new GradientKey(0, Color.Red), new GradientKey(1, Color.Blue));
        _system.SizeOverLifetime = Curve.Linear(0, 1, 1, 0.5f);
        _system.Emit(1);

        StepSeconds(1);
        Particle particle = _system.Live[0];
        Near.Equal(new Vector3(3, 0, 0), particle.Position, tolerance: 0.15f);
        Color32 middle = PixelAt(particle.Position);
        // One second is half of the lifetime of 2, so the colour must be a mix in which both red
        // and blue show.
        Assert.InRange(middle.R, 100, 220);
        Assert.InRange(middle.B, 100, 220);
        // Three units wide at birth, three quarters of that halfway: the rim has come in.
        AssertAt(particle.Position.X + 1.3f, 0, Color.Black);

        // The age is now about 2.1 seconds, past the lifetime of 2. A living particle would be
        // near x = 6, where black is expected.
        StepSeconds(1.1);
        Assert.Equal(0, _system.ParticleCount);
        AssertAt(6, 0, Color.Black);
    }

    [Fact]
    public void ASystemNeverHoldsMoreThanItsMostAndSteadyBurstsAllocateNothing()
    {
        _system.MaxParticles = 40;
        _system.Emit(100);
        Assert.Equal(40, _system.ParticleCount);
        // Lowering the limit below the living count removes nobody. It only stops new particles,
        // so the 40 stay and the 5 are not added.
        _system.MaxParticles = 10;
        _system.Emit(5);
        Assert.Equal(40, _system.ParticleCount);
        _system.MaxParticles = 40;
        _system.Clear();

        _system.Lifetime = new ParticleRange(0.1f, 0.3f);
        // Twenty frames of emitting and dying warm the system up, so that what is allocated once
        // is not counted in the measurement.
        for (int frame = 0; frame < 20; frame++)
        {
            _system.Emit(5);
            Step();
        }

        long allocated = AllocatedBytes.By(() =>
        {
            for (int frame = 0; frame < 10; frame++)
            {
                _system.Emit(5);
                Step();
            }
        });

        Assert.Equal(0, allocated);
        // The 5 emitted just before the last step are younger than the shortest lifetime of 0.1,
        // so they must still be there.
        Assert.InRange(_system.ParticleCount, 5, 40);
    }
}
