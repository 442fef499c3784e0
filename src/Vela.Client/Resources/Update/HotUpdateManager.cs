using System.Globalization;
using System.Text.Json;
using Vela.Lua;

namespace VelaFramework;

/// <summary>Keeps a group's local store at the version that the update server publishes.</summary>
[LuaBound]
public sealed partial class HotUpdateManager(ResourceGroup group)
{
    private const int BackgroundPriority = -1;
    private const int NoRetryLimit = -1;

    private Action<Message>? m_OnMessage;
    private UpdateInfo m_UpdateInfo = new();

    public ResourceGroup group { get; } = group;

    /// <summary>The version that the last update learned from the server.</summary>
    public uint serverVersion { get; private set; }

    public uint installVersion => Installed.version;

    /// <summary>0 while the local store is not in use.</summary>
    public uint localVersion => Local.version;

    /// <summary>The running update's download, if it is at that stage.</summary>
    public DownloadTask? downloadTask { get; private set; }

    public int totalClearCount { get; private set; }

    public int currentClearCount { get; private set; }

    public float clearProgress => totalClearCount == 0 ? 1 : (float)currentClearCount / totalClearCount;

    private FileSystem Installed => group.fileManager.installedFileSystem;

    private FileSystem Local => group.fileManager.localFileSystem;

    /// <summary>Takes the local store into use, if it was written for the version that is installed now.</summary>
    public void Init()
    {
        try
        {
            StoreRecords.FinishPending(Local.rootDir!);
        }
        catch (Exception error) when (FileEx.IsFileFailure(error))
        {
            // Whichever file list is in place is whole and has its files, so the game can start on it.
            Log.Warning($"The last update of \"{group.name}\" cannot be completed yet: {error.Message}");
        }

        try
        {
            OpenStore();
        }
        catch (Exception error) when (error is JsonException or InvalidDataException)
        {
            Log.Warning($"The local store of \"{group.name}\" is damaged, and the next update will rebuild it: {error.Message}");
            m_UpdateInfo = new UpdateInfo();
        }
    }

    /// <summary>Fetches an optional package in the background, and marks it so that later updates include it.</summary>
    public DownloadTask DownloadPackage(int package)
    {
        DownloadTask task = group.downloadManager.Download(
            Local.fileList.Rows.Where(row => row.package == package), BackgroundPriority, NoRetryLimit);
        task.onComplete += () =>
        {
            if (!task.isError)
            {
                SetPackageDownloaded(package);
            }
        };
        return task;
    }

    public bool IsPackageDownloaded(int package) => Preferences.GetInt(PackageKey(package)) != 0;

    public void SetPackageDownloaded(int package)
    {
        Preferences.SetInt(PackageKey(package), 1);
        Preferences.Save();
    }

    private void OpenStore()
    {
        if (Local.ReadAllText(new PathID(StoreRecords.UpdateInfoName)) is { Length: > 0 } text)
        {
            SettingsJson.ReadInto(text, m_UpdateInfo);
        }

        // Without its list a store would hide every installed file.
        if (m_UpdateInfo.lastInstallVersion == installVersion && File.Exists(Local.rootDir + FileList.FileName))
        {
            Local.LoadFileList();
        }
    }

    private string PackageKey(int package) =>
        string.Create(CultureInfo.InvariantCulture, $"HotUpdate_PackageDownloaded_{group.name}_{package}");

    private void SendMessage(Message message)
    {
        ResourceLog.Info(string.Create(CultureInfo.InvariantCulture, $"SendMessage:{message}:{Clock.RealTime}s"));

        // A fault in the screen that shows the update must not stop it between two of its steps.
        Log.Guard(() => m_OnMessage?.Invoke(message));
    }

    /// <summary>"UpdateInfo.json": what the store was last updated from, and against.</summary>
    internal sealed class UpdateInfo
    {
        public string? lastSeverUrl;
        public uint lastInstallVersion;
    }
}
