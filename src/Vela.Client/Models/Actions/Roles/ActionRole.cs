/*
 * Serves as the base that the concrete roles share: a subclass supplies the scene object, bone
 * lookup starts from it, and calls left without an override return silently.
 */
using VelaFramework;

namespace Vela.Client.Models;

/// <summary>A role that finds its bones below its scene object and ignores everything it does not override.</summary>
public abstract class ActionRole : IActionRole
{
    public abstract SceneObject? gameObject { get; }

    public virtual void PlayAnimation(string name, float speed, float fadeLength)
    {
    }

    /// <summary>
    /// ActionRoleEditor keeps this empty body, so stopping a state there does nothing, while
    /// CharacterActionRole stops its clip player.
    /// </summary>
    public virtual void StopAnimation(string name)
    {
    }

    public virtual Transform? FindBone(string? name)
    {
        // Checked before the name, so a role without a live object gives null even for an empty
        // name.
        if (gameObject.OrNull()?.Transform is not { } root)
        {
            return null;
        }

        return string.IsNullOrEmpty(name) ? root : root.FindByName(name);
    }

    public virtual void SetAnimatorFloat(int id, float value)
    {
    }

    public virtual void SetAnimatorFloat(int id, float value, float dampTime, float deltaTime)
    {
    }

    public virtual void SetAnimatorInteger(int id, int value)
    {
    }

    public virtual void SetAnimatorBool(int id, bool value)
    {
    }

    public virtual void SetAnimatorTrigger(int id)
    {
    }
}
