namespace VelaFramework;

/// <summary>A settings asset that holds one path, for content that wants to point at a file.</summary>
public sealed class FilePathConfig : SettingsAsset
{
    [Stored]
    public string path = "";
}
