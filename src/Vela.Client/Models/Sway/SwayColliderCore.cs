namespace Vela.Client.Models;

/// <summary>A capsule along its direction, or a sphere when it is no longer than it is wide.</summary>
public class SwayColliderCore : SwayColliderBase
{
    [Stored]
    public float m_Radius = 0.5f;

    /// <summary>The whole length, both caps included.</summary>
    [Stored]
    public float m_Height;

    public override bool Collide(ref Vector3 position, float radius) => PlaceShape().Collide(ref position, radius);

    internal override SwayColliderShape PlaceShape()
    {
        float shapeRadius = m_Radius * MathF.Abs(Transform.LossyScale.X);
        float halfAxis = (m_Height * 0.5f) - m_Radius;
        if (halfAxis <= 0)
        {
            return SwayColliderShape.Sphere(Transform.TransformPoint(m_Center), shapeRadius, m_Bound);
        }

        Vector3 axis = LocalAxis(m_Direction) * halfAxis;
        return SwayColliderShape.Capsule(Transform.TransformPoint(m_Center - axis), Transform.TransformPoint(m_Center + axis), shapeRadius, m_Bound);
    }

    /// <summary>Keeps a point at least (outside) or at most (inside) a distance from the segment between two points.</summary>
    internal static bool PushFromSegment(ref Vector3 position, Vector3 start, Vector3 end, float reach, Bound bound)
    {
        Vector3 along = end - start;
        float t = Vector3.Dot(position - start, along);
        float lengthSquared = along.LengthSquared();
        if (t <= 0)
        {
            return PushFromPoint(ref position, start, reach, bound);
        }

        if (t >= lengthSquared)
        {
            return PushFromPoint(ref position, end, reach, bound);
        }

        return PushFromPoint(ref position, start + (along * (t / lengthSquared)), reach, bound);
    }

    /// <inheritdoc cref="PushFromSegment"/>
    internal static bool PushFromPoint(ref Vector3 position, Vector3 center, float reach, Bound bound)
    {
        Vector3 away = position - center;
        float distanceSquared = away.LengthSquared();
        bool isWrongSide = bound == Bound.Outside
            ? distanceSquared > 0 && distanceSquared < reach * reach
            : distanceSquared > reach * reach;
        if (!isWrongSide)
        {
            return false;
        }

        position = center + (away * (reach / MathF.Sqrt(distanceSquared)));
        return true;
    }
}
