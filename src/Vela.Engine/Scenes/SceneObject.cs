namespace Vela.Engine.Scenes;

/// <summary>A node of a scene: a transform and the components that give it a look and a behaviour.</summary>
public sealed partial class SceneObject : EngineObject
{
    public const string Untagged = "Untagged";

    [Stored]
    private bool _isActive = true;

    [Stored]
    private int _layer;

    [Stored]
    private string _tag = Untagged;

    private Transform _transform;

    public SceneObject()
        : this("New Scene Object")
    {
    }

    /// <summary>Makes an active root of the active scene.</summary>
    public SceneObject(string name)
        : this(name, typeof(Transform), null, Scene.Active)
    {
        IsActiveInHierarchy = true;
    }

    /// <summary>Makes a child at its parent's origin, on its parent's layer. The child of a template is a template.</summary>
    public SceneObject(string name, Transform? parent)
        : this(name, typeof(Transform), null, Scene.Templates)
    {
        if (parent is { IsAlive: false })
        {
            DestroyNow();
            throw new DestroyedObjectException(parent);
        }

        _layer = parent?.SceneObject.Layer ?? Layers.Default;
        _transform.MoveTo(parent, parent?.SceneObject.Scene ?? Scene.Active, keepWorldPlacement: false);
        RefreshActivity();
    }

    private SceneObject(string name, Type transformType, Transform? parent, Scene scene)
    {
        Name = name;
        Scene = scene;
        _transform = transformType == typeof(Transform) ? new Transform() : (Transform)Construct(transformType);
        _transform.AttachTo(this);
        _components.Add(_transform);
        _transform.Link(parent, scene);
    }

    public Transform Transform
    {
        get
        {
            ThrowIfDestroyed();
            return _transform;
        }
    }

    public Scene Scene { get; private set; }

    /// <summary>A template only serves to be instantiated: it is not drawn, gets no callbacks and is found by no search.</summary>
    public bool IsTemplate => Scene == Scene.Templates;

    /// <summary>The object's own switch. Turning it off also stops everything below it.</summary>
    public bool IsActive
    {
        get => _isActive;
        set
        {
            ThrowIfDestroyed();
            _isActive = value;
            RefreshActivity();
        }
    }

    /// <summary>True when this object and all its ancestors are active, in a scene.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    public int Layer
    {
        get => _layer;
        set
        {
            ThrowIfDestroyed();
            ArgumentOutOfRangeException.ThrowIfNegative(value, nameof(Layer));
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(value, Layers.Count, nameof(Layer));
            _layer = value;
        }
    }

    public string Tag
    {
        get => _tag;
        set
        {
            ThrowIfDestroyed();
            _tag = value ?? Untagged;
        }
    }

    /// <summary>Makes an empty template, or a child of one.</summary>
    /// <param name="name">Its name.</param>
    /// <param name="parent">A transform of another template, or null for a root.</param>
    /// <param name="transformType">The kind of transform, where it is not the plain one.</param>
    public static SceneObject CreateTemplate(string name, Transform? parent = null, Type? transformType = null)
    {
        if (parent is { SceneObject.IsTemplate: false })
        {
            throw new ArgumentException($"\"{parent.Name}\" is not a template.", nameof(parent));
        }

        return new SceneObject(name, transformType ?? typeof(Transform), parent, Scene.Templates);
    }

    /// <summary>Finds an active object by name or by a path such as "Arm/Hand". A leading "/" starts at the roots.</summary>
    public static SceneObject? Find(string path)
    {
        bool fromRoots = path.StartsWith('/');
        foreach (Scene scene in Scene.Loaded.Append(Scene.Persistent))
        {
            Transform? found = fromRoots
                ? Transform.FindAmong(scene.Roots.Slots, path.AsSpan(1), activeOnly: true)
                : FindAtAnyDepth(scene.Roots.Slots, path);
            if (found is not null)
            {
                return found.SceneObject;
            }
        }

        return null;
    }

