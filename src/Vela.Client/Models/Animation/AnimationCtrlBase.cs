namespace Vela.Client.Models;

/// <summary>The common base of the two animation wrappers.</summary>
public abstract class AnimationCtrlBase : IAnimationCtrl
{
    public abstract void SetModel(SceneObject? model);

    public abstract void Play(string name, float speed, float fadeLength);

    public abstract bool HasState(string name);
}
