using Vela.Lua;

namespace VelaFramework;

/// <summary>A handle on an instance of a template. It is bound to the instance, and disposed when that is destroyed.</summary>
[LuaBound]
public sealed class InstantiateRequest : BaseRequest
{
    internal InstantiateRequest(InstantiateTask? task)
        : base(task)
    {
    }

    public SceneObject? gameObject => res as SceneObject;

    /// <summary>Changes where the instance will be made, or moves it there with its local placement.</summary>
    public Transform? parent
    {
        set => Instantiation?.parent = value;
    }

    internal InstantiateTask? Instantiation => task as InstantiateTask;

    /// <summary>A handle that has failed already.</summary>
    public static InstantiateRequest Error(
        ResourceGroup? group, PathID path, Transform? parent, bool worldPositionStays, float cacheTime, string? error) =>
        Failed(new InstantiateRequest(ParentedInstantiateTask.Create(group, path, parent, worldPositionStays, cacheTime)), error);

    /// <summary>A handle that has failed already.</summary>
    public static InstantiateRequest Error(
        ResourceGroup? group, PathID path, Vector3 position, Quaternion rotation, Transform? parent, float cacheTime,
        string? error) =>
        Failed(new InstantiateRequest(PlacedInstantiateTask.Create(group, path, position, rotation, parent, cacheTime)), error);
}
