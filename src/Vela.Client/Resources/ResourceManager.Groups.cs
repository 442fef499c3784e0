namespace VelaFramework;

// Groups, and their versions on the update server.
public static partial class ResourceManager
{
    private static readonly GroupRegistry m_Groups = new();

    /// <summary>Every group by name, those that were removed from the lookups included.</summary>
    public static Dictionary<string, ResourceGroup> groups { get; set; } = m_Groups.m_GroupTable;

    public static string? versionUrl => config?.versionUrl;

    public static long currentDownloadSize => m_Groups.InLookups.Sum(static group => group.downloadManager.currentSize);

    public static long totalDownloadSize => m_Groups.InLookups.Sum(static group => group.downloadManager.totalSize);

    /// <summary>The names of the groups that lookups ask, in the order they ask them.</summary>
    internal static IEnumerable<string> SearchOrder => m_Groups.InLookups.Reverse().Select(static group => group.name);

    /// <summary>The update server's version list; null until it is loaded.</summary>
    internal static ResourceGroupVersions? groupVersions { get; set; }

    public static ResourceGroup AddGroup(string name, string? serverUrl = null, ResourceGroupFlags flags = 0) =>
        AddGroup(name, mode, serverUrl, flags);

    /// <summary>Adds a group, which overrides the earlier ones for the paths it holds. A known group is not started again.</summary>
    public static ResourceGroup AddGroup(string name, ResourceMode mode, string? serverUrl, ResourceGroupFlags flags)
    {
        ResourceLog.Info($"AddGroup:{name}:{serverUrl}");
        using var timing = StartUpTimes.Measure("mounting the resource groups");
        return m_Groups.Add(name, mode, serverUrl, flags);
    }

    public static Task<ResourceGroup?> AddGroupAsync(string name, ResourceGroupFlags flags = 0) => AddGroupAsync(name, null, flags);

    /// <summary>Adds a group once its manifest is read. Gives null when the manifest cannot be had.</summary>
    public static Task<ResourceGroup?> AddGroupAsync(string name, string? serverUrl, ResourceGroupFlags flags)
    {
        ResourceLog.Info($"AddGroupAsync:{name}:{serverUrl}");
        return m_Groups.AddAsync(name, mode, serverUrl, flags);
    }

    public static ResourceGroup? GetGroup(string? name) => m_Groups.Get(name);

    /// <summary>Takes a group out of the lookups. It lives on, and <c>AddGroup</c> brings it back.</summary>
    public static void RemoveGroup(string? name) => m_Groups.RemoveFromLookups(name);

    /// <summary>Takes every group out of the lookups.</summary>
    public static void ClearGroup() => m_Groups.ClearLookups();

    public static void DestroyGroup(string name) => m_Groups.Destroy(name);

    public static void DestroyAllGroups()
    {
        ClearGroup();
        ClearAllPools();
        m_Groups.DestroyAll();
    }

    public static void SetServerUrl(string name, string? serverUrl, string? urlVersion = null)
    {
        if (GetGroup(name) is { } group)
        {
            group.serverUrl = serverUrl;
            group.urlVersion = urlVersion;
        }
    }

    public static ResourceGroup? FindGroupByBundle(string? path) => FindGroupByBundle(new PathID(path));

    public static ResourceGroup? FindGroupByBundle(PathID path) =>
        m_Groups.Find(path, static (group, path) => group.ContainsBundle(path));

    /// <summary>Fetches the version list unless it is here already. Gives an error text, which is empty on success.</summary>
    public static async Task<string> LoadGroupVersions()
    {
        if (groupVersions != null || string.IsNullOrEmpty(versionUrl))
        {
            return "";
        }

        using WebRequest request = HttpRequestEx.Ask(versionUrl);
        await request.SendAsync();
        if (request.IsError())
        {
            ResourceLog.Error($"CheckVersionFailed url:{request.Url} error:{request.Error}");
            return request.Error!;
        }

        var signature = new ListSignature(ResourceGroupVersions.FileName, mustBeNewest: true, UpdateTrust.InstalledPublication);
        await signature.CheckAsync(versionUrl, request.Bytes);
        if (signature.Refusal is { } refusal)
        {
            ResourceLog.Error($"CheckVersionFailed url:{request.Url} error:The answer was refused: {refusal}.");
            return refusal;
        }

        groupVersions = SettingsJson.Read<ResourceGroupVersions>(request.Text);
        signature.Accept();
        return "";
    }

    public static void ClearVersions() => groupVersions = null;

    /// <summary>Starts a group's hot update. False when there is no such group, or it is not in hot-update mode.</summary>
    public static bool HotUpdate(string groupName, Action<HotUpdateManager.Message>? onMessage) =>
        GetGroup(groupName)?.HotUpdate(onMessage) ?? false;

    public static DownloadTask? DownloadPackage(string groupName, int package) => GetGroup(groupName)?.DownloadPackage(package);

    internal static ResourceGroupVersions.Group GetVersion(string name) => groupVersions?.GetGroup(name) ?? default;

    internal static ResourceGroup? FindGroupByAsset(PathID path)
    {
        ResourceGroup? found = m_Groups.Find(path, static (group, path) => group.ContainsAsset(InstantiateTask.TemplateOf(path)));
        if (found == null && logEnabled)
        {
            Log.Error($"FindGroupByAsset return null:{path}");
        }

        return found;
    }

    private static ResourceGroup? FindGroupByFile(PathID path) =>
        m_Groups.Find(path, static (group, path) => group.ContainsFile(path));
}
