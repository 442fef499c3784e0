/*
 * Moves the particles and poses the bones from them, once per call of SimulateChain. The bones
 * must hold their rest or animated pose when it starts, because rest positions and lengths are
 * read from them; that is why the component restores the pose earlier in the frame. Whole steps
 * move the particles freely and then constrain them, while a frame too short for a step only
 * shifts them with the object. The bones are written last, so they stay unchanged while the steps
 * read them.
 */
namespace Vela.Client.Models;

public partial class SwayCore
{
    private const int MaxStepsPerFrame = 3;

    /// <summary>
    /// Grows but does not shrink; only the first m_PlacedColliderCount entries belong to the
    /// present frame.
    /// </summary>
    private SwayColliderShape[] m_ColliderShapes = [];
    private int m_PlacedColliderCount;

    /// <summary>Puts every bone of the chain back in the pose it had when the chain was built.</summary>
    public void RestoreInitialPose()
    {
        foreach (Particle particle in m_Particles)
        {
            if (particle.m_Transform.OrNull() is { } bone)
            {
                bone.LocalPosition = particle.m_InitLocalPosition;
                bone.LocalRotation = particle.m_InitLocalRotation;
            }
        }
    }

    /// <summary>Puts every particle where its bone is, at rest.</summary>
    public void ResetParticlePositions()
    {
        foreach (Particle particle in m_Particles)
        {
            if (particle.m_Transform.OrNull() is { } bone)
            {
                // Equal present and previous positions mean no speed, since speed is the
                // difference between the two.
                particle.m_Position = particle.m_PrevPosition = bone.Position;
            }
            else if (m_Particles[particle.m_ParentIndex].m_Transform.OrNull() is { } parentBone)
            {
                particle.m_Position = particle.m_PrevPosition = parentBone.TransformPoint(particle.m_EndOffset);
            }
        }

        // Without this, the distance covered while the chain was not simulating would count as one
        // sudden move in the next frame.
        m_ObjectPrevPosition = Transform.Position;
        m_ObjectMove = Vector3.Zero;
    }

    /// <summary>Runs the steps that the time holds, at most three, and poses the bones.</summary>
    internal void SimulateChain(float deltaTime)
    {
        if (!m_Root.Exists() || m_Particles.Count == 0)
        {
            return;
        }

        m_ObjectScale = MathF.Abs(Transform.LossyScale.X);
        // Measured before the previous position is overwritten; it covers the whole way since the
        // last call, not one step.
        m_ObjectMove = Transform.Position - m_ObjectPrevPosition;
        m_ObjectPrevPosition = Transform.Position;

        Vector3 stepForce = StepForce();
        int steps = CountSteps(deltaTime);
        if (steps > 0)
        {
            PlaceColliders();
        }

        for (int i = 0; i < steps; i++)
        {
            StepParticles(stepForce);
            ConstrainParticles();
            // The first step has carried the whole move; leaving it set would carry it again in
            // each further step of this frame.
            m_ObjectMove = Vector3.Zero;
        }

        if (steps == 0)
        {
            FollowParticles();
        }

        // Runs even without a step, because the pose may have been restored since the last frame
        // and would otherwise show through.
        WriteParticlesToTransforms();
    }

    /// <summary>Gravity less the part that the rest pose already hangs along, plus the force, at the object's scale.</summary>
    private Vector3 StepForce()
    {
        Vector3 down = m_Gravity.Normalized();
        Vector3 restDirection = m_Root!.TransformDirection(m_LocalGravity);
        // While the root keeps its rest rotation this equals gravity and cancels it. Turned by 90
        // degrees the dot product is 0 and gravity acts in full; beyond that it is negative and is
        // held at 0, so gravity is not increased.
        Vector3 borne = down * MathF.Max(Vector3.Dot(restDirection, down), 0);
        return (m_Gravity - borne + m_Force) * m_ObjectScale;
    }

    /// <summary>Carries the remainder of each frame to the next; a long frame runs three steps and drops the rest.</summary>
    internal int CountSteps(float deltaTime)
    {
        if (m_UpdateRate <= 0)
        {
            // Without a rate each frame is one step, whatever its length, and the stored time is
            // left alone.
            return 1;
        }

        float step = 1 / m_UpdateRate;
        int count = 0;
        m_Time += deltaTime;
        // At 60 steps per second, 0.04 s gives two steps and keeps about 0.007 s, 0.01 s alone
        // gives none, and 0.1 s gives three and keeps nothing, so a slow frame leaves no backlog.
        while (m_Time >= step)
        {
            m_Time -= step;
            if (++count >= MaxStepsPerFrame)
            {
                m_Time = 0;
                break;
            }
        }

        return count;
    }

