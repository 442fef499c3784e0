namespace VelaFramework;

/// <summary>
/// Hands the mesh renderers of a piece of static scenery to a combine group while enabled, and takes them back, shown
/// again, while disabled. The renderers are those on its object and active descendants when it is created.
/// </summary>
public abstract class MeshCombineCore : Behaviour
{
    /// <summary>Feeds the process-wide default group, unless another is set.</summary>
    [Stored]
    public bool useDefaultGroup;

    protected MeshCombineGroup? currentGroup;

    protected List<MeshRenderer> rendererList = [];

    private static MeshCombineGroup? defaultGroupInstance;

    /// <summary>The group for components that bring none of their own, made on first use.</summary>
    public static MeshCombineGroup defaultMeshCombineGroup =>
        defaultGroupInstance ??= new MeshCombineGroup("MeshCombine_Default") { maxMeshVertexCount = 1000 };

    /// <summary>The group fed. A new one takes over the renderers at once while this is enabled.</summary>
    public MeshCombineGroup? meshCombineGroup
    {
        get => currentGroup;
        set
        {
            if (value == currentGroup)
            {
                return;
            }

            if (!IsRunning)
            {
                currentGroup = value;
                return;
            }

            RemoveRenderersFromGroup();
            currentGroup = value;
            AddRenderersToGroup();
        }
    }

    public List<MeshRenderer> renderers => rendererList;

    /// <summary>Replaces the list without moving any renderer into or out of the group.</summary>
    public void SetRenderers(List<MeshRenderer> list) => rendererList = list;

    public void AddRenderersToGroup()
    {
        if (currentGroup is { } group)
        {
            rendererList.ForEach(renderer => group.AddRenderer(renderer));
        }
    }

    public void RemoveRenderersFromGroup()
    {
        if (currentGroup is { } group)
        {
            rendererList.ForEach(group.RemoveRenderer);
        }
    }

    protected override void OnCreate()
    {
        rendererList = [.. SceneObject.GetComponentsInChildren<MeshRenderer>()];
        if (useDefaultGroup)
        {
            currentGroup = defaultMeshCombineGroup;
        }
    }

    protected override void OnEnable() => AddRenderersToGroup();

    protected override void OnDisable() => RemoveRenderersFromGroup();
}

/// <summary>The combine component that scenes and templates hold.</summary>
public sealed class MeshCombine : MeshCombineCore;
