namespace Vela.Engine.Physics;

/// <summary>A cylinder with round ends along its transform's y axis. Its radius takes the larger of the x and z scales.</summary>
public class CapsuleCollider : Collider
{
    private readonly RoundShape _shape = new();

    [Stored]
    private Vector3 _center;

    [Stored]
    private float _radius = 0.5f;

    [Stored]
    private float _height = 2f;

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

    /// <summary>From end to end. At less than twice the radius the capsule is a ball.</summary>
    public float Height
    {
        get => _height;
        set => Reshape(ref _height, value);
    }

    private protected Capsule WorldCapsule
    {
        get
        {
            Vector3 size = Vector3.Abs(Transform.LossyScale * new Vector3(_radius, _height, _radius));
            float radius = Math.Max(size.X, size.Z);
            Vector3 center = Transform.TransformPoint(_center);
            Vector3 half = Transform.Up * Math.Max((size.Y / 2) - radius, 0);
            return new(new Segment(center - half, center + half), radius);
        }
    }

    internal sealed override Shape PlaceShape()
    {
        _shape.Capsule = WorldCapsule;
        return _shape;
    }
}
