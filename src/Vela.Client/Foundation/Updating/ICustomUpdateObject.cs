namespace VelaFramework;

/// <summary>Something that <see cref="CustomUpdateManager"/> ticks once a frame.</summary>
public interface ICustomUpdateObject
{
    /// <summary>Lower ticks first. It must not change while the object is registered.</summary>
    int updatePriority { get; }

    void OnUpdate();
}
