using Vela.Lua;

namespace VelaFramework;

/// <summary>Holds one scene at a time, each replacing the one before. The callback gets the scene's name.</summary>
[LuaBound]
public sealed class SceneLoader(Action<string?>? loadCallback) : BaseLoader<string, SceneRequest>(loadCallback)
{
    public void Load(string? path) => Load(new PathID(path));

    public void Load(PathID path)
    {
        if (!path.isEmpty && MakeRoomFor(path))
        {
            Present(ResourceManager.LoadScene(path));
        }
    }

    public BaseRequest? LoadAsync(string? path) => LoadAsync(new PathID(path));

    /// <summary>Null for an empty path.</summary>
    public BaseRequest? LoadAsync(PathID path) =>
        path.isEmpty ? null : KeepOnly(path) ?? PresentWhenDone(ResourceManager.LoadSceneAsync(path));
}
