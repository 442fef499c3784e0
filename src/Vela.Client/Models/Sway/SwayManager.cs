/*
 * Keeps each chain's data in fixed-length blocks of parallel arrays, all addressed by the chain's
 * index. Callers only fill the queues; OnFrame puts registered bones back in their first pose,
 * then OnLateFrame applies the queues and runs the jobs for the time gone by. SwayCore.index is
 * the chain's place in m_Chains, or -1 while it is unregistered. It can change when another chain
 * leaves, so read it afresh for each call that takes an index.
 */
using VelaFramework;

namespace Vela.Client.Models;

/// <summary>
/// Simulates every registered spring-bone chain together, in flat arrays that the engine's job threads step in
/// parallel, a few chains to a batch, reading and placing the bones themselves while the main thread takes its share.
/// Registrations and property changes wait in queues and are applied on the main thread between runs, so the arrays
/// never change while the jobs work on them.
/// </summary>
public sealed partial class SwayManager : MonoSingleton<SwayManager>
{
    private readonly List<SwayCore> m_Chains = [];
    private readonly List<SwayCore> m_PendingAdditions = [];
    /// <summary>
    /// Holds slots, not chains, so nothing may move a chain between slots before these are worked
    /// through.
    /// </summary>
    private readonly List<int> m_PendingRemovals = [];
    private readonly List<SetPropertyData> m_PendingChanges = [];

    /// <summary>
    /// The block length of the particle arrays: particle i of chain c sits at c ×
    /// m_MaxParticleCount + i. It must stay fixed while chains are registered, or their slots would
    /// no longer match.
    /// </summary>
    private int m_MaxParticleCount;
    private int m_MaxColliderCount;
    private int m_IncreaseCount;
    private SwayData[] m_Data = [];
    private Transform?[] m_ObjectTransforms = [];
    private Transform?[] m_RootParentTransforms = [];
    private ParticleData[] m_Particles = [];
    private TransformAccessArray m_ParticleTransforms = new(blockLength: 1);
    private ColliderData[] m_Colliders = [];
    private SwayColliderBase?[] m_ColliderComponents = [];
    private double m_LastTime;

    /// <summary>
    /// Chains waiting to be added are not counted; those waiting to be removed still are.
    /// </summary>
    public int chainCount => m_Chains.Count;

    /// <summary>Queues a chain for registration; false, and nothing queued, for one that does not fit the slots.</summary>
    public bool Add(SwayCore bone)
    {
        // RegisterChain reads the counts again, so a waiting chain must not grow past these
        // limits, or it would write into the next chain's block.
        if (bone.particles.Count > m_MaxParticleCount || bone.colliders.Count > m_MaxColliderCount)
        {
            return false;
        }

        if (!m_PendingAdditions.Contains(bone))
        {
            m_PendingAdditions.Add(bone);
        }

        return true;
    }

    public void Remove(SwayCore bone)
    {
        if (bone.index != -1)
        {
            m_PendingRemovals.Add(bone.index);
            // Cleared at once, so that a second Remove does not queue the same slot twice, and an
            // Add in the same frame can register the chain anew.
            bone.index = -1;
        }
        else
        {
            m_PendingAdditions.Remove(bone);
        }
    }

    /// <summary>
    /// The cast picks the PropertyValue overload; without it this method would call itself for
    /// ever.
    /// </summary>
    public void SetProperty(int index, PropertyType type, float value) => SetProperty(index, type, (PropertyValue)value);

    public void SetProperty(int index, PropertyType type, Vector3 value) => SetProperty(index, type, (PropertyValue)value);

    public void SetProperty(int index, PropertyType type, PropertyValue value) =>
        m_PendingChanges.Add(new SetPropertyData { index = index, type = type, value = value });

