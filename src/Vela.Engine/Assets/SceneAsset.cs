namespace Vela.Engine.Assets;

/// <summary>A stored scene. It keeps its roots as templates, and each opening makes copies of them.</summary>
public sealed class SceneAsset : EngineObject
{
    internal SceneAsset()
    {
    }

    internal List<SceneObject> Roots { get; } = [];

    public Scene Open(SceneLoadMode mode = SceneLoadMode.Single)
    {
        ThrowIfDestroyed();
        return Scene.Open(Name, Roots, mode == SceneLoadMode.Additive);
    }

    protected override void OnRelease() => Roots.ForEach(static root => root.DestroyNow());
}
