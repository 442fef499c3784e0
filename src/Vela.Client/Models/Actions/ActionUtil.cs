using Vela.Lua;

namespace Vela.Client.Models;

/// <summary>The bone lookups that the action kinds share.</summary>
[LuaBound]
public static class ActionUtil
{
    public static Transform? GetBone(IActionRole? role, string? boneName) => role?.FindBone(boneName);

    /// <summary>The bone's position plus an offset in world axes, or zero when the role or the bone is missing.</summary>
    public static Vector3 GetBonePos(IActionRole? role, string? boneName, Vector3 offset) =>
        GetBone(role, boneName) is { } bone && bone.Exists() ? bone.Position + offset : Vector3.Zero;

    /// <summary>Shows an effect at a time in the authoring preview; the game itself has nothing to do here.</summary>
    public static void EvalEffect(SceneObject? effect, float time)
    {
    }
}
