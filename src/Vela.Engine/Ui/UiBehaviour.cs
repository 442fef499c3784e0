namespace Vela.Engine.Ui;

/// <summary>The base of components that sit on a UI rectangle.</summary>
[RequiresComponent(typeof(UiRect))]
public abstract class UiBehaviour : Behaviour
{
    public UiRect UiRect => Transform as UiRect ?? SceneObject.AddComponent<UiRect>();

    internal void RaiseDimensionsChanged() => OnDimensionsChanged();

    /// <summary>Runs when the rectangle's size or pivot has changed, while this behaviour is running.</summary>
    protected virtual void OnDimensionsChanged()
    {
    }
}