    /// <summary>
    /// Speed is not stored but taken from the last two positions. The force is added once per step
    /// without the step's time, so a higher update rate makes it act more strongly.
    /// </summary>
    private void StepParticles(Vector3 stepForce)
    {
        foreach (Particle particle in m_Particles)
        {
            if (particle.m_ParentIndex < 0)
            {
                // The root is not simulated; it follows its bone and anchors the rest.
                particle.m_PrevPosition = particle.m_Position;
                particle.m_Position = particle.m_Transform!.Position;
                continue;
            }

            Vector3 velocity = particle.m_Position - particle.m_PrevPosition;
            Vector3 carried = m_ObjectMove * particle.m_Inert;
            // The previous position is shifted by the same amount as the present one, so the
            // carried part does not turn into speed in the next step.
            particle.m_PrevPosition = particle.m_Position + carried;
            float damping = particle.m_Damping;
            if (particle.m_isCollide)
            {
                particle.m_isCollide = false;
                // Damping 0.1 with friction 0.3 leaves 60 percent of the speed; the cap at 1 keeps
                // a high sum from reversing it.
                damping = MathF.Min(damping + particle.m_Friction, 1);
            }

            particle.m_Position += (velocity * (1 - damping)) + stepForce + carried;
        }
    }

    /// <summary>
    /// Parents come earlier in the list, so each particle is fitted to a parent that is already
    /// settled. The order of the constraints matters: the length is restored last, because the
    /// pushes before it can stretch or shorten the bone.
    /// </summary>
    private void ConstrainParticles()
    {
        for (int i = 1; i < m_Particles.Count; i++)
        {
            Particle particle = m_Particles[i];
            Particle parent = m_Particles[particle.m_ParentIndex];
            Transform parentBone = parent.m_Transform!;
            float restLength = RestLength(particle, parentBone);
            // Weight 0 gives full stiffness and weight 1 the particle's own; a stiffness of 0.2 at
            // weight 0.5 becomes 0.6.
            float stiffness = Scalar.Lerp(1, particle.m_Stiffness, m_Weight);
            if (stiffness > 0 || particle.m_Elasticity > 0)
            {
                Vector3 rest = RestPosition(particle, parent);
                // Closes a fixed share of the gap in each step: an elasticity of 0.1 takes away a
                // tenth of what is left.
                particle.m_Position += (rest - particle.m_Position) * particle.m_Elasticity;
                LimitToStiffness(particle, rest, restLength, stiffness);
            }

            Collide(particle);
            Freeze(particle, parent);
            KeepLength(particle, parent, restLength);
        }
    }

    /// <summary>Without a step this frame the particles only go along with the object.</summary>
    private void FollowParticles()
    {
        foreach (Particle particle in m_Particles)
        {
            if (particle.m_ParentIndex < 0)
            {
                particle.m_PrevPosition = particle.m_Position;
                particle.m_Position = particle.m_Transform!.Position;
                continue;
            }

            // Both positions take the full move, whatever the inertia, so the speed is kept for
            // the next step. Elasticity, colliders and freezing are left to real steps.
            particle.m_PrevPosition += m_ObjectMove;
            particle.m_Position += m_ObjectMove;
            Particle parent = m_Particles[particle.m_ParentIndex];
            float restLength = RestLength(particle, parent.m_Transform!);
            float stiffness = Scalar.Lerp(1, particle.m_Stiffness, m_Weight);
            if (stiffness > 0)
            {
                LimitToStiffness(particle, RestPosition(particle, parent), restLength, stiffness);
            }

            KeepLength(particle, parent, restLength);
        }
    }

