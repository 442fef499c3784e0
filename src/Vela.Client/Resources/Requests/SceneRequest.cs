using Vela.Lua;

namespace VelaFramework;

/// <summary>A handle on a loaded scene. Keep it while the scene is in use: it holds the scene's assets.</summary>
[LuaBound]
public sealed class SceneRequest : BaseRequest
{
    internal SceneRequest(SceneLoadTask? task)
        : base(task)
    {
    }

    public string? sceneName => res as string;

    /// <summary>A handle that has failed already.</summary>
    public static SceneRequest Error(ResourceGroup? group, PathID path, SceneLoadMode mode, string? error) =>
        Failed(new SceneRequest(SceneLoadTask.Create(group, path, mode)), error);
}
