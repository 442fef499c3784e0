using Vela.Lua;

namespace Vela.Client.Models;

/// <summary>What actions may do to a character. Animator parameters are known by the hashes of their names.</summary>
[LuaBound]
public interface IActionRole
{
    SceneObject? gameObject { get; }

    void PlayAnimation(string name, float speed, float fadeLength);

    void StopAnimation(string name);

    /// <summary>The first transform of the name below the role, depth first; the role's root for an empty name.</summary>
    Transform? FindBone(string? name);

    void SetAnimatorFloat(int id, float value);

    /// <summary>Moves the parameter towards the value, over about <paramref name="dampTime"/> seconds of such steps.</summary>
    void SetAnimatorFloat(int id, float value, float dampTime, float deltaTime);

    void SetAnimatorInteger(int id, int value);

    void SetAnimatorBool(int id, bool value);

    void SetAnimatorTrigger(int id);
}