    /// <summary>
    /// The block lengths must be set before Allocate, which multiplies by them. An increase of at
    /// least 1 makes sure that growing yields a free slot.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        SwaySettings settings = SwaySettings.instance;
        (m_MaxParticleCount, m_MaxColliderCount) = (Math.Max(settings.maxParticleCount, 1), Math.Max(settings.maxColliderCount, 0));
        m_IncreaseCount = Math.Max(settings.increaseCount, 1);
        m_ParticleTransforms = new TransformAccessArray(m_MaxParticleCount);
        Allocate(Math.Max(settings.initCount, 0));
        m_LastTime = Clock.PreciseTime;
    }

    /// <summary>The bones start each frame from their rest pose, so that animation and the last step do not add up.</summary>
    protected override void OnFrame() => RestoreInitialPoses();

    protected override void OnLateFrame()
    {
        ApplyPendingChanges();
        float elapsed = (float)(Clock.PreciseTime - m_LastTime);
        // Moved on even when there are no chains, so that the first chain to join does not get the
        // idle time as one long step.
        m_LastTime = Clock.PreciseTime;
        if (m_Chains.Count > 0)
        {
            RunJobs(elapsed);
        }
    }

    protected override void OnDestroy()
    {
        foreach (SwayCore chain in m_Chains)
        {
            // A chain that outlives the manager then takes the unregistered path in Remove instead
            // of queuing a slot that is gone.
            chain.index = -1;
        }

        m_Chains.Clear();
        m_PendingAdditions.Clear();
        Allocate(0);
    }

    /// <summary>
    /// Resizing keeps the contents, and as block lengths do not change, each chain stays at its
    /// index. With 20 particles a chain, going from 20 to 30 chains takes the particle slots from
    /// 400 to 600.
    /// </summary>
    private void Allocate(int chains)
    {
        Array.Resize(ref m_Data, chains);
        Array.Resize(ref m_ObjectTransforms, chains);
        Array.Resize(ref m_RootParentTransforms, chains);
        Array.Resize(ref m_Particles, chains * m_MaxParticleCount);
        m_ParticleTransforms.Resize(chains);
        Array.Resize(ref m_NewRotations, chains * m_MaxParticleCount);
        Array.Resize(ref m_Colliders, chains * m_MaxColliderCount);
        Array.Resize(ref m_ColliderComponents, chains * m_MaxColliderCount);
    }

    /// <summary>
    /// Additions go to the end and disturb no queued index. Changes come before removals, because a
    /// removal can put another chain in the slot that a change was meant for.
    /// </summary>
    private void ApplyPendingChanges()
    {
        foreach (SwayCore bone in m_PendingAdditions)
        {
            // A queued chain may already be registered, or may have been destroyed while it
            // waited.
            if (bone.index == -1 && bone.Exists())
            {
                RegisterChain(bone);
            }
        }

        m_PendingAdditions.Clear();
        foreach (SetPropertyData change in m_PendingChanges)
        {
            // Drops changes sent with -1; a chain not yet registered has its own fields read by
            // RegisterChain instead.
            if (change.index >= 0 && change.index < m_Chains.Count)
            {
                ApplyChange(ref m_Data[change.index], change);
            }
        }

        m_PendingChanges.Clear();

        // From the highest down, so that moving the last chain into a freed slot never moves one still to be removed.
        m_PendingRemovals.Sort();
        // With five chains and slots 1 and 4 to remove, 4 goes first, then chain 3 moves into slot
        // 1.
        for (int i = m_PendingRemovals.Count - 1; i >= 0; i--)
        {
            UnregisterAt(m_PendingRemovals[i]);
        }

        m_PendingRemovals.Clear();
    }

    private static void ApplyChange(ref SwayData data, in SetPropertyData change)
    {
        // Only the field that matches the type is read, so a force sent as a float would arrive as
        // a zero vector.
        switch (change.type)
        {
            case PropertyType.Weight:
                data.weight = change.value.floatValue;
                break;
            case PropertyType.Force:
                data.force = change.value.float3Value;
                break;
            case PropertyType.UpdateRate:
                data.frameTime = FrameTime(change.value.floatValue);
                break;
        }
    }

    /// <summary>A rate of 0 or less steps once a frame, as a chain that simulates itself does.</summary>
    private static float FrameTime(float updateRate) => updateRate > 0 ? 1 / updateRate : 0;

    private void RegisterChain(SwayCore bone)
    {
        int index = m_Chains.Count;
        if (index == m_Data.Length)
        {
            Allocate(m_Data.Length + m_IncreaseCount);
        }

        bone.index = index;
        m_Chains.Add(bone);
        m_ObjectTransforms[index] = bone.Transform;
        m_RootParentTransforms[index] = bone.root.OrNull()?.Parent;
        m_Data[index] = new SwayData
        {
            freezeAxis = (int)bone.freezeAxis,
            weight = bone.weight,
            frameTime = FrameTime(bone.updateRate),
            timeScale = 1,
            particleCount = bone.particles.Count,
            colliderCount = bone.colliders.Count,
            objectScale = 1,
            prevObjectPosition = bone.objectPrevPosition,
            gravity = bone.gravity,
            localGravity = bone.localGravity,
            force = bone.force,
        };

        int first = index * m_MaxParticleCount;
        for (int i = 0; i < bone.particles.Count; i++)
        {
            SwayCore.Particle particle = bone.particles[i];
            m_ParticleTransforms[first + i] = particle.m_Transform;
            m_Particles[first + i] = ParticleDataOf(particle);
        }

        first = index * m_MaxColliderCount;
        for (int i = 0; i < bone.colliders.Count; i++)
        {
            m_ColliderComponents[first + i] = bone.colliders[i];
            m_Colliders[first + i] = ColliderDataOf(bone.colliders[i]);
        }
    }

    /// <summary>
    /// An end particle has no transform to read a rest position from, so its end offset stands in,
    /// and ConstrainParticle uses that.
    /// </summary>
    private static ParticleData ParticleDataOf(SwayCore.Particle particle) => new()
    {
        parentIndex = particle.m_ParentIndex,
        damping = particle.m_Damping,
        elasticity = particle.m_Elasticity,
        stiffness = particle.m_Stiffness,
        inert = particle.m_Inert,
        friction = particle.m_Friction,
        radius = particle.m_Radius,
        initLocalPosition = particle.m_Transform is null ? particle.m_EndOffset : particle.m_InitLocalPosition,
        initLocalRotation = particle.m_InitLocalRotation,
        position = particle.m_Position,
        prevPosition = particle.m_PrevPosition,
        hasTransform = particle.m_Transform is not null,
    };

    /// <summary>
    /// The capsule case must come first, since the next one takes every other collider as a plane.
    /// A missing collider keeps its slot, which ReadColliders marks inactive.
    /// </summary>
    private static ColliderData ColliderDataOf(SwayColliderBase? collider) => collider.OrNull() switch
    {
        SwayColliderCore capsule => new ColliderData
        {
            type = ColliderType.Capsule,
            direction = capsule.m_Direction,
            center = capsule.m_Center,
            bound = capsule.m_Bound,
            radius = capsule.m_Radius,
            height = capsule.m_Height,
        },
        SwayColliderBase plane => new ColliderData
        {
            type = ColliderType.Plane,
            direction = plane.m_Direction,
            center = plane.m_Center,
            bound = plane.m_Bound,
        },
        null => default,
    };

    /// <summary>Moves the last chain into the freed slot, so that the chains stay in slots 0 to count - 1.</summary>
    private void UnregisterAt(int index)
    {
        int last = m_Chains.Count - 1;
        if (index != last)
        {
            m_Chains[index] = m_Chains[last];
            // The moved chain must learn its new slot, or its later changes and removal would hit
            // the wrong one.
            m_Chains[index].index = index;
            m_Data[index] = m_Data[last];
            m_ObjectTransforms[index] = m_ObjectTransforms[last];
            m_RootParentTransforms[index] = m_RootParentTransforms[last];
            MoveBlock(m_Particles, m_MaxParticleCount, last, index);
            m_ParticleTransforms.CopyBlock(last, index);
            MoveBlock(m_Colliders, m_MaxColliderCount, last, index);
            MoveBlock(m_ColliderComponents, m_MaxColliderCount, last, index);
        }

        m_Chains.RemoveAt(last);
        m_ObjectTransforms[last] = m_RootParentTransforms[last] = null;
        m_ParticleTransforms.ClearBlock(last);
        // The whole block is cleared, since a shorter chain that takes it next would not overwrite
        // the tail. The plain data may stay, as the counts keep it from being read.
        Array.Clear(m_ColliderComponents, last * m_MaxColliderCount, m_MaxColliderCount);
    }

    /// <summary>
    /// With blocks of 20, moving 4 to 1 copies slots 80–99 over 20–39.
    /// </summary>
    private static void MoveBlock<T>(T[] slots, int blockLength, int from, int to) =>
        Array.Copy(slots, from * blockLength, slots, to * blockLength, blockLength);
}
