namespace Vela.Client.Models;

/// <summary>Plays the named clips of a model's <see cref="ClipPlayer"/>.</summary>
public sealed class AnimationCtrl : AnimationCtrlBase
{
    private ClipPlayer? m_Animation;

    public ClipPlayer? animation => m_Animation;

    public void SetAnimation(ClipPlayer? component) => m_Animation = component;

    /// <summary>Takes the first player on or below the model, among active objects.</summary>
    public override void SetModel(SceneObject? model) =>
        m_Animation = model.Exists() ? model.GetComponentInChildren<ClipPlayer>() : null;

    public override void Play(string name, float speed, float fadeLength)
    {
        if (!m_Animation.Exists() || m_Animation.FindState(name) is not { } state)
        {
            return;
        }

        state.Speed = speed;
        m_Animation.CrossFade(name, fadeLength > 0 ? fadeLength : 0);
    }

    public override bool HasState(string name) => m_Animation.Exists() && m_Animation.FindState(name) != null;
}
