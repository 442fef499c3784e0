using System.Globalization;
using System.Text;

namespace VelaFramework;

public sealed partial class DownloadTask
{
    /// <summary>Files that lie side by side in one package file, fetched with one range request.</summary>
    public sealed class Batch : IDisposable
    {
        private const int MaxLoggedBytes = 256;

        private readonly ResourceGroup _group;
        private readonly List<HashedFileDownload> m_Files = [];
        private int m_CurrentFile;
        private Action<int>? m_OnDownloadData;
        private Action? m_OnDownloadDone;
        private HttpDownloadTask2? m_HttpTask;
        private bool _released;

        /// <summary>The offset up to which the task has been told of this batch's progress.</summary>
        private int _reported;

        internal Batch(ResourceGroup group) => _group = group;

        public bool isDone { get; private set; }

        public string? error { get; private set; }

        public int fileCount => m_Files.Count;

        public string url => m_HttpTask?.url ?? "";

        public int from => m_HttpTask?.from ?? 0;

        public int to => m_HttpTask?.to ?? 0;

        public int currentSize => m_HttpTask?.currentSize ?? 0;

        public int totalSize => to - from + 1;

        public bool isPaused
        {
            get => m_HttpTask is { isPaused: true };
            set => m_HttpTask?.isPaused = value;
        }

        /// <summary>The bytes that the task does not yet count as present.</summary>
        internal int Outstanding => m_Files[^1].end + 1 - _reported;

        public HashedFileDownload this[int index] => m_Files[index];

        public static string GetDownloadUrl(ResourceGroup group, FileList.Info info) => FileSystemUtility.GetPackagePath(
            string.Create(CultureInfo.InvariantCulture, $"{group.serverUrl}{info.version}/"), info.package, info.subPackage);

        /// <summary>Ends the batch without telling the task.</summary>
        public void Dispose()
        {
            m_HttpTask?.Dispose();
            ReleaseFiles();
            if (!isDone)
            {
                (isDone, error) = (true, HttpDownloadTask2.DisposedError);
            }
        }

        /// <summary>Whether the file's first missing byte follows the batch's last, and the batch has room for it.</summary>
        internal bool CanTake(HashedFileDownload file)
        {
            HashedFileDownload last = m_Files[^1];
            return (file.info.version, file.info.package, file.info.subPackage)
                    == (last.info.version, last.info.package, last.info.subPackage)
                && file.start == last.end + 1
                && file.end - _reported <= maxBatchSize;
        }

        /// <summary>Takes over one reference to the writer.</summary>
        internal void AddFile(HashedFileDownload file)
        {
            if (m_Files.Count == 0)
            {
                _reported = file.start;
            }

            m_Files.Add(file);
        }

        internal void Download(int retryCount, bool paused, Action<int> onData, Action onDone)
        {
            (m_OnDownloadData, m_OnDownloadDone) = (onData, onDone);

            // Other tasks may have fetched some of the files since this one was queued.
            if (SeekFirstMissing() is { } file)
            {
                string address = GetDownloadUrl(_group, file.info);
                m_HttpTask = new HttpDownloadTask2(
                    address, file.start, m_Files[^1].end, retryCount, paused, OnDownloadData, OnDownloadError);
                ReportUpTo(file.start);
            }
            else
            {
                Complete();
            }
        }

        private void OnDownloadData(byte[] data, int from, int to)
        {
            if (WriteIntoFiles(data, from, to) is { } refused)
            {
                FetchAgain(refused);
                return;
            }

            if (m_CurrentFile == m_Files.Count)
            {
                string sample = Encoding.UTF8.GetString(data, 0, Math.Min(to - from + 1, MaxLoggedBytes));
                Log.Info($"OnDownloadData Error url:{url} data:{sample}");
            }

            if (to < m_Files[^1].end)
            {
                ReportUpTo(to + 1);
            }
            else if (SeekFirstMissing() is { } missing)
            {
                // A file shared with another task was rejected there, after this transfer had passed its start.
                FetchAgain(missing);
            }
            else
            {
                Complete();
            }
        }

        /// <summary>Hands the bytes to each file that they reach, from the current one on.</summary>
        /// <returns>The file that refused its part, or null when all took theirs.</returns>
        private HashedFileDownload? WriteIntoFiles(byte[] data, int from, int to)
        {
            for (; m_CurrentFile < m_Files.Count; m_CurrentFile++)
            {
                HashedFileDownload file = m_Files[m_CurrentFile];
                if (!file.Write(data, from, to))
                {
                    return file;
                }

                if (file.end >= to)
                {
                    break;
                }
            }

            return null;
        }

        /// <summary>Goes on from what the file holds, after its bytes were wrong or the disk refused them.</summary>
        private void FetchAgain(HashedFileDownload file)
        {
            ReportUpTo(file.start);
            if (!isDone)
            {
                m_HttpTask!.Restart(file.start);
                m_HttpTask.Fail(file.FailureKind, file.Failure);
            }
        }

        private HashedFileDownload? SeekFirstMissing()
        {
            m_CurrentFile = m_Files.FindIndex(file => !file.IsComplete);
            return m_CurrentFile < 0 ? null : m_Files[m_CurrentFile];
        }

        /// <summary>Tells the task how far the batch has come; going back takes bytes away again.</summary>
        private void ReportUpTo(int offset)
        {
            int bytes = offset - _reported;
            _reported = offset;
            if (bytes != 0)
            {
                m_OnDownloadData!(bytes);
            }
        }

        private void Complete()
        {
            ReportUpTo(m_Files[^1].end + 1);
            OnDownloadDone(null);
        }

        private void OnDownloadError(string text) => OnDownloadDone(text);

        private void OnDownloadDone(string? failure)
        {
            // Whoever listens to the progress may have disposed the task.
            if (isDone)
            {
                return;
            }

            (isDone, error) = (true, failure);
            m_HttpTask?.End(failure);
            ReleaseFiles();
            m_OnDownloadDone!();
        }

        private void ReleaseFiles()
        {
            if (!_released)
            {
                _released = true;
                m_Files.ForEach(_group.downloadManager.ReleaseDownloadFile);
            }
        }
    }
}
