namespace Vela.Engine.Physics;

/// <summary>A volume that rays and characters meet while it is enabled. It follows its transform, on its object's layer.</summary>
public abstract class Collider : Behaviour
{
    [Stored]
    private bool _isTrigger;

    private protected Collider()
    {
    }

    /// <summary>A trigger stops no character, but rays still hit it. See <see cref="ITriggerHandler"/>.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set => _isTrigger = value;
    }

    /// <summary>The box around the collider in the world.</summary>
    public Bounds Bounds
    {
        get
        {
            Box box = PlaceShape().Bounds;
            return box == Box.Empty ? new Bounds(Transform.Position, Vector3.Zero) : Bounds.FromCorners(box.Min, box.Max);
        }
    }

    /// <summary>Its place in the <see cref="ColliderSet"/> while it runs.</summary>
    internal int Slot { get; set; }

    /// <summary>Brings the shape up to date with the settings and the transform.</summary>
    internal abstract Shape PlaceShape();

    protected override void OnEnable()
    {
        ColliderSet.Add(this);
        Transform.Moved += Invalidate;
    }

    protected override void OnDisable()
    {
        ColliderSet.Remove(this);
        Transform.Moved -= Invalidate;
    }

    private protected void Invalidate()
    {
        if (IsRunning)
        {
            ColliderSet.Invalidate(this);
        }
    }

    /// <summary>Sets a field that the shape depends on.</summary>
    private protected void Reshape<T>(ref T setting, T value)
    {
        setting = value;
        Invalidate();
    }
}
