namespace Vela.Client.Models;

/// <summary>A shape that keeps spring-bone particles out, or in.</summary>
public abstract class SwayColliderBase : Behaviour
{
    /// <summary>The collider's axis: a capsule's length, or a plane's normal.</summary>
    public enum Direction
    {
        X = 0,
        Y = 1,
        Z = 2,
    }

    public enum Bound
    {
        Outside = 0,
        Inside = 1,
    }

    [Stored]
    public Direction m_Direction = Direction.X;

    /// <summary>In the collider's own space.</summary>
    [Stored]
    public Vector3 m_Center;

    [Stored]
    public Bound m_Bound = Bound.Outside;

    private int m_PlacementReading;
    private (Matrix4 localToWorld, Vector3 normal, float scale) m_Placement;

    /// <summary>Moves a particle's position out of the shape (or into it) and says whether it did.</summary>
    public virtual bool Collide(ref Vector3 position, float radius) => false;

    /// <summary>The collider as it stands now, for a step that keeps many particles out of it.</summary>
    internal virtual SwayColliderShape PlaceShape() => SwayColliderShape.Own(this);

    /// <summary>The collider's axis in the world.</summary>
    internal Vector3 WorldAxis => m_Direction switch
    {
        Direction.Y => Transform.Up,
        Direction.Z => Transform.Forward,
        _ => Transform.Right,
    };

    /// <summary>
    /// Where the collider stands in the world, for the manager's jobs: worked out once for each of the manager's
    /// readings, however many chains share the collider.
    /// </summary>
    internal (Vector3 position, Vector3 normal, float scale) ReadPlacement(int reading, Vector3 center)
    {
        if (reading != m_PlacementReading)
        {
            m_Placement = (Transform.LocalToWorld, WorldAxis, MathF.Abs(Transform.LossyScale.X));
            m_PlacementReading = reading;
        }

        return (m_Placement.localToWorld.TransformPoint(center), m_Placement.normal, m_Placement.scale);
    }

    internal static Vector3 LocalAxis(Direction direction) => direction switch
    {
        Direction.Y => Vector3.UnitY,
        Direction.Z => Vector3.UnitZ,
        _ => Vector3.UnitX,
    };
}
