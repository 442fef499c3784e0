namespace Vela.Engine.Scenes;

/// <summary>Where a scene object is: its place in the tree, and its position, rotation and scale.</summary>
public partial class Transform : Component
{
    [Stored]
    private Vector3 _localPosition;

    [Stored]
    private Quaternion _localRotation = Quaternion.Identity;

    [Stored]
    private Vector3 _localScale = Vector3.One;

    private Matrix4 _localToWorld;
    private Quaternion _rotation;

    // When a transform is stale, so is everything below it.
    private bool _isWorldStale = true;

    /// <summary>The place in the world may have changed; raised once until that is read again. Handlers only take note.</summary>
    internal event Action? Moved;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            ThrowIfDestroyed();
            if (_localPosition != value)
            {
                _localPosition = value;
                InvalidateWorld();
                OnLocalPositionSet();
            }
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            ThrowIfDestroyed();
            _localRotation = value.Normalized();
            InvalidateWorld();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            ThrowIfDestroyed();
            if (_localScale != value)
            {
                _localScale = value;
                InvalidateWorld();
            }
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = _parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshWorld();
            return _rotation;
        }

        set => LocalRotation = _parent is null ? value : Quaternion.Conjugate(_parent.Rotation) * value;
    }

    /// <summary>Degrees about z, then x, then y. They read back from 0 up to 360.</summary>
    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.ToEuler();
        set => LocalRotation = Rotations.FromEuler(value);
    }

    /// <inheritdoc cref="LocalEulerAngles"/>
    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>The scale in the world, without the shear that a rotated child of a stretched parent has.</summary>
    public Vector3 LossyScale
    {
        get
        {
            Matrix4 unrotated = Matrix4.Rotate(Quaternion.Conjugate(Rotation)) * _localToWorld;
            return new Vector3(unrotated[0, 0], unrotated[1, 1], unrotated[2, 2]);
        }
    }

    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);

    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    public Vector3 Forward
    {
        get => Rotation.Rotate(Vector3.UnitZ);
        set => Rotation = Rotations.LookAlong(value);
    }

    public Matrix4 LocalToWorld
    {
        get
        {
            RefreshWorld();
            return _localToWorld;
        }
    }

    public Vector3 TransformPoint(Vector3 localPoint) => LocalToWorld.TransformPoint(localPoint);

    /// <summary>An axis with a scale of 0 gives 0.</summary>
    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        ThrowIfDestroyed();
        Vector3 inParent = _parent?.InverseTransformPoint(worldPoint) ?? worldPoint;
        return Quaternion.Conjugate(_localRotation).Rotate(inParent - _localPosition).DivideOrZero(_localScale);
    }

    /// <summary>Only rotates: the length stays.</summary>
    public Vector3 TransformDirection(Vector3 localDirection) => Rotation.Rotate(localDirection);

    /// <inheritdoc cref="TransformDirection"/>
    public Vector3 InverseTransformDirection(Vector3 worldDirection) => Quaternion.Conjugate(Rotation).Rotate(worldDirection);

    /// <summary>Turns the forward axis to a point in the world. Its own position gives no direction, so nothing turns.</summary>
    public void LookAt(Vector3 point) => LookAt(point, Vector3.UnitY);

    /// <inheritdoc cref="LookAt(Vector3)"/>
    public void LookAt(Vector3 point, Vector3 up)
    {
        if (!point.IsNear(Position))
        {
            Rotation = Rotations.LookAlong(point - Position, up);
        }
    }

    /// <summary>Turns by Euler angles about its own axes.</summary>
    public void Rotate(Vector3 degrees) => LocalRotation *= Rotations.FromEuler(degrees);

    /// <summary>Swings about an axis through a point in the world, turning as it goes.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        Quaternion turn = Rotations.AboutAxis(axis, degrees);
        Position = point + turn.Rotate(Position - point);
        Rotation = turn * Rotation;
    }

    /// <summary>The local placement as it is stored, for jobs that work on a copy of it.</summary>
    internal void ReadLocal(out Vector3 position, out Quaternion rotation, out Vector3 scale) =>
        (position, rotation, scale) = (_localPosition, _localRotation, _localScale);

    /// <summary>
    /// Takes a local position and a rotation of unit length on a job's thread. What has listeners for its moves is
    /// added to a list, for the main thread to tell them.
    /// </summary>
    internal void SetLocalPoseFromJob(Vector3 position, Quaternion rotation, List<Transform> moved)
    {
        (_localPosition, _localRotation) = (position, rotation);
        InvalidateWorld(moved);
        OnLocalPositionSet();
    }

    /// <summary>Tells the listeners of a move that a job made.</summary>
    internal void RaiseMoved() => Moved?.Invoke();

    /// <summary>Lets a kind of transform that derives its position from other values adjust them.</summary>
    private protected virtual void OnLocalPositionSet()
    {
    }

    /// <param name="moved">On a job's thread, the list of those whose listeners the main thread is to tell.</param>
    private void InvalidateWorld(List<Transform>? moved = null)
    {
        if (_isWorldStale)
        {
            return;
        }

        _isWorldStale = true;
        if (moved is null)
        {
            Moved?.Invoke();
        }
        else if (Moved is not null)
        {
            moved.Add(this);
        }

        foreach (Transform? child in ChildSlots)
        {
            child?.InvalidateWorld(moved);
        }
    }

    private void RefreshWorld()
    {
        ThrowIfDestroyed();
        if (!_isWorldStale)
        {
            return;
        }

        Matrix4 local = Matrix4.Compose(_localPosition, _localRotation, _localScale);
        _localToWorld = _parent is null ? local : _parent.LocalToWorld * local;
        _rotation = _parent is null ? _localRotation : _parent._rotation * _localRotation;
        _isWorldStale = false;
    }
}
