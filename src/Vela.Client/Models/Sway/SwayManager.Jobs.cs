namespace Vela.Client.Models;

public sealed partial class SwayManager
{
    private const float NoGravitySquared = 0.000001f;

    // A character's chains join one after the other, so a batch of four is usually one character's.
    private const int ChainsPerBatch = 4;

    // The world rotation that each particle's bone gets, worked out by the jobs.
    private Quaternion[] m_NewRotations = [];
    private readonly ParallelJob m_StepJob;

    // Counts every manager's readings of the colliders, so that a collider that outlives one manager never takes the
    // next one's first reading for its own.
    private static int _colliderReadings;

    public SwayManager() => m_StepJob = new ParallelJob(new ChainStep(this));

    /// <summary>
    /// Reads what the jobs need of the objects and colliders, and runs the jobs, which read and place the bones
    /// themselves, a few chains at a time (those of one character, usually), while this thread takes its share.
    /// </summary>
    private void RunJobs(float elapsed)
    {
        _colliderReadings++;
        for (int chain = 0; chain < m_Chains.Count; chain++)
        {
            ReadObject(ref m_Data[chain], m_ObjectTransforms[chain], elapsed);
            ReadRootParent(ref m_Data[chain], m_RootParentTransforms[chain]);
            ReadColliders(chain);
        }

        m_ParticleTransforms.PrepareBlocks(m_Chains.Count);
        m_StepJob.Schedule(m_Chains.Count, ChainsPerBatch).Complete();
        m_ParticleTransforms.FinishBlocks();
    }

    /// <summary>
    /// Puts every bone back in the pose that it had when its chain joined, at once, here: a few field writes a bone
    /// are no work to share out.
    /// </summary>
    private void RestoreInitialPoses()
    {
        for (int chain = 0; chain < m_Chains.Count; chain++)
        {
            int first = chain * m_MaxParticleCount;
            for (int slot = first; slot < first + m_Data[chain].particleCount; slot++)
            {
                m_ParticleTransforms.WriteLocalPose(slot, m_Particles[slot].initLocalPosition, m_Particles[slot].initLocalRotation);
            }
        }

        m_ParticleTransforms.FinishBlocks();
    }

    private static void ReadObject(ref SwayData data, Transform? transform, float elapsed)
    {
        if (transform.OrNull() is { } objectTransform)
        {
            data.objectScale = MathF.Abs(objectTransform.LossyScale.X);
            data.objectMove = objectTransform.Position - data.prevObjectPosition;
            data.prevObjectPosition = objectTransform.Position;
        }

        data.timeScale = data.frameTime > 0 ? elapsed / data.frameTime : 1;
    }

    /// <summary>Gravity less the part that the rest pose already hangs along, plus the force, for one frame's step.</summary>
    private static void ReadRootParent(ref SwayData data, Transform? rootParent)
    {
        Quaternion rotation = rootParent.OrNull()?.Rotation ?? Quaternion.Identity;
        Vector3 force = data.gravity;
        if (data.gravity.LengthSquared() > NoGravitySquared)
        {
            Vector3 down = data.gravity.Normalized();
            float along = Vector3.Dot(rotation.Rotate(data.localGravity), down);
            force -= down * MathF.Max(float.IsNaN(along) ? 0 : along, 0);
        }

        data.currentForce = (force + data.force) * data.objectScale * data.timeScale;
    }

    private void ReadColliders(int chain)
    {
        int first = chain * m_MaxColliderCount;
        for (int slot = first; slot < first + m_Data[chain].colliderCount; slot++)
        {
            ref ColliderData collider = ref m_Colliders[slot];
            collider.isActive = m_ColliderComponents[slot].OrNull() is { IsRunning: true };
            if (collider.isActive)
            {
                // A character's chains share their colliders, which are read once.
                (collider.position, collider.normal, collider.scale) = m_ColliderComponents[slot]!.ReadPlacement(_colliderReadings, collider.center);
            }
        }
    }

