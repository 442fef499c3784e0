namespace VelaFramework;

/// <summary>What happens at a <see cref="SceneArea"/>. It must be on the area's object by the time the area is created.</summary>
public abstract class SceneAreaActionBase : Behaviour
{
    public abstract void OnObjectEnter(Transform t);

    public abstract void OnObjectLeave(Transform t);
}
