using VelaFramework;

namespace Vela.Client.Models;

/// <summary>
/// Secondary motion for a chain of bones such as hair, a skirt or a tail: every bone below the root becomes a
/// particle that keeps its speed, is damped, springs back towards the animated pose, keeps its bone length, stays out
/// of colliders and turns its parent bone towards itself. The chain simulates itself, or joins the
/// <see cref="SwayManager"/>, which simulates all chains together on worker threads.
/// </summary>
public partial class SwayCore : Behaviour
{
    public enum UpdateMode
    {
        Normal = 0,

        /// <summary>Restores the pose on fixed steps, for bodies animated there.</summary>
        AnimatePhysics = 1,
        UnscaledTime = 2,
    }

    /// <summary>An axis of the parent bone that particles may not move along.</summary>
    public enum FreezeAxis
    {
        None = 0,
        X = 1,
        Y = 2,
        Z = 3,
    }

    [Stored]
    public bool m_UseJob = true;

    [Stored]
    public Transform? m_Root;

    /// <summary>Steps per second.</summary>
    [Stored]
    public float m_UpdateRate = 60;

    [Stored]
    public UpdateMode m_UpdateMode = UpdateMode.Normal;

    [Stored]
    public float m_Damping = 0.1f;

    [Stored]
    public Curve? m_DampingDistrib;

    [Stored]
    public float m_Elasticity = 0.1f;

    [Stored]
    public Curve? m_ElasticityDistrib;

    [Stored]
    public float m_Stiffness = 0.1f;

    [Stored]
    public Curve? m_StiffnessDistrib;

    [Stored]
    public float m_Inert;

    [Stored]
    public Curve? m_InertDistrib;

    [Stored]
    public float m_Friction;

    [Stored]
    public Curve? m_FrictionDistrib;

    [Stored]
    public float m_Radius;

    [Stored]
    public Curve? m_RadiusDistrib;

    /// <summary>With a length, every leaf bone gets an end particle that far past it, in units of its own bone's length.</summary>
    [Stored]
    public float m_EndLength;

    /// <summary>Without an end length, the end particle's offset from a leaf bone, along the component's axes.</summary>
    [Stored]
    public Vector3 m_EndOffset;

    /// <summary>World-space offsets added to every particle in every step; gravity is less what the pose itself bears.</summary>
    [Stored]
    public Vector3 m_Gravity;

    [Stored]
    public Vector3 m_Force;

    [Stored]
    public List<SwayColliderBase?> m_Colliders = [];

    /// <summary>Children that end the chain instead of joining it.</summary>
    [Stored]
    public List<Transform?> m_Exclusions = [];

    [Stored]
    public FreezeAxis m_FreezeAxis = FreezeAxis.None;

    /// <summary>Stops simulating while the reference object, or the main camera, is further away than the distance.</summary>
    [Stored]
    public bool m_DistantDisable;

    [Stored]
    public Transform? m_ReferenceObject;

    [Stored]
    public float m_DistanceToObject = 20;

    private Vector3 m_LocalGravity;
    private Vector3 m_ObjectMove;
    private Vector3 m_ObjectPrevPosition;
    private float m_BoneTotalLength;
    private float m_ObjectScale = 1;
    private float m_Time;
    private float m_Weight = 1;
    private bool m_DistantDisabled;
    private readonly List<Particle> m_Particles = [];

    /// <summary>Changing it leaves the manager or joins it.</summary>
    public bool useJob
    {
        get => m_UseJob;
        set
        {
            if (m_UseJob == value)
            {
                return;
            }

            m_UseJob = value;
            if (IsRunning)
            {
                OnDisable();
                OnEnable();
            }
        }
    }

    public Transform? root => m_Root;

    public float updateRate
    {
        get => m_UpdateRate;
        set
        {
            if (m_UpdateRate != value)
            {
                m_UpdateRate = value;
                QueueChange(SwayManager.PropertyType.UpdateRate, value);
            }
        }
    }

    public List<SwayColliderBase?> colliders => m_Colliders;

    public FreezeAxis freezeAxis => m_FreezeAxis;

    public Vector3 gravity => m_Gravity;

    public Vector3 force
    {
        get => m_Force;
        set
        {
            if (m_Force != value)
            {
                m_Force = value;
                QueueChange(SwayManager.PropertyType.Force, value);
            }
        }
    }

    /// <summary>Gravity in the root's space when the chain was built: the direction in which the pose already hangs.</summary>
    public Vector3 localGravity => m_LocalGravity;

    /// <summary>0 holds the pose still; from 0 to 1 the chain grows less stiff.</summary>
    public float weight
    {
        get => m_Weight;
        set
        {
            if (m_Weight == value)
            {
                return;
            }

            if (value == 0)
            {
                RestoreInitialPose();
            }
            else if (m_Weight == 0)
            {
                ResetParticlePositions();
            }

            m_Weight = value;
            QueueChange(SwayManager.PropertyType.Weight, value);
        }
    }

    /// <summary>The chain's slot in the manager, or -1 when it is not registered.</summary>
    public int index { get; set; } = -1;

    public List<Particle> particles => m_Particles;

    internal Vector3 objectPrevPosition => m_ObjectPrevPosition;

    /// <summary>Runs itself: not through the manager, with some weight, and not switched off by distance.</summary>
    private bool IsSimulatingItself => !m_UseJob && m_Weight > 0 && !(m_DistantDisable && m_DistantDisabled);

    protected override void OnCreate() => BuildParticles();

    protected override void OnEnable()
    {
        ResetParticlePositions();
        if (m_UseJob && !SwayManager.instance.Add(this))
        {
            m_UseJob = false;
        }
    }

    protected override void OnDisable()
    {
        if (SwayManager.hasInstance)
        {
            SwayManager.instance.Remove(this);
        }

        RestoreInitialPose();
    }

    protected override void OnFrame()
    {
        if (m_UpdateMode != UpdateMode.AnimatePhysics && IsSimulatingItself)
        {
            RestoreInitialPose();
        }
    }

    protected override void OnFixedStep()
    {
        if (m_UpdateMode == UpdateMode.AnimatePhysics && IsSimulatingItself)
        {
            RestoreInitialPose();
        }
    }

    protected override void OnLateFrame()
    {
        if (m_UseJob)
        {
            return;
        }

        if (m_DistantDisable)
        {
            UpdateDistantState();
        }

        if (IsSimulatingItself)
        {
            SimulateChain(m_UpdateMode == UpdateMode.UnscaledTime ? Clock.UnscaledDeltaTime : Clock.DeltaTime);
        }
    }

    private void QueueChange(SwayManager.PropertyType type, SwayManager.PropertyValue value)
    {
        if (m_UseJob && SwayManager.hasInstance && index != -1)
        {
            SwayManager.instance.SetProperty(index, type, value);
        }
    }

    /// <summary>Far away the chain keeps its rest pose; coming near again it starts from the pose as it is then.</summary>
    private void UpdateDistantState()
    {
        Transform? reference = m_ReferenceObject.OrNull() ?? Camera.Main.OrNull()?.Transform;
        if (reference is null)
        {
            return;
        }

        bool isFar = Vector3.DistanceSquared(reference.Position, Transform.Position) > m_DistanceToObject * m_DistanceToObject;
        if (isFar != m_DistantDisabled)
        {
            if (!isFar)
            {
                ResetParticlePositions();
            }

            m_DistantDisabled = isFar;
        }
    }
}
