namespace VelaFramework;

/// <summary>Rebuilds the changed buckets of every mesh combine group once a frame, after all per-frame updates.</summary>
public sealed class MeshCombineManager : MonoSingleton<MeshCombineManager>
{
    public readonly List<MeshCombineGroup> meshCombineGroups = [];

    public void AddGroup(MeshCombineGroup group) => meshCombineGroups.Add(group);

    public void RemoveGroup(MeshCombineGroup group) => meshCombineGroups.Remove(group);

    protected override void OnLateFrame()
    {
        foreach (MeshCombineGroup group in meshCombineGroups)
        {
            group.Update();
        }
    }
}