    /// <summary>Copies this object and all below it, with their stored fields, keeping the local placement.</summary>
    public SceneObject Instantiate(Transform? parent = null, bool keepWorldPlacement = false) =>
        Instantiation.Copy(this, parent, keepWorldPlacement, pose: null);

    /// <summary>Copies this object to a position and rotation in the world.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Instantiation.Copy(this, parent, keepWorldPlacement: false, (position, rotation));

    /// <summary>Lets the object survive changes of scene. A child stays with its root, so for one this does nothing.</summary>
    public void MakePersistent()
    {
        if (Transform.Parent is null && !IsTemplate && Scene != Scene.Persistent)
        {
            _transform.Link(null, Scene.Persistent);
        }
    }

    internal void JoinScene(Scene scene)
    {
        if (Scene == scene)
        {
            return;
        }

        Scene = scene;
        foreach (Transform? child in _transform.ChildSlots)
        {
            child?.SceneObject.JoinScene(scene);
        }
    }

    /// <summary>Brings <see cref="IsActiveInHierarchy"/> up to date here and below, and raises the callbacks that follow.</summary>
    internal void RefreshActivity()
    {
        if (IsAlive)
        {
            RefreshActivity([this]);
        }
    }

    /// <summary>Every flag is set before the first callback, and every creation callback runs before the first enable.</summary>
    internal static void RefreshActivity(ReadOnlySpan<SceneObject> roots)
    {
        using var borrowed = ScratchList<Behaviour>.Borrow(out List<Behaviour> affected);
        foreach (SceneObject root in roots)
        {
            root.UpdateActiveFlags(root._transform.Parent?.IsOnActiveObject ?? !root.IsTemplate, affected);
        }

        foreach (Behaviour behaviour in affected)
        {
            behaviour.EnsureCreated();
        }

        foreach (Behaviour behaviour in affected)
        {
            behaviour.SyncRunning();
            if (!behaviour.IsOnActiveObject)
            {
                behaviour.StopAllRoutines();
            }
        }
    }

    protected override void OnRelease()
    {
        RefreshActivity();

        // Components go first, so that their destroy callbacks still find the children. Those callbacks may add more of either.
        do
        {
            DestroyComponents();
        }
        while (DestroyChildren());

        _transform.DestroyNow();
    }

    private static Transform? FindAtAnyDepth(ReadOnlySpan<Transform?> siblings, string path)
    {
        Transform? found = Transform.FindAmong(siblings, path, activeOnly: true);
        for (int i = 0; found is null && i < siblings.Length; i++)
        {
            found = siblings[i] is { IsOnActiveObject: true } sibling ? FindAtAnyDepth(sibling.ChildSlots, path) : null;
        }

        return found;
    }

    private void UpdateActiveFlags(bool parentIsActive, List<Behaviour> affected)
    {
        bool active = parentIsActive && _isActive && !IsDoomed;
        if (active == IsActiveInHierarchy)
        {
            return;
        }

        IsActiveInHierarchy = active;
        CollectOwn(affected);
        foreach (Transform? child in _transform.ChildSlots)
        {
            child?.SceneObject.UpdateActiveFlags(active, affected);
        }
    }

    private void DestroyComponents()
    {
        while (_components.Find(static component => component is not Scenes.Transform && !component.IsDoomed) is { } next)
        {
            next.DestroyNow();
        }
    }

    /// <returns>Whether there were any.</returns>
    private bool DestroyChildren()
    {
        bool hadChildren = _transform.ChildCount > 0;
        while (_transform.ChildCount > 0)
        {
            Transform child = _transform.GetChild(0);
            if (child.SceneObject.IsDoomed)
            {
                // Its own destroy callback is what destroys us. It finishes as a root.
                child.Link(null, Scene);
            }
            else
            {
                child.SceneObject.DestroyNow();
            }
        }

        return hadChildren;
    }
}
