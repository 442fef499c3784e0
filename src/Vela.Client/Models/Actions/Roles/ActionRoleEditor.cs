using Vela.Lua;

namespace Vela.Client.Models;

/// <summary>
/// The role of a preview model in the authoring set-up: plays states by name, preferring the prefixed state where the
/// model has one, and poses the model at one instant so that scrubbing a timeline shows the frame.
/// </summary>
[LuaBound]
public sealed class ActionRoleEditor : ActionRole
{
    private const string PrefixSeparator = "_";

    private readonly SceneObject? m_GameObject;
    private readonly string m_AnimationPrefix;
    private IAnimationCtrl? m_AnimationCtrl;

    public ActionRoleEditor(SceneObject? gameObject, string? animationPrefix)
    {
        m_GameObject = gameObject;
        m_AnimationPrefix = animationPrefix ?? "";
        InitAnimation();
    }

    public override SceneObject? gameObject => m_GameObject;

    public AnimatorCtrl? animatorCtrl => m_AnimationCtrl as AnimatorCtrl;

    /// <summary>Binds a controller to the model's animator or, without one, its clip player.</summary>
    public void InitAnimation() => m_AnimationCtrl = RoleAnimation.CreateCtrl(m_GameObject);

    /// <summary>The prefixed name when the model has such a state, else the name itself.</summary>
    public string GetAnimationName(string name)
    {
        if (m_AnimationPrefix.Length == 0 || m_AnimationCtrl == null)
        {
            return name;
        }

        string prefixed = m_AnimationPrefix + PrefixSeparator + name;
        return m_AnimationCtrl.HasState(prefixed) ? prefixed : name;
    }

    public override void PlayAnimation(string name, float speed, float fadeLength) =>
        m_AnimationCtrl?.Play(GetAnimationName(name), speed, fadeLength);

    /// <summary>Poses the model as the state has it <paramref name="time"/> × <paramref name="speed"/> seconds in.</summary>
    public void SampleAnimation(string name, float time, float speed)
    {
        if (!m_GameObject.Exists())
        {
            return;
        }

        string state = GetAnimationName(name);
        float at = time * speed;
        if (m_GameObject.GetComponentInChildren<ClipPlayer>() is { } clips)
        {
            clips.Sample(state, at);
        }
        else if (m_GameObject.GetComponentInChildren<StateAnimator>() is { } animator)
        {
            int hash = StateAnimator.NameToHash(state);
            for (int layer = 0; layer < animator.LayerCount; layer++)
            {
                animator.PlayInFixedTime(hash, layer, at);
            }

            animator.Evaluate(0);
        }
    }

    public override void SetAnimatorFloat(int id, float value) => animatorCtrl?.SetFloat(id, value);

    public override void SetAnimatorFloat(int id, float value, float dampTime, float deltaTime) =>
        animatorCtrl?.SetFloat(id, value, dampTime, deltaTime);

    public override void SetAnimatorInteger(int id, int value) => animatorCtrl?.SetInteger(id, value);

    public override void SetAnimatorBool(int id, bool value) => animatorCtrl?.SetBool(id, value);

    public override void SetAnimatorTrigger(int id) => animatorCtrl?.SetTrigger(id);
}
