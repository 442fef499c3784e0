using System.Reflection;

namespace Vela.Engine.Scenes;

public sealed partial class SceneObject
{
    private static readonly Dictionary<Type, Type[]> RequirementsByType = [];

    private readonly List<Component> _components = [];

    /// <summary>The transform, then the other components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>
    /// Adds a component. On an active object its creation and enable callbacks run before this returns. A kind of
    /// transform replaces the present one, which is destroyed.
    /// </summary>
    public Component AddComponent(Type type)
    {
        ThrowIfDestroyed();
        if (type.IsAssignableTo(typeof(Transform)))
        {
            return type.IsInstanceOfType(_transform) ? _transform : ReplaceTransform((Transform)Construct(type));
        }

        foreach (Type required in RequirementsOf(type))
        {
            _ = GetComponent(required) ?? AddComponent(required);
        }

        Component component = AddBareComponent(type);
        (component as Behaviour)?.SyncRunning();
        return component;
    }

    /// <inheritdoc cref="AddComponent(Type)"/>
    public T AddComponent<T>()
        where T : Component => (T)AddComponent(typeof(T));

    /// <summary>The first component of a class, a base class or an interface.</summary>
    public Component? GetComponent(Type type)
    {
        ThrowIfDestroyed();
        foreach (Component component in _components)
        {
            if (type.IsInstanceOfType(component))
            {
                return component;
            }
        }

        return null;
    }

    /// <inheritdoc cref="GetComponent(Type)"/>
    public T? GetComponent<T>()
        where T : class => GetComponent(typeof(T)) as T;

    public Component[] GetComponents(Type type) => [.. GetComponents<Component>().Where(type.IsInstanceOfType)];

    public T[] GetComponents<T>()
        where T : class
    {
        ThrowIfDestroyed();
        return [.. _components.OfType<T>()];
    }

    /// <summary>Replaces the contents of a list with the matching components, without allocating.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        ThrowIfDestroyed();
        results.Clear();
        CollectOwn(results);
    }

    /// <summary>The first match on this object or below it, depth first.</summary>
    /// <param name="type">A class, a base class or an interface.</param>
    /// <param name="includeInactive">Also looks at descendants that are switched off. This object always counts.</param>
    public Component? GetComponentInChildren(Type type, bool includeInactive = false)
    {
        Component? found = GetComponent(type);
        ReadOnlySpan<Transform?> children = _transform.ChildSlots;
        for (int i = 0; found is null && i < children.Length; i++)
        {
            if (children[i]?.SceneObject is { } child && (includeInactive || child._isActive))
            {
                found = child.GetComponentInChildren(type, includeInactive);
            }
        }

        return found;
    }

    /// <inheritdoc cref="GetComponentInChildren(Type, bool)"/>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GetComponentInChildren(typeof(T), includeInactive) as T;

    /// <summary>Every match on this object and below it, depth first.</summary>
    public Component[] GetComponentsInChildren(Type type, bool includeInactive = false) =>
        [.. GetComponentsInChildren<Component>(includeInactive).Where(type.IsInstanceOfType)];

    /// <inheritdoc cref="GetComponentsInChildren(Type, bool)"/>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        using var borrowed = ScratchList<T>.Borrow(out List<T> results);
        GetComponentsInChildren(results, includeInactive);
        return [.. results];
    }

    /// <summary>Replaces the contents of a list with the matches on this object and below it, without allocating.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        ThrowIfDestroyed();
        results.Clear();
        CollectBelow(results, includeInactive);
    }

    /// <summary>The nearest match on this object or an ancestor, active or not.</summary>
    public Component? GetComponentInParent(Type type) =>
        GetComponent(type) ?? _transform.Parent?.SceneObject.GetComponentInParent(type);

    /// <inheritdoc cref="GetComponentInParent(Type)"/>
    public T? GetComponentInParent<T>()
        where T : class => GetComponentInParent(typeof(T)) as T;

    /// <summary>Adds just this component, without those it requires and without callbacks: for copying and loading.</summary>
    internal Component AddBareComponent(Type type)
    {
        Component component = Construct(type);
        component.AttachTo(this);
        _components.Add(component);
        return component;
    }

    internal void Forget(Component component) => _components.Remove(component);

    internal void TellListeners(Action<IHierarchyListener> tell)
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is IHierarchyListener listener)
            {
                Log.Guard(tell, listener);
            }
        }
    }

    private static Component Construct(Type type) => type.IsAssignableTo(typeof(Component)) && !type.IsAbstract
        ? (Component)Activator.CreateInstance(type, nonPublic: true)!
        : throw new ArgumentException($"{type.Name} is not a component that can be created.", nameof(type));

    private static Type[] RequirementsOf(Type type)
    {
        if (!RequirementsByType.TryGetValue(type, out Type[]? required))
        {
            RequirementsByType[type] = required = [.. type.GetCustomAttributes<RequiresComponentAttribute>().Select(a => a.Type)];
        }

        return required;
    }

    private Transform ReplaceTransform(Transform replacement)
    {
        Transform old = _transform;
        replacement.AttachTo(this);
        _components[0] = _transform = replacement;
        replacement.TakeOver(old);
        old.DestroyNow();
        return replacement;
    }

    private void CollectOwn<T>(List<T> results)
    {
        foreach (Component component in _components)
        {
            if (component is T match)
            {
                results.Add(match);
            }
        }
    }

    private void CollectBelow<T>(List<T> results, bool includeInactive)
    {
        CollectOwn(results);
        foreach (Transform? slot in _transform.ChildSlots)
        {
            if (slot?.SceneObject is { } child && (includeInactive || child._isActive))
            {
                child.CollectBelow(results, includeInactive);
            }
        }
    }
}
