using System.Collections;

namespace VelaFramework;

// One run of the update. New files never overwrite old ones, the records change only once every file is there, and old
// files go only after that: wherever the run stops, the store holds one whole version.
public sealed partial class HotUpdateManager
{
    /// <summary>The package that ships with the program.</summary>
    private const int BasePackage = 0;

    /// <summary>The package that every player needs. Those above it are optional.</summary>
    private const int RequiredPackage = 1;

    /// <summary>
    /// The routine that updates the group. Its last message is <see cref="Message.Finish"/>,
    /// <see cref="Message.NoUpdateRequired"/> or <see cref="Message.CheckVersionFailed"/>.
    /// </summary>
    public IEnumerator UpdateVersion(Action<Message>? onMessage)
    {
        m_OnMessage = onMessage;
        SendMessage(Message.CheckVersion);

        var server = new UpdateServerQuery(group);
        yield return server.FetchVersion();
        if (!server.Failed)
        {
            serverVersion = group.version;
            if (m_UpdateInfo.lastSeverUrl == server.ServerUrl && localVersion == serverVersion && !NeedsRepair())
            {
                SendMessage(Message.NoUpdateRequired);
                yield break;
            }

            yield return server.FetchFileList(serverVersion);
        }

        if (server.Failed)
        {
            SendMessage(Message.CheckVersionFailed);
            yield break;
        }

        SendMessage(Message.CheckVersionFinish);
        yield return Install(server.ServerUrl, server.Files);
    }

    private IEnumerator Install(string? serverUrl, FileList serverList)
    {
        // Nobody would run the download of a group that was destroyed meanwhile.
        List<FileList.Info> missing = group.isDestroyed ? [] : CollectMissing(serverList);
        DownloadTask? download = missing.Count > 0 ? group.downloadManager.Download(missing, 0, NoRetryLimit) : null;
        if (download is not null)
        {
            yield return WaitForDownload(download);
        }

        bool replacesActiveStore = localVersion != 0;
        if (!group.isDestroyed && download is not { isError: true } && IsManifestReadable(missing))
        {
            yield return Activate(serverUrl, serverList);
        }

        if (Local.fileList != serverList)
        {
            SendMessage(Message.CheckVersionFailed);
            yield break;
        }

        yield return ClearFiles();

        // Even without a download, a rollback has deleted files that the caches and the manifest came from.
        if ((download is not null || replacesActiveStore) && !TryRestartGroup())
        {
            SendMessage(Message.CheckVersionFailed);
            yield break;
        }

        SendMessage(download is not null ? Message.Finish : Message.NoUpdateRequired);
    }

    /// <summary>A killed process can leave stale files behind, and a power cut can take back files that had arrived.</summary>
    private bool NeedsRepair() =>
        localVersion != 0 && (!StoreRecords.IsTidy(Local.rootDir!) || CollectMissing(Local.fileList).Count > 0);

    private List<FileList.Info> CollectMissing(FileList serverList)
    {
        HashSet<int> packages = [.. serverList.Rows.Select(row => (int)row.package).Distinct().Where(IsPackageWanted)];
        return [.. serverList.Rows.Where(row => packages.Contains(row.package) && !Installed.Contains(row) && !IsStored(row))];
    }

    private bool IsPackageWanted(int package) => package switch
    {
        BasePackage => installVersion != serverVersion,
        RequiredPackage => true,
        _ => IsPackageDownloaded(package),
    };

    // Being listed is not enough: the file may have been in an optional package that was never fetched.
    private bool IsStored(FileList.Info row) => Local.Contains(row) && Local.Exists(row.path);

    private IEnumerator WaitForDownload(DownloadTask download)
    {
        downloadTask = download;
        SendMessage(Message.DownloadStart);
        yield return download;
        SendMessage(Message.DownloadFinish);
        downloadTask = null;
        if (download.isError)
        {
            Log.Warning($"The update of \"{group.name}\" was not downloaded: {download.error}");
        }
    }

    private bool TryRestartGroup()
    {
        try
        {
            if (!group.isDestroyed)
            {
                group.Restart();
            }

            return true;
        }
        catch (Exception error)
        {
            // Whoever waits for the update must hear of its end.
            Log.Exception(error);
            return false;
        }
    }
}
