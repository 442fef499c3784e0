using Vela.Lua;

namespace Vela.Client.Models;

/// <summary>The bones of a body template by name, listed when the template is prepared, so they need not be searched.</summary>
[LuaBound]
public sealed class SkinnedMeshBoneData : Component
{
    [Stored]
    public string[]? boneNames;

    /// <summary>The transform of each of <see cref="boneNames"/>.</summary>
    [Stored]
    public Transform?[]? boneTfs;

    /// <summary>Lists every transform on and below this object, inactive ones too, in hierarchy order.</summary>
    public void Init()
    {
        Transform[] all = SceneObject.GetComponentsInChildren<Transform>(includeInactive: true);
        boneTfs = all;
        boneNames = Array.ConvertAll(all, bone => bone.SceneObject.Name);
    }
}