    /// <summary>Fills the chain's transform data from the copy of its bones.</summary>
    private void ReadParticles(Span<ParticleData> particles, int first)
    {
        for (int i = 0; i < particles.Length; i++)
        {
            int slot = first + i;
            if (m_ParticleTransforms.HasTransform(slot))
            {
                particles[i].transform = new TransformData
                {
                    childCount = m_ParticleTransforms.GetChildCount(slot),
                    localPosition = m_ParticleTransforms.GetLocalPosition(slot),
                    localToWorldMatrix = m_ParticleTransforms.GetLocalToWorld(slot),
                    rotation = m_ParticleTransforms.GetRotation(slot),
                };
            }
        }
    }

    /// <summary>One chain's step, on a job thread: it touches only that chain's slots.</summary>
    private void StepChain(int chain)
    {
        SwayData data = m_Data[chain];
        int first = chain * m_MaxParticleCount;
        Span<ParticleData> particles = m_Particles.AsSpan(first, data.particleCount);
        ReadOnlySpan<ColliderData> colliders = m_Colliders.AsSpan(chain * m_MaxColliderCount, data.colliderCount);
        Span<Quaternion> rotations = m_NewRotations.AsSpan(first, data.particleCount);
        m_ParticleTransforms.CaptureBlock(chain);
        ReadParticles(particles, first);
        for (int i = 0; i < particles.Length; i++)
        {
            MoveParticle(ref particles[i], data);
        }

        for (int i = 1; i < particles.Length; i++)
        {
            ConstrainParticle(ref particles[i], particles[particles[i].parentIndex], data, colliders);
        }

        TurnParents(particles, rotations);
        PlaceBones(particles, rotations, first);
        m_ParticleTransforms.ApplyBlock(chain);
    }

    private static void MoveParticle(ref ParticleData particle, in SwayData data)
    {
        if (particle.parentIndex < 0)
        {
            particle.prevPosition = particle.position;
            particle.position = particle.transform.position;
            return;
        }

        Vector3 velocity = particle.position - particle.prevPosition;
        Vector3 carried = data.objectMove * particle.inert * data.timeScale;
        particle.prevPosition = particle.position + carried;
        float damping = particle.damping * data.timeScale;
        if (particle.isCollide)
        {
            particle.isCollide = false;
            damping += particle.friction;
        }

        particle.position += (velocity * (1 - Scalar.Clamp01(damping))) + data.currentForce + carried;
    }

    private static void ConstrainParticle(
        ref ParticleData particle, in ParticleData parent, in SwayData data, ReadOnlySpan<ColliderData> colliders)
    {
        Vector3 localRest = particle.hasTransform ? particle.transform.localPosition : particle.initLocalPosition;
        float restLength = particle.hasTransform
            ? Vector3.Distance(parent.transform.position, particle.transform.position)
            : parent.transform.localToWorldMatrix.TransformVector(localRest).Length();
        float elasticity = Scalar.Clamp01(particle.elasticity * data.timeScale);
        float stiffness = Scalar.Lerp(1, particle.stiffness, data.weight);
        if (stiffness > 0 || elasticity > 0)
        {
            Vector3 rest = parent.transform.localToWorldMatrix.TransformVector(localRest) + parent.position;
            particle.position += (rest - particle.position) * elasticity;
            Vector3 stray = rest - particle.position;
            float allowed = restLength * (1 - stiffness) * 2;
            if (stiffness > 0 && stray.Length() > allowed)
            {
                particle.position += stray * ((stray.Length() - allowed) / stray.Length());
            }
        }

        foreach (ref readonly ColliderData collider in colliders)
        {
            if (collider.isActive)
            {
                particle.isCollide |= Collide(ref particle.position, collider, particle.radius);
            }
        }

        Freeze(ref particle.position, parent, (SwayCore.FreezeAxis)data.freezeAxis);
        Vector3 toParent = parent.position - particle.position;
        float length = toParent.Length();
        if (length > 0)
        {
            particle.position += toParent * ((length - restLength) / length);
        }
    }

