using Vela.Lua;

namespace VelaFramework;

/// <summary>A camera that orbits a point above its parent, and moves in front of any terrain that would hide that point.</summary>
[LuaBound]
public class CameraController : Behaviour
{
    /// <summary>The controller that came alive last.</summary>
    public static CameraController? current;

    /// <summary>A place for the scripts to keep their camera.</summary>
    public static Camera? mainCamera;

    /// <summary>The layers that count as terrain. A negative mask means no test at all, not every layer.</summary>
    public static int terrainMask = -1;

    /// <summary>How far the camera stays off the terrain that it ran into.</summary>
    public static float terrainDistance = 0.2f;

    [Stored] protected float m_TargetY;
    [Stored] protected float m_Distance;
    [Stored] protected float m_Pitch;
    [Stored] protected float m_Yaw;
    protected bool m_TransformDirty;

    /// <summary>Kept for the scripts. The orbit is around the parent whatever this holds.</summary>
    public static Transform? target { get; set; }

    /// <summary>In degrees: at 0 the camera looks along +x, at 90 along +z.</summary>
    public float yaw => m_Yaw;

    /// <summary>In degrees above the orbit point.</summary>
    public float pitch => m_Pitch;

    private static bool AvoidsTerrain => terrainMask >= 0;

    /// <summary>Has the camera placed again late in this frame.</summary>
    public void SetTransformDirty() => m_TransformDirty = true;

    public virtual void RefreshTransform()
    {
        (float sinPitch, float cosPitch) = MathF.SinCos(m_Pitch * Scalar.DegreesToRadians);
        (float sinYaw, float cosYaw) = MathF.SinCos(m_Yaw * Scalar.DegreesToRadians);
        var centre = new Vector3(0f, m_TargetY, 0f);
        Vector3 eye = centre + new Vector3(-cosPitch * cosYaw, sinPitch, -cosPitch * sinYaw) * m_Distance;
        if (Transform.Parent is { } parent)
        {
            (centre, eye) = (parent.TransformPoint(centre), parent.TransformPoint(eye));
        }

        Transform.Position = Raycast(centre, eye);
        Transform.LookAt(centre);
    }

    /// <summary><paramref name="to"/>, or a point just off the first terrain on the way there.</summary>
    public Vector3 Raycast(Vector3 from, Vector3 to) =>
        AvoidsTerrain && PhysicsWorld.CastRay(new Ray(from, to - from), out RayHit hit, Vector3.Distance(from, to), terrainMask)
            ? hit.Point + hit.Normal * terrainDistance
            : to;

    protected override void OnCreate() => current = this;

    protected override void OnDestroy()
    {
        if (current == this)
        {
            current = null;
        }
    }

    protected override void OnLateFrame()
    {
        if (m_TransformDirty || AvoidsTerrain)
        {
            m_TransformDirty = false;
            RefreshTransform();
        }
    }
}
