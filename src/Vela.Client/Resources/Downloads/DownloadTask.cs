using System.Collections;
using Vela.Lua;

namespace VelaFramework;

/// <summary>Brings a set of files into the local store, fetching only the bytes that are missing. A routine can wait on it.</summary>
[LuaBound]
public sealed partial class DownloadTask : IEnumerator, IDisposable
{
    /// <summary>The longest span that one request may cover.</summary>
    public const int maxBatchSize = 0x20000000;

    private readonly List<Batch> m_Batches = [];
    private int m_FinishedBatches;
    private Stage m_State;
    private Action? _onComplete;

    internal DownloadTask(ResourceGroup group, IEnumerable<FileList.Info> infos, int priority, int retryCount)
    {
        (this.group, this.priority, this.retryCount) = (group, priority, retryCount);
        List<HashedFileDownload> files = [.. infos.Select(group.downloadManager.GetDownloadFile)];
        BuildBatches(files);
        totalSize = files.Sum(file => (long)file.info.length);
        currentSize = totalSize - m_Batches.Sum(batch => (long)batch.Outstanding);
        m_State = m_Batches.Count == 0 ? Stage.Done : Stage.NotStarted;
    }

    /// <summary>Raised once, on success and on failure. A handler added to a task that is done is called at once.</summary>
    public event Action? onComplete
    {
        add
        {
            if (isDone)
            {
                value?.Invoke();
            }
            else
            {
                _onComplete += value;
            }
        }
        remove => _onComplete -= value;
    }

    /// <summary>Gets the byte count of each piece; a negative one takes back a file that failed its hash check.</summary>
    public event Action<int>? onDownload;

    private enum Stage
    {
        NotStarted,
        Started,
        Done,
    }

    public ResourceGroup group { get; }

    /// <summary>Higher goes first. A negative task is background work, which starts only when its group is idle.</summary>
    public int priority { get; }

    /// <summary>Attempts in all for each batch; 0 or less means no limit.</summary>
    public int retryCount { get; }

    public long totalSize { get; }

    /// <summary>The bytes that were already there or have been received.</summary>
    public long currentSize { get; private set; }

    public float progress => totalSize == 0 ? 1 : (float)currentSize / totalSize;

    public string? error { get; private set; }

    public bool isError => !string.IsNullOrEmpty(error);

    public bool isStarted => m_State != Stage.NotStarted;

    public bool isDone => m_State == Stage.Done;

    public int batchCount => m_Batches.Count;

    public bool isPaused
    {
        get;
        set
        {
            field = value;
            m_Batches.ForEach(batch => batch.isPaused = value);
        }
    }

    object? IEnumerator.Current => null;

    public Batch GetBatch(int index) => m_Batches[index];

    /// <summary>Starts the task, unless it has started. The download manager does this when the task's turn comes.</summary>
    public void Download()
    {
        if (isStarted)
        {
            return;
        }

        m_State = Stage.Started;
        for (int i = 0; i < m_Batches.Count; i++)
        {
            m_Batches[i].Download(retryCount, isPaused, OnBatchData, OnBatchDownloadDone);
        }
    }

    /// <summary>Stops the task. What it has written stays, for a later task to go on from.</summary>
    public void Dispose()
    {
        m_Batches.ForEach(batch => batch.Dispose());
        m_Batches.Clear();
        if (!isDone)
        {
            Finish(HttpDownloadTask2.DisposedError);
        }
    }

    bool IEnumerator.MoveNext() => !isDone;

    void IEnumerator.Reset() => throw new NotSupportedException();

    private void BuildBatches(List<HashedFileDownload> files)
    {
        foreach (HashedFileDownload file in files.OrderBy(file => PlaceOnServer(file.info)))
        {
            if (file.IsComplete)
            {
                group.downloadManager.ReleaseDownloadFile(file);
                continue;
            }

            if (m_Batches.Count == 0 || !m_Batches[^1].CanTake(file))
            {
                m_Batches.Add(new Batch(group));
            }

            m_Batches[^1].AddFile(file);
        }
    }

    private static (uint, short, short, int) PlaceOnServer(FileList.Info info) =>
        (info.version, info.package, info.subPackage, info.offset);

    private void OnBatchData(int bytes)
    {
        currentSize += bytes;
        try
        {
            onDownload?.Invoke(bytes);
        }
        catch (Exception failure)
        {
            // A fault in a progress display must not leave a batch half way through a piece.
            Log.Exception(failure);
        }
    }

    private void OnBatchDownloadDone()
    {
        ResourceLog.Info($"OnBatchDownloadDone:{++m_FinishedBatches}/{m_Batches.Count}");
        if (m_FinishedBatches == m_Batches.Count)
        {
            string failures = string.Join(',', m_Batches.Select(batch => batch.error).Where(text => !string.IsNullOrEmpty(text)));
            Finish(failures.Length > 0 ? failures : null);
        }
    }

    private void Finish(string? failure)
    {
        (m_State, error) = (Stage.Done, failure);
        Action? handlers = _onComplete;
        _onComplete = null;
        Log.GuardEach(handlers);
    }
}
