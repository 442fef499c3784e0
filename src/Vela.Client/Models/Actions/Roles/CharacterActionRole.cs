using Vela.Lua;

namespace Vela.Client.Models;

/// <summary>
/// The role of a character in the game: a scene object such as a <see cref="GameModel"/>'s root. It looks for the
/// animation component again whenever it plays, so a body that loads late or is swapped is still the one that moves.
/// </summary>
[LuaBound]
public sealed class CharacterActionRole(SceneObject? gameObject) : ActionRole
{
    private readonly SceneObject? m_GameObject = gameObject;

    public CharacterActionRole(GameModel model)
        : this(model.gameObject)
    {
    }

    public override SceneObject? gameObject => m_GameObject;

    public override void PlayAnimation(string name, float speed, float fadeLength) =>
        RoleAnimation.CreateCtrl(m_GameObject)?.Play(name, speed, fadeLength);

    /// <summary>Stops a clip player that plays the state. An animator's states end by their own transitions.</summary>
    public override void StopAnimation(string name)
    {
        if (m_GameObject.OrNull()?.GetComponentInChildren<ClipPlayer>() is { } clips && clips.FindState(name) is { IsPlaying: true })
        {
            clips.Stop();
        }
    }

    public override void SetAnimatorFloat(int id, float value) => Animator()?.SetFloat(id, value);

    public override void SetAnimatorFloat(int id, float value, float dampTime, float deltaTime) =>
        Animator()?.SetFloat(id, value, dampTime, deltaTime);

    public override void SetAnimatorInteger(int id, int value) => Animator()?.SetInteger(id, value);

    public override void SetAnimatorBool(int id, bool value) => Animator()?.SetBool(id, value);

    public override void SetAnimatorTrigger(int id) => Animator()?.SetTrigger(id);

    private StateAnimator? Animator() => m_GameObject.OrNull()?.GetComponentInChildren<StateAnimator>();
}
