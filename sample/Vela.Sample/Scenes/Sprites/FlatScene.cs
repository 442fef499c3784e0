using VelaFramework;

namespace Vela.Sample.Scenes;

/// <summary>A scene in the xy plane, seen straight on: 640 units wide and 360 high, with the origin in the middle.</summary>
public abstract class FlatScene : SampleScene
{
    public static Int2 Size => new(640, 360);

    public static Color32 Backdrop => new(96, 128, 112);

    public sealed override void Build()
    {
        Camera camera = Props.Camera("Camera", new Vector3(0, 0, -100));
        (camera.IsOrthographic, camera.OrthographicSize, camera.BackgroundColor) = (true, Size.Y / 2f, Backdrop);
        Populate();
    }

    protected static SceneObject Place(string name, float x, float y) => new(name) { Transform = { Position = new Vector3(x, y, 0) } };

    protected static MonoCallback Director() => new SceneObject("Director").AddComponent<MonoCallback>();

    /// <summary>An asset that stays loaded as long as the scene is open.</summary>
    protected static T Load<T>(string path) where T : EngineObject => (T)ResourceManager.LoadAsset(path, typeof(T)).asset!;

    protected abstract void Populate();
}
