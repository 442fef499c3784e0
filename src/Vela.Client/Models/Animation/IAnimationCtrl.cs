namespace Vela.Client.Models;

/// <summary>Plays a model's animations by state name, whichever kind of animation component the model carries.</summary>
public interface IAnimationCtrl
{
    /// <summary>Binds to the animation component on or below the model; null or a dead model unbinds.</summary>
    void SetModel(SceneObject? model);

    /// <param name="name">The state to play.</param>
    /// <param name="speed">Its pace, 1 for its own.</param>
    /// <param name="fadeLength">Seconds of cross-fade into it; 0 or less switches at once.</param>
    void Play(string name, float speed, float fadeLength);

    bool HasState(string name);
}
