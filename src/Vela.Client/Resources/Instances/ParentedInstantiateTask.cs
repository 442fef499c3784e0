/*
 * Serves instantiation under a parent with pooled tasks: Create fills one, InstantiatePrefab uses
 * its values, and OnDestroy hands it back to the pool.
 */
namespace VelaFramework;

/// <summary>Makes an instance under a parent, with the template's own placement.</summary>
public sealed class ParentedInstantiateTask : InstantiateTask
{
    private bool m_WorldPositionStays;

    internal static ParentedInstantiateTask Create(
        ResourceGroup? group, PathID pathID, Transform? parent, bool worldPositionStays, float cacheTime)
    {
        ParentedInstantiateTask task = ObjectPool<ParentedInstantiateTask>.Alloc();
        task.Init(group, pathID, parent, cacheTime);
        // A reused task may still carry the flag of its last use, so every Create must set it.
        task.m_WorldPositionStays = worldPositionStays;
        return task;
    }

    private protected override SceneObject InstantiatePrefab(SceneObject template) =>
        template.Instantiate(parent, m_WorldPositionStays);

    private protected override void OnDestroy()
    {
        base.OnDestroy();
        ObjectPool<ParentedInstantiateTask>.Recycle(this);
    }
}
