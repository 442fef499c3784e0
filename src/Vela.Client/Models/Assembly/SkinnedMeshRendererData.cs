using Vela.Lua;
using VelaFramework;

namespace Vela.Client.Models;

/// <summary>
/// The names of a skinned renderer's bones, kept when a part template is prepared, so the part can be bound to any
/// body's skeleton without bones of its own.
/// </summary>
[LuaBound]
public sealed class SkinnedMeshRendererData : Component
{
    [Stored]
    public string? rootBoneName;

    /// <summary>One for each bone slot of the renderer, in its order.</summary>
    [Stored]
    public string?[]? boneNames;

    /// <summary>The names of the bones, null for a missing one; empty when the renderer has none.</summary>
    public static string?[] GetBoneNames(SkinnedRenderer renderer) => Array.ConvertAll(renderer.Bones, GetBoneName);

    public static string? GetBoneName(Transform? bone) => bone.OrNull()?.SceneObject.Name;

    /// <summary>The first transform of that name below the parent, depth first; null for an empty name.</summary>
    public static Transform? GetBone(Transform parent, string? name) => parent.FindByName(name);

    public void Save(SkinnedRenderer renderer)
    {
        rootBoneName = GetBoneName(renderer.RootBone);
        boneNames = GetBoneNames(renderer);
    }

    /// <summary>Gives the renderer the bones of those names below a parent.</summary>
    public void Load(SkinnedRenderer renderer, Transform parent)
    {
        renderer.RootBone = GetBone(parent, rootBoneName);
        renderer.Bones = boneNames == null ? [] : Array.ConvertAll(boneNames, name => GetBone(parent, name));
    }
}
