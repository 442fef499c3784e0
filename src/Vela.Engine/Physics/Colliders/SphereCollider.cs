/*
 * Gives the search a ball as a capsule of no length, refilled in the same shape object on each
 * call.
 */
namespace Vela.Engine.Physics;

/// <summary>A ball. It stays round under uneven scale, taking the largest of the three.</summary>
public sealed class SphereCollider : Collider
{
    private readonly RoundShape _shape = new();

    [Stored]
    private Vector3 _center;

    [Stored]
    private float _radius = 0.5f;

    public Vector3 Center
    {
        get => _center;
        set => Reshape(ref _center, value);
    }

    public float Radius
    {
        get => _radius;
        set => Reshape(ref _radius, value);
    }

    internal override Shape PlaceShape()
    {
        Vector3 center = Transform.TransformPoint(_center);
        // A mirrored scale is negative, hence the absolute values: scale (-3, 1, 2) and radius 0.5
        // give 1.5, 0.5 and 1, so the ball's radius is 1.5.
        Vector3 radii = Vector3.Abs(Transform.LossyScale * _radius);
        _shape.Capsule = new(new Segment(center, center), Math.Max(radii.X, Math.Max(radii.Y, radii.Z)));
        return _shape;
    }
}
