/*
 * Carries a file load up to the point where a subclass reads the file in LoadFromFile. On the
 * first tick Begin reads, fails or starts a download; later ticks poll that download until
 * EndDownload settles it. A synchronous run bypasses Begin, so it neither consults the file list
 * nor downloads.
 */
namespace VelaFramework;

/// <summary>A load that reads one file. In hot-update mode an asynchronous one first downloads a file that is missing.</summary>
public abstract class FileLoadTask : LoadTask
{
    private const int Downloading = 0;

    private FileList.Info? m_Info;
    private DownloadTask? m_Download;

    private protected FileLoadTask()
    {
    }

    public override int updatePriority => LoadPriority.File;

    public override void OnUpdate()
    {
        if (state == Initialised)
        {
            Begin();
        }
        else if (state == Downloading && m_Download!.isDone)
        {
            EndDownload();
        }
    }

    /// <summary>
    /// An implementation must finish the task or move to a stage of its own other than 0: left at
    /// Initialised, the next tick would call Begin again.
    /// </summary>
    private protected abstract void LoadFromFile();

    private protected override void LoadSync()
    {
        if (m_Download == null)
        {
            LoadFromFile();
            return;
        }

        // A synchronous run does not wait for the download, so the load fails for everyone who
        // shares it. Error comes second because its callbacks may recycle this task.
        DropDownload();
        Error(LoadErrors.FileNotExist);
    }

    private protected override void OnDestroy()
    {
        DropDownload();
        base.OnDestroy();
    }

    private void Begin()
    {
        if (Owner.isDestroyed)
        {
            Error(LoadErrors.Canceled);
        }
        else if (Owner.mode != ResourceMode.HotUpdate)
        {
            LoadFromFile();
        }
        else if (Owner.fileManager.GetFileInfo(pathID) is not { } info)
        {
            Error(LoadErrors.FileNotExist);
        }
        else if (Owner.fileManager.GetSize(pathID) != info.length || !Owner.fileManager.Exists(pathID))
        {
            // A file of 900 bytes that is listed with 1000 is fetched again, just like one that is
            // absent.
            StartDownload(info);
        }
        else
        {
            LoadFromFile();
        }
    }

    private void StartDownload(FileList.Info info)
    {
        m_Info = info;
        m_Download = Owner.downloadManager.Download(info, 0, ResourceSettings.instance.downloadRetryCount);
        state = Downloading;
    }

    private void EndDownload()
    {
        // Read first, since DropDownload disposes the download and clears the field.
        string? failure = m_Download!.error;
        DropDownload();
        // A path that has left the list yields null, which differs too, so Begin decides afresh
        // instead of reading an unlisted file.
        if (Owner.fileManager.GetFileInfo(pathID)?.hash != m_Info!.hash)
        {
            // An update has replaced the file meanwhile.
            Begin();
        }
        else if (string.IsNullOrEmpty(failure))
        {
            LoadFromFile();
        }
        else
        {
            Error(failure);
        }
    }

    private void DropDownload()
    {
        m_Download?.Dispose();
        m_Download = null;
    }
}
