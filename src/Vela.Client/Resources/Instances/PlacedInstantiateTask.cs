/*
 * Serves instantiation at a given position and rotation with pooled tasks: Create stores the
 * placement, InstantiatePrefab applies it later, and OnDestroy returns the task for reuse.
 */
namespace VelaFramework;

/// <summary>Makes an instance at a world position and rotation.</summary>
public sealed class PlacedInstantiateTask : InstantiateTask
{
    private Vector3 m_Position;
    private Quaternion m_Rotation;

    internal static PlacedInstantiateTask Create(
        ResourceGroup? group, PathID pathID, Vector3 position, Quaternion rotation, Transform? parent, float cacheTime)
    {
        PlacedInstantiateTask task = ObjectPool<PlacedInstantiateTask>.Alloc();
        task.Init(group, pathID, parent, cacheTime);
        task.m_Position = position;
        task.m_Rotation = rotation;
        return task;
    }

    private protected override SceneObject InstantiatePrefab(SceneObject template) =>
        template.Instantiate(m_Position, m_Rotation, parent);

    private protected override void OnDestroy()
    {
        base.OnDestroy();
        // Comes last, after the base cleanup: once recycled, this object may be handed out by the
        // next Create.
        ObjectPool<PlacedInstantiateTask>.Recycle(this);
    }
}
