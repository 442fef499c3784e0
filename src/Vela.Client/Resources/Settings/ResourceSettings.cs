namespace VelaFramework;

/// <summary>The built-in JSON resource "ResourceSettings"; the fields are its keys.</summary>
public sealed class ResourceSettings : JsonSettings<ResourceSettings>
{
    /// <summary>Seconds. For scripts: the client itself does not read it.</summary>
    public float defaultAssetCacheTime = 10;

    /// <summary>How many asynchronous instantiations may complete in one frame.</summary>
    public int maxInstatiatePerFrame = 5;

    /// <summary>Seconds that an instance stays parked in a pool that has no cache time of its own.</summary>
    public float defaultGameObjectCacheTime = 10;
    public bool loadBundleFromFileAsync;

    /// <summary>How many download tasks of one group run at once.</summary>
    public int maxDownloadTask = 4;

    /// <summary>Attempts in all at a file that a load fetches on demand; 0 or less means no limit.</summary>
    public int downloadRetryCount = 3;

    /// <summary>Milliseconds between two attempts.</summary>
    public int downloadRetryInterval = 100;
    public string[]? uncompressedAssetBundleExtensions = [".mov", ".mpg", ".mpeg", ".mp4", ".avi", ".asf", ".signal", ".playable"];
    public string[]? audioFileExtensions = [".mp3", ".wav"];
    public bool disableWriteTypeTree;
    public string rootDirectory = "ResourceGroups";

    /// <summary>MiB at which the packer begins a further package file.</summary>
    public int maxPackageSize = 64;
    public bool checkHashAfterDownload = true;

    /// <summary>The most pixels that a decoded picture may have; a larger one fails to load, whatever its file's size.</summary>
    public long maxPicturePixels = Picture.DefaultPixelBudget;

    public bool IsCompress(string name) => !OccursIn(name, uncompressedAssetBundleExtensions);

    public bool IsAudioFile(string name) => OccursIn(name, audioFileExtensions);

    // Anywhere in the name, not only at its end: an archive is named like "intro.mp4.bundle".
    private static bool OccursIn(string name, string[]? extensions) =>
        extensions is not null && extensions.Any(extension => name.Contains(extension, StringComparison.Ordinal));
}
