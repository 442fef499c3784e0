namespace VelaFramework;

/// <summary>A group's queue of download tasks.</summary>
public sealed class DownloadManager(ResourceGroup group)
{
    // The hash is part of the key: while an update fetches a file's new content, a load may be fetching its old one.
    private readonly Dictionary<(PathID, Hash128), HashedFileDownload> m_DownloadFiles = [];

    public ResourceGroup group { get; } = group;

    /// <summary>By rising priority, and within one priority from the newest to the oldest: the last runs first.</summary>
    public List<DownloadTask> taskes { get; } = [];

    public long currentSize => taskes.Sum(task => task.currentSize);

    public long totalSize => taskes.Sum(task => task.totalSize);

    public DownloadTask Download(FileList.Info info, int priority, int retryCount) => Download([info], priority, retryCount);

    public DownloadTask Download(IEnumerable<FileList.Info> infos, int priority, int retryCount)
    {
        var task = new DownloadTask(group, infos, priority, retryCount);
        int index = taskes.FindIndex(queued => queued.priority >= priority);
        taskes.Insert(index < 0 ? taskes.Count : index, task);
        return task;
    }

    /// <summary>Drops the tasks that are done and starts those whose turn has come.</summary>
    public void Update()
    {
        int active = 0;
        // A task can finish as it starts, and its handlers may change the queue.
        for (int i = taskes.Count - 1; i >= 0; i = Math.Min(i, taskes.Count) - 1)
        {
            DownloadTask task = taskes[i];
            if (task.isDone)
            {
                taskes.RemoveAt(i);
                continue;
            }

            bool waitsInBackground = !task.isStarted && task.priority < 0;
            if (!waitsInBackground || active == 0)
            {
                task.Download();
            }

            if (waitsInBackground || ++active >= ResourceSettings.instance.maxDownloadTask)
            {
                return;
            }
        }
    }

    public void Destroy()
    {
        DownloadTask[] queued = [.. taskes];
        taskes.Clear();
        foreach (DownloadTask task in queued)
        {
            task.Dispose();
        }
    }

    /// <summary>A reference to the file's one writer; give it back with <see cref="ReleaseDownloadFile"/>.</summary>
    public HashedFileDownload GetDownloadFile(FileList.Info info)
    {
        if (m_DownloadFiles.TryGetValue((info.path, info.hash), out HashedFileDownload? file))
        {
            file.Retain();
            return file;
        }

        return m_DownloadFiles[(info.path, info.hash)] = new HashedFileDownload(group, info);
    }

    public void ReleaseDownloadFile(HashedFileDownload downloadFile)
    {
        if (downloadFile.refCount <= 1)
        {
            m_DownloadFiles.Remove((downloadFile.info.path, downloadFile.info.hash));
        }

        downloadFile.Release();
    }
}
