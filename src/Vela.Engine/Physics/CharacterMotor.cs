namespace Vela.Engine.Physics;

/// <summary>The character controller: a capsule that falls, climbs slopes and slides along walls. It pushes nothing.</summary>
public sealed class CharacterMotor : CapsuleCollider
{
    /// <summary>In units per second squared.</summary>
    public const float Gravity = 9.81f;

    /// <summary>Overlaps shallower than this are rounding.</summary>
    private const float Tolerance = 1e-4f;

    /// <summary>How far below its feet a standing character looks for the ground.</summary>
    private const float GroundProbe = 0.02f;

    private const float SteepestLimit = 85f;
    private const int MaxPushesPerStep = 8;
    private const int MaxStepsPerMove = 256;

    private static readonly List<int> Near = [];

    [Stored]
    private float _slopeLimit = 45f;

    private float _fallSpeed;

    /// <summary>The steepest ground that the character stands on and walks up, in degrees.</summary>
    public float SlopeLimit
    {
        get => _slopeLimit;
        set => _slopeLimit = value;
    }

    /// <summary>Whether the last move ended on the ground. False before the first.</summary>
    public bool IsGrounded { get; private set; }

    private float SlopeRadians => float.DegreesToRadians(Math.Clamp(_slopeLimit, 0, SteepestLimit));

    /// <summary>Moves for one frame at a velocity, with its own fall in place of the y. Gives <see cref="IsGrounded"/>.</summary>
    public bool Walk(Vector3 velocity)
    {
        Vector3 stride = velocity with { Y = 0 } * Clock.DeltaTime;
        Capsule start = WorldCapsule;
        if (!IsRunning || !(start.Radius > 0) || !float.IsFinite(stride.LengthSquared()))
        {
            return IsGrounded;
        }

        Capsule body = start;
        Slide(ref body, stride, out _);
        IsGrounded = (IsGrounded && FollowGround(ref body, stride.Length())) || Fall(ref body);
        if (IsGrounded)
        {
            _fallSpeed = 0;
        }

        Transform.Position += body.Axis.Start - start.Axis.Start;
        return IsGrounded;
    }

    /// <summary>Keeps the feet on a walkable downward slope, where falling alone would go in hops.</summary>
    private bool FollowGround(ref Capsule body, float strideLength)
    {
        Capsule lowered = body;
        Slide(ref lowered, -Vector3.UnitY * ((strideLength * MathF.Tan(SlopeRadians)) + GroundProbe), out bool landed);
        if (landed)
        {
            body = lowered;
        }

        return landed;
    }

    private bool Fall(ref Capsule body)
    {
        _fallSpeed += Gravity * Clock.DeltaTime;
        Slide(ref body, -Vector3.UnitY * (_fallSpeed * Clock.DeltaTime), out bool landed);
        return landed;
    }

    /// <summary>Moves in steps too short to pass through anything, and backs out of what each step ran into.</summary>
    private void Slide(ref Capsule body, Vector3 motion, out bool touchedGround)
    {
        touchedGround = false;
        bool isFalling = motion.Y < 0;
        float longestStep = body.Radius / 2;
        int steps = (int)Math.Clamp(MathF.Ceiling(motion.Length() / longestStep), 1, MaxStepsPerMove);
        Vector3 step = Vector3.Zero.MoveTowards(motion / steps, longestStep);
        for (int i = 0; i < steps && !(isFalling && touchedGround); i++)
        {
            Capsule moved = body.Moved(step);
            Capsule unhindered = moved;
            Separate(ref moved, isFalling, ref touchedGround);

            // Wedged between steep faces, the character has come to rest as well; a step lost in rounding is no such rest.
            touchedGround |= isFalling && moved != unhindered && moved.Axis.Start.Y >= body.Axis.Start.Y + (step.Y * 0.01f);
            body = moved;
        }
    }

    private void Separate(ref Capsule body, bool isFalling, ref bool touchedGround)
    {
        float walkable = MathF.Cos(SlopeRadians) - Tolerance;
        for (int i = 0; i < MaxPushesPerStep && DeepestContact(body) is { Depth: > Tolerance } contact; i++)
        {
            Vector3 sideways = contact.Normal with { Y = 0 };
            bool isGround = contact.Normal.Y >= walkable;
            touchedGround |= isGround;

            // Ground only lifts, so that nobody creeps downhill. A steep face never lifts, so that nobody climbs it.
            Vector3 way = isGround ? Vector3.UnitY : isFalling || contact.Normal.Y < 0 ? contact.Normal : sideways.Normalized();
            body = body.Moved(way * Math.Min(contact.Depth / Vector3.Dot(way, contact.Normal), body.Radius));
        }
    }

    private Contact DeepestContact(in Capsule body)
    {
        Contact deepest = default;
        ColliderSet.Search().Collect(body.Bounds, Near);
        foreach (int slot in Near)
        {
            Collider other = ColliderSet.All[slot];
            if (!other.IsTrigger && !other.Transform.IsWithin(Transform))
            {
                Contact contact = ColliderSet.ShapeAt(slot).DeepestContact(body);
                deepest = contact.Depth > deepest.Depth ? contact : deepest;
            }
        }

        return deepest;
    }
}
