namespace VelaFramework;

/// <summary>Where the framework finds a game's files.</summary>
public sealed class FrameworkSettings : JsonSettings<FrameworkSettings>
{
    private const string ResourcesFolder = "/Resources/";

    public string resDir = "Res";

    /// <summary>The folder below which Lua modules are looked up.</summary>
    public string luaDir = "Lua";

    public string csDir = "Src";

    /// <summary>The file extension of asset archives, without the dot.</summary>
    public string bundleExt = "bundle";

    public string mainScenePath = "Assets/Main.scene";

    public static bool InAssets(string path) => path.StartsWith("Assets/", StringComparison.Ordinal);

    /// <summary>What follows the last "/Resources/" of a project path, less its extension; null without that folder.</summary>
    public static string? GetResourceName(string assetPath)
    {
        int folder = assetPath.LastIndexOf(ResourcesFolder, StringComparison.Ordinal);
        if (folder < 0)
        {
            return null;
        }

        string name = assetPath[(folder + ResourcesFolder.Length)..];
        int dot = name.LastIndexOf('.');
        return dot < 0 ? name : name[..dot];
    }
}
