using System.Diagnostics.CodeAnalysis;

namespace Vela.Engine.Scenes;

/// <summary>Hints for tools that list or save objects.</summary>
[Flags]
public enum HideFlags
{
    None = 0,
    Hidden = 1,
    NotSaved = 2,
    HiddenAndNotSaved = Hidden | NotSaved,
}

/// <summary>
/// Anything whose life the engine manages: scene objects, components and assets. It belongs to the main thread and
/// lives until it is destroyed. References outlast that, so test <see cref="IsAlive"/> wherever one can have died.
/// </summary>
public abstract class EngineObject
{
    private static int _lastInstanceId;

    private string _name = "";
    private Life _life;

    protected EngineObject() => ObjectRegistry.Add(this);

    private enum Life : byte
    {
        Alive,
        Dying,
        Destroyed,
    }

    public virtual string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>Unique in the process and never 0. It stays readable after destruction.</summary>
    public int InstanceId { get; } = ++_lastInstanceId;

    /// <summary>True until the object's destruction is complete, so also during its last callbacks.</summary>
    public bool IsAlive => _life != Life.Destroyed;

    public HideFlags HideFlags { get; set; }

    /// <summary>The bytes of bulk data (pixels, vertices, samples) that the object holds.</summary>
    public virtual long SizeInBytes => 0;

    /// <summary>True from the moment destruction begins.</summary>
    internal bool IsDoomed => _life != Life.Alive;

    internal int RegistryIndex { get; set; }

    /// <summary>Destroys the object late in this frame, before anything is drawn.</summary>
    public void Destroy() => DestructionQueue.Add(this);

    /// <summary>Destroys the object once that many seconds of scaled time have passed.</summary>
    public void DestroyAfter(float seconds) => DestructionQueue.Add(this, seconds);

    /// <summary>Destroys the object at once. Doing so again does nothing.</summary>
    public void DestroyNow()
    {
        if (IsDoomed)
        {
            return;
        }

        CheckCanBeDestroyed();
        _life = Life.Dying;
        try
        {
            OnRelease();
        }
        finally
        {
            _life = Life.Destroyed;
            ObjectRegistry.Remove(this);
        }
    }

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Frees what the object owns. It runs once, while the object still counts as alive.</summary>
    protected virtual void OnRelease()
    {
    }

    private protected virtual void CheckCanBeDestroyed()
    {
    }

    /// <exception cref="DestroyedObjectException">The object was destroyed.</exception>
    protected internal void ThrowIfDestroyed()
    {
        if (_life == Life.Destroyed)
        {
            ThrowDestroyed();
        }
    }

    // Apart, so that the check above is inlined.
    [DoesNotReturn]
    private void ThrowDestroyed() => throw new DestroyedObjectException(this);
}
