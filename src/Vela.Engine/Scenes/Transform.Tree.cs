namespace Vela.Engine.Scenes;

public partial class Transform
{
    private Transform? _parent;
    private SiblingList? _children;

    /// <summary>The list that holds this transform: its parent's children or its scene's roots.</summary>
    private SiblingList? _siblings;

    /// <summary>Setting it keeps the placement in the world.</summary>
    public Transform? Parent
    {
        get
        {
            ThrowIfDestroyed();
            return _parent;
        }

        set => SetParent(value);
    }

    public Transform Root => Parent?.Root ?? this;

    public int ChildCount => _children?.Count ?? 0;

    /// <summary>The position among the parent's children, or the scene's roots. A value out of range is clamped.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            Siblings.Move(this, Math.Clamp(value, 0, Siblings.Count - 1));
            _parent?.NotifyChildrenChanged();
        }
    }

    internal int Slot { get; set; }

    /// <summary>The parent without the check for destruction, for a caller that has made it.</summary>
    internal Transform? ParentOfLive => _parent;

    /// <inheritdoc cref="SiblingList.Slots"/>
    internal ReadOnlySpan<Transform?> ChildSlots => _children is null ? default : _children.Slots;

    private SiblingList Siblings
    {
        get
        {
            ThrowIfDestroyed();
            return _siblings!;
        }
    }

    public Transform GetChild(int index)
    {
        ThrowIfDestroyed();
        return (_children ??= new SiblingList())[index];
    }

    /// <summary>A copy of the list of children, safe to walk while they change.</summary>
    public Transform[] GetChildren() => _children?.ToArray() ?? [];

    /// <summary>True for the transform itself and for everything below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (_parent?.IsWithin(ancestor) ?? false);

    /// <summary>The descendant at a path of names such as "Arm/Hand", active or not. The empty path gives this transform.</summary>
    public Transform? Find(string path)
    {
        ThrowIfDestroyed();
        return path.Length == 0 ? this : FindAmong(ChildSlots, path, activeOnly: false);
    }

    /// <summary>Becomes the last child of a parent, or with null a root of the active scene.</summary>
    /// <param name="parent">The new parent.</param>
    /// <param name="keepWorldPlacement">False keeps the local position, rotation and scale instead.</param>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent)
        {
            return;
        }

        CheckCanMoveUnder(parent);
        Scene scene = parent?.SceneObject.Scene ?? (SceneObject.IsTemplate ? Scene.Templates : Scene.Active);
        MoveTo(parent, scene, keepWorldPlacement);
        SceneObject.RefreshActivity();
    }

    internal static Transform? FindAmong(ReadOnlySpan<Transform?> candidates, ReadOnlySpan<char> path, bool activeOnly)
    {
        int slash = path.IndexOf('/');
        ReadOnlySpan<char> name = slash < 0 ? path : path[..slash];
        foreach (Transform? candidate in candidates)
        {
            if (candidate is null || !name.SequenceEqual(candidate.Name) || (activeOnly && !candidate.IsOnActiveObject))
            {
                continue;
            }

            if ((slash < 0 ? candidate : FindAmong(candidate.ChildSlots, path[(slash + 1)..], activeOnly)) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Moves in the tree and tells the listeners. The caller brings the active flags up to date.</summary>
    internal void MoveTo(Transform? parent, Scene scene, bool keepWorldPlacement)
    {
        Transform? oldParent = _parent;
        if (keepWorldPlacement)
        {
            (Vector3 position, Quaternion rotation, Vector3 scale) = (Position, Rotation, LossyScale);
            Link(parent, scene);
            PlaceInWorld(position, rotation, scale);
        }
        else
        {
            Link(parent, scene);
        }

        NotifyAncestryChanged();
        oldParent?.NotifyChildrenChanged();
        parent?.NotifyChildrenChanged();
    }

    /// <summary>Moves in the tree without telling anyone.</summary>
    internal void Link(Transform? parent, Scene scene)
    {
        _siblings?.Remove(this);
        _parent = parent;
        _siblings = parent is null ? scene.Roots : parent._children ??= new SiblingList();
        _siblings.Add(this);
        InvalidateWorld();
        SceneObject.JoinScene(scene);
    }

    /// <summary>Takes the place, the placement and the children of the transform that this one replaces.</summary>
    internal void TakeOver(Transform old)
    {
        old.InvalidateWorld();
        Moved = old.Moved;
        (_localPosition, _localRotation, _localScale) = (old._localPosition, old._localRotation, old._localScale);
        (_parent, _siblings, _children) = (old._parent, old._siblings, old._children);
        (old._parent, old._siblings, old._children) = (null, null, null);
        _siblings!.Replace(old, this);
        foreach (Transform? child in ChildSlots)
        {
            child?._parent = this;
        }

        OnLocalPositionSet();
        NotifyAncestryChanged();
    }

    protected override void OnRelease()
    {
        Transform? parent = _parent;
        _siblings?.Remove(this);
        (_parent, _siblings) = (null, null);
        parent?.NotifyChildrenChanged();
        base.OnRelease();
    }

    private protected override void CheckCanBeDestroyed()
    {
        if (_siblings is not null && !SceneObject.IsDoomed)
        {
            throw new InvalidOperationException($"The transform of \"{Name}\" cannot be destroyed; destroy its scene object.");
        }
    }

    private void CheckCanMoveUnder(Transform? parent)
    {
        if (parent is null)
        {
            return;
        }

        if (parent.IsWithin(this))
        {
            throw new InvalidOperationException($"\"{Name}\" cannot become a child of itself or of \"{parent.Name}\" below it.");
        }

        if (parent.SceneObject.IsTemplate != SceneObject.IsTemplate)
        {
            throw new InvalidOperationException($"\"{Name}\" cannot go under \"{parent.Name}\": only one of them is a template.");
        }
    }

    private void PlaceInWorld(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Vector3 ownScale = _localScale;
        Rotation = rotation;
        LocalScale = Vector3.One;
        Vector3 inherited = LossyScale;

        // No local scale can undo an inherited 0, so such an axis keeps the one it had.
        LocalScale = Vector3.ConditionalSelect(Vector3.Equals(inherited, Vector3.Zero), ownScale, scale / inherited);
        _localPosition = _parent?.InverseTransformPoint(position) ?? position;
        InvalidateWorld();
        OnLocalPositionSet();
    }

    private void NotifyAncestryChanged()
    {
        SceneObject.TellListeners(static listener => listener.OnAncestryChanged());
        for (int i = 0; i < ChildCount; i++)
        {
            GetChild(i).NotifyAncestryChanged();
        }
    }

    private void NotifyChildrenChanged()
    {
        if (IsAlive && !SceneObject.IsDoomed)
        {
            SceneObject.TellListeners(static listener => listener.OnChildrenChanged());
        }
    }
}
