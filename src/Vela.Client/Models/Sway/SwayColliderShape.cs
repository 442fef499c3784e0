namespace Vela.Client.Models;

/// <summary>
/// A collider as it stands in the world, worked out once for the many particles that a step keeps out of it, so
/// that they do not each read its transform again.
/// </summary>
internal readonly struct SwayColliderShape
{
    private readonly Kind _kind;
    private readonly Vector3 _start;
    private readonly Vector3 _end;
    private readonly Vector3 _normal;
    private readonly float _shapeRadius;
    private readonly SwayColliderBase.Bound _bound;
    private readonly SwayColliderBase? _collider;

    private SwayColliderShape(
        Kind kind, Vector3 start, Vector3 end, Vector3 normal, float shapeRadius, SwayColliderBase.Bound bound,
        SwayColliderBase? collider = null) =>
        (_kind, _start, _end, _normal, _shapeRadius, _bound, _collider) = (kind, start, end, normal, shapeRadius, bound, collider);

    private enum Kind
    {
        None,
        Sphere,
        Capsule,
        Plane,
        Own,
    }

    public static SwayColliderShape Sphere(Vector3 center, float shapeRadius, SwayColliderBase.Bound bound) =>
        new(Kind.Sphere, center, center, default, shapeRadius, bound);

    /// <summary>A capsule whose axis runs between the centres of its caps.</summary>
    public static SwayColliderShape Capsule(Vector3 start, Vector3 end, float shapeRadius, SwayColliderBase.Bound bound) =>
        new(Kind.Capsule, start, end, default, shapeRadius, bound);

    public static SwayColliderShape Plane(Vector3 point, Vector3 normal, SwayColliderBase.Bound bound) =>
        new(Kind.Plane, point, point, normal, 0, bound);

    /// <summary>A kind of collider that does its own test.</summary>
    public static SwayColliderShape Own(SwayColliderBase collider) => new(Kind.Own, default, default, default, 0, default, collider);

    /// <inheritdoc cref="SwayColliderBase.Collide"/>
    public bool Collide(ref Vector3 position, float radius)
    {
        float reach = _bound == SwayColliderBase.Bound.Outside ? _shapeRadius + radius : _shapeRadius - radius;
        return _kind switch
        {
            Kind.Sphere => SwayColliderCore.PushFromPoint(ref position, _start, reach, _bound),
            Kind.Capsule => SwayColliderCore.PushFromSegment(ref position, _start, _end, reach, _bound),
            Kind.Plane => PushToPlane(ref position),
            Kind.Own => _collider!.Collide(ref position, radius),
            _ => false,
        };
    }

    /// <summary>A plane does not count the particle's radius.</summary>
    private bool PushToPlane(ref Vector3 position)
    {
        float distance = Vector3.Dot(position - _start, _normal);
        if (_bound == SwayColliderBase.Bound.Outside ? distance >= 0 : distance <= 0)
        {
            return false;
        }

        position -= _normal * distance;
        return true;
    }
}
