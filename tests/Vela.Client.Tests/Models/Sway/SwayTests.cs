/*
 * Builds a small chain of bones by hand and checks its simulation against numbers that can be
 * worked out on paper. Tests go through AddSway, which configures a chain and activates its body,
 * and then through Run, which moves the body and steps the engine. Many run twice, once with the
 * chain stepping itself and once in the manager's jobs. Others call the step counter or a collider
 * directly, follow the manager's slots, or drive the transform access list from a script.
 */
using Vela.Client.Models;

namespace Vela.Client.Tests.Models.Sway;

/// <summary>A body with a straight tail of four bones, 0.25 apart along +z.</summary>
public sealed class SwayTests : EngineTest
{
    private const float BoneLength = 0.25f;

    /// <summary>
    /// Stays inactive until AddSway has filled in the component, so that the chain is set up from
    /// finished settings.
    /// </summary>
    private readonly SceneObject _body = new("Body") { IsActive = false };
    private readonly List<Transform> _bones = [];

    public SwayTests()
    {
        Transform parent = _body.Transform;
        // The first bone is 0.1 from the body and the other three 0.25 further each, so the tip
        // rests at z 0.1 + 3 × 0.25 = 0.85. The tests below use that number for the rest pose.
        for (int i = 0; i < 4; i++)
        {
            Transform bone = new SceneObject("Tail" + i).Transform;
            bone.SetParent(parent, keepWorldPlacement: false);
            bone.LocalPosition = new Vector3(0, 0, i == 0 ? 0.1f : BoneLength);
            _bones.Add(parent = bone);
        }
    }

    private Vector3 Tip => _bones[^1].Position;

    /// <summary>
    /// Takes the root from the given body, so a copy swings its own bones. The configure callback
    /// runs after the two defaults and may override them; activation comes last, and callers can
    /// read the particles as soon as this returns.
    /// </summary>
    private Client.Models.Sway AddSway(bool useJob, Action<Client.Models.Sway>? configure = null, SceneObject? body = null)
    {
        body ??= _body;
        Client.Models.Sway sway = body.AddComponent<Client.Models.Sway>();
        (sway.m_UseJob, sway.m_Root) = (useJob, body.Transform.Find("Tail0"));
        configure?.Invoke(sway);
        body.IsActive = true;
        return sway;
    }

