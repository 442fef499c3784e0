namespace VelaFramework;

/// <summary>Raises events, whose listeners can be stored with the scene, when something enters or leaves the area.</summary>
public sealed class SceneAreaAction : SceneAreaActionBase
{
    [Stored] public SceneAreaEvent? onEnter = new();
    [Stored] public string onEnterArgs = "";
    [Stored] public SceneAreaEvent? onLeave = new();
    [Stored] public string onLeaveArgs = "";

    public override void OnObjectEnter(Transform t) => onEnter?.Raise(t, onEnterArgs);

    public override void OnObjectLeave(Transform t) => onLeave?.Raise(t, onLeaveArgs);

    /// <summary>Carries the transform that crossed the outline, and the action's text.</summary>
    public sealed class SceneAreaEvent : StoredSignal<Transform, string>;
}
