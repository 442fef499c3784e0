using System.Collections;

namespace VelaFramework;

// The steps of an update that follow its download: the new records, and the clean-up.
public sealed partial class HotUpdateManager
{
    /// <summary>The worker that writes the records.</summary>
    private Task _recording = Task.CompletedTask;

    /// <summary>Returns once no worker is changing the store, so that the process may end or another group may open it.</summary>
    internal void WaitForRecords() => _recording.Wait();

    // A group whose manifest does not load cannot be added, so it could never be updated past that version either.
    private bool IsManifestReadable(List<FileList.Info> downloaded)
    {
        var path = new PathID(CustomAssetBundleManifest.FileName);
        if (downloaded.Find(row => row.path == path) is not { } manifest)
        {
            return true;
        }

        try
        {
            using Stream? stream = FileEx.OpenRead(Local.GetFullPath(manifest));
            new CustomAssetBundleManifest().Load(stream);
            return true;
        }
        catch (InvalidDataException error)
        {
            Log.Error($"Version {serverVersion} of \"{group.name}\" cannot be played. {error.Message}");
            return false;
        }
    }

    /// <summary>
    /// Records the new version on disk, and only then plays it. A disk that refuses is waited for, as the download waits
    /// for it, so the local list stays the old one until the records are whole, or until the group is destroyed.
    /// </summary>
    private IEnumerator Activate(string? serverUrl, FileList serverList)
    {
        var updateInfo = new UpdateInfo { lastSeverUrl = serverUrl, lastInstallVersion = installVersion };
        (uint version, byte[] list) = (serverVersion, serverList.Save());
        var backOff = new DownloadBackOff();
        while (!group.isDestroyed)
        {
            // Not on the main thread: flushing the records waits behind all that the download has left for the disk to do.
            WaitForRecords();
            Task<string?> recording = Task.Run(() => TryRecord(list, version, updateInfo));
            _recording = recording;
            yield return recording;
            if (recording.Result is not { } failure)
            {
                (m_UpdateInfo, Local.version, Local.fileList) = (updateInfo, version, serverList);
                yield break;
            }

            string message = $"The update of \"{group.name}\" could not be recorded: {failure}";
            backOff.Fail(DownloadFailure.Disk, message, "store:" + Local.rootDir);
            float retryTime = Clock.RealTime + backOff.WaitSeconds;
            while (Clock.RealTime < retryTime && !group.isDestroyed)
            {
                yield return null;
            }
        }
    }

    /// <returns>Null once the records are written; otherwise why they are not.</returns>
    private string? TryRecord(byte[] list, uint version, UpdateInfo updateInfo)
    {
        try
        {
            StoreRecords.Replace(Local.rootDir!, list, version, SettingsJson.Write(updateInfo));
            return null;
        }
        catch (Exception error) when (FileEx.IsFileFailure(error))
        {
            return error.Message;
        }
    }

    /// <summary>Removes every file of the hash directories that the store does not serve, one directory a frame.</summary>
    private IEnumerator ClearFiles()
    {
        string[] directories = DirectoryEx.GetDirectories(Local.rootDir!);
        (totalClearCount, currentClearCount) = (directories.Length, 0);
        SendMessage(Message.ClearStart);

        HashSet<Hash128> served = [.. Local.fileList.Rows.Where(row => !Installed.Contains(row)).Select(row => row.hash)];
        foreach (string directory in directories)
        {
            currentClearCount++;
            SendMessage(Message.ClearFile);
            yield return null;

            // The store of a destroyed group may already belong to a new group of the same name.
            if (!group.isDestroyed)
            {
                RemoveAllBut(served, directory);
            }
        }

        if (!group.isDestroyed)
        {
            StoreRecords.MarkTidy(Local.rootDir!);
        }

        SendMessage(Message.ClearFinish);
    }

    private static void RemoveAllBut(HashSet<Hash128> served, string directory)
    {
        foreach (char[] file in CFile.EnumerateFiles(directory))
        {
            ReadOnlySpan<char> path = CFile.Terminated(file);
            if (!Hash128Ex.TryParse(PathEx.FileName(path), out Hash128 hash) || !served.Contains(hash))
            {
                ResourceLog.Info($"RemoveFile:{path}");
                CFile.RemoveFile(file);
            }
        }
    }
}