    /// <summary>
    /// The velocity is in units a frame, not a second: four frames at 0.05 move the body by 0.2. It
    /// moves before each step, and copies made by CopyOfBody are not moved.
    /// </summary>
    private void Run(int frames, Vector3 velocity = default)
    {
        for (int i = 0; i < frames; i++)
        {
            _body.Transform.Position += velocity;
            Step();
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tail_trails_behind_a_moving_body_keeps_its_lengths_and_comes_back_to_rest(bool useJob)
    {
        AddSway(useJob);
        Run(4, new Vector3(0.05f, 0, 0));
        // The body has moved 0.2 by now, so the tip must have lost more than half of that.
        Assert.True(Tip.X < _body.Transform.Position.X - 0.1f, $"The tip lags behind: {Tip} against {_body.Transform.Position}.");
        for (int i = 1; i < _bones.Count; i++)
        {
            Assert.Equal(BoneLength, Vector3.Distance(_bones[i - 1].Position, _bones[i].Position), 0.002f);
        }

        Run(120);
        Near.Equal(_body.Transform.TransformPoint(new Vector3(0, 0, 0.85f)), Tip, 0.01f);
        // The manager counts just the chains that step in its jobs.
        Assert.Equal(useJob ? 1 : 0, SwayManager.instance.chainCount);
    }

    [Fact]
    public void Sixty_steps_a_second_run_two_a_frame_at_thirty_frames_and_at_most_three_after_a_hitch()
    {
        Client.Models.Sway sway = AddSway(useJob: false);
        // Thirty frames of 1/30 s make one second. Rounding in the time carried between calls may
        // leave the last step still due, hence 59 or 60.
        int steps = Enumerable.Range(0, 30).Sum(_ => sway.CountSteps(1 / 30f));
        Assert.InRange(steps, 59, 60);
        // At 60 steps a second 0.2 s would be 12 steps, but 3 is the limit. The half step that
        // follows gives 0, which shows that the 9 dropped steps are not made up later.
        Assert.Equal((3, 0), (sway.CountSteps(0.2f), sway.CountSteps(1 / 120f)));

        sway.updateRate = 0;
        // A rate of 0 means one step a call, even when no time has passed.
        Assert.Equal(1, sway.CountSteps(0));
    }

    /// <summary>
    /// An end length is a share of the last bone's length: 0.5 × 0.25 puts the extra particle 0.125
    /// past the tip, at 0.975. An end offset is added as it stands, giving 0.95. Excluding bone 2
    /// leaves two bones, the last at 0.35, and a full end length then reaches 0.6. An endZ of 0
    /// marks rows that expect no end particle.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -1, 4, 0)]
    [InlineData(0.5f, 0, -1, 5, 0.85f + 0.125f)]
    [InlineData(0, 0.1f, -1, 5, 0.85f + 0.1f)]
    [InlineData(0, 0, 2, 2, 0)]
    [InlineData(1, 0, 2, 3, 0.35f + 0.25f)]
    public void End_particles_follow_leaves_and_excluded_children_only_when_asked_for(
        float endLength, float endOffset, int excluded, int particles, float endZ)
    {
        Client.Models.Sway sway = AddSway(useJob: false, sway =>
        {
            (sway.m_EndLength, sway.m_EndOffset) = (endLength, new Vector3(0, 0, endOffset));
            if (excluded >= 0)
            {
                sway.m_Exclusions.Add(_bones[excluded]);
            }
        });

        Assert.Equal(particles, sway.particles.Count);
        SwayCore.Particle last = sway.particles[^1];
        if (endZ > 0)
        {
            // An end particle has no bone behind it, so code that goes through the particles must
            // expect a null transform.
            Assert.Null(last.m_Transform);
            Near.Equal(new Vector3(0, 0, endZ), last.m_Position);
        }
    }

    [Fact]
    public void Particles_take_their_settings_along_the_chain_from_the_distribution_curves_within_bounds()
    {
        Client.Models.Sway sway = AddSway(useJob: false, sway =>
        {
            (sway.m_Damping, sway.m_DampingDistrib) = (0.8f, Curve.Linear(0, 0, 1, 2));
            (sway.m_Radius, sway.m_RadiusDistrib) = (0.1f, Curve.Linear(0, -1, 1, 1));
        });

        // The length adds up from the root. Divided by the total of 0.75 it gives the points 0,
        // 1/3, 2/3 and 1 at which the curves are read.
        Assert.Equal([0, 0.25f, 0.5f, 0.75f], sway.particles.Select(particle => particle.m_BoneLength), new FloatComparer());
        // The curve gives 0, 2/3, 4/3 and 2; times 0.8 that is 0, 0.533, 1.067 and 1.6, and the
        // last two are cut to 1.
        Assert.Equal([0, 0.8f * 2 / 3, 1, 1], sway.particles.Select(particle => particle.m_Damping), new FloatComparer());
        // The curve runs from -1 to 1, so the products are -0.1, -0.033, 0.033 and 0.1, and the
        // negative ones are raised to 0.
        Assert.Equal([0, 0, 0.1f / 3, 0.1f], sway.particles.Select(particle => particle.m_Radius), new FloatComparer());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Weight_0_holds_the_rest_pose_and_more_weight_starts_again_from_there(bool useJob)
    {
        Client.Models.Sway sway = AddSway(useJob);
        Run(5, new Vector3(0.05f, 0, 0));
        sway.weight = 0;
        // No step lies between, so setting the weight to 0 must itself put the bones back.
        Near.Equal(_body.Transform.TransformPoint(new Vector3(0, 0, 0.85f)), Tip);

        Run(10, new Vector3(0.05f, 0, 0));
        Near.Equal(_body.Transform.TransformPoint(new Vector3(0, 0, 0.85f)), Tip, 0.002f);

        sway.weight = 1;
        // The body has moved 0.5 since the chain was last active. Particles left at their old
        // places would make the tail jerk when the weight returns, so they have to start from the
        // bones.
        Assert.All(sway.particles, particle => Near.Equal(particle.m_Transform!.Position, particle.m_Position));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_plane_collider_keeps_a_tail_pushed_down_above_it(bool useJob)
    {
        // The collider sits on the body itself, so its plane lies 0.1 below the tail's rest
        // height.
        SwayPlaneCollider ground = _body.AddComponent<SwayPlaneCollider>();
        (ground.m_Direction, ground.m_Center) = (SwayColliderBase.Direction.Y, new Vector3(0, -0.1f, 0));
        PushTailDown(useJob, ground);

        Assert.True(Tip.Y < -0.05f, $"The tail bends down: {Tip}.");
        Assert.All(_bones, bone => Assert.True(bone.Position.Y > -0.101f, $"{bone.Name} is at {bone.Position}."));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_capsule_collider_keeps_a_tail_pushed_down_off_it(bool useJob)
    {
        // The log's axis is at y -0.25 and its radius is 0.2, so its top is at -0.05, just below
        // the resting tail between the second and the last bone.
        var log = new SceneObject("Log") { Transform = { Position = new Vector3(0, -0.25f, 0.6f) } };
        SwayCollider collider = log.AddComponent<SwayCollider>();
        (collider.m_Radius, collider.m_Height, collider.m_Direction) = (0.2f, 2, SwayColliderBase.Direction.X);
        PushTailDown(useJob, collider);

        Assert.True(Tip.Y < -0.2f, $"The tail bends down past the log: {Tip}.");
        // The log lies along x, so with x set to 0 the distance to its centre is the distance to
        // its axis.
        Assert.All(_bones.Skip(1), bone =>
            Assert.True(Vector3.Distance(bone.Position with { X = 0 }, log.Transform.Position) > 0.199f, $"{bone.Name} is at {bone.Position}."));
    }

    /// <summary>
    /// With stiffness and elasticity at 0 nothing draws the tail back to its rest pose, so after 60
    /// frames the force and the collider decide where it lies.
    /// </summary>
    private void PushTailDown(bool useJob, SwayColliderBase collider)
    {
        AddSway(useJob, sway =>
        {
            (sway.m_Force, sway.m_Stiffness, sway.m_Elasticity) = (new Vector3(0, -0.05f, 0), 0, 0);
            sway.m_Colliders.Add(collider);
        });
        Run(60);
    }

    /// <summary>
    /// At one step a frame the manager's jobs and a chain's own steps do the same sums, so bodies that move alike keep
    /// their tails, with a branch, in the same places against a ball and a bar: one body steps itself, and four step
    /// in the jobs, each chain apart from the others.
    /// </summary>
    [Fact]
    public void The_jobs_place_the_bones_where_the_chain_itself_does_at_one_step_a_frame()
    {
        // The branch, the ball and the bar are attached before the copies are made, so that each
        // copy has its own set.
        Transform branch = new SceneObject("Branch") { Transform = { Parent = _bones[1], LocalPosition = new Vector3(0.2f, 0, 0.1f) } }.Transform;
        _ = new SceneObject("Twig") { Transform = { Parent = branch, LocalPosition = new Vector3(0.2f, 0, 0) } };
        var ball = new SceneObject("Ball") { Transform = { Parent = _body.Transform, LocalPosition = new Vector3(0.1f, -0.3f, 0.5f) } };
        SwayCollider sphere = ball.AddComponent<SwayCollider>();
        sphere.m_Radius = 0.3f;
        SwayCollider bar = new SceneObject("Bar") { Transform = { Parent = _body.Transform, LocalPosition = new Vector3(0, 0.2f, 0.7f) } }.AddComponent<SwayCollider>();
        (bar.m_Radius, bar.m_Height, bar.m_Direction) = (0.1f, 1, SwayColliderBase.Direction.X);

        SceneObject[] bodies = [.. Enumerable.Range(0, 5).Select(CopyOfBody)];
        for (int i = 0; i < bodies.Length; i++)
        {
            // The bodies stand 10 apart, so positions are later compared relative to each body. At
            // z 40 a float is coarser than at 0, which the tolerance of 1e-4 leaves room for.
            bodies[i].Transform.Position = new Vector3(0, 0, i * 10);
            AddSway(useJob: i > 0, sway =>
            {
                (sway.m_Force, sway.m_Damping, sway.m_Friction, sway.m_Radius, sway.m_EndLength) = (new Vector3(0, -0.01f, 0), 0.05f, 0.3f, 0.05f, 0.5f);
                sway.m_Colliders.AddRange(sway.SceneObject.GetComponentsInChildren<SwayCollider>());
            }, bodies[i]);
        }

        Transform[] own = bodies[0].GetComponentsInChildren<Transform>();
        Transform tip = bodies[0].Transform.Find("Tail0/Tail1/Tail2/Tail3")!;
        float swing = 0;
        for (int frame = 0; frame < 90; frame++)
        {
            // The speed follows a sine with a period of about 42 frames, so the bodies go to and
            // fro about twice in 90 frames.
            Vector3 move = new(0.04f * MathF.Sin(frame * 0.15f), 0, 0);
            Array.ForEach(bodies, body => body.Transform.Position += move);
            // A frame of 1/60 s makes one step due. With more steps or none in a frame the two
            // ways need not agree so closely.
            Step(1, 1.0 / 60);
            swing = MathF.Max(swing, Vector3.Distance(tip.Position, bodies[0].Transform.TransformPoint(new Vector3(0, 0, 0.85f))));
        }

        // Tails that stayed at rest would match trivially, so the comparison counts only after a
        // real swing.
        Assert.True(swing > 0.1f, $"The tail swings: {swing}.");
        Assert.Equal(4, SwayManager.instance.chainCount);
        foreach (SceneObject body in bodies.Skip(1))
        {
            // The copies share one hierarchy, so equal indices in the two arrays stand for the
            // same bone.
            Transform[] stepped = body.GetComponentsInChildren<Transform>();
            for (int i = 0; i < own.Length; i++)
            {
                Near.Equal(own[i].Position - bodies[0].Transform.Position, stepped[i].Position - body.Transform.Position, 1e-4f);
                // The dot product is the cosine of half the angle between the rotations, so this
                // limit allows about half a degree.
                Assert.True(Quaternion.Dot(own[i].Rotation, stepped[i].Rotation) > 0.99999f, $"{own[i].Name} turns alike.");
            }
        }
    }

    /// <summary>
    /// Values are captured, changed in the list and written to the transforms when the block is
    /// applied. Tail1 is a child of tail0, which turns by 90 degrees in the same block, so the
    /// check also shows that the child ends at its world position although its parent has turned.
    /// WriteLocalPose, by contrast, shows on the transform at once, outside a block.
    /// </summary>
    [Fact]
    public void A_script_reads_and_places_bones_through_a_transform_access_list() => LuaScript.Run(
        """
        local tail0, tail1 = ...
        local access = Vela.TransformAccessArray(4)
        access:Resize(1)
        access[0], access[1] = tail0, tail1
        access:PrepareBlocks(1)
        access:CaptureBlock(0)
        assert(access:HasTransform(1) and not access:HasTransform(2) and access:GetChildCount(1) == 1)
        assert(access:GetLocalToWorld(1).Translation == tail1.Position)
        access:SetRotation(0, Vela.Rotations.FromEuler(Vela.Vector3(0, 90, 0)))
        access:SetPosition(1, Vela.Vector3(1, 0, 0))
        access:ApplyBlock(0)
        access:FinishBlocks()
        assert((tail1.Position - Vela.Vector3(1, 0, 0)):Length() < 1e-5)
        access:WriteLocalPose(0, Vela.Vector3(0, 0, 0.1), Vela.Quaternion.Identity)
        assert(tail0.LocalRotation == Vela.Quaternion.Identity)
        """, _bones[0], _bones[1]);

    [Fact]
    public void The_manager_fills_a_freed_slot_with_the_last_chain_and_refuses_a_long_chain()
    {
        Client.Models.Sway[] sways = [.. Enumerable.Range(0, 3).Select(i => AddSway(useJob: true, body: CopyOfBody(i)))];
        Step();
        Assert.Equal([0, 1, 2], sways.Select(sway => sway.index));

        sways[0].Enabled = false;
        // The index is given up at once, before the next step.
        Assert.Equal(-1, sways[0].index);
        Step();
        // The chain from slot 2, the last, has moved into the free slot 0, while the one in slot 1
        // keeps its place. An index is therefore valid just until another chain leaves.
        Assert.Equal((2, 0, 1), (SwayManager.instance.chainCount, sways[2].index, sways[1].index));

        Transform bone = _bones[^1];
        // As many bones as the limit are added to the four already there, so the chain is over the
        // limit whatever its value.
        for (int i = 0; i < SwaySettings.instance.maxParticleCount; i++)
        {
            bone = new SceneObject("Long" + i) { Transform = { Parent = bone, LocalPosition = new Vector3(0, 0, 0.1f) } }.Transform;
        }

        Client.Models.Sway own = AddSway(useJob: true);
        Run(4, new Vector3(0.05f, 0, 0));
        // The refused chain has its job switch turned off and holds no slot, and the other two
        // stay registered.
        Assert.Equal((false, -1, 2), (own.useJob, own.index, SwayManager.instance.chainCount));
        Assert.True(Tip.X < _body.Transform.Position.X - 0.05f, "The long chain simulates itself.");

        sways[2].SceneObject.Destroy();
        Step(2);
        // Slot 0 belonged to the destroyed chain, so the remaining one moves from 1 to 0.
        Assert.Equal((1, 0), (SwayManager.instance.chainCount, sways[1].index));
    }

    [Fact]
    public void A_chain_far_from_its_reference_keeps_its_rest_pose()
    {
        var reference = new SceneObject("Eye");
        // The reference is put 10 away, beyond the limit of 5, so the chain holds its rest pose
        // while the body moves.
        AddSway(useJob: false, sway => (sway.m_DistantDisable, sway.m_ReferenceObject, sway.m_DistanceToObject) = (true, reference.Transform, 5));
        reference.Transform.Position = new Vector3(0, 0, 10);
        Run(10, new Vector3(0.05f, 0, 0));
        Near.Equal(_body.Transform.TransformPoint(new Vector3(0, 0, 0.85f)), Tip);

        // Back within reach: the body goes just 0.2 further, and the tail must lag again.
        reference.Transform.Position = _body.Transform.Position;
        Run(4, new Vector3(0.05f, 0, 0));
        Assert.True(Tip.X < _body.Transform.Position.X - 0.1f);
    }

    /// <summary>The collider stands at x = 5 along y; a capsule of height 2 and radius 0.2 has its axis from y -0.8 to 0.8.</summary>
    [Theory]
    [InlineData(0, 0, 0.3f, 0, 0.6f)]
    [InlineData(0, 1, 0.6f, 0, 0.4f)]
    [InlineData(0, 0, 0.9f, 0, 0.9f)]
    [InlineData(2, 0, 0.1f, 0.5f, 0.3f)]
    [InlineData(2, 0, 0.1f, 0.9f, 0.3f)]
    [InlineData(2, 1, 0.5f, -0.3f, 0.1f)]
    public void Capsules_and_spheres_push_a_particle_to_their_surface_less_or_more_its_radius(
        float height, int bound, float x, float y, float expected)
    {
        // A sphere has radius 0.5 and the particle 0.1: kept outside, it ends 0.6 from the centre;
        // kept inside, 0.4. For the capsule of radius 0.2 these are 0.3 and 0.1 from the axis.
        SwayCollider collider = new SceneObject("Collider") { Transform = { Position = new Vector3(5, 0, 0) } }.AddComponent<SwayCollider>();
        (collider.m_Radius, collider.m_Height) = (height > 0 ? 0.2f : 0.5f, height);
        (collider.m_Bound, collider.m_Direction) = ((SwayColliderBase.Bound)bound, SwayColliderBase.Direction.Y);
        var position = new Vector3(5 + x, y, 0);
        // Height 0 has sign 0, which makes the nearest point the sphere's centre. For a capsule y
        // is clamped to the axis, so a particle at y 0.9 is measured from 0.8, in the rounded end.
        var nearest = new Vector3(5, Math.Clamp(y, -0.8f, 0.8f) * MathF.Sign(height), 0);
        float before = Vector3.Distance(position, nearest);

        bool moved = collider.Collide(ref position, 0.1f);

        Assert.Equal(expected, Vector3.Distance(position, nearest), 0.001f);
        // Collide must return true just when it has moved the particle: at 0.9 from the sphere it
        // is already clear and the result is false.
        Assert.Equal(MathF.Abs(expected - before) > 0.001f, moved);
    }

    [Theory]
    [InlineData(0, -0.3f, 0)]
    [InlineData(0, 0.3f, 0.3f)]
    [InlineData(1, 0.3f, 0)]
    public void A_plane_moves_a_particle_on_the_wrong_side_onto_it(int bound, float height, float expected)
    {
        SwayPlaneCollider plane = new SceneObject("Plane").AddComponent<SwayPlaneCollider>();
        (plane.m_Direction, plane.m_Bound, plane.m_Center) = (SwayColliderBase.Direction.Y, (SwayColliderBase.Bound)bound, new Vector3(0, 1, 0));
        var position = new Vector3(2, 1 + height, 0);
        // The radius of 0.5 plays no part here: a particle 0.3 above the plane stays, and one
        // below lands on the plane itself.
        Assert.Equal(expected != height, plane.Collide(ref position, 0.5f));
        Assert.Equal(1 + expected, position.Y, 0.0001f);
    }

    /// <summary>
    /// Has to be called before _body gets a Sway, or the copy would carry one too. The copy is left
    /// inactive for AddSway to activate.
    /// </summary>
    private SceneObject CopyOfBody(int number)
    {
        SceneObject copy = _body.Instantiate();
        copy.Name = "Body" + number;
        copy.IsActive = false;
        return copy;
    }

    private sealed class FloatComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-4f;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash; a constant is the
        /// simple way to ensure it.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