    /// <summary>
    /// Keeps a particle off a capsule or sphere by its radius, or within one; and on the outer (or inner) side of a
    /// plane by its radius.
    /// </summary>
    private static bool Collide(ref Vector3 position, in ColliderData collider, float particleRadius)
    {
        float shapeRadius = collider.radius * collider.scale;
        float reach = collider.bound == SwayColliderBase.Bound.Outside ? shapeRadius + particleRadius : shapeRadius - particleRadius;
        if (collider.type == ColliderType.Plane)
        {
            return PushFromPlane(ref position, collider, particleRadius);
        }

        float halfAxis = ((collider.height * 0.5f) - collider.radius) * collider.scale;
        return halfAxis <= 0
            ? SwayColliderCore.PushFromPoint(ref position, collider.position, reach, collider.bound)
            : SwayColliderCore.PushFromSegment(
                ref position, collider.position - (collider.normal * halfAxis), collider.position + (collider.normal * halfAxis),
                reach, collider.bound);
    }

    private static bool PushFromPlane(ref Vector3 position, in ColliderData plane, float particleRadius)
    {
        float distance = Vector3.Dot(position - plane.position, plane.normal);
        float push = plane.bound == SwayColliderBase.Bound.Outside ? particleRadius - distance : -particleRadius - distance;
        if (plane.bound == SwayColliderBase.Bound.Outside ? push <= 0 : push >= 0)
        {
            return false;
        }

        position += plane.normal * push;
        return true;
    }

    private static void Freeze(ref Vector3 position, in ParticleData parent, SwayCore.FreezeAxis axis)
    {
        Vector3? normal = axis switch
        {
            SwayCore.FreezeAxis.X => parent.transform.right,
            SwayCore.FreezeAxis.Y => parent.transform.up,
            SwayCore.FreezeAxis.Z => parent.transform.forward,
            _ => null,
        };
        if (normal is { } across)
        {
            position -= across * Vector3.Dot(position - parent.position, across);
        }
    }

    /// <summary>
    /// Turns each bone with at most one child towards that child's particle. A bone's children turn with it, as they
    /// would in the scene, before they are turned themselves; parents come before their children in a chain.
    /// </summary>
    private static void TurnParents(ReadOnlySpan<ParticleData> particles, Span<Quaternion> rotations)
    {
        if (particles.Length > 0)
        {
            rotations[0] = particles[0].transform.rotation;
        }

        for (int i = 1; i < particles.Length; i++)
        {
            ref readonly ParticleData particle = ref particles[i];
            int parentIndex = particle.parentIndex;
            ref readonly ParticleData parent = ref particles[parentIndex];
            if (parent.transform.childCount <= 1)
            {
                Vector3 localRest = particle.hasTransform ? particle.transform.localPosition : particle.initLocalPosition;
                Vector3 posed = rotations[parentIndex].Rotate(localRest);
                rotations[parentIndex] = Rotations.FromTo(posed, particle.position - parent.position) * rotations[parentIndex];
            }

            Quaternion parentTurn = rotations[parentIndex] * Quaternion.Conjugate(parent.transform.rotation);
            rotations[i] = particle.hasTransform ? parentTurn * particle.transform.rotation : rotations[parentIndex];
        }
    }

    /// <summary>Turns every bone, and moves every one but the root to its particle, in the copy of the bones.</summary>
    private void PlaceBones(ReadOnlySpan<ParticleData> particles, ReadOnlySpan<Quaternion> rotations, int first)
    {
        for (int i = 0; i < particles.Length; i++)
        {
            int slot = first + i;
            if (m_ParticleTransforms.HasTransform(slot))
            {
                m_ParticleTransforms.SetRotation(slot, rotations[i]);
                if (i > 0)
                {
                    m_ParticleTransforms.SetPosition(slot, particles[i].position);
                }
            }
        }
    }

    /// <summary>The job that steps the chains, made once.</summary>
    private sealed class ChainStep(SwayManager manager) : IJobParallelFor
    {
        public void Execute(int index) => manager.StepChain(index);
    }
}
