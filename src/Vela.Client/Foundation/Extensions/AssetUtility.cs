using System.Diagnostics.CodeAnalysis;
using Vela.Lua;

namespace VelaFramework;

/// <summary>Takes the one asset out of an archive that was made for it.</summary>
[LuaBound]
public static class AssetUtility
{
    /// <summary>Copies out the bytes of the archive's text asset, and unloads the archive either way.</summary>
    public static bool LoadBinText([NotNullWhen(true)] out byte[]? bytes, AssetArchive? bundle)
    {
        bytes = LoadMainAsset<TextAsset>(bundle)?.GetBytes();
        bundle?.Unload();
        return bytes != null;
    }

    /// <summary>Copies out the text of the archive's text asset, and unloads the archive either way.</summary>
    public static bool LoadText([NotNullWhen(true)] out string? text, AssetArchive? bundle)
    {
        text = LoadMainAsset<TextAsset>(bundle)?.Text;
        bundle?.Unload();
        return text != null;
    }

    /// <summary>The archive's texture, which lives as long as the archive stays loaded.</summary>
    public static Texture? LoadTexture(AssetArchive? bundle) => LoadMainAsset<Texture>(bundle);

    private static T? LoadMainAsset<T>(AssetArchive? bundle) where T : EngineObject => bundle.Exists()
        ? bundle.MainAsset as T ?? (bundle.GetAssetNames() is [string first, ..] ? bundle.Load<T>(first) : null)
        : null;
}
