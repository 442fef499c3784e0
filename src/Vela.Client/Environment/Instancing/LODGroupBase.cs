namespace VelaFramework;

/// <summary>A level of detail, and the squared distance within which it holds.</summary>
public interface ILODBase
{
    float transitionDistanceSq { get; }
}

/// <summary>Picks a level of detail by the squared distance from a camera; the deriving component says what a level does.</summary>
public abstract class LODGroupBase<T> : Behaviour
    where T : ILODBase
{
    [Stored]
    public float size;

    /// <summary>The levels, nearest first.</summary>
    [Stored]
    public T[]? lods;

    /// <summary>Setting another count resizes the levels and keeps those that remain.</summary>
    public int lodCount
    {
        get => lods?.Length ?? 0;
        set
        {
            if (value != lodCount)
            {
                Array.Resize(ref lods, value);
            }
        }
    }

    /// <summary>Where distances are measured from.</summary>
    public virtual Vector3 worldReferencePoint => Transform.Position;

    /// <summary>
    /// Changes to the first level whose transition distance, stretched by the quality's bias, lies beyond the camera, or to
    /// −1 beyond them all. The quality may forbid the most detailed levels.
    /// </summary>
    public virtual void UpdateLOD(Vector3 cameraPosition)
    {
        QualityLevel quality = QualitySettings.Current;
        float distanceSq = Vector3.DistanceSquared(worldReferencePoint, cameraPosition) / (quality.LodBias * quality.LodBias);
        for (int level = 0; level < lodCount; level++)
        {
            if (distanceSq < lods![level].transitionDistanceSq)
            {
                ChangeLOD(Math.Min(Math.Max(level, quality.MaximumLodLevel), lodCount - 1));
                return;
            }
        }

        ChangeLOD(-1);
    }

    /// <param name="lod">The level's index, or −1 beyond every level.</param>
    public abstract void ChangeLOD(int lod);
}