    /// <summary>Turns each bone with one child towards that child's particle, then moves the child there.</summary>
    private void WriteParticlesToTransforms()
    {
        // Goes from parent to child, since moving or turning a bone takes its children along and a
        // child written earlier would be displaced.
        for (int i = 1; i < m_Particles.Count; i++)
        {
            Particle particle = m_Particles[i];
            Particle parent = m_Particles[particle.m_ParentIndex];
            Transform parentBone = parent.m_Transform!;
            // One rotation cannot point at several children, so a forking bone is not turned and
            // its children are only moved.
            if (parentBone.ChildCount <= 1)
            {
                // Read before the child bone is moved below, while its local position is still
                // that of the pose.
                Vector3 posed = parentBone.TransformDirection(particle.LocalRestPosition);
                parentBone.Rotation = Rotations.FromTo(posed, particle.m_Position - parent.m_Position) * parentBone.Rotation;
            }

            if (particle.m_Transform.OrNull() is { } bone)
            {
                bone.Position = particle.m_Position;
            }
        }
    }

    /// <summary>
    /// Measured on the posed bones rather than stored, so it follows animation and scale.
    /// </summary>
    private static float RestLength(Particle particle, Transform parentBone) => particle.m_Transform.OrNull() is { } bone
        ? Vector3.Distance(parentBone.Position, bone.Position)
        : parentBone.LocalToWorld.TransformVector(particle.m_EndOffset).Length();

    /// <summary>Where the parent's pose, moved to the parent's particle, puts this particle.</summary>
    private static Vector3 RestPosition(Particle particle, Particle parent) =>
        parent.m_Transform!.LocalToWorld.TransformVector(particle.LocalRestPosition) + parent.m_Position;

    /// <summary>Stiffness 1 holds a particle at its rest position; less lets it stray up to twice the spare length.</summary>
    private static void LimitToStiffness(Particle particle, Vector3 rest, float restLength, float stiffness)
    {
        // At 0 the allowance would be twice the bone's length, which already reaches any point at
        // that length from the parent.
        if (stiffness <= 0)
        {
            return;
        }

        Vector3 stray = rest - particle.m_Position;
        // A rest length of 0.5 at stiffness 0.8 allows 0.2; a particle 0.5 away is then pulled
        // back by 0.3. The allowance is not negative for a stiffness up to 1, so the division
        // below does not meet a zero length.
        float allowed = restLength * (1 - stiffness) * 2;
        float length = stray.Length();
        if (length > allowed)
        {
            particle.m_Position += stray * ((length - allowed) / length);
        }
    }

    /// <summary>The colliders do not move while the chain steps, so each is placed in the world once a frame.</summary>
    private void PlaceColliders()
    {
        if (m_ColliderShapes.Length < m_Colliders.Count)
        {
            Array.Resize(ref m_ColliderShapes, m_Colliders.Count);
        }

        m_PlacedColliderCount = 0;
        foreach (SwayColliderBase? collider in m_Colliders)
        {
            // Destroyed and stopped colliders are left out, so the shapes are packed and their
            // places need not match the list.
            if (collider.Exists() && collider.IsRunning)
            {
                m_ColliderShapes[m_PlacedColliderCount++] = collider.PlaceShape();
            }
        }
    }

    private void Collide(Particle particle)
    {
        foreach (ref readonly SwayColliderShape collider in m_ColliderShapes.AsSpan(0, m_PlacedColliderCount))
        {
            // Each collider works on the position the one before it left. The operator does not
            // short-circuit, so later colliders still push after a first hit.
            particle.m_isCollide |= collider.Collide(ref particle.m_Position, particle.m_Radius * m_ObjectScale);
        }
    }

    /// <summary>Keeps the particle in the plane through its parent across the frozen axis.</summary>
    private void Freeze(Particle particle, Particle parent)
    {
        Transform parentBone = parent.m_Transform!;
        Vector3? normal = m_FreezeAxis switch
        {
            FreezeAxis.X => parentBone.Right,
            FreezeAxis.Y => parentBone.Up,
            FreezeAxis.Z => parentBone.Forward,
            _ => null,
        };
        if (normal is { } axis)
        {
            // With X frozen, an offset of (0.3, 0.4, 0) along the parent's axes becomes (0, 0.4,
            // 0); KeepLength then stretches it within the plane.
            particle.m_Position -= axis * Vector3.Dot(particle.m_Position - parent.m_Position, axis);
        }
    }

    private static void KeepLength(Particle particle, Particle parent, float restLength)
    {
        Vector3 toParent = parent.m_Position - particle.m_Position;
        float length = toParent.Length();
        // At a rest length of 0.5, a particle 0.6 away moves 0.1 inwards and one 0.4 away moves
        // 0.1 outwards. On top of its parent it has no direction to move in and stays.
        if (length > 0)
        {
            particle.m_Position += toParent * ((length - restLength) / length);
        }
    }
}
