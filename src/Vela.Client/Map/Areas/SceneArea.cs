using Vela.Lua;

namespace VelaFramework;

/// <summary>
/// A rectangle or a polygon on the ground. It tells the actions on its object when a tracked transform with the object's
/// own tag enters or leaves. Nothing is said to leave when it, or the area, is destroyed.
/// </summary>
[LuaBound]
public class SceneArea : Behaviour
{
    private static readonly List<Transform> m_Objects = [];

    /// <summary>
    /// The outline in the local x/z plane. After a change, call <see cref="CheckIsRect"/> and <see cref="CalcRaduis"/>.
    /// </summary>
    [Stored] public Vector2[]? points;

    /// <summary>The floor of the area's height band. No test uses it.</summary>
    [Stored] public float minY;

    /// <summary>The height of the outline, and of a point that is given without one.</summary>
    [Stored] public float maxY = 1f;

    private readonly HashSet<Transform> m_CurrentObjects = [];
    private bool m_IsRect = true;
    private float m_RadiusSq;
    private SceneAreaActionBase[] m_Actions = [];

    static SceneArea() => EngineSession.Ended += ClearObjects;

    /// <summary>Has every area watch a transform.</summary>
    public static void AddObject(Transform t)
    {
        ArgumentNullException.ThrowIfNull(t);
        m_Objects.Add(t);
    }

    /// <summary>Undoes one <see cref="AddObject"/>.</summary>
    public static void RemoveObject(Transform? t) => m_Objects.Remove(t!);

    public static void ClearObjects() => m_Objects.Clear();

    public bool Contains(Vector3 wpos)
    {
        if (FlatLengthSquared(wpos - Transform.Position) > m_RadiusSq)
        {
            return false;
        }

        Vector3 local = Transform.InverseTransformPoint(wpos);
        var point = new Vector2(local.X, local.Z);
        return m_IsRect ? PointInRect(point) : PointInPolygen(point);
    }

    public bool Contains(float x, float z) => Contains(new Vector3(x, maxY, z));

    /// <summary>The edges are inside. The first point has to be the lower corner, and the third the upper one.</summary>
    public bool PointInRect(Vector2 point) =>
        points is [var low, _, var high, ..] && point.X >= low.X && point.X <= high.X && point.Y >= low.Y && point.Y <= high.Y;

    /// <summary>By the even-odd rule. A point on a right or a top edge may count as outside.</summary>
    public bool PointInPolygen(Vector2 point)
    {
        if (points is not [.., var previous])
        {
            return false;
        }

        bool isInside = false;
        foreach (Vector2 corner in points)
        {
            bool spansHeight = (point.Y < previous.Y) != (point.Y < corner.Y);
            isInside ^= spansHeight && point.X < corner.X + (previous.X - corner.X) * (point.Y - corner.Y) / (previous.Y - corner.Y);
            previous = corner;
        }

        return isInside;
    }

    /// <summary>Finds out, and remembers, whether the outline runs (x0, y0), (x0, y1), (x1, y1), (x1, y0).</summary>
    public bool CheckIsRect() =>
        m_IsRect = points is [var p0, var p1, var p2, var p3] && p0.X == p1.X && p0.Y == p3.Y && p2.X == p3.X && p2.Y == p1.Y;

    /// <summary>Measures the circle outside which nothing needs testing, at the present rotation and scale.</summary>
    public void CalcRaduis()
    {
        m_RadiusSq = 0f;
        foreach (Vector2 point in points ?? [])
        {
            Vector3 reach = Transform.LocalToWorld.TransformVector(new Vector3(point.X, maxY, point.Y));
            m_RadiusSq = Math.Max(m_RadiusSq, FlatLengthSquared(reach));
        }
    }

    public virtual void OnObjectEnter(Transform t) => Array.ForEach(m_Actions, action => action.OrNull()?.OnObjectEnter(t));

    public virtual void OnObjectLeave(Transform t) => Array.ForEach(m_Actions, action => action.OrNull()?.OnObjectLeave(t));

    protected override void OnCreate()
    {
        CheckIsRect();
        CalcRaduis();
        m_Actions = SceneObject.GetComponents<SceneAreaActionBase>();
    }

    protected override void OnFrame()
    {
        m_CurrentObjects.RemoveWhere(static tracked => !tracked.IsAlive);

        // An action may shorten the list, or destroy this area, in the middle of the walk.
        for (int i = m_Objects.Count - 1; i >= 0 && IsAlive; i = Math.Min(i, m_Objects.Count) - 1)
        {
            Transform tracked = m_Objects[i];
            if (!tracked.IsAlive)
            {
                m_Objects.RemoveAt(i);
            }
            else if (tracked.SceneObject.Tag == SceneObject.Tag)
            {
                Watch(tracked);
            }
        }
    }

    private static float FlatLengthSquared(Vector3 vector) => vector.X * vector.X + vector.Z * vector.Z;

    private void Watch(Transform tracked)
    {
        bool isInside = Contains(tracked.Position);
        if (isInside && m_CurrentObjects.Add(tracked))
        {
            OnObjectEnter(tracked);
        }
        else if (!isInside && m_CurrentObjects.Remove(tracked))
        {
            OnObjectLeave(tracked);
        }
    }
}
