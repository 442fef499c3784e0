using Vela.Lua;

namespace VelaFramework;

/// <summary>A handle on an open archive and the archives that it depends on.</summary>
[LuaBound]
public sealed class BundleRequest : BaseRequest
{
    internal BundleRequest(BundleLoadTask? task)
        : base(task)
    {
    }

    public AssetArchive? assetBundle => res as AssetArchive;

    /// <summary>A handle that has failed already.</summary>
    public static BundleRequest Error(ResourceGroup? group, PathID path, string? error) =>
        Failed(new BundleRequest(BundleLoadTask.Create(group, path)), error);
}
