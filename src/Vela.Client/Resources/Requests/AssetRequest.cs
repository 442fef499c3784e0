using Vela.Lua;

namespace VelaFramework;

/// <summary>A handle on one asset, or on all assets of an archive, whose array is then <see cref="BaseRequest.res"/>.</summary>
[LuaBound]
public sealed class AssetRequest : BaseRequest
{
    internal AssetRequest(AssetLoadTask? task)
        : base(task)
    {
    }

    /// <summary>The asset that was loaded; nil while the load runs and when it failed.</summary>
    public EngineObject? asset => res as EngineObject;

    /// <summary>A handle that is done already, and failed unless <paramref name="error"/> is empty.</summary>
    public static AssetRequest Error(ResourceGroup? group, PathID path, Type? type, bool loadAll, string? error) =>
        Failed(new AssetRequest(AssetLoadTask.Create(group, path, type, loadAll)), error);
}
