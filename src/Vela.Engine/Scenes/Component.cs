/*
 * Ties a component to its scene object and forwards lookups there. SceneObject constructs it,
 * calls AttachTo and then lists it; release takes it off that list.
 */
namespace Vela.Engine.Scenes;

/// <summary>A piece of a scene object. Only <see cref="SceneObject.AddComponent(Type)"/> makes one.</summary>
public abstract class Component : EngineObject
{
    /// <summary>
    /// Null until AttachTo, so also in constructors. Release leaves it set, which lets Name still
    /// work for DestroyedObjectException.
    /// </summary>
    private SceneObject? _owner;

    public SceneObject SceneObject
    {
        get
        {
            ThrowIfDestroyed();
            return _owner ?? throw new InvalidOperationException($"This {GetType().Name} is on no scene object; use AddComponent.");
        }
    }

    public Transform Transform => SceneObject.Transform;

    /// <summary>The name of the scene object.</summary>
    public sealed override string Name
    {
        get => _owner?.Name ?? "";
        set => SceneObject.Name = value;
    }

    /// <summary>
    /// Reads the field, since the property would throw for an unattached or destroyed component.
    /// </summary>
    internal bool IsOnActiveObject => _owner is { IsActiveInHierarchy: true };

    public Component? GetComponent(Type type) => SceneObject.GetComponent(type);

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => SceneObject.GetComponentInParent<T>();

    internal void AttachTo(SceneObject owner) => _owner = owner;

    /// <summary>
    /// Behaviour calls this after OnDestroy, so that callback can still find the component on its
    /// object.
    /// </summary>
    protected override void OnRelease() => _owner?.Forget(this);
}
