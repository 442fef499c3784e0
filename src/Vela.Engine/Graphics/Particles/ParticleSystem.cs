namespace Vela.Engine.Graphics;

/// <summary>
/// Bursts of particles from a <see cref="Shape"/>, each with its own lifetime, speed and width, whose colour and width
/// follow its age. They live in world space, so they stay behind when the system moves, and are drawn together in one
/// draw of camera-facing quads. Room for <see cref="MaxParticles"/> is kept once taken, so steady bursts allocate nothing.
/// Without a material it uses the soft round particle shader.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    public const string DefaultShaderName = "Vela/Particle";

    private static Material? _defaultMaterial;

    private readonly ParticleQuads _quads = new();
    private Particle[] _particles = [];
    private Random _random = new();
    private bool _isBuilt;

    /// <summary>Particles beyond this many are not born.</summary>
    [field: Stored]
    public int MaxParticles { get; set; } = 1000;

    /// <summary>Seconds.</summary>
    [field: Stored]
    public ParticleRange Lifetime { get; set; } = new(1);

    /// <summary>Units a second along the direction that the shape gives.</summary>
    [field: Stored]
    public ParticleRange Speed { get; set; } = new(5);

    /// <summary>The width at birth, in units.</summary>
    [field: Stored]
    public ParticleRange Size { get; set; } = new(1);

    [field: Stored]
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Multiplies <see cref="StartColor"/>, from 0 at birth to 1 at death; none keeps it.</summary>
    [field: Stored]
    public Gradient? ColorOverLifetime { get; set; }

    /// <summary>Multiplies the width, from 0 at birth to 1 at death; none keeps it.</summary>
    [field: Stored]
    public Curve? SizeOverLifetime { get; set; }

    [field: Stored]
    public ParticleShape Shape { get; set; } = new();

    public int ParticleCount { get; private set; }

    public override Bounds Bounds => Quads.Mesh.Bounds;

    private static Material DefaultMaterial => _defaultMaterial is { IsAlive: true }
        ? _defaultMaterial
        : _defaultMaterial = new Material(Shader.Require(DefaultShaderName)) { HideFlags = HideFlags.HiddenAndNotSaved };

    internal ReadOnlySpan<Particle> Live => _particles.AsSpan(0, ParticleCount);

    private ParticleQuads Quads
    {
        get
        {
            if (!_isBuilt)
            {
                _quads.Build(Live, new ParticleLook(StartColor, ColorOverLifetime, SizeOverLifetime));
                _isBuilt = true;
            }

            return _quads;
        }
    }

    /// <summary>Starts the random numbers over, so that the same calls give the same particles.</summary>
    public void Reseed(int seed) => _random = new Random(seed);

    /// <summary>Gives birth to up to <paramref name="count"/> particles at once, from the shape as it is now.</summary>
    public void Emit(int count)
    {
        int born = Math.Clamp(count, 0, Math.Max(MaxParticles - ParticleCount, 0));
        Reserve(ParticleCount + born);
        Matrix4 toWorld = Transform.LocalToWorld;
        Quaternion shapeTurn = Rotations.FromEuler(Shape.Rotation);
        for (int index = 0; index < born; index++)
        {
            (Vector3 place, Vector3 direction) = Shape.Sample(_random, shapeTurn);
            _particles[ParticleCount++] = new Particle
            {
                Position = toWorld.TransformPoint(place),
                Velocity = Transform.TransformDirection(direction) * Speed.Pick(_random),
                Lifetime = Math.Max(Lifetime.Pick(_random), float.Epsilon),
                Size = Size.Pick(_random),
            };
        }

        _isBuilt &= born == 0;
    }

    /// <summary>Removes every particle at once.</summary>
    public void Clear()
    {
        ParticleCount = 0;
        _isBuilt = false;
    }

    protected internal override void CollectDraws(DrawList draws)
    {
        if (ParticleCount > 0)
        {
            AddSubMeshes(draws, Quads.Mesh, Matrix4.Identity);
        }
    }

    protected override void OnCreate()
    {
        SharedMaterial ??= DefaultMaterial;
        base.OnCreate();
    }

    protected override void OnFrame() => Advance(Clock.DeltaTime);

    protected override void OnDestroy()
    {
        _quads.Mesh.DestroyNow();
        base.OnDestroy();
    }

    /// <summary>Ages and moves every particle, and lets those past their lifetime go.</summary>
    private void Advance(float seconds)
    {
        int kept = 0;
        foreach (Particle particle in Live)
        {
            if (particle.Age + seconds < particle.Lifetime)
            {
                _particles[kept++] = particle with
                {
                    Age = particle.Age + seconds,
                    Position = particle.Position + (particle.Velocity * seconds),
                };
            }
        }

        ParticleCount = kept;
        _isBuilt = false;
    }

    private void Reserve(int count)
    {
        if (_particles.Length < count)
        {
            Array.Resize(ref _particles, Math.Max(count, Math.Min(_particles.Length * 2, MaxParticles)));
        }
    }
}
